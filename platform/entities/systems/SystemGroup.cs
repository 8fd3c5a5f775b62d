namespace Platform;

/// <summary>Systems that run in the order in which they were added; disabling the group stops them all at its next turn.</summary>
public class SystemGroup : EntitySystem
{
    readonly List<EntitySystem> systems = [];

    public IReadOnlyList<EntitySystem> Systems => systems;

    /// <summary>Puts the world's one system of this type last in the group, unless it is there already.</summary>
    public T Add<T>() where T : EntitySystem => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}"/>
    public EntitySystem Add(Type systemType)
    {
        var system = World.GetSystem(systemType);
        if (!systems.Contains(system))
            systems.Add(system);
        return system;
    }

    protected sealed override void OnUpdate()
    {
        for (var next = 0; next < systems.Count; next++)
            systems[next].Update();
    }

    protected sealed override void OnStop()
    {
        foreach (var system in systems)
            system.Stop();
    }
}
