/*
 * The baker gives an explosion its data and LiveTag, and the system fires whatever still has that
 * tag. Each body found in the sphere gets an HP change for HPSystem and, if the blast has force,
 * new velocities for its rigidbody parts. Tag, damage and velocities are all written through
 * EndOfSimulation.
 */
namespace Ravenfold.Common;

/// <summary>Marks a template as an explosion that goes off once, where it is placed.</summary>
public sealed class RFExplosionAuthoring : Component;

internal sealed class RFExplosionBaker : Baker<RFExplosionAuthoring>
{
    protected override void Bake(RFExplosionAuthoring source)
    {
        // The system's query also asks for a LifeTimeComponent, which is not added here, so the
        // entity needs one from elsewhere before it can go off.
        Add(new ExplosionComponent());
        Add<LiveTag>();
    }
}

/// <summary>Sets off each new explosion once: a sound, damage to every zombie and corpse in range, and a throw of their parts.</summary>
public sealed class RFExplosionSystem : EntitySystem
{
    const int BlastSound = 1031;
    const float Lift = 6f;

    static readonly CollisionFilter Bodies = ECS.Helper.GetFliter(ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.DeadZombieLayer);

    readonly List<Hit> hits = [];

    protected override void OnCreate()
    {
        Require<Ravenfold.RavenfoldGamePlayComponent>();
        Require<ExplosionComponent>();
    }

    protected override void OnUpdate()
    {
        var sounds = SingletonEntity<Ravenfold.SoundDataComponent>();
        foreach (var (entity, transform, explosion, life) in Query<LocalTransform, ExplosionComponent, LifeTimeComponent>().With<LiveTag>())
        {
            var center = transform.Ref.Position;
            EndOfSimulation.Remove<LiveTag>(entity);
            EndOfSimulation.Append(sounds, new Ravenfold.SoundDataComponent(BlastSound, center));
            // Restarts the lifetime, so that it counts from the blast and not from the placing.
            life.Ref.StartTime = Now;
            hits.Clear();
            using (var query = Physics.World.OverlapSphere(center, explosion.Ref.Range, Bodies))
                query.Into(hits);
            foreach (var hit in hits)
                Hurt(hit.Entity, center, explosion.Ref);
        }
    }

    void Hurt(Entity body, Vector3 center, in ExplosionComponent explosion)
    {
        if (!World.Has<Buffer<HPChangeComponent>>(body))
            return;
        // Damage is the same at any distance; only the throw below weakens with it.
        EndOfSimulation.Append(body, new HPChangeComponent(-explosion.Damage));
        if (!World.TryGet<PhysicsCollider>(body, out var collider) || explosion.Force <= 0f)
            return;
        var isCorpse = collider.Filter.BelongsTo == 1u << ECS.Const.DeadZombieLayer;
        if (!World.TryGetBuffer<RigidbodyListComponent>(body, out var parts))
            return;
        foreach (var part in parts)
        {
            var q = World.WorldPose(part.Rigidbody).Position;
            var distance = Vector3.Distance(center, q);
            if (isCorpse && distance > explosion.Range)
                continue;
            // Falls from 1 at the center to 0 at the edge. With range 4, force 10 and a part 1
            // unit away along x, f is 0.75 and the velocity (7.5, 4.5, 0): the upward speed comes
            // from Lift, not from the force.
            var f = 1f - distance / explosion.Range;
            var away = (q - center).Normalized();
            EndOfSimulation.Set(part.Rigidbody, new PhysicsVelocity(new Vector3(f * away.X * explosion.Force, f * Lift, f * away.Z * explosion.Force)));
        }
    }
}
