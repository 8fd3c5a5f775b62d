/*
 * Moves the pawn onto the player object's mirrored position in each update and reads its movement
 * from the gap between the two. A vehicle only animates, turns and, once dead, is replaced through
 * a request for a normal pawn. A human first plays any item use, otherwise fights or faces its
 * way, and then goes through either relive or death. Spawning, the relive box and game over are
 * asked for through flags in RavenfoldGamePlayComponent. The transform is a local copy, so each
 * branch must write it back.
 */
namespace Ravenfold;

/// <summary>Keeps the pawn on the player's point, lets it fight on its own and use items, and handles its death and relive.</summary>
public sealed class PlayerPawnSystem : EntitySystem
{
    const int AttackTrigger = 0;
    const int DeathTrigger = 1;
    const int MovingFlag = 4;
    const int ReliveTrigger = 6;
    const int RiderMovingFlag = 0;
    const int DeathSound = 1010;
    const double OperateSeconds = 2.0;
    const double DeadSeconds = 3.0;
    const float FacingAfterAttack = 1f;

    static readonly CollisionFilter Enemies = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer, ECS.Const.BossLayer);

    protected override void OnCreate()
    {
        Require<PlayerTag>();
        Require<PlayerCoreComponent>();
    }

    protected override void OnUpdate()
    {
        var core = World.Get<LocalTransform>(SingletonEntity<PlayerCoreComponent>()).Position;
        var pawn = SingletonEntity<PlayerTag>();
        var type = World.Get<PlayerPawnComponent>(pawn).PawnType;
        var transform = World.Get<LocalTransform>(pawn);
        // Exact equality works because the last update stored this very position in the pawn. The
        // direction must be taken before the position is overwritten, or it would be zero.
        var stopped = core == transform.Position;
        var direction = stopped ? Vector3.Zero : core - transform.Position;
        transform.Position = core;
        var moving = !stopped;

        if (type == EPlayerPawn.Rider)
        {
            var rider = World.Get<RiderComponent>(pawn).Human;
            if (World.TryGet<AnimationPlayer>(rider, out var riderAnimator))
                riderAnimator.SetBool(RiderMovingFlag, moving);
            if (World.TryGet<AnimationPlayer>(pawn, out var vehicleAnimator))
                vehicleAnimator.SetBool(RiderMovingFlag, moving);
            if (moving)
                transform.Rotation = transform.Rotation.TurnedAlong(direction.WithY(0f));
            World.Set(pawn, transform);
            if (World.Has<DeathTag>(pawn))
                LoseTheVehicle(pawn, transform.Position);
            return;
        }

        var animator = World.Get<AnimationPlayer>(pawn);
        animator.SetBool(MovingFlag, moving);
        if (World.Has<LiveTag>(pawn) && !DisposePlayerOperate(animator))
            AttackProcess(pawn, ref transform, animator, stopped, direction);
        if (Singleton<RavenfoldGamePlayComponent>().IsRelivePlayer)
            DisposeRelive(pawn, animator);
        else
            DisposeDead(pawn, animator, transform.Position);
        World.Set(pawn, transform);
    }

    /// <summary>
    /// The bar's UIRef is lost with the entity, so the bar is handed back before the pawn is
    /// destroyed.
    /// </summary>
    void LoseTheVehicle(Entity pawn, Vector3 at)
    {
        var bars = World.TryGetSingletonEntity<ManualRemoveHumanUIOperate>(out var mailbox) ? mailbox : Entity.Null;
        if (!bars.IsNull && World.TryGet<HumanUIComponent>(pawn, out var bar))
            Commands.Append(bars, new ManualRemoveHumanUIOperate(bar.UIRef));
        Commands.Destroy(pawn);
        ref var round = ref Singleton<RavenfoldGamePlayComponent>();
        round.IsNeedSpawnNormalPawn = true;
        round.SpawnPawnPosition = at;
    }

    /// <summary>Whether an item use is under way; for two seconds after its trigger the pawn neither attacks nor turns.</summary>
    bool DisposePlayerOperate(AnimationPlayer animator)
    {
        ref var operate = ref Singleton<PlayerOperateComponent>();
        if (operate.AniIndex <= 0)
            return false;
        // A LastOperate of 0 means requested but not yet fired. For a use fired at 10.0, the first
        // update after 12.0 clears it but still returns true, so the pawn is free one update
        // later.
        if (operate.LastOperate > 0)
        {
            if (Elapsed > operate.LastOperate + OperateSeconds)
                operate = operate with { AniIndex = 0, LastOperate = 0 };
            return true;
        }
        animator.Trigger(operate.AniIndex);
        operate.LastOperate = Elapsed;
        return true;
    }

    void AttackProcess(Entity pawn, ref LocalTransform transform, AnimationPlayer animator, bool stopped, Vector3 direction)
    {
        var property = World.Get<PropertyComponent>(pawn);
        ref var attack = ref World.Get<AttackComponent>(pawn);
        var chosen = Entity.Null;
        if (attack.Target.IsNull || !World.Has<LiveTag>(attack.Target))
        {
            // The physics search runs only once the cooldown is over, when a new target could be
            // struck at once.
            if (Now > property.AttackCooldown + attack.LastAttack)
            {
                var found = PhysicsHelper.OverlapNearestEntity(Physics.World, transform.Position, property.AttackDistance, Enemies);
                if (World.Has<LiveTag>(found))
                    chosen = found;
            }
        }
        else if (Vector3.Distance(World.Get<LocalTransform>(attack.Target).Position, transform.Position) > property.AttackDistance)
        {
            // Nothing is chosen in this update; the search for another target starts in the next
            // one.
            attack.Target = Entity.Null;
        }
        else
        {
            chosen = attack.Target;
        }

        if (chosen.IsNull)
        {
            // For a second after an attack the pawn keeps facing its target even while walking
            // away: after an attack at 5.0 it turns to its path only past 6.0.
            if (!stopped && Now > attack.LastAttack + FacingAfterAttack)
                transform.Rotation = transform.Rotation.TurnedAlong(direction.WithY(0f));
            return;
        }
        attack.Target = chosen;
        var target = World.Get<LocalTransform>(chosen).Position;
        // A newly found target has not yet been measured from position to position, and a kept one
        // may still be within the cooldown. Either way it stays the target without an attack.
        if (Vector3.Distance(target, transform.Position) > property.AttackDistance || Now <= property.AttackCooldown + attack.LastAttack)
            return;
        transform.Rotation = transform.Rotation.TurnedAlong(target - transform.Position);
        attack.LastAttack = Now;
        animator.Trigger(AttackTrigger);
    }

    void DisposeDead(Entity pawn, AnimationPlayer animator, Vector3 position)
    {
        if (!World.TryGet<DeathTag>(pawn, out var death))
            return;
        // IsOnInit lets the sound and the animation start only once, although this method runs in
        // each update while the pawn is dead.
        if (!death.IsOnInit)
        {
            Commands.Append(SingletonEntity<SoundDataComponent>(), new SoundDataComponent(DeathSound, position));
            World.Set(pawn, death with { IsOnInit = true });
            animator.Trigger(DeathTrigger);
        }
        // With a death at 20.0 nothing more happens before 23.0. The pending tag then keeps the
        // relive box from being asked for again.
        if (World.Has<RelivePendingTag>(pawn) || Elapsed - death.TimeOfDeath < DeadSeconds)
            return;

        // The body stays where it fell for as long as the play lasts.
        Commands.Remove<LifeTimeComponent>(pawn);
        ref var round = ref Singleton<RavenfoldGamePlayComponent>();
        if (round.ADReliveTimes < 1)
        {
            round.IsGameOver = true;
            return;
        }
        Commands.Add<RelivePendingTag>(pawn);
        round.NeedShowReliveBox = true;
    }

    void DisposeRelive(Entity pawn, AnimationPlayer animator)
    {
        // Cleared first so that one answer revives the pawn once. Removing DeathTag also drops its
        // IsOnInit, so a later death plays in full again.
        Singleton<RavenfoldGamePlayComponent>().IsRelivePlayer = false;
        Commands.Add<LiveTag>(pawn);
        Commands.Remove<RelivePendingTag>(pawn);
        Commands.Remove<DeathTag>(pawn);

        // What hit the body while it lay there is not carried into the new life.
        World.Buffer<HPChangeComponent>(pawn).Clear();
        World.Get<HPComponent>(pawn).Value = (int)World.Get<PropertyComponent>(pawn).HP;
        animator.Trigger(ReliveTrigger);
    }
}
