namespace Platform;

/// <summary>The run's physics: it keeps the world in step with the scene objects and entities that own its bodies.</summary>
/// <remarks>
/// Queries see transforms as they were at the latest <see cref="Sync"/>, which happens before every fixed step and, in a frame
/// without one, before the systems. Removals, filter changes and scene colliders that are switched on count at once.
/// </remarks>
public sealed class Physics
{
    readonly PhysicsWorld world = new();
    readonly List<IBodyOwners> owners = [];
    bool hasStepped;

    public Physics()
    {
        Host.Current.Schedule(FramePhase.Input, BeginFrame);
        Host.Current.Schedule(FramePhase.FixedPhysics, Step);
        Host.Current.Schedule(FramePhase.Navigation, FinishFrame);
    }

    /// <summary>The current run's world. A job cannot reach it this way, so hand it to the job as a field.</summary>
    public static PhysicsWorld World => Host.Get<Physics>().world;

    /// <summary>Makes queries see, right now, what was created or moved since the latest step.</summary>
    public static void Sync() => Host.Get<Physics>().ReadOwners();

    internal void Add(IBodyOwners more) => owners.Add(more);

    void BeginFrame()
    {
        hasStepped = false;
        world.BeginFrame();
    }

    void ReadOwners()
    {
        for (var i = 0; i < owners.Count; i++)
            owners[i].Read();
    }

    void Step()
    {
        hasStepped = true;
        ReadOwners();
        world.Step();
        for (var i = 0; i < owners.Count; i++)
            owners[i].AfterStep();
    }

    void FinishFrame()
    {
        if (!hasStepped)
            ReadOwners();
        for (var i = 0; i < owners.Count; i++)
            owners[i].Show(Host.Current.Clock.StepFraction);
    }
}

/// <summary>The scene objects, or the entities, that own bodies.</summary>
internal interface IBodyOwners
{
    /// <summary>Brings the bodies up to date with what the game did to their owners.</summary>
    void Read();

    void AfterStep();

    /// <summary>
    /// Puts the owners of moving bodies a share of the way between the last two steps, so that motion is even at any frame rate.
    /// </summary>
    void Show(float fraction);
}
