/*
 * Switches townsfolk between standing and fleeing: the idle system sends the state machine to Flee
 * when a zombie is in range, and the flee system sends it back to Idle when its search finds none.
 * Both search with the same filter and a radius of 10, at most once a second for each townsperson,
 * and keep the time of the last search in the task's component. The flee system also writes the
 * speed that the animation system copies into the animator.
 */
namespace Castle;

/// <summary>A townsperson stands until a zombie comes within 10, looking once a second.</summary>
public sealed class TaskNPCIdleSystem : EntitySystem
{
    const float physicsQueryDuring = 1f;
    const float queryRange = 10f;

    internal static readonly CollisionFilter Filter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.ZombieLayer);

    protected override void OnUpdate()
    {
        var now = Now;
        foreach (var (_, fsm, idle, transform) in Query<FSMComponent, TaskNPCIdleComponent, LocalTransform>())
        {
            if (now - idle.Ref.LastPhysicsQueryTime < physicsQueryDuring)
                continue;
            idle.Ref.LastPhysicsQueryTime = now;
            if (Physics.World.AnyInSphere(transform.Ref.Position, queryRange, Filter))
                fsm.Ref.ChangeState((int)ENPCTaskIndex.Flee);
        }
    }
}

/// <summary>A townsperson runs away from the zombies around it, the nearer ones pushing harder, until none is within 10.</summary>
public sealed class TaskNPCFleeSystem : EntitySystem
{
    const float physicsQueryDuring = 1f;
    const float safeRange = 10f;

    readonly List<Hit> hits = [];

    protected override void OnUpdate()
    {
        var context = new TaskContext(World);
        foreach (var (entity, fsm, flee, ani, transform) in
            Query<FSMComponent, TaskNPCFleeComponent, AniComponent, LocalTransform>().With<AvoidanceAgent>())
        {
            if (fsm.Ref.Status != TaskStatus.Queued)
                continue;
            ref var movement = ref World.Get<PathMovement>(entity);
            // Done once per flight: IsStart is cleared on the way back to idle, so that the next
            // flight frees the movement and sets the speed again.
            if (!flee.Ref.IsStart)
            {
                movement.IsStopped = false;
                (flee.Ref.IsStart, ani.Ref.Speed) = (true, 1f);
            }
            if (context.NowTime - flee.Ref.LastQueryTime < physicsQueryDuring)
                continue;
            flee.Ref.LastQueryTime = context.NowTime;
            var position = transform.Ref.Position;
            using (var found = Physics.World.OverlapSphere(position, safeRange, TaskNPCIdleSystem.Filter))
                found.Into(hits);
            if (hits.Count > 0)
            {
                // The goal lies 10 from the present position and is set anew at each search, so
                // the path turns as the zombies move.
                World.Get<PathDestination>(entity).Position = position + CalcSafeDirection(context, hits, position) * safeRange;
                continue;
            }
            movement.IsStopped = true;
            fsm.Ref.ChangeState((int)ENPCTaskIndex.Idle);
            (flee.Ref.IsStart, ani.Ref.Speed) = (false, 0f);
        }
    }

    static Vector3 CalcSafeDirection(in TaskContext context, List<Hit> found, Vector3 position)
    {
        var sum = Vector3.Zero;
        foreach (var hit in found)
        {
            if (!context.IsLive(hit.Entity))
                continue;
            var away = position - context.Transforms[hit.Entity].Position;
            // The weight is what is left of the range: a zombie 2 to the east pushes west with 8,
            // one 6 to the west pushes east with 4, and the sum of 4 west becomes a unit vector
            // west.
            sum += (safeRange - away.Length()) * away.Normalized();
        }
        return sum.Normalized();
    }
}

/// <summary>The townsfolk's bodies: walking or standing, as their tasks ask.</summary>
public sealed class TownsfolkAnimationSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var (_, ani, animator) in Query<AniComponent, AnimationPlayer>().With<NPCTag>())
            animator.Ref.SetFloat(TownsfolkParameters.Speed, ani.Ref.Speed);
    }
}
