/*
 * Each update counts the living zombies on each road, then Behave takes every living soldier
 * through death, loop attack, reload, targeting and the start of an attack. Behave only records
 * that a loop attack has begun; React, later in the same update, reads those flags to start or
 * stop the particles, and also answers lost hit points. Most changes to entities are recorded in
 * EndOfSimulation or Commands, so later steps of the same update may still see the old state.
 * DisposeDeathSoldiers finishes off soldiers whose LiveTag has gone.
 */
namespace Defense;

/// <summary>
/// Runs the placed soldiers: when each attacks and at whom, the loop attacks that hurt over time and lay ground effects, the
/// throws, the reaction to hits and death. The blow of an ordinary attack comes with its clip's event (see the event pass).
/// </summary>
public sealed partial class SoldierBehaviourSystem : EntitySystem
{
    const int AttackTrigger = 0;
    const int DeathTrigger = 1;
    const int LoopAttackParameter = 2;
    const int AttackSpeedParameter = 3;
    const int ThrowTrigger = 4;
    const float BodySeconds = 30f;
    const float MeleeReach = 1f;
    const float TileWidth = 2.3f;
    const float HalfTile = 1.15f;
    const float GroundEffectSeconds = 5f;
    /// <summary>
    /// About 0.055 less than HalfTile on each side, so a probe centred on one tile stops short of
    /// the next tile's effect.
    /// </summary>
    const float GroundEffectHalf = 1.0952381f;
    const int BodyClearedSound = 1010;

    /// <summary>
    /// Living zombies per road, indexed by RoadComponent ID and recounted before Behave reads it; a
    /// soldier's road must therefore lie from 0 to TileMapZ - 1.
    /// </summary>
    readonly int[] RoadInfos = new int[ECS.Const.TileMapZ];

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Require<ConfigAssetComponent>();
    }

    protected override void OnUpdate()
    {
        if (!Singleton<GameStateComponent>().LogicDisposing)
            return;
        var living = Entities.With<ZombieComponent>().With<LiveTag>();
        for (var road = 0; road < RoadInfos.Length; road++)
            RoadInfos[road] = living.Where(new RoadComponent(road)).Count;

        var config = Singleton<ConfigAssetComponent>();
        var map = Singleton<TileMapComponent>();
        foreach (var (soldier, data, attack, hp, target, animator) in
            Query<SoldierComponent, SoldierAttackComponent, HPComponent, TargetComponent, AnimationPlayer>().With<LiveTag>().With<RoadComponent>())
            Behave(soldier, data.Ref, ref attack.Ref, hp.Ref, ref target.Ref, animator.Ref, World.Get<RoadComponent>(soldier).ID, config, map);

        ShootEventTriggier(config, map);
        React(config);
        DisposeDeathSoldiers(config);
    }

    /// <summary>
    /// The checks run in order and most end the soldier's turn, so the dead never attack and a
    /// target is sought only once the reload is over and a zombie is on the road.
    /// </summary>
    void Behave(Entity soldier, in SoldierComponent data, ref SoldierAttackComponent attack, in HPComponent hp, ref TargetComponent target,
        AnimationPlayer animator, int road, ConfigAssetComponent configs, in TileMapComponent map)
    {
        var now = Now;
        var config = configs.GetSoldier(data.ID);
        var star = data.Star;
        if (hp.Value <= 0)
        {
            // LiveTag is removed only at the end of simulation, so React still handles this
            // soldier now, and DisposeDeathSoldiers finds it in a later update.
            animator.Trigger(DeathTrigger);
            EndOfSimulation.Remove<LiveTag>(soldier);
            EndOfSimulation.Add(soldier, new LifeTimeComponent(BodySeconds, now));
            return;
        }
        // -1 marks a soldier that has not been timed yet. Backdating by half a reload makes the
        // first attack come early: with a 2 s reload it is allowed 1 s from now.
        if (attack.LastAttackTime == -1)
        {
            attack.LastAttackTime = now - 0.5f * config.GetReloadTime(star);
            return;
        }

        var p = World.Get<LocalTransform>(soldier).Position;
        if (attack.IsLoopAttacking)
        {
            // While a loop runs, LastAttackTime is its start. Ending it sets the time to now, so
            // the reload counts from the end of the loop and not from its beginning.
            if (attack.LastAttackTime + config.DamageOverTime <= now)
            {
                attack.IsLoopAttacking = false;
                attack.IsLoopAttackEffect = false;
                animator.SetBool(LoopAttackParameter, false);
                attack.LastAttackTime = now;
                return;
            }
            // An interval of zero or less means no damage ticks. The last tick's time carries over
            // between loops, so a new loop hurts at once if the interval has already passed.
            if (config.DoTInterval > 0 && attack.LastDamageOverTimeEffect + config.DoTInterval <= now)
            {
                DamageOverTime(p, config.AttackDistance, config.GetDamage(star), config.IsCombEffect);
                attack.LastDamageOverTimeEffect = now;
            }
        }

        if (attack.LastAttackTime + config.GetReloadTime(star) > now)
        {
            // Throws have their own timer and happen only while the ordinary attack is reloading;
            // they leave LastAttackTime alone and so do not delay it.
            if (config.IsThrow && now > attack.LastThrowTime + config.GetThrowReloadTime(star))
            {
                attack.LastThrowTime = now;
                animator.Trigger(ThrowTrigger);
            }
            return;
        }
        // With no living zombie on the road the physics cast is spared. LastAttackTime stays as it
        // is, so the soldier attacks as soon as a target appears.
        if (RoadInfos[road] < 1)
            return;

        // Attack distance is counted in tiles: 3 tiles give 6.9 m. The cast box adds its own half
        // width of 1.15 m, so its front face ends at 8.05 m.
        var reach = data.IsMeleeAttack ? MeleeReach : config.AttackDistance * TileWidth;
        target.Entity = FindForwardZombie(p, reach);
        if (target.Entity.IsNull)
            return;
        // A zombie past CanShootX is dropped without spending the reload, so the soldier looks
        // again in the next update.
        if (!IsInShootRange(target.Entity, map))
        {
            target.Entity = Entity.Null;
            return;
        }

        if (config.IsDot)
        {
            animator.SetBool(LoopAttackParameter, true);
            attack.IsLoopAttacking = true;
            // Cleared so that React plays the particles once for this new loop.
            attack.IsLoopAttackEffect = false;
            if (!data.GroundEffect.IsNull)
                SpawnGroundEffect(map, p, data.GroundEffect, config.AttackDistance);
        }
        else
        {
            // The clip speeds up as stars shorten the reload: 2 s at star 0 against 1.6 s at this
            // star gives 1.25.
            animator.SetFloat(AttackSpeedParameter, config.GetReloadTime(0) / config.GetReloadTime(star));
            animator.Trigger(AttackTrigger);
        }
        if (config.StartAttackSound >= 1)
            EndOfSimulation.Append(SingletonEntity<SoundBuffComponent>(), new SoundBuffComponent(config.StartAttackSound));
        attack.LastAttackTime = now;

        if (World.TryGet<LocalTransform>(target.Entity, out var targetTransform) && config.IsAimTarget)
        {
            // Aiming starts at the shoot point when there is one, and with Y at zero the soldier
            // turns without tilting. The whole transform is recorded, so a position written before
            // playback would be overwritten.
            var origin = World.Exists(data.ShootPoint) ? World.WorldPose(data.ShootPoint).Position : p;
            var t = targetTransform.Position;
            var self = World.Get<LocalTransform>(soldier);
            EndOfSimulation.Set(soldier, self with { Rotation = self.Rotation.TurnedAlong(new Vector3(t.X - origin.X, 0, t.Z - origin.Z)) });
        }
    }

    Entity FindForwardZombie(Vector3 startPoint, float dist)
    {
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);
        return Physics.World.CastBox(startPoint, startPoint + Vector3.UnitX * dist, new Vector3(HalfTile), filter, out var hit)
            ? hit.Entity
            : Entity.Null;
    }

    bool IsInShootRange(Entity entity, in TileMapComponent map) =>
        World.TryGet<LocalTransform>(entity, out var transform) && transform.Position.X <= map.CanShootX;

    void DamageOverTime(Vector3 center, int attackDistance, int damage, bool isCombEffect)
    {
        var filter = isCombEffect
            ? CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer, ECS.Const.CombEffectLayer)
            : CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);
        // The sweep goes half a tile further than the tile count: 3 tiles give 6.9 + 1.15 = 8.05
        // m, to which the box adds its half width.
        var to = center + Vector3.UnitX * (attackDistance * TileWidth + HalfTile);
        using var hits = Physics.World.CastBoxAll(center, to, new Vector3(HalfTile), filter);
        foreach (var hit in hits)
        {
            // Whatever has a hit point buffer is hurt through it; otherwise a comb attack sets
            // alight a puddle that is not yet burning.
            if (World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-damage));
            else if (isCombEffect && World.TryGet<PuddlesComponent>(hit.Entity, out var puddle) && !puddle.IsFlame)
                EndOfSimulation.Set(hit.Entity, puddle with { IsFlame = true });
        }
    }

    void SpawnGroundEffect(in TileMapComponent map, Vector3 soldierPosition, Entity effect, int distance)
    {
        if (effect.IsNull || distance <= 0)
            return;
        var tile = map.PositionToNodeIndex(soldierPosition);
        var filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.CombEffectLayer);
        // Starts at the tile in front of the soldier and stops at the board's edge: with distance
        // 3 and only one column left, one tile is covered.
        for (var i = 1; i <= distance && tile.X + i < ECS.Const.TileMapX; i++)
        {
            var q = map.NodeIndexToPosition(new Int2(tile.X + i, tile.Y)) with { Y = ECS.Const.EffectYOffset };
            // A tile that already holds an effect gets no second one; its puddle's time starts
            // again instead.
            if (Physics.World.CastBox(q, q + Vector3.UnitY * TileWidth, new Vector3(GroundEffectHalf), filter, out var hit))
            {
                // At once, so that a puddle kept in the frame in which it would have run out is not taken back by the pool.
                if (World.Has<PuddlesComponent>(hit.Entity) && World.Has<LifeTimeComponent>(hit.Entity))
                    World.Get<LifeTimeComponent>(hit.Entity).StartTime = Now;
                continue;
            }
            var puddle = World.GetSystem<EffectPoolSystem>().Take(effect, LocalTransform.At(q));
            World.Add(puddle, new LifeTimeComponent(GroundEffectSeconds, Now));
        }
    }

    void React(ConfigAssetComponent configs)
    {
        foreach (var (soldier, data, collide, attack, hp, transform) in
            Query<SoldierComponent, SoldierCollideData, SoldierAttackComponent, HPComponent, LocalTransform>().With<LiveTag>())
        {
            if (collide.Ref.IsSmashed)
                collide.Ref.IsSmashed = false;
            var config = configs.GetSoldier(data.Ref.ID);
            // Stopping repeats in every update without a loop, while playing happens once per
            // loop, guarded by IsLoopAttackEffect.
            if (config.IsDot && !attack.Ref.IsLoopAttacking)
                ECS.Helper.StopParticle(World, data.Ref.Bullet);
            else if (config.IsDot && !attack.Ref.IsLoopAttackEffect)
            {
                ECS.Helper.PlayParticle(World, data.Ref.Bullet);
                ECS.Helper.PlayParticle(World, data.Ref.BulletShellEffect);
                attack.Ref.IsLoopAttackEffect = true;
            }
            OnUnderAttack(World, ref hp.Ref, transform.Ref, config);
        }
    }

    /// <summary>A unit that has just lost HP bleeds, if its kind does, and cries out; miners feel their hits the same way.</summary>
    internal static void OnUnderAttack(World world, ref HPComponent hp, in LocalTransform transform, in SoldierConfig config)
    {
        // ChangeValue is negative after a loss. Zeroing it through the ref makes one loss bleed
        // and sound once.
        if (hp.ChangeValue >= 0)
            return;
        hp.ChangeValue = 0;
        if (config.IsUnderDamageEffect)
            world.SingletonBuffer<BloodEffectComponent>().Add(new BloodEffectComponent(transform.Position with { Y = 1 }, 0));
        SoundManager.Instance.PlayUISound(config.UnderDamageSound);
    }

    /// <summary>
    /// The collider doubles as the mark of a body not yet dealt with: removing it takes the soldier
    /// out of this query, so the sound plays once.
    /// </summary>
    void DisposeDeathSoldiers(ConfigAssetComponent configs)
    {
        foreach (var (soldier, data) in Query<SoldierComponent>().With<PhysicsCollider>().Without<LiveTag>())
        {
            Commands.Remove<PhysicsCollider>(soldier);
            SoundManager.Instance.PlayUISound(BodyClearedSound);
            if (configs.GetSoldier(data.Ref.ID).IsDot)
                ECS.Helper.StopParticle(World, data.Ref.Bullet);
        }
    }
}
