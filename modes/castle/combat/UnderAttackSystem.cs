/*
 * Reads the mark that WeaponHitSystem sets on a struck body and passes it on to the hit point
 * queue, the animation flag, the path, the effects and the velocity. HPChangeSystem runs later in
 * the mode's order, so the damage counts in the same frame.
 */
namespace Castle;

/// <summary>Turns the hits that zombies and allies took into their consequences: hurt, stopped, bleeding, sounded and pushed.</summary>
public sealed class UnderAttackSystem : EntitySystem
{
    const float BloodSeconds = 2f;

    protected override void OnUpdate()
    {
        foreach (var (entity, mark, counter, bodyPoint, transform) in
            Query<UnderAttackComponent, UnderAttackCounterComponent, BodyPointComponent, LocalTransform>().With<LiveTag>().With<PathMovement>())
        {
            if (!mark.Ref.IsUnderAttack)
                continue;
            counter.Ref.HitTimes++;
            // Damage arrives already negative from WeaponHitSystem, so adding it lowers the hit
            // points.
            if (mark.Ref.Damage != 0)
                World.Buffer<HPChangeComponent>(entity).Add(new HPChangeComponent(mark.Ref.Damage));
            if (World.Has<AniComponent>(entity))
                World.Get<AniComponent>(entity).IsUnderAttack = true;
            // For an ally, MemberSystem releases the path when the hit state is left.
            World.Get<PathMovement>(entity).IsStopped = true;
            BloodHitEffect(bodyPoint.Ref.BloodHitPoint);
            SoundSystem.Request(World, CastleSounds.Struck, transform.Ref.Position);
            var force = mark.Ref.HitForce;
            // The push replaces the current velocity and stays horizontal, so a hit does not lift
            // the body.
            if (force != Vector3.Zero && World.Has<PhysicsVelocity>(entity))
                World.Set(entity, new PhysicsVelocity(new Vector3(force.X, 0, force.Z), Vector3.Zero));
            // Clears the mark, so that one hit is not counted again.
            Commands.Set(entity, default(UnderAttackComponent));
        }
    }

    void BloodHitEffect(Entity bloodHitPoint)
    {
        if (!World.Exists(bloodHitPoint) || !World.TryGetSingletonEntity<EffectAssetComponent>(out var assets))
            return;
        var blood = Commands.Instantiate(World.Get<EffectAssetComponent>(assets).BloodHit, LocalTransform.At(World.WorldPose(bloodHitPoint).Position));
        Commands.Set(blood, new LifeTimeComponent(BloodSeconds, Now));
    }
}
