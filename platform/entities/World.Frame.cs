using System.Reflection;

namespace Platform;

// The world's systems, and its place in the frame.
public sealed partial class World : IDisposable
{
    static readonly (Type Type, BuiltInSystemAttribute Place)[] BuiltInSystems =
    [
        .. from type in typeof(World).Assembly.GetTypes()
           let place = type.GetCustomAttribute<BuiltInSystemAttribute>()
           where place is not null
           orderby place.Stage, place.Order, type.Name
           select (type, place),
    ];

    readonly Clock clock = Host.Current.Clock;
    readonly Workers workers = Host.Get<Workers>();
    readonly OrderedDictionary<Type, EntitySystem> systems = [];
    readonly SystemGroup[] stages = [.. Enum.GetValues<Stage>().Select(_ => new SystemGroup())];
    int commandStamps;
    bool isInFixedStep;

    public World()
    {
        // Known to the host at once, because the built-in systems may use services that ask for the world.
        var host = Host.Current;
        host.Provide(this);
        EndOfFixedStep = new CommandBuffer(this);
        EndOfSimulation = new CommandBuffer(this);
        WhenRemoved<Companion>(static (_, companion) => companion.Object.Destroy());

        foreach (var stage in stages)
            stage.Create(this);
        foreach (var (type, place) in BuiltInSystems)
            Group(place.Stage).Add(type);

        host.Schedule(FramePhase.FixedSystems, RunFixedStep);
        host.Schedule(FramePhase.Systems, RunSimulation);
        host.Schedule(FramePhase.Animation, Group(Stage.Animation).Update);
        host.Schedule(FramePhase.Transforms, RunPresentation);
    }

    /// <summary>Game seconds; in the fixed-step group, those at the end of the step.</summary>
    public double Elapsed => isInFixedStep ? clock.FixedNow : clock.Now;

    public float DeltaTime => isInFixedStep ? Clock.FixedStep : clock.Delta;

    /// <summary>Played back after the systems of each fixed step.</summary>
    public CommandBuffer EndOfFixedStep { get; }

    /// <summary>Played back after the simulation group.</summary>
    public CommandBuffer EndOfSimulation { get; }

    public SystemGroup Group(Stage stage) => stages[(int)stage];

    /// <summary>The world's one system or group of this type, created on first use; it runs once it is added to a group.</summary>
    public T GetSystem<T>() where T : EntitySystem => (T)GetSystem(typeof(T));

    /// <inheritdoc cref="GetSystem{T}"/>
    public EntitySystem GetSystem(Type type)
    {
        if (systems.TryGetValue(type, out var system))
            return system;
        systems[type] = system = (EntitySystem)Activator.CreateInstance(type, nonPublic: true)!;
        system.Create(this);
        return system;
    }

    public void Dispose()
    {
        foreach (var system in systems.Values.Reverse())
            system.Destroy();
    }

    internal int NextCommandStamp() => ++commandStamps;

    void RunFixedStep()
    {
        isInFixedStep = true;
        Group(Stage.FixedStep).Update();
        EndOfFixedStep.Playback();
        isInFixedStep = false;
    }

    void RunSimulation()
    {
        Group(Stage.Simulation).Update();
        EndOfSimulation.Playback();
        Group(Stage.Last).Update();
        Group(Stage.Movement).Update();
    }

    void RunPresentation()
    {
        RefreshWorldTransforms();
        Group(Stage.Presentation).Update();
    }
}
