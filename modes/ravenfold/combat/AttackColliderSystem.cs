/*
 * Applies the hits of trigger bodies such as a boss's hand. Bodies that touched a collider wait in
 * its target buffer; while it is enabled, AttackColliderSystem empties that buffer each frame and
 * deals damage, push and sound to those not yet in the record buffer. The system only adds to the
 * record, so a body can be hit again only after the record has been emptied elsewhere.
 */
namespace Ravenfold;

/// <summary>A trigger body that hurts what it touches while its owner's swing is under way.</summary>
public record struct AttackColliderComponent(bool IsEnabled, int Damage, float Force, bool IsExcpetHuman);

/// <summary>A body that touched the collider while it was enabled.</summary>
public record struct AttackColliderTargetComponent(Entity Entity) : IBufferElement;

/// <summary>A body that the collider has hit in this swing.</summary>
public record struct RecordTargetComponent(Entity Entity) : IBufferElement;

/// <summary>Marks an object of a template as an attack collider.</summary>
public sealed class AttackColliderAuthoring : Component;

internal sealed class AttackColliderBaker : Baker<AttackColliderAuthoring>
{
    const int UsualDamage = 50;
    const float UsualForce = 15f;

    protected override void Bake(AttackColliderAuthoring source)
    {
        // Starts disabled, so a fresh collider hurts nothing until IsEnabled is set. The system's
        // query needs both buffers below.
        Add(new AttackColliderComponent(false, UsualDamage, UsualForce, false));
        AddBuffer<AttackColliderTargetComponent>();
        AddBuffer<RecordTargetComponent>();
    }
}

/// <summary>Hits each new target of an enabled attack collider once per swing.</summary>
public sealed class AttackColliderSystem : EntitySystem
{
    const int HitSound = 1073;

    readonly List<Entity> targets = [];

    protected override void OnCreate()
    {
        Require<Buffer<SoundDataComponent>>();
        Require<RavenfoldGamePlayComponent>();
    }

    protected override void OnUpdate()
    {
        var sounds = SingletonEntity<SoundDataComponent>();
        foreach (var (entity, collider, pending, record) in Query<AttackColliderComponent, Buffer<AttackColliderTargetComponent>, Buffer<RecordTargetComponent>>())
        {
            if (!collider.Ref.IsEnabled)
                continue;
            targets.Clear();
            foreach (var each in pending.Ref)
            {
                // Duplicates must go here: records are appended only at the end of the simulation,
                // so a body listed twice in one frame would pass the record check twice and be
                // hurt twice.
                if (!targets.Contains(each.Entity))
                    targets.Add(each.Entity);
            }
            pending.Ref.Clear();
            var from = World.WorldPose(entity).Position;
            foreach (var target in targets)
            {
                if (collider.Ref.IsExcpetHuman && World.Has<HumanComponent>(target))
                    continue;
                if (IsAlreadyContainsTarget(record.Ref, target) || !World.TryGet<LocalTransform>(target, out var transform))
                    continue;
                EndOfSimulation.Append(entity, new RecordTargetComponent(target));
                // A collider with zero damage still records, pushes and sounds.
                if (collider.Ref.Damage != 0 && World.Has<Buffer<HPChangeComponent>>(target))
                    EndOfSimulation.Append(target, new HPChangeComponent(-collider.Ref.Damage));
                // The push points from the collider to the target, height included. With force 15,
                // a target 3 to the side and 4 ahead gets (9, 0, 12).
                var push = (transform.Position - from).Normalized();
                if (collider.Ref.Force > 0f && World.Has<PhysicsEffectComponent>(target))
                    EndOfSimulation.Set(target, PhysicsEffectComponent.Push(push * collider.Ref.Force));
                EndOfSimulation.Append(sounds, new SoundDataComponent(HitSound, transform.Position));
            }
        }
    }

    public static bool IsAlreadyContainsTarget(Buffer<RecordTargetComponent> record, Entity target)
    {
        foreach (var each in record)
        {
            if (each.Entity == target)
                return true;
        }
        return false;
    }
}
