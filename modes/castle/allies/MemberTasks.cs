/*
 * Runs an ally's behaviour as four tasks, idle, walk to slot, seek and attack, each a system that
 * queries for its own task component and leaves by calling ChangeState. A living target leads from
 * idle to seek, then attack, then seek again; losing it leads back to idle. The tasks never touch
 * the animator: they write Speed and IsAttack on AniComponent, which MemberSystem, later in the
 * mode's order, turns into animator parameters. IsStart marks that a task's entry step has run, so
 * the ways out of a task reset it.
 */
namespace Castle;

/// <summary>An idle ally fights a living target, or walks back to its slot when it has strayed from it.</summary>
public sealed class TaskMemberIdleSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (_, fsm, node, target, transform) in
            Query<FSMComponent, FormationNodeComponent, TargetComponent, LocalTransform>().With<TaskMemberIdleComponent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            // A fight comes before the formation: with a living target the slot is not even
            // checked.
            if (context.IsLive(target.Ref.Target))
            {
                fsm.Ref.ChangeState((int)EMemberTaskIndex.Seek);
                continue;
            }
            // MemberFormationSystem makes the player the leader of the first three allies and the
            // ally one row ahead the leader of the others. With a dead leader the ally stays where
            // it stands.
            var leader = node.Ref.FollowerTarget;
            if (context.IsLive(leader) && !node.Ref.IsInFormation(transform.Ref, context.Transforms[leader]))
                fsm.Ref.ChangeState((int)EMemberTaskIndex.MoveToFormation);
        }
    }
}

/// <summary>An ally walks to its slot, turns the way its leader faces, and stands idle again.</summary>
public sealed class TaskMemberMovetoFormationSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, task, node, ani, transform) in
            Query<FSMComponent, TaskMemberMovetoFormationComponent, FormationNodeComponent, AniComponent, LocalTransform>().With<AvoidanceAgent>())
        {
            // The entry step, taken once per walk; the path is released here because an earlier
            // task may have left it stopped.
            if (!task.Ref.IsStart)
            {
                task.Ref.IsStart = true;
                ani.Ref.Speed = CastleConst.NoramlAniMoveSpeed;
                World.Get<PathMovement>(entity).IsStopped = false;
            }
            var leader = node.Ref.FollowerTarget;
            if (context.IsLive(leader))
            {
                var leaderTransform = context.Transforms[leader];
                if (!node.Ref.IsInFormation(transform.Ref, leaderTransform))
                {
                    // Written again every update, since the slot moves and turns with the leader.
                    World.Get<PathDestination>(entity).Position = node.Ref.SlotOf(leaderTransform);
                    continue;
                }
                // Only the rotation changes; the position is the ally's own, as read in this
                // update.
                EndOfSimulation.Set(entity, transform.Ref with { Rotation = leaderTransform.Rotation });
            }
            // Reached in two ways: the slot is taken, or the leader no longer lives, in which case
            // the ally stops without turning.
            fsm.Ref.ChangeState((int)EMemberTaskIndex.Idle);
            task.Ref.IsStart = false;
            ani.Ref.Speed = 0;
        }
    }
}

/// <summary>An ally walks at its target, aiming again every half second, and attacks when it is within 2.</summary>
public sealed class TaskMemberSeekSystem : EntitySystem
{
    const float AttackDistance = 2f;
    const float ResetDestinationDuring = 0.5f;

    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, task, target, ani, transform) in
            Query<FSMComponent, TaskMemberSeekComponent, TargetComponent, AniComponent, LocalTransform>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            var aim = target.Ref.Target;
            if (!context.IsLive(aim))
            {
                fsm.Ref.ChangeState((int)EMemberTaskIndex.Idle);
                (task.Ref.IsStart, ani.Ref.Speed) = (false, 0);
                continue;
            }
            var aimAt = context.Transforms[aim].Position;
            if (task.Ref.IsStart)
            {
                // Tested only once the task has started, so an ally that begins its seek beside
                // the target still spends one update on the entry step before it attacks.
                if (MathExtensions.SimpleDistance(transform.Ref.Position, aimAt) < AttackDistance)
                {
                    fsm.Ref.ChangeState((int)EMemberTaskIndex.Attack);
                    (task.Ref.IsStart, ani.Ref.Speed) = (false, 0);
                    continue;
                }
                // With the last aim at 10.0 s, an update at 10.5 s still skips and one at 10.6 s
                // aims again. The entry step below bypasses this wait, so the first aim is
                // immediate.
                if (context.NowTime - task.Ref.LastSetDestination <= ResetDestinationDuring)
                    continue;
            }
            else
            {
                task.Ref.IsStart = true;
                ani.Ref.Speed = CastleConst.NoramlAniMoveSpeed;
                World.Get<PathMovement>(entity).IsStopped = false;
            }
            World.Get<PathDestination>(entity).Position = aimAt;
            task.Ref.LastSetDestination = context.NowTime;
        }
    }
}

/// <summary>An ally faces its target, stands, swings once, and after three seconds seeks again.</summary>
public sealed class TaskMemberAttackSystem : EntitySystem
{
    const float AttackSeconds = 3f;

    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, task, target, ani, transform) in
            Query<FSMComponent, TaskMemberAttackComponent, TargetComponent, AniComponent, LocalTransform>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            var aim = target.Ref.Target;
            // A target that dies during the swing ends the attack at once, without waiting out the
            // three seconds.
            if (!context.IsLive(aim))
            {
                fsm.Ref.ChangeState((int)EMemberTaskIndex.Idle);
                Exit(entity, ref task.Ref);
                continue;
            }
            if (!task.Ref.IsStart)
            {
                ani.Ref.Speed = 0;
                // A request for one swing: MemberSystem fires the trigger and clears the flag.
                ani.Ref.IsAttack = true;
                // Height is dropped so that the ally does not tilt towards a higher or lower
                // target; standing on the same spot leaves no direction to look in, hence the
                // identity rotation.
                var way = (context.Transforms[aim].Position - transform.Ref.Position).WithY(0);
                EndOfSimulation.Set(entity, transform.Ref with { Rotation = way == Vector3.Zero ? Quaternion.Identity : Quaternion.Looking(way) });
                (task.Ref.IsStart, task.Ref.StartTime) = (true, context.NowTime);
                World.Get<PathMovement>(entity).IsStopped = true;
                World.Get<AvoidanceAgent>(entity).IsLocked = true;
            }
            else if (context.NowTime - task.Ref.StartTime > AttackSeconds)
            {
                // Back to seek rather than straight into another swing, so the distance is
                // measured again before the next one.
                fsm.Ref.ChangeState((int)EMemberTaskIndex.Seek);
                Exit(entity, ref task.Ref);
            }
        }
    }

    /// <summary>
    /// Undoes the entry step and must run on both ways out of the attack: otherwise the ally would
    /// stay stopped and locked, and its next attack would skip the entry step and never swing.
    /// </summary>
    void Exit(Entity entity, ref TaskMemberAttackComponent task)
    {
        task.IsStart = false;
        World.Get<PathMovement>(entity).IsStopped = false;
        World.Get<AvoidanceAgent>(entity).IsLocked = false;
    }
}

/// <summary>
/// The allies' bodies: the tasks' requests become animator parameters, the swing opens and closes the weapon's window, and a
/// death stops the ally where it falls; the death of the one that must survive ends the game.
/// </summary>
public sealed class MemberSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        // Runs before the animation pass, so an ally that left its hit state this frame is
        // animated again in the same frame.
        foreach (var (entity, ani) in Query<AniComponent>().With<MemberComponent>().With<LiveTag>())
        {
            foreach (var news in World.Buffer<StateEvent>(entity))
            {
                if (news is not { Kind: StateEventKind.Left, StateId: FighterStates.Hit })
                    continue;
                ani.Ref.CurrentAniState = EAniState.None;
                World.Get<PathMovement>(entity).IsStopped = false;
            }
        }

        foreach (var (entity, ani, animator) in Query<AniComponent, AnimationPlayer>().With<MemberComponent>().With<LiveTag>())
        {
            ref var request = ref ani.Ref;
            // UnderAttackSystem raises this flag later in the mode's order, so a hit is seen here
            // on the following frame.
            if (request.IsUnderAttack)
            {
                // Every hit takes the ally through its hit state, which releases it again when it is left; a swing it breaks off strikes no more.
                request.IsUnderAttack = false;
                // A further hit during the hit state does not trigger the animation again.
                if (request.CurrentAniState != EAniState.UnderAttack)
                    animator.Ref.Trigger(AllyParameters.Hit);
                request.CurrentAniState = EAniState.UnderAttack;
                HitWindow.Close(World, entity);
            }
            // Until the hit state is left, speed and clip events are ignored and an attack request
            // stays pending.
            if (request.CurrentAniState == EAniState.UnderAttack)
                continue;
            animator.Ref.SetFloat(AllyParameters.Speed, request.Speed);
            if (request.IsAttack)
            {
                animator.Ref.Trigger(AllyParameters.Attack);
                request.IsAttack = false;
            }
            HitWindow.FollowClips(World, entity);
        }

        // HPChangeSystem adds DeathTag. Removing it and FSMComponent below takes the ally out of
        // this query, so a death is handled once, and out of the task queries, so no task moves
        // the body again.
        foreach (var (entity, _, animator) in Query<FSMComponent, AnimationPlayer>().With<MemberComponent>().With<DeathTag>())
        {
            World.Get<PathMovement>(entity).IsStopped = true;
            if (World.Has<AvoidanceAgent>(entity))
                World.Get<AvoidanceAgent>(entity).IsLocked = true;
            animator.Ref.Trigger(AllyParameters.Death);
            HitWindow.Close(World, entity);
            Commands.Remove<DeathTag>(entity);
            Commands.Remove<FSMComponent>(entity);
            Commands.Remove<FollowsPath>(entity);
            if (World.Has<EmperorTag>(entity))
                Singleton<GameplayComponent>().IsGameOver = true;
        }
    }
}
