/*
 * Moves each projectile once a frame and settles its first hit. BulletBaker stores the template's
 * fixed values, and BulletSystem then ages the projectile, moves it along a line or a curve and
 * casts a sphere from its old place. A hit either sets off an explosion or queues damage, a sound
 * and perhaps a push, which take effect when EndOfSimulation plays back. Hit, too old or at the
 * end of its curve, the projectile goes back to the effect pool.
 */
namespace Defense;

/// <summary>A bullet or arrow in flight, and what it does to the first zombie it touches.</summary>
public record struct BulletComponent
{
    public bool IsArrow;
    public float Speed;
    public int Damage;
    public float StartTime;
    public float TotalTime;
    public Vector3 StartPosition;
    public Vector3 TargetPosition;
    public Vector3 CenterPosition;
    public bool IsExplosion;
    public float ExplosionForce;
    public float ExplosionRange;
    public Entity ExplosionEffect;
    public float Force;
}

/// <summary>A bullet's template: straight at its speed, or an arrow along a curve in its flight time, or a shell that explodes.</summary>
public sealed class BulletAuthoring : Component
{
    public float Speed = 10f;
    public bool IsArrow;
    public float FlyTime;
    public bool IsExplosion;
    public float ExplosionForce;
    public float ExplosionRange;
    public SceneObject? ExplosionEffect;
}

internal sealed class BulletBaker : Baker<BulletAuthoring>
{
    /// <summary>
    /// Start time, damage, push force and the three path points stay at zero here, so whoever fires
    /// the bullet must set them. With a StartTime left at 0 it would count as too old once Now
    /// passes 2.
    /// </summary>
    protected override void Bake(BulletAuthoring source) => Add(new BulletComponent
    {
        IsArrow = source.IsArrow,
        Speed = source.Speed,
        TotalTime = source.FlyTime,
        IsExplosion = source.IsExplosion,
        ExplosionForce = source.ExplosionForce,
        ExplosionRange = source.ExplosionRange,
        ExplosionEffect = EntityOf(source.ExplosionEffect),
    });
}

/// <summary>Flies the bullets and arrows, and lets the first zombie each one touches take its damage, push and sound.</summary>
public sealed class BulletSystem : EntitySystem
{
    const float Size = 1f;
    const float MostAge = 2f;
    const int HitSound = 1005;

    /// <summary>
    /// GameStateBaker puts the sound buffer on the same entity as this component, so the lookup in
    /// OnUpdate finds it too.
    /// </summary>
    protected override void OnCreate() => Require<GameStateComponent>();

    protected override void OnUpdate()
    {
        var soundEntity = SingletonEntity<SoundBuffComponent>();
        var bodies = Lookup<Buffer<RigidbodyListComponent>>();
        var filter = CollisionFilter.Of(ECS.Const.BulletLayer, ECS.Const.ZombieLayer);
        var pool = World.GetSystem<EffectPoolSystem>();
        foreach (var (bullet, transform, flight) in Query<LocalTransform, BulletComponent>())
        {
            var age = Now - flight.Ref.StartTime;
            if (age > MostAge)
            {
                pool.Return(bullet);
                continue;
            }

            var p = transform.Ref.Position;
            Vector3 n, d;
            if (flight.Ref.IsArrow)
            {
                // Share of the flight done: 0.3 s into a 0.6 s flight gives 0.5. Past 1 the arrow
                // is returned without a hit.
                var t = age / flight.Ref.TotalTime;
                if (t > 1)
                {
                    pool.Return(bullet);
                    continue;
                }
                n = MathExtensions.GetBezierPoint(t, flight.Ref.StartPosition, flight.Ref.CenterPosition, flight.Ref.TargetPosition);
                d = n - p;
                transform.Ref.Rotation = transform.Ref.Rotation.TurnedAlong(d);
            }
            else
            {
                // Aims from start to target, not from the current place, so the course stays
                // fixed; dropping Y keeps the bullet at its height.
                var u = (flight.Ref.TargetPosition - flight.Ref.StartPosition).Normalized();
                d = new Vector3(u.X, 0, u.Z);
                n = p + d * flight.Ref.Speed * DeltaTime;
                transform.Ref.Rotation = transform.Ref.Rotation.TurnedAlong(d);
            }
            transform.Ref.Position = n;

            if (!Physics.World.CastSphere(p, p + d * (n - p).Length(), Size, filter, out var hit))
                continue;
            // A shell deals no damage itself: ExplosionSystem later hurts all zombies in range,
            // the one touched included.
            if (flight.Ref.IsExplosion)
            {
                Explosions.SetOff(World, EndOfSimulation, flight.Ref.ExplosionEffect, n,
                    new ExplosionComponent(flight.Ref.Damage, flight.Ref.ExplosionForce, flight.Ref.ExplosionRange));
            }
            else
            {
                // Negative because HPChangeSystem adds the queued values: 20 damage is queued as
                // -20.
                EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-flight.Ref.Damage));
                EndOfSimulation.Append(soundEntity, new SoundBuffComponent(HitSound));
                if (flight.Ref.Force > 0 && bodies.TryGet(hit.Entity, out var list) && list.Count > 0)
                    Push(list, flight.Ref.Force);
            }
            pool.Return(bullet);
        }
    }

    /// <summary>
    /// Needs a non-empty list. NextInt excludes its upper bound, so four limbs get one to three
    /// pushes, and a single limb needs its own case. A limb may be drawn twice, which only sets the
    /// same velocity again. These pushes bypass BodyPushSystem and its limit per frame.
    /// </summary>
    void Push(Buffer<RigidbodyListComponent> list, float force)
    {
        // The added 1 keeps the seed from being zero at time zero, where a xorshift generator
        // would stay stuck.
        var random = new Xorshift((uint)(Elapsed * 123456) + 1);
        var pushes = list.Count == 1 ? 1 : random.NextInt(1, list.Count);
        for (var push = 0; push < pushes; push++)
            EndOfSimulation.Set(list[random.NextInt(0, list.Count)].Rigidbody, new PhysicsVelocity(new Vector3(force, force, 0)));
    }
}
