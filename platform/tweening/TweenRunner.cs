namespace Platform;

/// <summary>Advances the run's tweens, oldest first.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public TweenRunner() => Host.Current.Schedule(FramePhase.Tweens, Update);

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(SceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target && !tween.IsNested)
                tween.Kill();
        }
    }

    void Update()
    {
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);

        // A tween that a callback makes during this walk starts in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(tweens[i].RunsOnRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                Guard.Report(error);
            }
        }
    }
}
