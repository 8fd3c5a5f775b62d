namespace Defense;

/// <summary>The hulk's hold on the body it picked up; it picks up and throws one body in its life.</summary>
public record struct ZombieHulkBehaviourComponent(Entity HandSocket, double LastThrowTime, Entity ThrowEntity);

/// <summary>Marks a dead zombie that a hulk has thrown.</summary>
public struct ThrownTag;

/// <summary>The hulk: a zombie that throws a body lying at its feet at the first human ahead on its road.</summary>
public sealed class ZombieHulkAuthoring : Component
{
    public SceneObject? HandSocket;
}

internal sealed class ZombieHulkBaker : Baker<ZombieHulkAuthoring>
{
    protected override void Bake(ZombieHulkAuthoring source) =>
        Add(new ZombieHulkBehaviourComponent(EntityOf(source.HandSocket), 0, Entity.Null));
}

/// <summary>Each hulk picks up a body under it while a human stands ahead, and throws it on its clip's throw.</summary>
internal static class ZombieHulkBehaviour
{
    const int PickUpTrigger = 3;
    const float ThrowSpeed = 130f;
    static readonly Vector3 Box = new(0.5f);

    public static void Run(World world, CommandBuffer commands, double now, float deltaTime)
    {
        var movement = new Vector3(-0.5f * deltaTime, 0, 0);
        var roads = world.SingletonBuffer<ZombieSpawnPoint>();
        var events = world.Lookup<Buffer<ClipEvent>>();
        foreach (var (entity, hulk, transform, road, animator) in
            world.Query<ZombieHulkBehaviourComponent, LocalTransform, RoadComponent, AnimationPlayer>().With<LiveTag>())
        {
            // A hulk has one throw in its life: once the body it holds has flown, nothing is left for it to do here.
            if (HasThrown(world, hulk.Ref))
                continue;

            // The long look down the road for a human is only taken when there is a body to pick up or one to throw now: both
            // are needed, and the short look at the hulk's feet and its clip's events cost far less.
            var position = transform.Ref.Position;
            if (hulk.Ref.ThrowEntity.IsNull)
            {
                var pickFilter = CollisionFilter.Of(ECS.Const.ZombieLayer, ECS.Const.DeadZombieLayer);
                if (!Physics.World.CastBox(position, position + movement, Box, pickFilter, out var body) || !FindsHumanAhead(position, roads[road.Ref.ID], out _))
                    continue;
                animator.Ref.Trigger(PickUpTrigger);
                hulk.Ref.LastThrowTime = now;
                hulk.Ref.ThrowEntity = body.Entity;
                commands.Remove<PhysicsCollider>(body.Entity);
                continue;
            }

            if (!events.TryGet(entity, out var clipEvents) || !HasThrowEvent(clipEvents) || !FindsHumanAhead(position, roads[road.Ref.ID], out var human))
                continue;
            foreach (var clipEvent in clipEvents)
            {
                var thrown = hulk.Ref.ThrowEntity;
                if (clipEvent.Id != ECS.AniEvent.ZombieThrow || !world.TryGet<ZombieComponent>(thrown, out var dead) || world.Has<ThrownTag>(thrown))
                    continue;
                var d = world.WorldPose(human.Entity).Position - world.WorldPose(dead.RootBone).Position;
                var velocity = d.Normalized() * ThrowSpeed;
                world.GetSystem<BodyPushSystem>().Push(thrown, dead.RootBone, new PhysicsVelocity(velocity with { Y = velocity.Y * 0.5f }));
                commands.Add<ThrownTag>(thrown);
            }
        }
    }

    static bool FindsHumanAhead(Vector3 position, in ZombieSpawnPoint road, out Hit human)
    {
        var from = position with { Z = road.Position.Z };
        return Physics.World.CastBox(from, from + new Vector3(-1000, 0, 0), Box, CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer), out human);
    }

    static bool HasThrowEvent(Buffer<ClipEvent> clipEvents)
    {
        foreach (var clipEvent in clipEvents)
        {
            if (clipEvent.Id == ECS.AniEvent.ZombieThrow)
                return true;
        }
        return false;
    }

    static bool HasThrown(World world, in ZombieHulkBehaviourComponent hulk) =>
        !hulk.ThrowEntity.IsNull && (!world.Has<ZombieComponent>(hulk.ThrowEntity) || world.Has<ThrownTag>(hulk.ThrowEntity));
}
