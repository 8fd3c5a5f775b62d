namespace Platform;

/// <summary>Walks its scene object along the path that it was last given, round the other followers.</summary>
public sealed class PathFollower : Component
{
    readonly PathRoute route = new();
    Vector2 wanted;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360f;

    public float SlowingSeconds { get; set; } = 0.3f;

    public float StopDistance { get; set; } = 0.15f;

    public float Radius { get; set; } = 0.4f;

    /// <summary>While this is off, it leaves its object altogether alone.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>Halts it where it stands; it keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether it may write its object's rotation at all.</summary>
    public bool ControlsRotation { get; set; } = true;

    public bool TurnsTowardsPath { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    public bool HasPath => route.HasPath;

    public bool IsWaitingForPath => Object.GetOrNull<PathRequester>() is { IsWaiting: true };

    /// <summary>Along the path; infinite without one.</summary>
    public float RemainingDistance => HasPath ? route.Remaining : float.PositiveInfinity;

    public bool ReachedDestination => RemainingDistance <= StopDistance;

    /// <summary>Takes up a path; one with an error leaves the old path in place.</summary>
    public void SetPath(FoundPath path)
    {
        if (path.Error is null)
            route.Take(path.CornerList, Object.Position);
    }

    internal Avoider Steer(WalkableGround? ground, float seconds)
    {
        var (position, isStanding) = (Object.Position, IsStopped || !CanMove);
        route.Mend(ground, position, seconds);
        var movement = new PathMovement { Speed = MaxSpeed, SlowingSeconds = SlowingSeconds, StopDistance = StopDistance };
        wanted = route.Follow(ground, position, movement with { IsStopped = isStanding }, seconds);
        var settings = new AvoidanceAgent { IsLocked = isStanding };
        return new Avoider(position.XZ, Velocity.XZ, wanted, Radius, MathF.Max(0f, MaxSpeed), settings);
    }

    internal void Move(WalkableGround? ground, Vector2 velocity, float seconds)
    {
        var reached = CanMove ? route.Step(ground, Object.Position, velocity * seconds) : Object.Position;
        Velocity = ((reached - Object.Position) / seconds).LimitedTo(velocity.Length());
        if (!CanMove)
            return;
        Object.Position = reached;
        if (ControlsRotation && TurnsTowardsPath)
            Object.Rotation = Facing.Turn(Object.Rotation, wanted, velocity, TurnSpeed * seconds);
    }

    protected override void OnEnable() => Host.Get<SceneNavigation>().Add(this);

    protected override void OnDisable() => Velocity = Vector3.Zero;
}
