namespace Platform;

/// <summary>
/// The components of one kind that a service calls each frame: each is listed once, however often it starts again, and
/// dropped by the first <see cref="Prune"/> that finds it stopped.
/// </summary>
internal sealed class RunningList<T> where T : Component
{
    /// <summary>In the order in which they were first listed; one that has stopped since the last prune is still here.</summary>
    public List<T> Items { get; } = [];

    public void Add(T component)
    {
        if (!component.IsListed)
            Items.Add(component);
        component.IsListed = true;
    }

    public void Prune() => Items.RemoveAll(static component => !(component.IsListed = component.IsRunning));
}
