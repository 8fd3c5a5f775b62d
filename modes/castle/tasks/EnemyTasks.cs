/*
 * Runs a zombie's behaviour as a loop of tasks, each system acting on the zombies whose matching
 * task component or tag is switched on. Idle leads to Wander, a target leads to Seek, and Seek and
 * Attack alternate until the target is no longer live, which leads back to Idle. The systems share
 * state through components: they read the task machine and the target, and write animation
 * requests and path settings. A task that leaves calls ChangeState and clears its own IsStart in
 * the same pass, so its next entry runs the set-up again. FSMSystem makes the actual switch
 * afterwards.
 */
namespace Castle;

/// <summary>A zombie stands for five seconds, then wanders.</summary>
public sealed class TaskIdleSystem : EntitySystem
{
    const float IdleSeconds = 5f;

    protected override void OnUpdate()
    {
        var now = Now;
        foreach (var (_, fsm, idle) in Query<FSMComponent, TaskIdleComponent>())
        {
            // Tasks act only while Queued. ChangeState sets Success, which holds this task still
            // while its component remains switched on, until FSMSystem switches over and queues
            // the next one.
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            if (!idle.Ref.IsStart)
                idle.Ref = idle.Ref with { IsStart = true, StartTime = now };
            // Counted from the first queued pass, not from the switch: a zombie stamped at 10.0
            // still stands at 15.0 and leaves on the first update after that.
            if (now - idle.Ref.StartTime <= IdleSeconds)
                continue;
            fsm.Ref.ChangeState((int)ETaskIndex.Wander);
            idle.Ref.IsStart = false;
        }
    }
}

/// <summary>No zombie is ever sent to the castle; the task stays in the list for its index.</summary>
public sealed class TaskMoveToCastleSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var (_, fsm, move) in Query<FSMComponent, TaskMoveToCastleComponent>())
        {
            // Only marks the start. Nothing here calls ChangeState, so a zombie given this task
            // would stay in it.
            if (fsm.Ref.Status == TaskStatus.Queued && !move.Ref.IsStart)
                move.Ref.IsStart = true;
        }
    }
}

/// <summary>A zombie without a target walks from one random point to the next around its spawn point, or around itself.</summary>
public sealed class TaskWanderSystem : EntitySystem
{
    const float GiveUpSeconds = 15f;
    const float QueryHeight = 100f;

    protected override void OnCreate() => Require<MapInfoComponent>();

    protected override void OnUpdate()
    {
        var now = Now;
        // The avoidance filter leaves out zombies that AddRVOAgentSystem has not yet equipped, so
        // they do not start walking before then.
        foreach (var (entity, fsm, wander, target, ani, transform) in
            Query<FSMComponent, TaskWanderComponent, TargetComponent, AniComponent, LocalTransform>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            ref var task = ref wander.Ref;
            ref var movement = ref World.Get<PathMovement>(entity);
            if (!task.IsStart)
            {
                ani.Ref.Speed = CastleConst.NoramlAniMoveSpeed;
                movement.Speed = task.NormalSpeed;
                movement.IsStopped = false;
                task.IsStart = true;
            }
            // Tested before the walk, so a target interrupts it at once. Only null is checked
            // here; a target that is no longer live is caught by TaskSeekSystem, which sends the
            // zombie to Idle.
            if (!target.Ref.Target.IsNull)
            {
                fsm.Ref.ChangeState((int)ETaskIndex.Seek);
                task.IsStart = false;
                // After a chase the zombie roams around wherever it then stands, not around its
                // old centre.
                task.IsWanderWithCenter = false;
                continue;
            }
            // StartMoveToPoint doubles as a flag: 0 means no walk is under way, and a positive
            // value is the time the walk began.
            if (task.StartMoveToPoint > 0)
            {
                // The time limit releases a zombie that cannot reach its point. The next point is
                // chosen on the following update, because this pass ends here either way.
                if (World.Get<PathProgress>(entity).ReachedEnd || now - task.StartMoveToPoint > GiveUpSeconds)
                    task.StartMoveToPoint = 0;
                continue;
            }
            var centre = task.IsWanderWithCenter ? task.WanderCenter : transform.Ref.Position;
            World.Get<PathDestination>(entity).Position = GetRandomPoint(entity.Index, task.WanderDistance, centre, now);
            task.StartMoveToPoint = now;
        }
    }

    /// <summary>The same for a given entity, moment, distance and centre; it keeps no state between calls.</summary>
    public static Vector3 GetRandomPoint(int entityIndex, float wanderDistance, Vector3 centre, float nowTime)
    {
        var t = unchecked((uint)(nowTime * 1000f) + 1u);
        // Adding 1 to both factors keeps entity 0 and time 0 from zeroing the product, and the
        // long constant makes it 64-bit so it cannot wrap at 32 bits. Entity 4 at 2.0 seconds
        // gives 5 * 2001 = 10005.
        var seed = (uint)((entityIndex + 1L) * t % 999_999_999L);
        var (s1, s2) = (XorShift.Next(seed), XorShift.Next(XorShift.Next(seed)));
        // Maps [0, 1) onto [-distance, +distance), so points fill a square, not a circle. With
        // distance 5, a draw of 0.75 gives an offset of 2.5.
        var x = centre.X + (2 * wanderDistance * XorShift.Unit(s1) - wanderDistance);
        var z = centre.Z + (2 * wanderDistance * XorShift.Unit(s2) - wanderDistance);
        // The height comes from the ground at the new x and z; the centre's own height plays no
        // part.
        return new Vector3(x, CastlePhysics.GetGroundHeight(Physics.World, new Vector3(x, QueryHeight, z)), z);
    }
}

/// <summary>A zombie with a target runs at it when far and walks when near, and attacks within its reach.</summary>
public sealed class TaskSeekSystem : EntitySystem
{
    const float ResetDestinationDuring = 0.3f;
    const float FarDistance = 8f;

    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, seek, target, ani, transform) in
            Query<FSMComponent, TaskSeekComponent, TargetComponent, AniComponent, LocalTransform>().With<TaskSeekTag>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            ref var task = ref seek.Ref;
            ref var movement = ref World.Get<PathMovement>(entity);
            ref var destination = ref World.Get<PathDestination>(entity);
            var aim = target.Ref.Target;
            // Checked on every update, ahead of the throttle below, and before the target's
            // transform is read.
            if (!context.IsLive(aim))
            {
                fsm.Ref.ChangeState((int)ETaskIndex.Idle);
                task.IsStart = false;
                continue;
            }
            var aimAt = context.Transforms[aim].Position;
            if (!task.IsStart)
            {
                task.IsStart = true;
                ani.Ref.Speed = CastleConst.NoramlAniMoveSpeed;
                movement.Speed = task.NormalSpeed;
                destination.Position = aimAt;
                task.LastUpdateDestination = context.NowTime;
                continue;
            }
            // Throttles the reach test and the choice of speed as well as the destination. As the
            // first pass also stamps the time, a zombie seeks for at least 0.3 seconds before it
            // can attack.
            if (context.NowTime - task.LastUpdateDestination < ResetDestinationDuring)
                continue;
            task.LastUpdateDestination = context.NowTime;
            var distance = MathExtensions.SimpleDistance(transform.Ref.Position, aimAt);
            if (distance < task.AttackDistance)
            {
                fsm.Ref.ChangeState((int)ETaskIndex.Attack);
                task.IsStart = false;
                continue;
            }
            // With the default reach of 1.4, it attacks below 1.4, walks from 1.4 up to and
            // including 8, and runs beyond 8.
            var isFar = distance > FarDistance;
            ani.Ref.Speed = isFar ? CastleConst.MaxAniMoveSpeed : CastleConst.NoramlAniMoveSpeed;
            movement.Speed = isFar ? task.MaxSpeed : task.NormalSpeed;
            destination.Position = aimAt;
        }
    }
}

/// <summary>A zombie in reach faces its target once, stands, swings once and after three seconds seeks again.</summary>
public sealed class TaskAttackSystem : EntitySystem
{
    const float AttackSeconds = 3f;

    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, attack, target, ani, transform) in
            Query<FSMComponent, TaskAttackComponent, TargetComponent, AniComponent, LocalTransform>().With<TaskAttackTag>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            ref var task = ref attack.Ref;
            var aim = target.Ref.Target;
            if (!context.IsLive(aim))
            {
                fsm.Ref.ChangeState((int)ETaskIndex.Idle);
                Exit(entity, ref task);
                continue;
            }
            if (!task.IsStart)
            {
                task.IsStart = true;
                task.StartTime = context.NowTime;
                ani.Ref.IsAttack = true;
                ani.Ref.Speed = 0;
                // Dropping the height difference keeps the zombie upright when its target stands
                // higher or lower.
                var way = (context.Transforms[aim].Position - transform.Ref.Position).WithY(0);
                // A target directly above, below or at the same spot leaves no direction to look
                // along, hence the identity rotation.
                var facing = way == Vector3.Zero ? Quaternion.Identity : Quaternion.Looking(way);
                EndOfSimulation.Set(entity, transform.Ref with { Rotation = facing });
                World.Get<PathMovement>(entity).IsStopped = true;
                // The stop and the lock last until Exit undoes them.
                World.Get<AvoidanceAgent>(entity).IsLocked = true;
                continue;
            }
            // Returns to Seek even if the target is still in reach, so with Seek's own delay two
            // swings are at least 3.3 seconds apart.
            if (context.NowTime - task.StartTime > AttackSeconds)
            {
                fsm.Ref.ChangeState((int)ETaskIndex.Seek);
                Exit(entity, ref task);
            }
        }
    }

    /// <summary>
    /// Every way out of the attack must pass through here, or the zombie would carry its stopped
    /// movement and locked avoidance into the next task.
    /// </summary>
    void Exit(Entity entity, ref TaskAttackComponent task)
    {
        task.IsStart = false;
        task.StartTime = 0;
        World.Get<PathMovement>(entity).IsStopped = false;
        World.Get<AvoidanceAgent>(entity).IsLocked = false;
    }
}
