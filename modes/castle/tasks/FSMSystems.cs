namespace Castle;

/// <summary>Builds the task list of every agent that has come into the town, starting it in its first task.</summary>
public sealed class InitFSMSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var (entity, fsm) in Query<FSMComponent>().With<PendingInitFSMTag>().With<LiveTag>())
        {
            Commands.Remove<PendingInitFSMTag>(entity);
            var tasks = fsm.Ref.BehaviourType switch
            {
                EBehaviour.Member => TaskBaking.MemberTasks,
                EBehaviour.Enemy => TaskBaking.EnemyTasks,
                EBehaviour.NPC => TaskBaking.TownsfolkTasks,
                _ => null,
            };
            if (tasks is null)
                continue;
            fsm.Ref.TagComponentType = tasks[0];
            fsm.Ref.Status = TaskStatus.Queued;
            Commands.Add<TaskComponents>(entity);
            foreach (var task in tasks)
                Commands.Append(entity, new TaskComponents(task));
        }
    }
}

/// <summary>Performs the task switches that the tasks asked for in the frame before: one marker off, the next on.</summary>
public sealed class FSMSystem : EntitySystem
{
    protected override void OnCreate() => Require<FSMComponent>();

    protected override void OnUpdate()
    {
        foreach (var (entity, fsm, tasks) in Query<FSMComponent, Buffer<TaskComponents>>().With<LiveTag>())
        {
            ref var machine = ref fsm.Ref;
            if (machine.ActiveIndex == machine.NextIndex)
                continue;
            World.SetEnabled(entity, machine.TagComponentType, false);
            machine.ActiveIndex = machine.NextIndex;
            machine.TagComponentType = tasks.Ref[machine.NextIndex].TagComponentType;
            machine.Status = TaskStatus.Queued;
            World.SetEnabled(entity, machine.TagComponentType, true);
        }
    }
}

/// <summary>What every task job is handed: the time, and a way to read other entities' positions and lives.</summary>
internal readonly struct TaskContext(World world)
{
    public float NowTime { get; } = (float)world.Elapsed;

    public Lookup<LiveTag> LiveTags { get; } = world.Lookup<LiveTag>();

    public Lookup<LocalTransform> Transforms { get; } = world.Lookup<LocalTransform>();

    /// <summary>A null, destroyed or dead entity is not alive.</summary>
    public bool IsLive(Entity entity) => !entity.IsNull && LiveTags.Has(entity);
}
