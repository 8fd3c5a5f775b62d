namespace Castle;

/// <summary>Gives every new path agent its avoidance and its route, once, with the town's fixed avoidance settings.</summary>
public sealed class AddRVOAgentSystem : EntitySystem
{
    static readonly AvoidanceAgent Avoidance = new()
    {
        AgentTimeHorizon = 2f,
        ObstacleTimeHorizon = 1f,
        MaxNeighbours = 9,
        Layer = 1,
        AvoidedLayers = 1,
        Priority = 0.5f,
        PriorityMultiplier = 0.2f,
        FlowFollowing = 0f,
        IsLocked = false,
    };

    protected override void OnCreate() => Require<FollowsPath>();

    protected override void OnUpdate()
    {
        foreach (var entity in Entities.With<FollowsPath>().Without<PathRoute>())
        {
            Commands.Add(entity, Avoidance);
            Commands.Add(entity, new PathRoute());
        }
    }
}
