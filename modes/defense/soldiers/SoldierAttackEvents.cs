/*
 * Turns the clip events found on soldiers into attacks. ShootEventTriggier walks the soldiers and
 * handles the stab and the start sound itself, while Shoot, Throw and Strike do the rest. Bullets
 * and thrown objects are taken from EffectPoolSystem and may have served before, so their flight
 * data is written after each take. Stabs and ground strikes touch no health directly: they append
 * buffer elements through Commands.
 */
namespace Defense;

// The moments of the soldiers' clips: the shot, the stab, the throw, the start sound and the ground strike.
public sealed partial class SoldierBehaviourSystem
{
    const float AimJitter = 0.6f;
    const float ArrowArc = 10f;
    const float ThrowSpeed = 5f;
    const int ThrowSound = 1029;
    const float StrikeStep = 0.1f;
    static readonly Vector3 OffRoadAim = new(100, 0, 0);

    void ShootEventTriggier(ConfigAssetComponent configs, in TileMapComponent map)
    {
        var events = Lookup<Buffer<ClipEvent>>();
        foreach (var (soldier, data, transform, target) in Query<SoldierComponent, LocalTransform, TargetComponent>())
        {
            var config = configs.GetSoldier(data.Ref.ID);
            // An ID of 0 counts as no table row, and such a soldier's events are ignored.
            if (config.ID == 0 || !events.TryGet(soldier, out var clipEvents))
                continue;
            // The buffer is only read here, so one update can carry out several events of the same
            // soldier, in buffer order.
            foreach (var clipEvent in clipEvents)
            {
                switch (clipEvent.Id)
                {
                    case ECS.AniEvent.SoldierShoot:
                        Shoot(soldier, data.Ref, transform.Ref, target.Ref.Entity, config);
                        break;
                    case ECS.AniEvent.SoldierMeleeAttack:
                        // A target without a health change buffer gets neither the hit nor the
                        // sound.
                        if (World.Has<Buffer<HPChangeComponent>>(target.Ref.Entity))
                        {
                            // Damage is negated because the buffer holds changes to health, not
                            // amounts of damage.
                            Commands.Append(target.Ref.Entity, new HPChangeComponent(-config.GetDamage(data.Ref.Star)));
                            SoundManager.Instance.PlayUISound(config.ShootSound);
                        }
                        break;
                    case ECS.AniEvent.SoldierThrow:
                        Throw(data.Ref, target.Ref.Entity);
                        break;
                    case ECS.AniEvent.StartShoot:
                        SoundManager.Instance.PlayUISound(config.StartAttackEventSound);
                        break;
                    case ECS.AniEvent.TushiSkill:
                        Strike(map, transform.Ref.Position, config, data.Ref.Star);
                        break;
                }
            }
        }
    }

    void Shoot(Entity soldier, in SoldierComponent data, in LocalTransform transform, Entity target, in SoldierConfig config)
    {
        // A soldier whose shoot point doesn't exist fires from its own position.
        var m = World.Exists(data.ShootPoint) ? World.WorldPose(data.ShootPoint).Position : transform.Position;
        var bullet = World.GetSystem<EffectPoolSystem>().Take(data.Bullet, new LocalTransform(m, transform.Rotation, data.BulletScale));
        if (World.TryGet<LocalTransform>(target, out var targetTransform))
        {
            var t = targetTransform.Position;
            Vector3 aim;
            if (IsInSameRoad(soldier, target))
            {
                // Adding 1 keeps the seed from being zero at time 0, a state xorshift can't leave.
                var random = new Xorshift((uint)(Elapsed * 123456) + 1);
                // Moves each axis by -0.6 to 0.6: a draw of 0.5 gives 0.5 * 1.2 - 0.6 = 0.
                aim = t + new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat()) * (2 * AimJitter) - new Vector3(AimJitter);
            }
            else
            {
                // A target on another road only triggers the shot; the bullet heads straight along
                // +X from the muzzle.
                aim = m + OffRoadAim;
            }
            // Written through the reference, so fields not set here, such as IsArrow, keep their
            // values.
            ref var flight = ref World.Get<BulletComponent>(bullet);
            flight.Damage = config.GetDamage(data.Star);
            flight.StartTime = Now;
            flight.StartPosition = m;
            flight.TargetPosition = aim;
            flight.Force = config.BulletForce;
            // The arc's middle point lies halfway to the target in X and 10 above the muzzle: from
            // X 2 to X 10 it is at 6. It uses the target's real position, not the jittered aim.
            if (flight.IsArrow)
                flight.CenterPosition = new Vector3((t.X - m.X) * 0.5f + m.X, m.Y + ArrowArc, m.Z);
        }
        ShootParticle(data.ShootPoint);
        SoundManager.Instance.PlayUISound(config.ShootSound);
    }

    void Throw(in SoldierComponent data, Entity target)
    {
        var w = World.Exists(data.ThrowPoint) ? World.WorldPose(data.ThrowPoint).Position : Vector3.Zero;
        var thrown = World.GetSystem<EffectPoolSystem>().Take(data.ThrowObject, LocalTransform.At(w));
        var (dx, dz) = (1f, 0f);
        if (World.TryGet<LocalTransform>(target, out var targetTransform))
        {
            var v = targetTransform.Position - w;
            var length = v.Length();
            // Avoids dividing by zero; a target exactly at the throw point leaves the default
            // direction, +X.
            if (length > 0)
                (dx, dz) = (v.X / length, v.Z / length);
        }
        if (World.Has<PhysicsVelocity>(thrown))
            World.Set(thrown, new PhysicsVelocity(new Vector3(dx, dx, dz) * ThrowSpeed));
        if (World.Has<GrenadeComponent>(thrown))
            World.Get<GrenadeComponent>(thrown).StartTime = Now;
        SoundManager.Instance.PlayUISound(ThrowSound);
    }

    void Strike(in TileMapComponent map, Vector3 position, in SoldierConfig config, int star)
    {
        var tile = map.PositionToNodeIndex(position);
        var pending = SingletonEntity<TuShiSkillPending>();
        // Strikes run tile by tile ahead of the soldier: from tile 2 with a distance of 3, tiles
        // 3, 4 and 5 are due after 0, 0.1 and 0.2 s.
        for (var k = 0; k < config.AttackDistance; k++)
        {
            var node = new Int2(tile.X + 1 + k, tile.Y);
            // Stops at the first invalid tile, so the strike never resumes beyond it.
            if (!TileMapComponent.IsNodeVaild(node))
                break;
            Commands.Append(pending, new TuShiSkillPending(Now + k * StrikeStep, map.NodeIndexToPosition(node), config.GetDamage(star), config.BulletForce));
        }
    }

    /// <summary>
    /// Also false when either entity has no road.
    /// </summary>
    bool IsInSameRoad(Entity e1, Entity e2) =>
        World.TryGet<RoadComponent>(e1, out var first) && World.TryGet<RoadComponent>(e2, out var second) && first.ID == second.ID;

    void ShootParticle(Entity particleEntity)
    {
        // Without an emitter on the entity itself, its children aren't played either; only direct
        // children are reached.
        if (!World.TryGet<ParticleEmitter>(particleEntity, out var emitter))
            return;
        emitter.Play();
        foreach (var child in World.ChildrenOf(particleEntity))
        {
            if (World.TryGet<ParticleEmitter>(child, out var childEmitter))
                childEmitter.Play();
        }
    }
}
