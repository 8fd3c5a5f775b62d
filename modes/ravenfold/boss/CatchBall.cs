/*
 * Runs a catch ball from throw to capture. CatchBallSystem takes each ball through three states
 * held in its component: not yet timed, flying for three seconds, then open for five, when it
 * pulls prey inward in pulses and captures what comes close. A capture swaps the creature's
 * LiveTag for an IntoCatchBallComponent; IntoCatchBallSystem then flies it in for one second,
 * destroys it and posts an item for a boss. That component carries its own target position,
 * because the ball can be gone before a late capture arrives.
 */
namespace Ravenfold;

/// <summary>A thrown catch ball: it travels, opens, and for five seconds pulls in and captures what is near.</summary>
public record struct CatchBallComponent(double StartTime, bool IsStartEffect, double LastEffect, Entity Effect, Entity VisualMesh);

/// <summary>A captured creature on its way into the ball; a boss is credited as an item when it arrives.</summary>
public record struct IntoCatchBallComponent(double StartTime, Vector3 StartPositon, Vector3 TargetPosition, float Scale, int ItemID);

/// <summary>The catch-ball template.</summary>
public sealed class CatchBallAuthoring : Component
{
    public SceneObject? Effect;
    public SceneObject? Mesh;
}

internal sealed class CatchBallBaker : Baker<CatchBallAuthoring>
{
    protected override void Bake(CatchBallAuthoring source) =>
        Add(new CatchBallComponent(0, false, 0, EntityOf(source.Effect), EntityOf(source.Mesh)));
}

/// <summary>Opens each catch ball after its flight and runs its pulls and captures.</summary>
public sealed class CatchBallSystem : EntitySystem
{
    public const float EffectRate = 0.2f;
    public const float EffectForce = 5f;
    const double TravelSeconds = 3;
    const double CatchSeconds = 5;
    const float PullRadius = 15f;
    const float CaptureDistance = 3f;
    const int OpenSound = 1078;
    const int CapturedBossItem = 101;

    static readonly CollisionFilter Prey = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.BossLayer, ECS.Const.ZombieLayer);

    readonly List<Hit> hits = [];

    protected override void OnCreate() => Require<CatchBallComponent>();

    protected override void OnUpdate()
    {
        foreach (var (entity, ball, transform) in Query<CatchBallComponent, LocalTransform>())
        {
            // The open state is tested first because StartTime changes meaning: until then zero
            // means untimed and any other value the start of the flight, afterwards it is the
            // moment of opening.
            if (ball.Ref.IsStartEffect)
            {
                CatchEffect(ref ball.Ref, entity, transform.Ref);
            }
            else if (ball.Ref.StartTime != 0 && Elapsed > ball.Ref.StartTime + TravelSeconds)
            {
                ball.Ref.IsStartEffect = true;
                // The clock restarts here so that the catch gets its full five seconds; counted
                // from the throw, three would already be gone.
                ball.Ref.StartTime = Elapsed;
                ECS.Helper.PlayParticle(World, ball.Ref.Effect);
                Commands.Set(entity, new PhysicsVelocity(Vector3.Zero));
                if (!ball.Ref.VisualMesh.IsNull)
                    Commands.Destroy(ball.Ref.VisualMesh);
                if (World.TryGetSingletonEntity<SoundDataComponent>(out var sounds))
                    Commands.Append(sounds, new SoundDataComponent(OpenSound, transform.Ref.Position));
            }
            else if (ball.Ref.StartTime == 0)
            {
                ball.Ref.StartTime = Elapsed;
            }
        }
    }

    void CatchEffect(ref CatchBallComponent ball, Entity entity, in LocalTransform transform)
    {
        // The end of life is checked only behind this gate, so the ball goes at the first pulse
        // due after five seconds.
        if (Elapsed < ball.LastEffect + EffectRate)
            return;
        if (Elapsed > ball.StartTime + CatchSeconds)
        {
            Commands.Destroy(entity);
            return;
        }
        ball.LastEffect = Elapsed;
        var at = transform.Position;
        hits.Clear();
        using (var query = Physics.World.Near(ColliderShape.Sphere(0f), Pose.At(at), PullRadius, Prey))
            query.Into(hits);
        foreach (var hit in hits)
        {
            var e = hit.Entity;
            if (World.Has<IntoCatchBallComponent>(e) || !World.Has<LiveTag>(e))
                continue;
            var p = hit.Point;
            var d = MathF.Sqrt((at.X - p.X) * (at.X - p.X) + (at.Z - p.Z) * (at.Z - p.Z));
            if (d < CaptureDistance)
            {
                if (World.Has<CrowdBody>(e))
                    World.Get<CrowdBody>(e).Stop();
                // Without LiveTag a minion drops the creature as its target and blows no longer
                // take its HP.
                Commands.Remove<LiveTag>(e);
                var scale = World.Get<LocalTransform>(e).Scale;
                Commands.Add(e, new IntoCatchBallComponent(Elapsed, p, at, scale, World.Has<BossBrainComponent>(e) ? CapturedBossItem : 0));
                // AttackColliderSystem looks only at IsEnabled, so a boss caught in mid-swing
                // would go on hitting with this hand during its flight.
                if (World.TryGet<BossBrainComponent>(e, out var brain) && World.Has<AttackColliderComponent>(brain.LeftHand))
                    World.Get<AttackColliderComponent>(brain.LeftHand).IsEnabled = false;
                continue;
            }
            // Here d is at least 3, so the division never meets zero. The push is equally strong
            // at any distance: with the ball at the origin and a hit at x 6, z 8, d is 10 and the
            // push is (-3, 0, -4).
            if (World.Has<PhysicsEffectComponent>(e))
                Commands.Set(e, PhysicsEffectComponent.Push(new Vector3((at.X - p.X) / d * EffectForce, 0f, (at.Z - p.Z) / d * EffectForce)));
        }
    }
}

/// <summary>Flies each captured creature into its ball while it shrinks, and credits a boss as an item when it arrives.</summary>
public sealed class IntoCatchBallSystem : EntitySystem
{
    const float targetScale = 0.1f;

    protected override void OnCreate()
    {
        Require<IntoCatchBallComponent>();
        Require<Buffer<AcquireItemCompnent>>();
    }

    protected override void OnUpdate()
    {
        var mailbox = SingletonEntity<AcquireItemCompnent>();
        double now = Now;
        foreach (var (entity, flight, transform) in Query<IntoCatchBallComponent, LocalTransform>())
        {
            // The flight lasts one second, so the seconds passed serve directly as the fraction
            // travelled: at 0.5 a creature of scale 1 is halfway and has scale 0.55.
            var t = now - flight.Ref.StartTime;
            if (t >= 1)
            {
                // Item 0 credits nothing; CatchBallSystem gives a number only to creatures with a
                // BossBrainComponent.
                if (flight.Ref.ItemID >= 1)
                    Commands.Append(mailbox, new AcquireItemCompnent(flight.Ref.ItemID, 0));
                Commands.Destroy(entity);
                continue;
            }
            var (from, to) = (flight.Ref.StartPositon, flight.Ref.TargetPosition);
            var at = new Vector3((float)(from.X + (to.X - from.X) * t), (float)(from.Y + (to.Y - from.Y) * t), (float)(from.Z + (to.Z - from.Z) * t));
            Commands.Set(entity, transform.Ref with { Position = at, Scale = (float)(flight.Ref.Scale + (targetScale - flight.Ref.Scale) * t) });
        }
    }
}
