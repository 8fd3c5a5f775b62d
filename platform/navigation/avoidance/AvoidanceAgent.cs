namespace Platform;

/// <summary>Has a path agent steer round the others that have this too, each taking its share of the dodge.</summary>
public record struct AvoidanceAgent()
{
    /// <summary>How many seconds ahead it looks for other agents.</summary>
    public float AgentTimeHorizon = 2f;

    /// <summary>It does not dodge towards a wall so fast that it would meet it within these seconds.</summary>
    public float ObstacleTimeHorizon = 1f;

    public int MaxNeighbours = 9;

    /// <summary>The mask of the avoidance layers that it is on.</summary>
    public uint Layer = 1;

    /// <summary>The mask of the avoidance layers that it steers round.</summary>
    public uint AvoidedLayers = 1;

    /// <summary>Of two agents, the one whose priority times multiplier is greater gives way less.</summary>
    public float Priority = 0.5f;
    public float PriorityMultiplier = 1f;

    /// <summary>From 0 to 1, how readily it falls in with the way its neighbours are going.</summary>
    public float FlowFollowing;

    /// <summary>A locked agent never dodges; the others go round it.</summary>
    public bool IsLocked;
}
