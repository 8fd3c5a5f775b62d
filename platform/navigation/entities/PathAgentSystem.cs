/*
 * Moves the path agents in two passes a frame. Steer brings each route up to date and hands the
 * velocity it wants to the avoidance; Move then walks each agent by the velocity that Solve gives
 * back, and writes its position, facing and progress. Velocities are matched to agents by index
 * alone, so both passes must meet the same agents in the same order.
 */
namespace Platform;

/// <summary>Walks the path agents towards their destinations and round one another.</summary>
[BuiltInSystem(Stage.Movement)]
internal sealed class PathAgentSystem : EntitySystem
{
    /// <summary>To those who avoid, an agent that does not is on no layer.</summary>
    static readonly AvoidanceAgent Heedless = new() { IsLocked = true, Layer = 0 };

    readonly Avoidance avoidance = new();
    readonly List<Vector2> wantedVelocities = [];

    Query<PathRoute, PathDestination, PathMovement, PathProgress, LocalTransform> Agents =>
        Query<PathRoute, PathDestination, PathMovement, PathProgress, LocalTransform>().With<FollowsPath>();

    protected override void OnUpdate()
    {
        // Both passes divide by the seconds, so a frame that takes no time would give velocities
        // that are not finite.
        if (DeltaTime <= 0f)
            return;
        var ground = Navigation.Ground;
        Steer(ground, DeltaTime);
        Move(ground, avoidance.Solve(ground, DeltaTime), DeltaTime);
    }

    void Steer(WalkableGround? ground, float seconds)
    {
        avoidance.Clear();
        wantedVelocities.Clear();
        foreach (var (entity, route, destination, movement, progress, transform) in Agents)
        {
            var (position, walk) = (transform.Ref.Position, movement.Ref);
            route.Ref.Aim(ground, position, destination.Ref.Position, seconds);
            var wanted = route.Ref.Follow(ground, position, walk, seconds);
            // While a new plan is put off, the remaining length belongs to the old destination, so
            // it counts only if the route leads to the present one.
            progress.Ref.ReachedEnd = route.Ref.LeadsTo(destination.Ref.Position) && route.Ref.Remaining <= walk.StopDistance;

            var settings = World.IsEnabled<AvoidanceAgent>(entity) ? World.Get<AvoidanceAgent>(entity) : Heedless;
            var topSpeed = MathF.Max(0f, walk.Speed);
            avoidance.Add(new Avoider(position.XZ, progress.Ref.Velocity.XZ, wanted, walk.Radius, topSpeed, settings));
            wantedVelocities.Add(wanted);
        }
    }

    void Move(WalkableGround? ground, ReadOnlySpan<Vector2> velocities, float seconds)
    {
        var index = 0;
        foreach (var (_, route, _, movement, progress, transform) in Agents)
        {
            var (wanted, velocity) = (wantedVelocities[index], velocities[index++]);
            var reached = route.Ref.Step(ground, transform.Ref.Position, velocity * seconds);
            // Being put back on the ground can shift an agent far: 1 m in 0.02 s would read as 50
            // m/s, hence the limit.
            progress.Ref.Velocity = ((reached - transform.Ref.Position) / seconds).LimitedTo(velocity.Length());
            transform.Ref.Position = reached;
            transform.Ref.Rotation = Facing.Turn(transform.Ref.Rotation, wanted, velocity, movement.Ref.TurnSpeed * seconds);
        }
    }
}
