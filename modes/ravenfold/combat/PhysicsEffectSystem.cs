/*
 * A push waits in its component until HPSystem flags it, and is then used up here in one update.
 * The HP left decides between moving the transform and setting a velocity on the root rigidbody.
 */
namespace Ravenfold;

/// <summary>Consumes the knock-back requests after the frame's HP changes: the living are shoved, the killed are thrown.</summary>
public sealed class PhysicsEffectSystem : EntitySystem
{
    const float ShoveShare = 5f;
    const float ThrowStrength = 20f;

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<PhysicsEffectComponent>();
    }

    protected override void OnUpdate()
    {
        foreach (var (entity, push, hp, _, transform) in Query<PhysicsEffectComponent, HPComponent, CrowdBody, LocalTransform>())
        {
            if (!push.Ref.HasEffect)
                continue;
            var linear = push.Ref.Linear;
            // Clears the flag and the push together, so one request cannot act twice.
            Commands.Set(entity, new PhysicsEffectComponent());
            if (hp.Ref.Value >= 1)
            {
                // A jump in position, not a velocity: a push of 10 moves the fighter 2 units.
                Commands.Set(entity, transform.Ref with { Position = transform.Ref.Position + linear / ShoveShare });
                continue;
            }
            if (World.TryGet<RootRigidbodyComponent>(entity, out var root) && !root.Value.IsNull)
                Commands.Set(root.Value, new PhysicsVelocity(linear * ThrowStrength, Vector3.Zero));
        }
    }
}
