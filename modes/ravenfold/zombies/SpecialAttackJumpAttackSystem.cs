/*
 * Moves jumping zombies through wind-up, leap and rest, with the phase held in
 * SpecialAttackComponent. ZombieAISystem.Steer begins a jump by setting StartTime and both
 * positions, and leaves the zombie alone until StartTime is 0 again. All changes to entities are
 * queued on EndOfSimulation, so the local copy of the component carries the new state through the
 * current frame.
 */
namespace Ravenfold;

/// <summary>Carries a jumper's one jump out: the wind-up until its clip says so, a 0.6 s leap, a landing that hurts, and a rest.</summary>
public sealed class SpecialAttackJumpAttackSystem : EntitySystem
{
    const double LeapSeconds = 0.6f;
    const float RestSeconds = 1f;
    const float LandingReach = 2.5f;
    const int LandingDamage = 35;
    const float EffectScale = 1.5f;
    const int LeapSound = 1062;
    const int LandingSound = 1063;

    static readonly CollisionFilter Humans = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer);

    readonly List<Hit> hits = [];

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<SpecialAttackComponent>();
    }

    protected override void OnUpdate()
    {
        var now = Now;
        var sounds = SingletonEntity<SoundDataComponent>();
        foreach (var (entity, jumpSlot, transform, events) in Query<SpecialAttackComponent, LocalTransform, Buffer<ClipEvent>>())
        {
            var jump = jumpSlot.Ref;
            // A StartTime of 0 means that no jump is under way.
            if (jump.StartTime == 0)
                continue;
            // Resting after the landing. Clearing both times hands the zombie back to Steer, while
            // CanSpecialAttack stays false, so from then on it only walks.
            if (jump.WaitComplete > 0)
            {
                if (jump.WaitComplete < now)
                    EndOfSimulation.Set(entity, jump with { StartTime = 0, WaitComplete = 0 });
                continue;
            }
            if (!jump.ReadyStep2)
            {
                if (!Raised(events.Ref, ECS.AniEvent.SpecialAttackStep2))
                    continue;
                // StartTime held the start of the wind-up until now; it is reset so that the leap
                // is measured from its own beginning.
                jump = jump with { ReadyStep2 = true, StartTime = now };
                EndOfSimulation.Set(entity, jump);
                EndOfSimulation.Append(sounds, new SoundDataComponent(LeapSound, transform.Ref.Position));
            }

            // The share of the leap that has passed: 0.3 s in, t is 0.5 and the body is halfway
            // along a straight line between the two stored positions.
            var t = (now - jump.StartTime) / LeapSeconds;
            var from = jump.StartPosition;
            var to = jump.TargetPosition;
            var at = new Vector3((float)(from.X + (to.X - from.X) * t), (float)(from.Y + (to.Y - from.Y) * t), (float)(from.Z + (to.Z - from.Z) * t));
            EndOfSimulation.Set(entity, transform.Ref with { Position = at });
            if (t < 1)
                continue;
            // StartTime keeps its value, which holds Steer off during the rest. A landing at 12 s
            // rests until the clock has passed 13 s.
            EndOfSimulation.Set(entity, jump with { ReadyStep2 = false, WaitComplete = now + RestSeconds });
            if (World.TryGet<SpecialAttackEffectComponent>(entity, out var effect) && !effect.Prefab.IsNull)
            {
                var shown = EndOfSimulation.Instantiate(effect.Prefab, new LocalTransform(at, Quaternion.Identity, EffectScale));
                EndOfSimulation.Add(shown, new LifeTimeComponent(2f, now));
            }
            EndOfSimulation.Append(sounds, new SoundDataComponent(LandingSound, at with { Y = 1f }));
            hits.Clear();
            using (var query = Physics.World.OverlapSphere(at, LandingReach, Humans))
                query.Into(hits);
            foreach (var hit in hits)
            {
                // Damage is queued as a negative health change, and a hit entity without that
                // buffer is passed over.
                if (World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                    EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-LandingDamage));
            }
        }
    }

    static bool Raised(Buffer<ClipEvent> events, int id)
    {
        foreach (var raised in events)
        {
            if (raised.Id == id)
                return true;
        }
        return false;
    }
}
