using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// One rule of the game, applied to the world each time its group runs. It runs while it is enabled and its requirements are
/// met; <see cref="OnStart"/> comes before the first update of each such spell and <see cref="OnStop"/> after the last.
/// </summary>
public abstract class EntitySystem
{
    readonly List<Query> requirements = [];

    public World World { get; private set; } = null!;

    public bool Enabled { get; set; } = true;

    public bool IsRunning { get; private set; }

    /// <summary>The world's elapsed seconds; they stand still while the game is paused.</summary>
    protected double Elapsed => World.Elapsed;

    protected float Now => (float)World.Elapsed;

    /// <summary>The seconds of this frame, or of one step in the fixed-step group.</summary>
    protected float DeltaTime => World.DeltaTime;

    /// <summary>This system's own buffer, played back as soon as the hook that recorded into it returns.</summary>
    protected CommandBuffer Commands { get; private set; } = null!;

    protected CommandBuffer EndOfSimulation => World.EndOfSimulation;

    protected CommandBuffer EndOfFixedStep => World.EndOfFixedStep;

    protected Query Entities => World.Entities;

    /// <summary>Runs the system once, now, if it is enabled and its requirements are met. An error is logged, not thrown.</summary>
    public void Update()
    {
        if (!Enabled || !RequirementsAreMet())
        {
            Stop();
            return;
        }

        if (!IsRunning)
        {
            IsRunning = true;
            Call(static system => system.OnStart());
        }
        Call(static system => system.OnUpdate());
    }

    internal void Create(World world)
    {
        World = world;
        Commands = new CommandBuffer(world);
        Call(static system => system.OnCreate());
    }

    internal void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Call(static system => system.OnStop());
    }

    internal void Destroy()
    {
        Stop();
        Call(static system => system.OnDestroy());
    }

    protected virtual void OnCreate() { }

    protected virtual void OnStart() { }

    protected abstract void OnUpdate();

    protected virtual void OnStop() { }

    protected virtual void OnDestroy() { }

    /// <summary>Lets the system run only while some entity has this component or buffer.</summary>
    protected void Require<T>() => Require(Entities.With<T>());

    /// <summary>Lets the system run only while the query matches something.</summary>
    protected void Require(in Query query) => requirements.Add(query);

    protected ref T Singleton<T>() => ref World.Singleton<T>();

    protected Buffer<T> SingletonBuffer<T>() where T : struct, IBufferElement => World.SingletonBuffer<T>();

    protected Entity SingletonEntity<T>() => World.SingletonEntity<T>();

    protected Lookup<T> Lookup<T>() => new(World);

    protected Query<T1> Query<T1>() => new(World);

    protected Query<T1, T2> Query<T1, T2>() => new(World);

    protected Query<T1, T2, T3> Query<T1, T2, T3>() => new(World);

    protected Query<T1, T2, T3, T4> Query<T1, T2, T3, T4>() => new(World);

    protected Query<T1, T2, T3, T4, T5> Query<T1, T2, T3, T4, T5>() => new(World);

    protected Query<T1, T2, T3, T4, T5, T6> Query<T1, T2, T3, T4, T5, T6>() => new(World);

    bool RequirementsAreMet()
    {
        // By reference, since a query is a large value to copy at every update of every system.
        foreach (ref readonly var requirement in CollectionsMarshal.AsSpan(requirements))
        {
            if (requirement.IsEmpty)
                return false;
        }
        return true;
    }

    void Call(Action<EntitySystem> hook)
    {
        World.Turn++;
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Guard.Report(error);
        }
        Commands.Playback();
    }
}
