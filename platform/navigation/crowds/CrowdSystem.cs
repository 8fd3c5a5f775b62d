namespace Platform;

/// <summary>Walks the crowd agents. It starts from each one's transform, so moving that is how the game pushes an agent.</summary>
[BuiltInSystem(Stage.Movement)]
internal sealed class CrowdSystem : EntitySystem
{
    const float BrakingSeconds = 0.15f;

    /// <summary>How fast an agent that was knocked into the air comes down, in metres a second.</summary>
    const float SettlingSpeed = 6f;

    readonly Jostling jostling = new();

    Query<CrowdBody, CrowdLocomotion, CrowdShape, PathRoute, LocalTransform> Agents =>
        Query<CrowdBody, CrowdLocomotion, CrowdShape, PathRoute, LocalTransform>();

    protected override void OnCreate() => Require(Agents.Entities);

    protected override void OnUpdate()
    {
        if (DeltaTime <= 0f)
            return;

        jostling.Clear();
        foreach (var (_, _, _, shape, _, transform) in Agents)
            jostling.Add(transform.Ref.Position.XZ, shape.Ref with { Radius = shape.Ref.Radius * transform.Ref.Scale });
        jostling.Sort();

        var (ground, index) = (Navigation.Ground, 0);
        foreach (var (_, body, locomotion, _, route, transform) in Agents)
            Walk(index++, ground, ref body.Ref, locomotion.Ref, route.Ref, ref transform.Ref);
    }

    void Walk(
        int index, WalkableGround? ground, ref CrowdBody body, in CrowdLocomotion walk, PathRoute route, ref LocalTransform transform)
    {
        var (seconds, position) = (DeltaTime, transform.Position);
        var wanted = Vector2.Zero;
        if (!body.IsStopped)
        {
            route.Aim(ground, position, body.Destination, seconds);
            var braking = walk.Brakes ? BrakingSeconds : 0f;
            var movement = new PathMovement { Speed = walk.Speed, SlowingSeconds = braking, StopDistance = walk.StopDistance };
            wanted = route.Follow(ground, position, movement, seconds);
        }

        // It gathers speed gradually but sheds it at once, or it would overshoot and circle its destination.
        body.Velocity = body.Velocity.MovedTowards(wanted.AtHeight(0f), walk.Acceleration * seconds).LimitedTo(wanted.Length());
        var reached = route.Step(ground, position, jostling.StepOf(index, body.Velocity.XZ, seconds));
        var floor = ground is null ? body.Floor ??= position.Y : reached.Y;
        transform.Position = reached.WithY(MathF.Max(floor, position.Y - SettlingSpeed * seconds));
        transform.Rotation = Facing.Turn(transform.Rotation, wanted, body.Velocity.XZ, walk.TurnSpeed * seconds);
    }
}
