namespace Platform;

/// <summary>Marks a path agent that is being moved; without it, or without a <see cref="PathRoute"/>, the agent stays put.</summary>
public struct FollowsPath;

/// <summary>Where a path agent is to go.</summary>
public record struct PathDestination(Vector3 Position)
{
    public static PathDestination Nowhere => new(new Vector3(float.PositiveInfinity));
}

/// <summary>How a path agent walks.</summary>
public record struct PathMovement()
{
    public float Speed = 5f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 600f;

    /// <summary>Near its end it goes no faster than would take it there in this time.</summary>
    public float SlowingSeconds = 0.5f;

    public float StopDistance = 0.2f;
    public float Radius = 0.3f;

    /// <summary>Halts the agent; it keeps its destination.</summary>
    public bool IsStopped;
}

/// <summary>How a path agent's last step went.</summary>
public record struct PathProgress(Vector3 Velocity, bool ReachedEnd);

/// <summary>Makes path agents of entities.</summary>
public static class PathAgents
{
    extension(World world)
    {
        /// <summary>
        /// Adds all but the <see cref="PathRoute"/> and, if it is to avoid others, the <see cref="AvoidanceAgent"/>.
        /// </summary>
        public void AddPathAgent(Entity entity, in PathMovement movement)
        {
            world.Add(entity, movement);
            world.Add(entity, PathDestination.Nowhere);
            world.Add<PathProgress>(entity);
            world.Add<FollowsPath>(entity);
        }
    }
}
