/*
 * Resolves a state's names to clips and indexes once, so that playing it needs no lookup by name.
 * Nothing here changes after construction: callers pass in their own parameters and ground speed,
 * which lets figures share it. Clips and PassesPerSecond both rest on Blend, so pose, events and
 * pace agree on the same pair of clips.
 */
namespace Platform;

/// <summary>A state with its clips, its parameters and its ways out looked up.</summary>
internal sealed class BoundState
{
    const float ShortestClip = 0.001f;

    // Outside these bounds sliding feet look better than a frozen or a frantic walk.
    const float SlowestStride = 0.3f;
    const float FastestStride = 3f;

    readonly (Clip Clip, float At, float GroundSpeed)[] motions;
    readonly int blendBy;
    readonly int speedBy;

    /// <summary>
    /// The controller must have passed FindProblem for this model, as the lookups here take it that
    /// each name is found.
    /// </summary>
    public BoundState(AnimatorState state, AnimatorController controller, Model model)
    {
        Source = state;
        motions =
            [.. state.Motions.OrderBy(each => each.At).Select(each => (model.FindClip(each.Clip)!, each.At, each.GroundSpeed))];
        blendBy = state.BlendBy is null ? -1 : controller.ParameterIndex(state.BlendBy);
        speedBy = state.SpeedBy is null ? -1 : controller.ParameterIndex(state.SpeedBy);
        // One looping clip makes the whole blend loop.
        Loops = motions.Any(motion => motion.Clip.Loops);

        // These come first because a tie in time goes to the earlier exit. One that leads back to
        // this state needs a trigger, which is used up when taken; a lasting condition would
        // restart the state over and over.
        var fromAnywhere = controller.Transitions
            .Where(each => each.From is null && !state.IsUninterruptible && (each.To != state.Name || each.When.Any(IsTrigger)));
        Exits = [.. fromAnywhere.Concat(controller.Transitions.Where(each => each.From == state.Name)).Select(Bind)];

        bool IsTrigger(AnimatorCondition condition) =>
            controller.Parameters[controller.ParameterIndex(condition.Parameter)].Kind == ParameterKind.Trigger;

        BoundTransition Bind(AnimatorTransition transition) => new(
            controller.StateIndex(transition.To),
            transition.After,
            transition.Seconds,
            [.. transition.When.Select(condition => (controller.ParameterIndex(condition.Parameter), condition))]);
    }

    public AnimatorState Source { get; }

    public bool Loops { get; }

    public BoundTransition[] Exits { get; }

    /// <summary>The two clips between which the blend parameter now lies, and the second one's share.</summary>
    public (Clip First, Clip Second, float Share) Clips(float[] parameters)
    {
        var (first, second, share) = Blend(parameters);
        return (motions[first].Clip, motions[second].Clip, share);
    }

    public float PassesPerSecond(float[] parameters, float groundSpeed)
    {
        var (first, second, share) = Blend(parameters);
        // The lower bound keeps a clip of no length from dividing by zero.
        var seconds = MathF.Max(ShortestClip, float.Lerp(motions[first].Clip.Duration, motions[second].Clip.Duration, share));
        var speed = MathF.Max(0f, Source.Speed * (speedBy < 0 ? 1f : parameters[speedBy]));
        var stride = float.Lerp(motions[first].GroundSpeed, motions[second].GroundSpeed, share);
        // At 1.5 seconds, speed 1, stride 2 and ground speed 3, this gives 1 / 1.5 * 1.5, or 1
        // pass a second.
        return speed / seconds * (stride > 0f ? Math.Clamp(groundSpeed / stride, SlowestStride, FastestStride) : 1f);
    }

    (int First, int Second, float Share) Blend(float[] parameters)
    {
        if (blendBy < 0 || parameters[blendBy] <= motions[0].At)
            return (0, 0, 0f);
        // With motions at 0, 2 and 6, a value of 3 gives (1, 2, 0.25). The value is below the
        // upper At and not below the lower, so the divisor stays above zero even where two motions
        // share an At.
        for (var next = 1; next < motions.Length; next++)
        {
            if (parameters[blendBy] < motions[next].At)
                return (next - 1, next, (parameters[blendBy] - motions[next - 1].At) / (motions[next].At - motions[next - 1].At));
        }
        return (motions.Length - 1, motions.Length - 1, 0f);
    }
}
