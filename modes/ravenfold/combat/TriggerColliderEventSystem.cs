namespace Ravenfold;

/// <summary>When the owner of an area last took in what touched it, in world seconds.</summary>
public record struct AreaofEffectComponent(float LastEffectTime);

/// <summary>What was inside an area when it last took contacts in.</summary>
public record struct AreaofEffectTargetsComponent(Entity Target) : IBufferElement;

/// <summary>
/// Turns the frame's trigger contacts into data: targets of enabled attack colliders, touched pickups and miners, and what
/// enters an area of effect, at most once a second. Every write lands at the end of the frame.
/// </summary>
public sealed class TriggerColliderEventSystem : EntitySystem
{
    const float AreaSeconds = 1f;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnUpdate()
    {
        foreach (var contact in Physics.World.TriggersOfFrame)
            Execute(contact.EntityA, contact.EntityB);
    }

    void Execute(Entity a, Entity b)
    {
        if (DisposeAttackCollider(a, b))
            return;
        MarkTouched(a);
        MarkTouched(b);
        if (World.Has<AreaofEffectComponent>(a) && !b.IsNull)
            DisposeAreaofEffect(a, b);
        else if (World.Has<AreaofEffectComponent>(b) && !a.IsNull)
            DisposeAreaofEffect(b, a);
    }

    bool DisposeAttackCollider(Entity a, Entity b)
    {
        var (collider, other) = World.Has<AttackColliderComponent>(a) ? (a, b) : World.Has<AttackColliderComponent>(b) ? (b, a) : (Entity.Null, Entity.Null);
        if (collider.IsNull)
            return false;
        if (World.Get<AttackColliderComponent>(collider).IsEnabled && World.Has<Buffer<AttackColliderTargetComponent>>(collider))
            EndOfSimulation.Append(collider, new AttackColliderTargetComponent(other), other.Index);
        return true;
    }

    void MarkTouched(Entity entity)
    {
        if (!entity.IsNull && World.TryGet<TriggerTargetComponent>(entity, out var target) && !target.IsTrigger)
            EndOfSimulation.Set(entity, target with { IsTrigger = true });
    }

    void DisposeAreaofEffect(Entity owner, Entity other)
    {
        if (!World.Has<Buffer<AreaofEffectTargetsComponent>>(owner))
            return;
        if (Elapsed <= World.Get<AreaofEffectComponent>(owner).LastEffectTime + AreaSeconds)
            return;
        EndOfSimulation.Append(owner, new AreaofEffectTargetsComponent(other));
        EndOfSimulation.Set(owner, new AreaofEffectComponent(Now), sortKey: 1);
    }
}
