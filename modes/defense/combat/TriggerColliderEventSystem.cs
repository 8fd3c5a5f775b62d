namespace Defense;

/// <summary>
/// Reads the contacts of the frame's physics: a flying barrel hurts the living zombie it strikes and sounds its bumps, a body
/// thrown by a hulk smashes the soldier it hits, and whatever steps into a landmine sets it off.
/// </summary>
public sealed class TriggerColliderEventSystem : EntitySystem
{
    const float SmashSpeed = 3.6f;
    const int SmashDamage = 100;
    const float BumpSpeed = 3.8f;
    const float StrikeSpeed = 5f;
    const int BumpSound = 1011;

    protected override void OnCreate() => Require<SoundBuffComponent>();

    protected override void OnUpdate()
    {
        foreach (var contact in Physics.World.CollisionsOfFrame)
            OnCollision(contact);
        foreach (var overlap in Physics.World.TriggersOfFrame)
        {
            var mine = World.Has<LandmineComponent>(overlap.EntityA) ? overlap.EntityA
                : World.Has<LandmineComponent>(overlap.EntityB) ? overlap.EntityB
                : Entity.Null;
            if (mine.IsNull)
                continue;
            ref var landmine = ref World.Get<LandmineComponent>(mine);
            if (!landmine.IsTriggered)
                landmine = landmine with { IsTriggered = true, TriggerTime = Elapsed };
        }
    }

    // A blow is as hard as the two were closing when they met: by the time the contact is read, the step has already taken
    // that speed from the body that struck.
    void OnCollision(in CollisionEvent contact)
    {
        var (a, b) = (contact.EntityA, contact.EntityB);
        if (OilBarrelCollider(a, b, contact.Speed))
            return;
        var (soldier, body) = World.Has<SoldierCollideData>(a) ? (a, b) : World.Has<SoldierCollideData>(b) ? (b, a) : (Entity.Null, Entity.Null);
        if (soldier.IsNull || !World.TryGet<AnimatedBy>(body, out var by))
            return;
        var owner = by.Animator;
        if (World.Has<LiveTag>(owner) || !World.Has<ThrownTag>(owner) || !World.TryGet<PhysicsVelocity>(body, out var velocity))
            return;
        if (contact.Speed < SmashSpeed)
            return;
        World.Set(soldier, new SoldierCollideData(true, velocity.Linear));
        if (World.Has<LiveTag>(soldier))
            EndOfSimulation.Append(soldier, new HPChangeComponent(-SmashDamage));
    }

    bool OilBarrelCollider(Entity a, Entity b, float speed)
    {
        var barrel = World.Has<OilBarrelDamageComponent>(a) ? a : World.Has<OilBarrelDamageComponent>(b) ? b : Entity.Null;
        if (barrel.IsNull)
            return false;
        var damage = World.Get<OilBarrelDamageComponent>(barrel);
        if (damage.RemainingColliderSoundPlay > 0 && speed > BumpSpeed)
        {
            EndOfSimulation.Append(SingletonEntity<SoundBuffComponent>(), new SoundBuffComponent(BumpSound));
            EndOfSimulation.Set(barrel, damage with { RemainingColliderSoundPlay = damage.RemainingColliderSoundPlay - 1 });
        }
        var zombie = barrel == a ? b : a;
        if (!World.Has<ZombieComponent>(zombie))
            return false;
        if (speed > StrikeSpeed && World.Has<LiveTag>(zombie))
            EndOfSimulation.Append(zombie, new HPChangeComponent(-damage.Damage));
        return true;
    }
}
