namespace Platform;

/// <summary>A part of a scene object, told when it wakes, is switched on or off, and is destroyed.</summary>
public abstract class Component
{
    bool isAwake;

    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null)
                Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled and its object is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the <see cref="RunningList{T}"/> of its kind holds it.</summary>
    internal bool IsListed { get; set; }

    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>The <typeparamref name="T"/> on the same object, which must have one.</summary>
    public T Get<T>() where T : class => Object.Get<T>();

    /// <summary>Runs once, when the object first becomes active, whether the component is enabled or not.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs when the object is destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void OnRunningChanged() { }

    internal void Refresh()
    {
        if (Object.IsActiveInHierarchy && !isAwake)
        {
            isAwake = true;
            Guard.Run(this, static component => component.OnWake());
        }

        // Asked again after waking, which may have hidden or destroyed the object.
        if (IsRunning == (Enabled && Object.IsActiveInHierarchy))
            return;
        IsRunning = !IsRunning;
        OnRunningChanged();
        if (IsRunning)
            Guard.Run(this, static component => component.OnEnable());
        else
            Guard.Run(this, static component => component.OnDisable());
    }

    internal void NotifyDestroyed()
    {
        if (isAwake)
            Guard.Run(this, static component => component.OnDestroy());
    }
}
