namespace Castle;

/// <summary>
/// Gives every zombie a living human within 13 to hunt. It keeps its choice for at most three seconds, then looks again and
/// takes the last human in range, not the nearest.
/// </summary>
public sealed class EnemyTargetSystem : EntitySystem
{
    const float SearchRange = 13f;
    const float KeepSeconds = 3f;

    readonly List<(Entity Entity, Vector3 Position)> candidates = [];

    protected override void OnCreate() => Require<EnemyComponent>();

    protected override void OnUpdate()
    {
        candidates.Clear();
        foreach (var (human, transform) in Query<LocalTransform>().With<HumanTag>().With<LiveTag>())
            candidates.Add((human, transform.Ref.Position));

        var transforms = Lookup<LocalTransform>();
        foreach (var (_, target, transform) in Query<TargetComponent, LocalTransform>().With<EnemyComponent>())
        {
            ref var aim = ref target.Ref;
            var position = transform.Ref.Position;
            if (!aim.Target.IsNull && Elapsed - aim.SetTargetTime < KeepSeconds && transforms.TryGet(aim.Target, out var kept)
                && MathExtensions.SimpleDistance(position, kept.Position) < SearchRange)
                continue;

            aim.Target = Entity.Null;
            foreach (var (human, at) in candidates)
            {
                if (MathExtensions.SimpleDistance(position, at) >= SearchRange)
                    continue;
                aim.Target = human;
                aim.SetTargetTime = Now;
            }
        }
    }
}

/// <summary>Gives every ally the nearest living zombie within 10, looking at most once a second, and never lets a target go.</summary>
public sealed class MemberTargetSystem : EntitySystem
{
    const float SearchRange = 10f;
    const float SearchInterval = 1f;

    static readonly CollisionFilter Filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);

    protected override void OnCreate() => Require<MemberComponent>();

    protected override void OnUpdate()
    {
        var (living, transforms, now) = (Lookup<LiveTag>(), Lookup<LocalTransform>(), Now);
        foreach (var (_, target, transform) in Query<TargetComponent, LocalTransform>().With<MemberComponent>())
        {
            ref var aim = ref target.Ref;
            var position = transform.Ref.Position;
            if (!aim.Target.IsNull && living.Has(aim.Target)
                && MathExtensions.SimpleDistance(position, transforms[aim.Target].Position) < SearchRange)
                continue;
            if (now - aim.SearchTime < SearchInterval)
                continue;
            aim.SearchTime = now;

            var nearest = PhysicsHelper.OverlapNearestEntityLive(Physics.World, living, position, SearchRange, Filter);
            if (nearest.IsNull)
                continue;
            aim.Target = nearest;
            aim.LastTouchTime = now;
        }
    }
}
