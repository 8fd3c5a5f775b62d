namespace Platform;

// The pose: the current state, blended with what is fading out.
public sealed partial class AnimationPlayer
{
    float fadeSeconds;
    float fadeLeft;

    /// <summary>
    /// The state that is fading out, or null where a blend was cut short and <see cref="frozen"/> fades in its place.
    /// </summary>
    Playhead? fading;
    double fadingPassEnd;
    Pose[]? frozen;

    /// <summary>
    /// Whether the pose that was last written is a clip's final one, which a field of corpses need not work out again.
    /// </summary>
    bool isAtRest;

    /// <summary>Writes the figure's bones, unless a ragdoll has them.</summary>
    public void WritePose(SkeletonPose pose)
    {
        var wasAtRest = isAtRest;
        isAtRest = !pose.IsLimp && fadeLeft <= 0f && current is { Passes: >= 1, State: { Loops: false, Source.BlendBy: null } };
        if (pose.IsLimp || (wasAtRest && isAtRest))
            return;
        Mix(pose.Bones);
        controller.Skeleton.ToModelSpace(pose.Bones, pose.Bones);
    }

    void BeginFade(float seconds)
    {
        var cutsBlendShort = fadeLeft > 0f;
        if (cutsBlendShort)
            Freeze();
        fading = cutsBlendShort ? null : current;
        fadingPassEnd = Math.Ceiling(current.Passes);
        fadeLeft = fadeSeconds = seconds;
        isAtRest = false;
    }

    void Freeze()
    {
        Span<Pose> shown = stackalloc Pose[controller.Skeleton.Bones.Length];
        Mix(shown);
        shown.CopyTo(frozen ??= new Pose[shown.Length]);
    }

    // A blow that is seen to land during the fade still lands, but a fading state begins no new round of events.
    void PlayFadingState(float seconds, Buffer<ClipEvent> events)
    {
        if (fadeLeft <= 0f)
            return;
        if (fading is { } old)
        {
            var reach = old.Passes + MathF.Min(seconds, fadeLeft) * (double)old.State.PassesPerSecond(parameters, groundSpeed);
            old.RaiseEvents(Math.Min(reach, fadingPassEnd), parameters, events);
            fading = old with { Passes = reach };
        }
        fadeLeft -= seconds;
    }

    void Mix(Span<Pose> bones)
    {
        var mixer = new PoseMixer(bones);
        var oldShare = fadeLeft > 0f ? fadeLeft / fadeSeconds : 0f;
        current.MixInto(mixer, parameters, 1f - oldShare);
        if (oldShare > 0f && fading is { } old)
            old.MixInto(mixer, parameters, oldShare);
        else
            mixer.Add(frozen, oldShare);
        mixer.Finish();
    }
}
