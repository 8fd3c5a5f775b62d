/*
 * Runs a state machine for each living boss, then answers the events of its animation clips, and
 * last deals with bosses that carry DeathTag. The update methods only write brain.State; BossFSM
 * sees on the next update that it differs from PreState and runs the exit and enter steps once.
 * Idle is the hub: it picks a target for Seek, or sends the boss Back to its home or to Follow its
 * slot, and Seek leads on to Attack. The swing begins in AttackStart, but the hand and the spell
 * act only when the clip raises their events.
 */
namespace Ravenfold;

/// <summary>
/// Drives every boss through its states: a wild one guards its home, a friendly one keeps to its slot by the pawn. Its clips'
/// moments swing its hand and cast its spell, and a fallen boss is taken out of physics and the crowd.
/// </summary>
public sealed class BossSystem : EntitySystem
{
    const float TerritoryRange = 13f;
    /// <summary>
    /// Checked in Idle only, and before any search for prey: a wild boss 15.5 from home turns back
    /// at once, while one at 14 may still take a target.
    /// </summary>
    const float ForceBackToCenterDist = 15f;
    const float SeekStopDistance = 3f;
    /// <summary>
    /// A friendly boss starts to follow beyond this distance from its slot and stops within
    /// SlotReached, so between 3 and 12 it does not flip between the two.
    /// </summary>
    const float Leash = 12f;
    /// <summary>
    /// Larger than Home, so a boss that has stopped within 0.5 of its home is not sent back for a
    /// small shove.
    /// </summary>
    const float HomeSlack = 1f;
    const float Home = 0.5f;
    const float SlotReached = 3f;
    /// <summary>
    /// Counted from LastAttackTime, so this is both the length of the Attack state and the least
    /// time between two swings.
    /// </summary>
    const double AttackSeconds = 5;
    const int WalkingFlag = 0;
    const int DeathTrigger = 1;
    const int AttackTrigger = 2;
    const int AttackVariant = 4;
    const int RoarSound = 1072;
    const int StepSound = 1071;
    const int SpellSound = 1063;
    const int DeathSound = 1074;
    const float SpellReach = 6f;
    const int SpellDamage = 80;
    const float SpellPush = 10f;
    const float SpellEffectScale = 3f;

    /// <summary>
    /// A wild boss looks for humans and zombies, a friendly one for zombies alone; the same two
    /// filters choose the spell's victims.
    /// </summary>
    static readonly CollisionFilter WildPrey = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer, ECS.Const.ZombieLayer);
    static readonly CollisionFilter Zombies = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);

    readonly List<Entity> bosses = [];
    readonly List<Hit> hits = [];

    protected override void OnCreate()
    {
        Require<Buffer<SoundDataComponent>>();
        Require<FormationData>();
        Require<PlayerCoreComponent>();
        Require<RavenfoldGamePlayComponent>();
        Require<PlayerTag>();
    }

    protected override void OnUpdate()
    {
        bosses.Clear();
        // The list is filled afresh on each update, and the bosses are then handled one by one
        // outside the query.
        Query<BossBrainComponent, LocalTransform, CrowdBody, AnimationPlayer>().With<LiveTag>().Entities.CopyTo(bosses);
        foreach (var boss in bosses)
        {
            BossFSM(boss);
            // The brain is read again here, so the events see what BossFSM has just written.
            DisposeAniEvent(boss, World.Get<BossBrainComponent>(boss), World.Get<LocalTransform>(boss));
        }
        DisposeDeath();
    }

    Vector3 Position(Entity boss) => World.Get<LocalTransform>(boss).Position;

    /// <summary>
    /// Adds the boss's formation offset to the pawn's position, without turning it with the pawn.
    /// False when the boss has no formation point or there is no pawn, and slot is then zero.
    /// </summary>
    bool TryGetSlot(Entity boss, out Vector3 slot)
    {
        slot = default;
        if (!World.TryGet<FormationPoint>(boss, out var point) || !World.TryGetSingletonEntity<PlayerTag>(out var pawn))
            return false;
        slot = World.Get<LocalTransform>(pawn).Position + point.Offset;
        return true;
    }

    void BossFSM(Entity boss)
    {
        ref var brain = ref World.Get<BossBrainComponent>(boss);
        // A state written in one update takes effect in the next: when Seek sets Attack, the
        // following update stops the walk, starts the swing and then runs the Attack case.
        if (brain.State != brain.PreState)
        {
            OnActionExit(boss, brain.PreState);
            OnActionEnter(boss, ref brain, brain.State);
            brain.PreState = brain.State;
        }
        switch (brain.State)
        {
            case EBossState.Idle:
                IdleUpdate(boss, ref brain);
                break;
            case EBossState.Back:
                if (Vector3.Distance(Position(boss), brain.StartPosition) < Home)
                {
                    World.Get<CrowdBody>(boss).Stop();
                    EnableMoveAni(boss, false);
                    brain.State = EBossState.Idle;
                }
                break;
            case EBossState.Seek:
                SeekUpdate(boss, ref brain);
                break;
            case EBossState.Attack:
                if (Elapsed >= brain.LastAttackTime + AttackSeconds)
                    brain.State = EBossState.Idle;
                break;
            case EBossState.Follow:
                // With no slot to go to, the boss stays in Follow and keeps its last destination.
                if (!TryGetSlot(boss, out var slot))
                    break;
                if (MathExtensions.SimpleDistance(Position(boss), slot) <= SlotReached)
                {
                    brain.State = EBossState.Idle;
                    break;
                }
                World.Get<CrowdBody>(boss).SetDestination(slot);
                EnableMoveAni(boss, true);
                break;
        }
    }

    void OnActionEnter(Entity boss, ref BossBrainComponent brain, EBossState state)
    {
        switch (state)
        {
            case EBossState.Idle:
                EnableMoveAni(boss, false);
                break;
            case EBossState.Back:
                EnableMoveAni(boss, true);
                // Home does not move, so the destination is set once on entry; Seek and Follow set
                // theirs on each update because the target and the pawn move.
                World.Get<CrowdBody>(boss).SetDestination(brain.StartPosition);
                break;
            case EBossState.Attack:
                AttackStart(boss, ref brain);
                break;
        }
    }

    void OnActionExit(Entity boss, EBossState state)
    {
        switch (state)
        {
            case EBossState.Back:
                World.Get<CrowdBody>(boss).Stop();
                break;
            case EBossState.Seek or EBossState.Follow:
                EnableMoveAni(boss, false);
                // Without this the crowd agent would keep walking to its last destination during
                // the swing or the idle that follows.
                World.Get<CrowdBody>(boss).Stop();
                break;
        }
    }

    void IdleUpdate(Entity boss, ref BossBrainComponent brain)
    {
        var at = Position(boss);
        var living = Lookup<LiveTag>();
        if (!brain.IsHumanCamp)
        {
            var home = MathExtensions.SimpleDistance(at, brain.StartPosition);
            if (home > ForceBackToCenterDist)
            {
                brain.State = EBossState.Back;
                return;
            }
            // The search is centred on the boss and not on its home, so prey near the edge can
            // draw it beyond the territory.
            var prey = PhysicsHelper.OverlapNearestEntityLive(Physics.World, living, at, TerritoryRange, WildPrey);
            if (!prey.IsNull)
            {
                (brain.Target, brain.State) = (prey, EBossState.Seek);
                return;
            }
            if (home > HomeSlack)
                brain.State = EBossState.Back;
            return;
        }
        // With an AttackDistance of 4 the boss looks 16 around itself; zombies come before the
        // slot, which is only checked when none is found.
        var reach = World.Get<PropertyComponent>(boss).AttackDistance + Leash;
        var zombie = PhysicsHelper.OverlapNearestEntityLive(Physics.World, living, at, reach, Zombies);
        if (!zombie.IsNull)
        {
            (brain.Target, brain.State) = (zombie, EBossState.Seek);
            return;
        }
        if (TryGetSlot(boss, out var slot) && MathExtensions.SimpleDistance(at, slot) > Leash)
            brain.State = EBossState.Follow;
    }

    void SeekUpdate(Entity boss, ref BossBrainComponent brain)
    {
        // The target may have died since the last update, so this comes before its transform is
        // read; Idle then looks for another.
        if (!IsTargetVaild(brain.Target))
        {
            (brain.State, brain.Target) = (EBossState.Idle, Entity.Null);
            return;
        }
        var at = Position(boss);
        // The slot outranks the target, and Follow looks for no zombies, so a friendly boss drops
        // a chase that leads it more than 12 away. A wild boss has no such check while seeking.
        if (brain.IsHumanCamp && TryGetSlot(boss, out var slot) && Vector3.Distance(at, slot) > Leash)
        {
            brain.State = EBossState.Follow;
            return;
        }
        var target = World.Get<LocalTransform>(brain.Target).Position;
        if (Vector3.Distance(at, target) < SeekStopDistance)
        {
            brain.State = EBossState.Attack;
            return;
        }
        World.Get<CrowdBody>(boss).SetDestination(target);
        EnableMoveAni(boss, true);
    }

    void AttackStart(Entity boss, ref BossBrainComponent brain)
    {
        // If the target died between Seek and this call there is no swing, and LastAttackTime
        // keeps its old value, so Attack ends once 5 seconds have passed since the previous swing.
        if (!IsTargetVaild(brain.Target))
            return;
        brain.LastAttackTime = Elapsed;
        ref var transform = ref World.Get<LocalTransform>(boss);
        var target = World.Get<LocalTransform>(brain.Target).Position;
        // The height difference is left out so that the boss turns on the spot without tilting.
        transform.Rotation = transform.Rotation.TurnedAlong(new Vector3(target.X - transform.Position.X, 0f, target.Z - transform.Position.Z));
        var draw = Singleton<RandomComponent>().NextInt(99);
        var animator = World.Get<AnimationPlayer>(boss);
        // A draw of 85 or more plays variant 2, the rarer one; 84 or less plays variant 1.
        animator.SetInt(AttackVariant, draw > 84 ? 2 : 1);
        animator.Trigger(AttackTrigger);
    }

    /// <summary>
    /// A body without LiveTag is no target, even while its entity still exists.
    /// </summary>
    bool IsTargetVaild(Entity entity) => !entity.IsNull && World.Has<LiveTag>(entity);

    void EnableMoveAni(Entity boss, bool bMove) => World.Get<AnimationPlayer>(boss).SetBool(WalkingFlag, bMove);

    void DisposeAniEvent(Entity boss, in BossBrainComponent brain, in LocalTransform transform)
    {
        if (!World.TryGetBuffer<ClipEvent>(boss, out var events))
            return;
        var sounds = SingletonEntity<SoundDataComponent>();
        foreach (var raised in events)
        {
            switch (raised.Id)
            {
                case ECS.AniEvent.AttackEffectStart:
                    Commands.Append(sounds, new SoundDataComponent(RoarSound, transform.Position));
                    break;
                case ECS.AniEvent.BossAttackLeftHandStart:
                    SwitchHand(brain.LeftHand, true);
                    break;
                case ECS.AniEvent.BossAttackLeftHandDone:
                    SwitchHand(brain.LeftHand, false);
                    break;
                case ECS.AniEvent.WalkSound:
                    Commands.Append(sounds, new SoundDataComponent(StepSound, transform.Position));
                    break;
                case ECS.AniEvent.BossSpellAttack:
                    SpecialAttack(brain, transform.Position, sounds);
                    break;
            }
        }
    }

    void SwitchHand(Entity hand, bool on)
    {
        if (!World.Has<AttackColliderComponent>(hand))
            return;
        World.Get<AttackColliderComponent>(hand).IsEnabled = on;
        if (!on)
            return;
        // Each swing starts with both lists empty, so nothing gathered in the last swing carries
        // over; switching off leaves them as they are.
        World.Buffer<AttackColliderTargetComponent>(hand).Clear();
        World.Buffer<RecordTargetComponent>(hand).Clear();
    }

    void SpecialAttack(in BossBrainComponent brain, Vector3 at, Entity sounds)
    {
        if (!brain.SpecialAttackEffect.IsNull)
        {
            var effect = Commands.Instantiate(brain.SpecialAttackEffect, new LocalTransform(at, Quaternion.Identity, SpellEffectScale));
            Commands.Add(effect, new LifeTimeComponent(2f, Now));
        }
        Commands.Append(sounds, new SoundDataComponent(SpellSound, at, 50f));
        hits.Clear();
        // The hits are copied into the shared list and the query is released before damage is
        // handed out.
        using (var query = Physics.World.OverlapSphere(at, SpellReach, brain.IsHumanCamp ? Zombies : WildPrey))
            query.Into(hits);
        foreach (var hit in hits)
        {
            // Whatever cannot take a health change is passed over and is not pushed either.
            if (!World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                continue;
            Commands.Append(hit.Entity, new HPChangeComponent(-SpellDamage));
            // The push has the same strength at any distance: a victim 3 away along X gets (10, 0,
            // 0), just as one 5 away does.
            if (World.Has<PhysicsEffectComponent>(hit.Entity) && World.TryGet<LocalTransform>(hit.Entity, out var victim))
                Commands.Set(hit.Entity, PhysicsEffectComponent.Push((victim.Position - at).Normalized() * SpellPush));
        }
    }

    void DisposeDeath()
    {
        var formation = Singleton<FormationData>();
        var sounds = SingletonEntity<SoundDataComponent>();
        foreach (var (entity, brain, transform, agent, collider) in Query<BossBrainComponent, LocalTransform, CrowdBody, PhysicsCollider>().With<DeathTag>())
        {
            // Taking the tag off makes the death run once; otherwise its sound and trigger would
            // repeat on each update.
            Commands.Remove<DeathTag>(entity);
            agent.Ref.Stop();
            Commands.Append(sounds, new SoundDataComponent(DeathSound, transform.Ref.Position));

            // A hand left mid-swing would go on hurting whoever walks into the body.
            SwitchHand(brain.Ref.LeftHand, false);
            // The filter is written directly while the collider's removal goes through Commands,
            // so until that is carried out the body meets only the ground.
            collider.Ref.Filter = new CollisionFilter(1u << ECS.Const.DeadZombieLayer, 1u << ECS.Const.Ground);
            Commands.Remove<PhysicsCollider>(entity);
            Commands.RemoveCrowdAgent(entity);
            // Only a boss with a formation point holds a slot; releasing it lets another take that
            // place.
            if (World.TryGet<FormationPoint>(entity, out var point))
                formation.Release(point.Layer, point.Index);
            if (World.TryGet<AnimationPlayer>(entity, out var animator))
                animator.Trigger(DeathTrigger);
        }
    }
}
