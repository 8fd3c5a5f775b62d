/*
 * Runs the horde in three passes each frame: Strike queues damage around each living zombie, Steer
 * picks targets and sets destinations, and OnZombieDeath turns the newly dead into corpses.
 * LiveTag selects zombies for the first two passes and DeathTag for the third, which removes the
 * tag so that a body is handled once. Steer also starts the jump of a SpecialAttack zombie, which
 * SpecialAttackJumpAttackSystem then carries out. The lists of candidates and hits are reused from
 * frame to frame and cleared before each use.
 */
namespace Ravenfold;

/// <summary>
/// Drives every living zombie: once a second each one strikes what stands in its reach, and each walks at its target as its
/// kind says. Then the zombies that died this frame become corpses that drop their items.
/// </summary>
public sealed class ZombieAISystem : EntitySystem
{
    const float StrikeSeconds = 1f;
    /// <summary>
    /// Compared with a squared distance, so a value of 4 would mean two units, not four.
    /// </summary>
    const float StopShort = 1f;
    const float CrossBeyond = 30f;
    /// <summary>
    /// Also held against a squared distance.
    /// </summary>
    const float Arrived = 1f;
    const int WalkingFlag = 0;
    const int JumpTrigger = 3;
    const int DeathTrigger = 1;
    const int DeathSound = 1069;
    const float SplatterSeconds = 60f;
    const float SplatterLift = 0.05f;

    static readonly CollisionFilter Victims = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.HumanLayer, ECS.Const.BossLayer);
    /// <summary>
    /// Puts a corpse on the dead zombie layer, where it meets only the ground, bullets, zombies and
    /// humans.
    /// </summary>
    static readonly CollisionFilter CorpseFilter =
        new(1u << ECS.Const.DeadZombieLayer, CollisionFilter.MaskOf(ECS.Const.Ground, ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.HumanLayer));

    /// <summary>
    /// Refilled at the start of each Steer; FindNearestHuman searches this list and not the world,
    /// so its answer is only as fresh as the last Steer.
    /// </summary>
    readonly List<Entity> candidates = [];
    readonly List<Hit> hits = [];
    Dictionary<int, DropItemConfigItem> dropItemConfig = [];

    protected override void OnCreate()
    {
        Require<Buffer<DropItemComponent>>();
        Require<Buffer<SoundDataComponent>>();
    }

    protected override void OnStart() => dropItemConfig = GenConfig.CreateDropItemConfigData();

    protected override void OnStop() => dropItemConfig = [];

    protected override void OnUpdate()
    {
        var now = Now;
        Strike(now);
        Steer(now);
        OnZombieDeath();
    }

    void Strike(float now)
    {
        var physics = Physics.World;
        foreach (var (_, transform, property, attack) in Query<LocalTransform, PropertyComponent, ZombieAttackComponent>().With<LiveTag>())
        {
            if (now < attack.Ref.LastAttackTime + StrikeSeconds)
                continue;
            // The time is set even when nothing is in reach, so a zombie looks for victims once a
            // second rather than every frame until it hits. After a strike at 10 s, the next comes
            // in the first frame at 11 s or later.
            attack.Ref.LastAttackTime = now;
            hits.Clear();
            using (var query = physics.OverlapSphere(transform.Ref.Position, property.Ref.AttackDistance, Victims))
                query.Into(hits);
            foreach (var hit in hits)
            {
                // The overlap can return bodies that are no longer alive or have no health, so
                // both are checked before damage is queued.
                if (!hit.Entity.IsNull && World.Has<LiveTag>(hit.Entity) && World.Has<Buffer<HPChangeComponent>>(hit.Entity))
                    EndOfSimulation.Append(hit.Entity, new HPChangeComponent(-property.Ref.GetAttack()));
            }
        }
    }

    void Steer(float now)
    {
        candidates.Clear();
        foreach (var entity in Entities.With<LiveTag>().WithAny<HumanComponent>().WithAny<MinerComponent>().WithAny<PlayerTag>())
            candidates.Add(entity);

        foreach (var (entity, zombie, target, agent, animator) in Query<RFZombieComponent, TargetComponent, CrowdBody, AnimationPlayer>().With<LiveTag>())
        {
            var position = World.Get<LocalTransform>(entity).Position;
            // A target is kept for as long as it lives, even if another comes nearer; a new search
            // is made only when it is missing or dead.
            if (target.Ref.Entity.IsNull || !World.Has<LiveTag>(target.Ref.Entity))
            {
                var nearest = FindNearestHuman(position);
                // With nobody left alive, the zombie keeps its last destination and animation.
                if (nearest.IsNull)
                    continue;
                target.Ref.Entity = nearest;
            }
            var goal = World.Get<LocalTransform>(target.Ref.Entity).Position;
            // Starts from the current flag, so a behaviour that decides nothing leaves the
            // animation as it is.
            var walking = animator.Ref.GetBool(WalkingFlag);
            switch (zombie.Ref.Behaviour)
            {
                case ERFZombieBehaviour.AttackPlayer:
                    if (Vector3.DistanceSquared(position, goal) > StopShort)
                    {
                        walking = true;
                        agent.Ref.SetDestination(goal);
                    }
                    else
                    {
                        walking = false;
                    }
                    break;
                case ERFZombieBehaviour.CrossPlayer:
                    // The point lies 30 units past the target, on the line from where the zombie
                    // began. From 0 to a target at x 10 that gives x 40, and it shifts as the
                    // target moves.
                    var beyond = goal + (goal - zombie.Ref.StartPosition).Normalized() * CrossBeyond;
                    agent.Ref.SetDestination(beyond);
                    walking = true;
                    if (Vector3.DistanceSquared(position, beyond) < Arrived)
                    {
                        // A zombie that has crossed is simply removed: it gets no DeathTag here,
                        // so it leaves no corpse, drop or sound.
                        EndOfSimulation.Destroy(entity);
                        continue;
                    }
                    break;
                case ERFZombieBehaviour.SpecialAttack:
                    var jump = World.Get<SpecialAttackComponent>(entity);
                    // A jump is under way or resting, and the other system owns the position, so
                    // neither destination nor walking flag may be touched.
                    if (jump.StartTime > 0)
                        continue;
                    if (jump.CanSpecialAttack && Vector3.DistanceSquared(position, goal) <= jump.AttackDistanceSq)
                    {
                        animator.Ref.Trigger(JumpTrigger);
                        // The agent has to stop, or it would go on steering the body while the
                        // jump moves it.
                        agent.Ref.Stop();
                        // Clearing CanSpecialAttack limits the zombie to one jump. The landing
                        // point is fixed here, so a target that moves away during the wind-up can
                        // escape it.
                        EndOfSimulation.Set(entity, jump with { StartTime = now, CanSpecialAttack = false, StartPosition = position, TargetPosition = goal });
                        var transform = World.Get<LocalTransform>(entity);
                        EndOfSimulation.Set(entity, transform with { Rotation = transform.Rotation.TurnedAlong(goal - position) });
                    }
                    else
                    {
                        walking = true;
                        agent.Ref.SetDestination(goal);
                    }
                    break;
            }
            animator.Ref.SetBool(WalkingFlag, walking);
        }
    }

    /// <summary>The nearest living human, miner or pawn; the first of equally near ones.</summary>
    public Entity FindNearestHuman(Vector3 center)
    {
        // Starting from infinity lets the first candidate with a position win; if there is none,
        // the result is Entity.Null, which Steer checks for.
        var (best, bestSquared) = (Entity.Null, float.PositiveInfinity);
        foreach (var candidate in candidates)
        {
            if (!World.TryGet<LocalTransform>(candidate, out var transform))
                continue;
            var squared = Vector3.DistanceSquared(center, transform.Position);
            if (squared < bestSquared)
                (best, bestSquared) = (candidate, squared);
        }
        return best;
    }

    /// <summary>
    /// Each body gets its corpse filter, drop, splatter and sound, then loses its crowd agent and
    /// its shadow. The filter and the animation trigger are set directly, while structural changes
    /// are queued on Commands because the query is still being walked.
    /// </summary>
    void OnZombieDeath()
    {
        var sounds = SingletonEntity<SoundDataComponent>();
        foreach (var (entity, zombie, collider, transform, agent, animator) in
            Query<RFZombieComponent, PhysicsCollider, LocalTransform, CrowdBody, AnimationPlayer>().With<DeathTag>())
        {
            var at = transform.Ref.Position;
            collider.Ref.Filter = CorpseFilter;
            DropItem(zombie.Ref.DropItem, at);
            SpawnBloodSplatter(at);
            // Without this removal the same body would drop its item and play its sound again
            // every frame.
            Commands.Remove<DeathTag>(entity);
            agent.Ref.Stop();
            Commands.RemoveCrowdAgent(entity);
            Commands.Append(sounds, new SoundDataComponent(DeathSound, at, 0f, -1));
            if (!zombie.Ref.Shadow.IsNull)
                Commands.Destroy(zombie.Ref.Shadow);
            animator.Ref.Trigger(DeathTrigger);

            // The body falls as its ragdoll once the blow that killed it, or a blast, throws it.
            World.LetGoWhenPushed(entity);
        }
    }

    public void DropItem(int itemID, Vector3 position)
    {
        // An id of 0 means no drop, which is also what RFZombieBaker gives a fresh template.
        if (itemID == 0)
            return;
        var row = dropItemConfig.GetValueOrDefault(itemID);
        var prefab = TemplateLookup.Find(SingletonBuffer<DropItemAssetComponent>(), row.ResID);
        // Only records the drop, with its prefab and place, in the shared buffer; nothing is
        // instantiated here.
        SingletonBuffer<DropItemComponent>().Add(new DropItemComponent(itemID, prefab, position));
    }

    void SpawnBloodSplatter(Vector3 position)
    {
        // The splatter is optional: without a prefab the death goes on and leaves no mark.
        var splatter = Singleton<EffectAssetComponent>().BloodSplatter;
        if (splatter.IsNull)
            return;
        var yaw = Singleton<RandomComponent>().NextFloat(0f, 360f);
        var placed = Commands.Instantiate(splatter, new LocalTransform(position + Vector3.UnitY * SplatterLift, Quaternion.FromAngle(float.RadiansToDegrees(yaw), Vector3.UnitY)));
        Commands.Add(placed, new LifeTimeComponent(SplatterSeconds, Now));
    }
}
