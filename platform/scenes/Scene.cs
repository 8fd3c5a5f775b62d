namespace Platform;

/// <summary>A set of objects that are loaded together and leave together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>Raised after the scene's objects are destroyed, for whatever else belongs to it.</summary>
    public event Action? Unloaded;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Why it could not be loaded, if it could not.</summary>
    public string? Failure { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void Fill(Template template)
    {
        var roots = template.Root.CopyAsleep().Children.ToList();
        IsLoaded = true;
        foreach (var root in roots)
        {
            root.Attach(null, this);
            root.SettleActivity();
        }
        foreach (var root in roots)
            root.RefreshComponents();
    }

    internal void Clear()
    {
        IsLoaded = false;
        foreach (var root in RootList.ToList())
            root.Destroy();
        foreach (var handler in Delegate.EnumerateInvocationList(Unloaded))
            Guard.Run(handler);
        Unloaded = null;
    }
}
