namespace Defense;

/// <summary>Marks an explosion whose event has been fired.</summary>
public struct DestroyPendingTag;

/// <summary>The template of an explosion: what it does is set by whoever makes it.</summary>
public sealed class ExplosionAuthoring : Component;

internal sealed class ExplosionBaker : Baker<ExplosionAuthoring>
{
    protected override void Bake(ExplosionAuthoring source)
    {
        Add(new ExplosionComponent(0, 0f, 0f));
        Add<LiveTag>();
    }
}

/// <summary>How the battle's shells, grenades and landmines set off their explosions.</summary>
public static class Explosions
{
    /// <summary>
    /// Shows an explosion of <paramref name="template"/> at <paramref name="center"/>, from the battle's pool; it acts in the first
    /// update of the explosion system after <paramref name="commands"/> has played back.
    /// </summary>
    public static void SetOff(World world, CommandBuffer commands, Entity template, Vector3 center, in ExplosionComponent blast)
    {
        var explosion = world.GetSystem<EffectPoolSystem>().Take(template, LocalTransform.At(center));

        // Until it is armed it looks to the explosion system like one that has long finished.
        world.Remove<LiveTag>(explosion);
        world.Add<DestroyPendingTag>(explosion);
        commands.Set(explosion, blast);
        commands.Remove<DestroyPendingTag>(explosion);
        commands.Add<LiveTag>(explosion);
    }
}

/// <summary>
/// Lets each new explosion act once: it hurts every zombie, living or dead, in its sphere, throws their bodies outwards (harder
/// the farther out they are), asks for its sound, and in the next update tells the display, which shakes the camera.
/// </summary>
public sealed class ExplosionSystem : EntitySystem
{
    const int ExplosionSound = 1031;
    const float UpwardSpeed = 6f;
    const uint DeadZombieMask = 1u << ECS.Const.DeadZombieLayer;

    readonly List<Entity> finished = [];

    protected override void OnCreate() => Require<SoundBuffComponent>();

    protected override void OnUpdate()
    {
        var soundEntity = SingletonEntity<SoundBuffComponent>();
        var filter = ECS.Helper.GetFliter(ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.DeadZombieLayer);
        var bodies = Lookup<Buffer<RigidbodyListComponent>>();
        var pushes = World.GetSystem<BodyPushSystem>();
        foreach (var (explosion, transform, blast, life) in Query<LocalTransform, ExplosionComponent, LifeTimeComponent>().With<LiveTag>())
        {
            EndOfSimulation.Remove<LiveTag>(explosion);
            EndOfSimulation.Append(soundEntity, new SoundBuffComponent(ExplosionSound));
            life.Ref.StartTime = Now;
            ECS.Helper.PlayParticle(World, explosion);

            var c = transform.Ref.Position;
            var range = blast.Ref.Range;
            using var hits = Physics.World.OverlapSphere(c, range, filter);
            foreach (var hit in hits)
            {
                if (World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                    EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-blast.Ref.Damage));
                if (blast.Ref.Force <= 0 || range <= 0 || !World.TryGet<PhysicsCollider>(hit.Entity, out var collider)
                    || !bodies.TryGet(hit.Entity, out var list))
                    continue;
                foreach (var body in list)
                {
                    var p = World.WorldPose(body.Rigidbody).Position;
                    var r = Vector3.Distance(c, p);
                    if (collider.Filter.BelongsTo == DeadZombieMask && r > range)
                        continue;
                    var u = (p - c).Normalized();
                    var scale = r / range;
                    pushes.Push(hit.Entity, body.Rigidbody, new PhysicsVelocity(new Vector3(scale * blast.Ref.Force * u.X, scale * UpwardSpeed, scale * blast.Ref.Force * u.Z)));
                }
            }
        }

        foreach (var (explosion, _) in Query<ExplosionComponent>().Without<LiveTag>().Without<DestroyPendingTag>())
            finished.Add(explosion);
        if (finished.Count > 0)
            GameEntry.Event.Fire(this, Const.Event.Explosion);
        finished.ForEach(World.Add<DestroyPendingTag>);
        finished.Clear();
    }
}

/// <summary>A thrown grenade: it goes off 3 s after the throw, wherever it has rolled to.</summary>
public record struct GrenadeComponent(float StartTime, Entity ExplosionEffect, int Damage, float Range, float Force);

/// <summary>A grenade's template.</summary>
public sealed class GrenadeAuthoring : Component
{
    public int Damage;
    public float Range;
    public float Force;
    public SceneObject? ExplosionEffect;
}

internal sealed class GrenadeBaker : Baker<GrenadeAuthoring>
{
    protected override void Bake(GrenadeAuthoring source)
    {
        Add(new GrenadeComponent(0f, EntityOf(source.ExplosionEffect), source.Damage, source.Range, source.Force));
        Add<LiveTag>();
    }
}

/// <summary>Replaces each grenade by an explosion once its fuse has burnt down.</summary>
public sealed class GrenadeSystem : EntitySystem
{
    const float FuseSeconds = 3f;

    protected override void OnUpdate()
    {
        foreach (var (grenade, transform, fuse) in Query<LocalTransform, GrenadeComponent>().With<LiveTag>())
        {
            if (Now < fuse.Ref.StartTime + FuseSeconds)
                continue;
            World.GetSystem<EffectPoolSystem>().Return(grenade);
            Explosions.SetOff(World, EndOfSimulation, fuse.Ref.ExplosionEffect, World.WorldPose(grenade).Position,
                new ExplosionComponent(fuse.Ref.Damage, fuse.Ref.Force, fuse.Ref.Range));
        }
    }
}
