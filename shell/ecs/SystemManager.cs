/*
 * Builds the systems of the three modes and decides which mode's simulation runs. Init has to come
 * first, since it creates the groups that the switching methods look up in the world. Each group
 * starts disabled, so nothing in it runs until EnableSystemGroup turns it on.
 */
using cfg;

namespace Shell;

/// <summary>The systems of the Defense mode.</summary>
public sealed class DefenseSystemGroup : SystemGroup;

/// <summary>The systems of the Ravenfold mode.</summary>
public sealed class RFSystemGroup : SystemGroup;

/// <summary>The systems of the Castle mode.</summary>
public sealed class CastleSystemGroup : SystemGroup;

/// <summary>Creates every mode's systems once, and switches their groups on and off.</summary>
public sealed class SystemManager
{
    readonly World world = Host.Get<World>();
    bool isInited;

    public static SystemManager Instance => Host.Get<SystemManager>();

    public void Init()
    {
        if (!isInited)
            InitSystemGroups();
        isInited = true;
    }

    public void EnableSystemGroup<T>(bool isEnabled) where T : SystemGroup => world.GetSystem<T>().Enabled = isEnabled;

    public void DisableAllGroups()
    {
        EnableSystemGroup<RFSystemGroup>(false);
        EnableSystemGroup<DefenseSystemGroup>(false);
        EnableSystemGroup<CastleSystemGroup>(false);
    }

    void InitSystemGroups()
    {
        CollectCommonSystems();
        CollectSystems<RFSystemGroup>(EGameplay.Ravenfold);
        CollectSystems<DefenseSystemGroup>(EGameplay.Defense);
        CollectSystems<CastleSystemGroup>(EGameplay.Castle);
    }

    void CollectCommonSystems()
    {
        // These two belong to no mode's group, so DisableAllGroups leaves them running.
        world.Group(Stage.Last).Add<LifeTimeSystem>();
        world.Group(Stage.FixedStep).Add<StatefulTriggerEventBufferSystem>();
    }

    void CollectSystems<TGroup>(EGameplay id) where TGroup : SystemGroup
    {
        var group = world.Group(Stage.Simulation).Add<TGroup>();
        // Switched off before it is filled; a mode that FindMode does not find still gets its
        // group, only empty.
        group.Enabled = false;
        foreach (var system in Game.FindMode(id)?.Systems ?? [])
            group.Add(system);
        // Physics systems go directly into the fixed step, not into TGroup, so switching the group
        // does not switch them.
        foreach (var system in Game.FindMode(id)?.PhysicsSystems ?? [])
            world.Group(Stage.FixedStep).Add(system);
    }
}
