namespace Platform;

/// <summary>Tweens, waits and calls laid out one after another. It plays forwards only, on its own choice of time.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Step)> steps = [];
    float length;

    internal TweenSequence(SceneObject target) : base(target) { }

    private protected override float PassSeconds => length;

    /// <summary>Plays <paramref name="step"/> when all before it have ended.</summary>
    public TweenSequence Then(Tween step) => Place(length, step);

    /// <summary>Plays <paramref name="step"/> together with the one before it.</summary>
    public TweenSequence With(Tween step) => Place(steps.Count == 0 ? 0f : steps[^1].Start, step);

    public TweenSequence Call(Action action) => Then(Sequence(Target).OnComplete(action));

    public TweenSequence Wait(float seconds)
    {
        length += Math.Max(0f, seconds);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    private protected override void Show(float fraction)
    {
        var time = fraction >= 1f ? double.MaxValue : fraction * length;
        foreach (var (start, step) in steps)
        {
            if (time >= start && IsActive)
                step.PlayTo(time - start);
        }
    }

    private protected override void FinishPass()
    {
        Show(1f);
        RewindSteps();
    }

    void RewindSteps() => steps.ForEach(static each => each.Step.Rewind());

    TweenSequence Place(float start, Tween step)
    {
        if (float.IsInfinity(step.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be a step of a sequence.", nameof(step));
        step.IsNested = true;
        steps.Add((start, step));
        length = Math.Max(length, start + step.TotalSeconds);
        return this;
    }
}
