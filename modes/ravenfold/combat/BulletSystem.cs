namespace Ravenfold;

/// <summary>How a bullet flies: straight and flat, or on a one-second arc onto its target.</summary>
public enum EBulletTrack { Line, Arrow }

/// <summary>A bullet template's own values, copied to every bullet fired.</summary>
public record struct RFBulletComponent(
    EBulletTrack Track, float TotalFlyTime, float Speed, bool IsExplosion, float ExplosionRange, Entity ExplosionEffect, int HitTimes,
    int AttachBuff, float Radius);

/// <summary>The template that a fired bullet was copied from, so that once spent it can wait to be fired again.</summary>
public record struct RFBulletSource(Entity Template);

/// <summary>A target that a piercing bullet has already hit.</summary>
public record struct RFBulletHitEntity(Entity Target) : IBufferElement;

/// <summary>A bullet that a blow has fired: its template, where it starts and its flight; the bullet system sends it off.</summary>
public record struct BulletFireRequest(Entity Template, LocalTransform At, BulletRuntimeComponet Runtime) : IBufferElement;

/// <summary>A bullet template.</summary>
public sealed class RFBulletAuthoring : Component
{
    public EBulletTrack Track = EBulletTrack.Line;
    public float Speed = 10f;
    public float FlyTime;
    public SceneObject? Impact;
    public bool IsExplosion;
    public float ExplosionRange;
    public SceneObject? ExplosionEffect;
    public int HitTimes;
    public int AttachBuff;
    public float Radius = 1f;
}

internal sealed class RFBulletBaker : Baker<RFBulletAuthoring>
{
    protected override void Bake(RFBulletAuthoring source)
    {
        Add(new RFBulletComponent(
            source.Track, source.FlyTime, source.Speed, source.IsExplosion, source.ExplosionRange, EntityOf(source.ExplosionEffect),
            source.HitTimes, source.AttachBuff, source.Radius));
        if (source.HitTimes > 1)
            AddBuffer<RFBulletHitEntity>();
    }
}

/// <summary>Sends off the bullets that were fired, moves them and resolves what they hit.</summary>
public sealed class BulletSystem : EntitySystem
{
    const float LineLife = 2f;
    const float ArrowSeconds = 1f;
    const float ScatterSeed = 12300f;
    const float ScatterModulus = 9999999f;

    static readonly CollisionFilter Targets = CollisionFilter.Of(ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.BossLayer);

    readonly List<Hit> hits = [];
    readonly List<Entity> hitThisStep = [];
    readonly List<Entity> bullets = [];

    // A squad fires dozens of bullets a second, so a spent bullet is put away, hidden, and fired again rather than made and
    // destroyed each time; kept by template.
    readonly SpareEntities spent = new();
    Dictionary<int, BuffConfigItem> buffConfig = [];
    Entity mailbox;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnStart()
    {
        buffConfig = GenConfig.CreateBuffConfigData();
        mailbox = World.CreateWithBuffer<BulletFireRequest>();
    }

    protected override void OnStop()
    {
        buffConfig = [];
        spent.Clear();
        World.Destroy(mailbox);
    }

    /// <summary>
    /// Fires a bullet of the request's template from where it is put: one that was spent earlier, shown again, or else a new
    /// copy. Either way it is there for this frame's start of flight.
    /// </summary>
    void Fire(in BulletFireRequest request)
    {
        // The scene may have taken a spent bullet, or the border's clean-up.
        if (spent.Take(World, request.Template) is { IsNull: false } bullet)
        {
            World.Place(bullet, request.At);
            World.Set(bullet, request.Runtime);
            if (World.TryGetBuffer<RFBulletHitEntity>(bullet, out var hits))
                hits.Clear();
            World.SetActive(bullet, true);
            return;
        }
        var made = World.Instantiate(request.Template, request.At);
        World.Add(made, request.Runtime);
        World.Add(made, new RFBulletSource(request.Template));
    }

    /// <summary>Ends a bullet's flight: it is hidden until it is fired again, as if it were gone.</summary>
    void Spend(Entity bullet)
    {
        if (!World.TryGet<RFBulletSource>(bullet, out var source))
        {
            EndOfSimulation.Destroy(bullet);
            return;
        }
        spent.PutAway(World, bullet, source.Template);
    }

    protected override void OnUpdate()
    {
        var fired = World.Buffer<BulletFireRequest>(mailbox);
        foreach (var request in fired)
            Fire(request);
        fired.Clear();

        bullets.Clear();
        Query<RFBulletComponent, BulletRuntimeComponet>().Entities.CopyTo(bullets);
        foreach (var bullet in bullets)
            Execute(bullet, World.Get<RFBulletComponent>(bullet), ref World.Get<BulletRuntimeComponet>(bullet));
    }

    void Execute(Entity bullet, in RFBulletComponent config, ref BulletRuntimeComponet runtime)
    {
        if (!runtime.IsStart)
        {
            OnBulletStart(bullet, config, ref runtime);
            return;
        }
        var transform = World.Get<LocalTransform>(bullet);
        if (config.Track == EBulletTrack.Line)
            LineTrack(bullet, config, runtime, transform);
        else if (config.Track == EBulletTrack.Arrow)
            ArrowTrack(bullet, runtime, transform);
    }

    void OnBulletStart(Entity bullet, in RFBulletComponent config, ref BulletRuntimeComponet runtime)
    {
        runtime.IsStart = true;
        if (config.Track == EBulletTrack.Arrow && (runtime.Target.IsNull || !World.Has<LiveTag>(runtime.Target)))
        {
            Spend(bullet);
            return;
        }
        if (config.Track == EBulletTrack.Line)
        {
            // All bullets fired in one frame scatter alike; a zero seed scatters nothing.
            var seed = (uint)(Now * ScatterSeed % ScatterModulus);
            if (seed != 0)
            {
                var random = RandomComponent.FromSeed(seed);
                runtime.TargetPosition += new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat());
            }
        }
        EndOfSimulation.Set(bullet, runtime);
    }

    void LineTrack(Entity bullet, in RFBulletComponent config, in BulletRuntimeComponet runtime, LocalTransform transform)
    {
        if (Now - runtime.StartTime > LineLife)
        {
            Spend(bullet);
            return;
        }
        var direction = (runtime.TargetPosition - runtime.StartPosition).Normalized();
        var flat = direction.WithY(0f);
        var from = transform.Position;
        var to = from + flat * (config.Speed * DeltaTime);
        var moved = transform with { Position = to, Rotation = flat == Vector3.Zero ? Quaternion.Identity : Quaternion.Looking(flat) };
        var sweepEnd = from + flat * Vector3.Distance(from, to);

        if (config.HitTimes <= 1)
        {
            if (!Physics.World.CastSphere(from, sweepEnd, config.Radius, Targets, out var hit))
            {
                EndOfSimulation.Set(bullet, moved);
                return;
            }
            LineBulletHit(hit.Entity, config, runtime, flat, to);
            Spend(bullet);
            return;
        }

        var recorded = World.Buffer<RFBulletHitEntity>(bullet);
        var recordedBefore = recorded.Count;
        hits.Clear();
        hitThisStep.Clear();
        using (var query = Physics.World.CastSphereAll(from, sweepEnd, config.Radius, Targets))
            query.Into(hits);
        foreach (var hit in hits)
        {
            var target = hit.Entity;
            if (IsBuffContains(recorded, hitThisStep, target) || !World.Has<LiveTag>(target))
                continue;
            LineBulletHit(target, config, runtime, flat, to);
            hitThisStep.Add(target);
            EndOfSimulation.Append(bullet, new RFBulletHitEntity(target));
            AttachBuff(target, config.AttachBuff);
        }

        // A bullet that has pierced its count, or more in one step, is spent.
        if (recordedBefore >= config.HitTimes)
            Spend(bullet);
        else
            EndOfSimulation.Set(bullet, moved);
    }

    void AttachBuff(Entity target, int buffID)
    {
        if (buffID <= 0 || !World.Has<Buffer<BuffComponent>>(target) || !buffConfig.TryGetValue(buffID, out var row))
            return;
        var effect = Entity.Null;
        var template = Singleton<EffectAssetComponent>().BuffEffect;
        if (row.ResID > 0 && !template.IsNull)
        {
            effect = EndOfSimulation.Instantiate(template, new LocalTransform(Vector3.Zero, Quaternion.Identity, 1f / World.Get<LocalTransform>(target).Scale));
            EndOfSimulation.SetParent(effect, target);
        }
        EndOfSimulation.Append(target, new BuffComponent(row.Type, EProperty.HP, row.HPChange, 0f, row.Interval, 0f, effect));
    }

    void LineBulletHit(Entity target, in RFBulletComponent config, in BulletRuntimeComponet runtime, Vector3 direction, Vector3 position)
    {
        if (config.IsExplosion)
        {
            if (config.ExplosionEffect.IsNull)
                return;
            var blast = EndOfSimulation.Instantiate(config.ExplosionEffect, LocalTransform.At(position));
            EndOfSimulation.Set(blast, new ExplosionComponent(runtime.Damage, runtime.Force, config.ExplosionRange));
            return;
        }
        if (!World.Has<Buffer<HPChangeComponent>>(target))
            return;
        if (runtime.Damage != 0)
            EndOfSimulation.Append(target, new HPChangeComponent(-runtime.Damage));
        if (runtime.Force > 0f && World.Has<PhysicsEffectComponent>(target))
            EndOfSimulation.Set(target, PhysicsEffectComponent.Push(direction.Normalized() * runtime.Force));
    }

    void ArrowTrack(Entity bullet, in BulletRuntimeComponet runtime, LocalTransform transform)
    {
        var t = Now - runtime.StartTime;
        if (t > ArrowSeconds)
        {
            if (!runtime.Target.IsNull && World.Has<LiveTag>(runtime.Target))
                EndOfSimulation.Append(runtime.Target, new HPChangeComponent(-runtime.Damage));
            Spend(bullet);
            return;
        }
        var end = World.TryGet<LocalTransform>(runtime.Target, out var target) ? target.Position : runtime.TargetPosition;
        var point = MathExtensions.GetBezierPoint(t, runtime.StartPosition, runtime.CenterPosition, end);
        var rotation = point == transform.Position ? Quaternion.Identity : Quaternion.Looking(point - transform.Position);
        EndOfSimulation.Set(bullet, transform with { Position = point, Rotation = rotation });
    }

    static bool IsBuffContains(Buffer<RFBulletHitEntity> recorded, List<Entity> newHitEntities, Entity target)
    {
        foreach (var each in recorded)
        {
            if (each.Target == target)
                return true;
        }
        return newHitEntities.Contains(target);
    }
}
