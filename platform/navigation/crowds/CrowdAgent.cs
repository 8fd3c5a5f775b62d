namespace Platform;

/// <summary>Scene data of an entity that walks in a horde: it does not dodge, but jostles, slides past and can be pushed.</summary>
public sealed class CrowdAgent : Component
{
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 20f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 540f;

    public float StopDistance { get; set; } = 0.05f;

    /// <summary>Whether it slows down as it arrives.</summary>
    public bool Brakes { get; set; } = true;

    /// <summary>At a scale of 1.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>The heavier of two agents gives way less; 0 stands for one that nobody can push.</summary>
    public float Weight { get; set; } = 1f;
}

/// <summary>Where a crowd agent is going, and how fast it is moving.</summary>
public struct CrowdBody
{
    public Vector3 Destination;
    public Vector3 Velocity;
    public bool IsStopped;

    /// <summary>The height at which it first stood, to which it returns where there is no walkable ground.</summary>
    internal float? Floor;

    /// <summary>Sends it there, even if it was stopped.</summary>
    public void SetDestination(Vector3 destination) => (Destination, IsStopped) = (destination, false);

    public void Stop() => (Velocity, IsStopped) = (Vector3.Zero, true);
}

/// <summary>How a crowd agent walks; see <see cref="CrowdAgent"/>.</summary>
public record struct CrowdLocomotion(float Speed, float Acceleration, float TurnSpeed, float StopDistance, bool Brakes);

/// <summary>The room that a crowd agent takes up; see <see cref="CrowdAgent"/>.</summary>
public record struct CrowdShape(float Radius, float Weight);

internal sealed class CrowdAgentBaker : Baker<CrowdAgent>
{
    protected override void Bake(CrowdAgent source)
    {
        Add(new CrowdBody { Destination = PathDestination.Nowhere.Position, IsStopped = true });
        Add(new CrowdLocomotion(source.Speed, source.Acceleration, source.TurnSpeed, source.StopDistance, source.Brakes));
        Add(new CrowdShape(source.Radius, source.Weight));
        Add(new PathRoute());
    }
}

/// <summary>Takes entities out of the crowd.</summary>
public static class CrowdAgents
{
    extension(CommandBuffer commands)
    {
        /// <summary>Removes all of an agent's components: it no longer walks, pushes or is pushed.</summary>
        public void RemoveCrowdAgent(Entity entity)
        {
            commands.Remove<CrowdBody>(entity);
            commands.Remove<CrowdLocomotion>(entity);
            commands.Remove<CrowdShape>(entity);
            commands.Remove<PathRoute>(entity);
        }
    }
}
