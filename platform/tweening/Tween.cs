namespace Platform;

/// <summary>A change over time. It runs from the moment it is made, on game time, and ends when its target is destroyed.</summary>
public abstract class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Forever = -1;

    Action? onStart;
    Action? onComplete;
    int loops = 1;
    int pass;
    bool yoyo;
    bool hasStarted;
    bool isOver;
    double elapsed;

    private protected Tween(SceneObject target)
    {
        Target = target;
        Host.Get<TweenRunner>().Add(this);
    }

    public SceneObject Target { get; }

    public bool IsActive => !isOver && !Target.IsDestroyed;

    internal bool RunsOnRealTime { get; private set; }

    /// <summary>Whether a sequence plays it, rather than the frame.</summary>
    internal bool IsNested { get; set; }

    internal float TotalSeconds => loops == Forever ? float.PositiveInfinity : PassSeconds * loops;

    private protected abstract float PassSeconds { get; }

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    /// <summary>Hands <paramref name="apply"/> each value on the way from one number to another.</summary>
    public static Tween Between(SceneObject target, float from, float to, float seconds, Action<float> apply) =>
        To(target, () => from, apply, to, seconds, float.Lerp);

    /// <summary>Takes a value from whatever it is when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To<T>(SceneObject target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix) =>
        new ValueTween<T>(target, get, set, end, seconds, mix);

    /// <summary>Calls <paramref name="action"/> after a time, even if the target is hidden by then.</summary>
    public static Tween Delay(SceneObject target, float seconds, Action action) => Sequence(target).Wait(seconds).OnComplete(action);

    public static TweenSequence Sequence(SceneObject target) => new(target);

    /// <summary>Ends every tween of an object where it stands.</summary>
    public static void KillAll(SceneObject target) => Host.Get<TweenRunner>().Kill(target);

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Plays it <paramref name="count"/> times in all; with <paramref name="yoyo"/>, every second time backwards.</summary>
    public Tween Looped(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count < 0 ? Forever : Math.Max(1, count), yoyo);
        return this;
    }

    /// <summary>Lets it run while the game is paused.</summary>
    public Tween OnRealTime()
    {
        RunsOnRealTime = true;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Ends it where it stands, without its completion callback.</summary>
    public void Kill() => isOver = true;

    /// <summary>Jumps to its end and runs its completion callback; an endless tween just stops.</summary>
    public void Complete()
    {
        if (loops == Forever)
            Kill();
        PlayTo(TotalSeconds);
    }

    internal void Advance(float seconds)
    {
        if (seconds > 0f)
            PlayTo(elapsed + seconds);
    }

    internal void PlayTo(double time)
    {
        if (!IsActive)
            return;
        elapsed = time;
        if (!hasStarted)
        {
            hasStarted = true;
            onStart?.Invoke();
        }

        var isDone = time >= TotalSeconds;
        var passes = isDone || PassSeconds <= 0f ? Math.Max(1, loops) : time / PassSeconds;
        var wantedPass = isDone ? loops - 1 : (int)passes;
        for (; pass < wantedPass && IsActive; pass++)
            FinishPass();
        var fraction = (float)(passes - wantedPass);
        if (IsActive)
            Show(yoyo && pass % 2 == 1 ? 1f - fraction : fraction);
        if (!isDone || !IsActive)
            return;
        isOver = true;
        onComplete?.Invoke();
    }

    /// <summary>Makes it playable again, for the next pass of the sequence that holds it.</summary>
    internal virtual void Rewind() => (isOver, hasStarted, pass) = (false, false, 0);

    private protected abstract void Show(float fraction);

    private protected virtual void FinishPass() { }

    sealed class ValueTween<T>(SceneObject target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix) : Tween(target)
    {
        bool knowsStart;
        T start = default!;

        private protected override float PassSeconds => seconds > 0f ? seconds : 0f;

        private protected override void Show(float fraction)
        {
            if (!knowsStart)
                (start, knowsStart) = (get(), true);
            set(fraction >= 1f ? end : mix(start, end, Curve.At(fraction)));
        }
    }
}
