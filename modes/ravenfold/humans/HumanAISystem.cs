/*
 * Steers and fights for the living humans other than the pawn, in two passes over the same squad
 * each update. Brain comes first and settles state, target, speed and attack number; Follow then
 * acts on that state by directing the CrowdBody and, through AttackAction, starting an attack.
 * HumanComponent.State links the two: Brain leaves ForceFollow and Attacking alone, and Follow
 * ends them. The slots come from the FormationData that HumanSpawnerSystem creates, and
 * ClearAwayTheFallen gives back those of the dead.
 */
using cfg;

namespace Ravenfold;

/// <summary>
/// Drives the squad: each member's brain picks its state, speed, target and attack, then its follower step walks it and
/// starts the attack. Afterwards hurt humans cry out and fallen ones are cleared away.
/// </summary>
public sealed class HumanAISystem : EntitySystem
{
    const int HurtSound = 1059;
    const int DeathSound = 1010;
    const int AttackTrigger = 0;
    const int DeathTrigger = 1;
    const int MovingFlag = 4;
    const int AttackNumber = 5;
    /// <summary>
    /// Compared with a squared distance, so a straggler counts as back in place within about 1.41
    /// units of its slot, the square root of 2.
    /// </summary>
    const float forceFollowCompletedDistance = 2f;
    /// <summary>
    /// Added to the attack distance in Brain's search: a human with a reach of 3 looks for targets
    /// within 15 and walks the rest of the way in AttackAction.
    /// </summary>
    const float SearchBeyondReach = 12f;

    static readonly CollisionFilter Enemies = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer, ECS.Const.BossLayer);

    Dictionary<int, HumanConfigItem> humanConfig = [];
    AttackData[] AttackDatas = [];

    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<Buffer<SoundDataComponent>>();
    }

    /// <summary>
    /// Both tables come from one call and must be replaced together, because a row finds its
    /// attacks in the array handed to GetAttackData.
    /// </summary>
    protected override void OnStart() => humanConfig = GenConfig.CreateHumanConfigData(out AttackDatas);

    protected override void OnStop() => (humanConfig, AttackDatas) = ([], []);

    protected override void OnUpdate()
    {
        var playerPosition = World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;
        var now = Now;
        var physics = Physics.World;
        var living = Lookup<LiveTag>();
        // The brains share this generator, each drawing from where the one before left off. It is
        // written back below only if a draw moved it; without that, the next update would repeat
        // the same choices.
        var random = Singleton<RandomComponent>();
        var drew = false;
        var sounds = SingletonEntity<SoundDataComponent>();
        var squad = Query<HumanComponent, AttackComponent, FormationPoint, PropertyComponent, CrowdBody, AnimationPlayer>()
            .With<LiveTag>().Without<PlayerTag>();

        foreach (var (entity, human, attack, point, property, agent, _) in squad)
            drew |= Brain(entity, ref human.Ref, ref attack.Ref, point.Ref, property.Ref, playerPosition, now, physics, living, ref random);
        if (drew)
            EndOfSimulation.Set(SingletonEntity<RandomComponent>(), random);
        foreach (var (entity, human, attack, point, property, agent, animator) in squad)
            Follow(entity, ref human.Ref, ref attack.Ref, point.Ref, property.Ref, ref agent.Ref, animator.Ref, playerPosition, now, sounds);

        CryOut(sounds);
        ClearAwayTheFallen(sounds);
    }

    /// <summary>
    /// Returns whether the random generator moved. The checks run in order and the first that
    /// applies ends the method: too far from the slot, target still alive, cooldown running,
    /// nothing in range. Only past all of them is a new target taken.
    /// </summary>
    bool Brain(
        Entity entity, ref HumanComponent human, ref AttackComponent attack, in FormationPoint point, in PropertyComponent property,
        Vector3 playerPosition, float now, PhysicsWorld physics, Lookup<LiveTag> living, ref RandomComponent random)
    {
        if (human.State is EHumanState.ForceFollow or EHumanState.Attacking)
            return false;
        var position = World.Get<LocalTransform>(entity).Position;
        var goal = playerPosition + point.Offset;
        // Measured to the human's own slot, not to the player. Dropping the target makes a
        // recalled human search afresh later instead of running back to its old enemy.
        if (Vector3.Distance(position, goal) > RFConst.MaxDistanceWithFormationPoint)
        {
            (human.State, attack.Target) = (EHumanState.ForceFollow, Entity.Null);
            SetSpeed(entity, property.GetFollowMoveSpeed());
            return false;
        }
        // A living target is kept without a new search, so a human does not turn to a nearer enemy
        // midway.
        if (!attack.Target.IsNull && living.Has(attack.Target))
        {
            human.State = EHumanState.Attack;
            SetSpeed(entity, property.MoveSpeed);
            return false;
        }
        // No search is made during the cooldown; the human walks with the formation meanwhile. At
        // exactly LastAttack + AttackCooldown the search goes ahead.
        if (attack.LastAttack + property.AttackCooldown > now)
        {
            human.State = EHumanState.Follow;
            SetSpeed(entity, property.GetFollowMoveSpeed());
            return false;
        }
        var found = PhysicsHelper.OverlapNearestEntityLive(physics, living, position, property.AttackDistance + SearchBeyondReach, Enemies);
        // A hit without a LocalTransform counts as no target, since AttackAction needs its
        // position.
        if (found.IsNull || !World.Has<LocalTransform>(found))
        {
            human.State = EHumanState.Follow;
            SetSpeed(entity, property.GetFollowMoveSpeed());
            return false;
        }
        var drew = false;
        // The attack number is kept while the flag is down, so losing a target before the blow
        // does not cost another draw.
        if (attack.IsNeedNewAttackID)
        {
            var before = random.Random;
            attack.AttackID = RandomAttackID(ref random, human.ID);
            // RandomAttackID can return without drawing, so comparing the generator before and
            // after tells whether it has to be saved.
            drew = random.Random != before;
            attack.IsNeedNewAttackID = false;
        }
        (human.State, attack.Target) = (EHumanState.Attack, found);
        SetSpeed(entity, property.MoveSpeed);
        return drew;
    }

    /// <summary>A weighted choice among the human's attacks; a human with one attack leaves the generator alone.</summary>
    public int RandomAttackID(ref RandomComponent random, int humanID)
    {
        var row = humanConfig.GetValueOrDefault(humanID);
        if (row.AttackDataCount == 1)
            return 1;
        var r = random.NextInt(1, row.AttackWeightSum);
        if (row.AttackDataCount < 1)
            return 1;
        var sum = 0f;
        // Adds up weights until the total reaches r: with weights 30 and 70, r = 30 gives attack 1
        // and r = 31 gives attack 2. Numbers start at 1 because AttackAction takes an AttackID of
        // 0 as no attack.
        for (var a = 1; a <= row.AttackDataCount; a++)
        {
            sum += row.GetAttackData(a, AttackDatas).Weight.Weight;
            if (sum >= r)
                return a;
        }
        // Reached when the weights add up to less than r.
        return 1;
    }

    /// <summary>
    /// Carries out the state Brain left and may change it for the next update. The animator's
    /// moving flag is read first and written last, so a branch that does not set it, such as a
    /// running attack, keeps the previous value.
    /// </summary>
    void Follow(
        Entity entity, ref HumanComponent human, ref AttackComponent attack, in FormationPoint point, in PropertyComponent property,
        ref CrowdBody agent, AnimationPlayer animator, Vector3 playerPosition, float now, Entity sounds)
    {
        var moving = animator.GetBool(MovingFlag);
        ref var transform = ref World.Get<LocalTransform>(entity);
        switch (human.State)
        {
            case EHumanState.Idle:
                moving = false;
                agent.Stop();
                break;
            case EHumanState.Follow or EHumanState.ForceFollow:
                var goal = playerPosition + point.Offset;
                if (MathExtensions.SimpleDistance(transform.Position, goal) > RFConst.MinStepDistance)
                {
                    agent.SetDestination(goal);
                    moving = true;
                }
                else
                {
                    moving = false;
                    agent.Stop();
                }
                if (human.State == EHumanState.ForceFollow && Vector3.DistanceSquared(transform.Position, goal) < forceFollowCompletedDistance)
                    human.State = EHumanState.Follow;
                break;
            case EHumanState.Attack:
                if (attack.LastAttack + property.AttackCooldown > now)
                {
                    human.State = EHumanState.Idle;
                    break;
                }
                // False means still approaching or no usable target, so the body stays free to
                // walk; true holds it in place for the attack.
                var started = AttackAction(entity, ref human, ref attack, property, ref agent, ref transform, animator, now, sounds);
                moving = !started;
                agent.IsStopped = started;
                break;
            case EHumanState.Attacking:
                var current = humanConfig.GetValueOrDefault(human.ID).GetAttackData(attack.AttackID, AttackDatas);
                // With LastAttack 10, AttackDuring 0.5 and a cooldown of 2, the attack ends just
                // after 10.5. Its target is cleared, so the human heads for its slot until Brain
                // searches again at 12.
                if (now > attack.LastAttack + current.AttackDuring)
                    (human.State, attack.Target) = (EHumanState.Idle, Entity.Null);
                break;
        }
        animator.SetBool(MovingFlag, moving);
    }

    /// <summary>
    /// Returns true only when an attack starts in this call. Out of reach, it aims the body at the
    /// target's present position, and repeating this each update is what chases a moving target.
    /// </summary>
    bool AttackAction(
        Entity entity, ref HumanComponent human, ref AttackComponent attack, in PropertyComponent property, ref CrowdBody agent,
        ref LocalTransform transform, AnimationPlayer animator, float now, Entity sounds)
    {
        if (attack.Target.IsNull || !World.Has<LocalTransform>(attack.Target) || attack.AttackID == 0)
        {
            human.State = EHumanState.Follow;
            return false;
        }
        var target = World.Get<LocalTransform>(attack.Target).Position;
        var current = humanConfig.GetValueOrDefault(human.ID).GetAttackData(attack.AttackID, AttackDatas);
        if (!IsInAttackDistance(transform.Position, target, property.AttackDistance))
        {
            agent.SetDestination(target);
            return false;
        }
        // The cooldown and AttackDuring both count from the start of the attack, not from its end.
        attack.LastAttack = now;
        transform.Rotation = transform.Rotation.TurnedAlong(target - transform.Position);
        if (current.AttackType == EAttack.DamageOverTime)
        {
            // Runs until now + AttackDuring, the time after which Follow leaves Attacking. The
            // cast drops the fraction, so a damage of 7.9 becomes 7.
            EndOfSimulation.Add(entity, new DamageOverTimeComponent(false, now + current.AttackDuring, current.IsAoE, (int)current.Damage));
        }
        else
        {
            attack.IsNeedNewAttackID = true;
            animator.SetInt(AttackNumber, attack.AttackID);
            animator.Trigger(AttackTrigger);
        }
        if (current.StartSound >= 1)
            EndOfSimulation.Append(sounds, new SoundDataComponent(current.StartSound, transform.Position));
        human.State = EHumanState.Attacking;
        return true;
    }

    public static bool IsInAttackDistance(Vector3 center, Vector3 target, float distance) => Vector3.Distance(center, target) <= distance;

    void SetSpeed(Entity entity, float speed)
    {
        if (World.Has<CrowdLocomotion>(entity))
            World.Get<CrowdLocomotion>(entity).Speed = speed;
    }

    void CryOut(Entity sounds)
    {
        foreach (var (entity, _, hp, transform) in Query<HumanComponent, HPComponent, LocalTransform>().With<LiveTag>())
        {
            if (hp.Ref.ChangeValue == 0)
                continue;
            // Zeroed in place so that one change gives one cry. The query does not leave out
            // PlayerTag, so this covers the pawn too.
            hp.Ref.ChangeValue = 0;
            Commands.Append(sounds, new SoundDataComponent(HurtSound, transform.Ref.Position, RFConst.SoundDistance));
        }
    }

    void ClearAwayTheFallen(Entity sounds)
    {
        var formation = Singleton<FormationData>();
        foreach (var (entity, human, point, transform) in Query<HumanComponent, FormationPoint, LocalTransform>().With<DeathTag>().Without<PlayerTag>())
        {
            // Taking the tag off makes this happen once per death; the entity itself is not
            // destroyed here.
            Commands.Remove<DeathTag>(entity);
            Commands.Remove<PhysicsCollider>(entity);
            Commands.Append(sounds, new SoundDataComponent(DeathSound, transform.Ref.Position));
            // The squad passes handle only humans with LiveTag, so a destination given earlier has
            // to be cancelled here.
            if (World.Has<CrowdBody>(entity))
                World.Get<CrowdBody>(entity).Stop();
            if (!human.Ref.Shadow.IsNull)
                Commands.Destroy(human.Ref.Shadow);
            // Layer and Index identify the slot; once free, AssignPoint can hand it to a later
            // recruit.
            formation.Release(point.Ref.Layer, point.Ref.Index);
            if (World.TryGet<AnimationPlayer>(entity, out var animator))
                animator.Trigger(DeathTrigger);
        }
    }
}
