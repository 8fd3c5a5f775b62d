namespace Platform;

/// <summary>A component that takes part in every frame and can run routines.</summary>
public abstract class Behaviour : Component
{
    bool hasStarted;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait and resumes it from there, until the object is hidden or destroyed.
    /// On an inactive object nothing runs and there is no routine.
    /// </summary>
    public Routine? StartRoutine(IEnumerable<Wait> steps) => Object.IsActiveInHierarchy ? Routines.Start(steps, Object) : null;

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, as a routine would.</summary>
    public Routine? After(float seconds, Action action) => StartRoutine(Routines.Later(Wait.Seconds(seconds), action));

    /// <summary>Runs once, before the first update of any kind.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnFixedUpdate() { }

    /// <summary>Runs after the systems and the animation.</summary>
    protected virtual void OnLateUpdate() { }

    private protected sealed override void OnRunningChanged()
    {
        if (IsRunning)
            Host.Get<BehaviourRunner>().Add(this);
    }

    internal void Start()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        OnStart();
    }

    internal void Run(FramePhase phase)
    {
        Start();
        if (!IsRunning)
            return;
        if (phase == FramePhase.Objects)
            OnUpdate();
        else if (phase == FramePhase.FixedObjects)
            OnFixedUpdate();
        else
            OnLateUpdate();
    }
}
