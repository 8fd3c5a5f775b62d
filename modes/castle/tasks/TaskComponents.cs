/*
 * Defines the task machine that agents carry, the state of each task, and the baking that puts
 * both on an entity. Baking adds every task of a role but leaves only the first switched on, then
 * InitFSMSystem copies the role's array into the agent's TaskComponents buffer. A running task
 * calls ChangeState with an index, and FSMSystem looks that index up in the buffer to switch one
 * component off and the next on. The index enums and the arrays in TaskBaking must therefore keep
 * the same order.
 */
namespace Castle;

/// <summary>Which task list an agent gets.</summary>
public enum EBehaviour
{
    Enemy = 0,
    Member = 1,
    NPC = 2,
}

/// <summary>Where an agent's task machine stands; only <see cref="Inactive"/>, <see cref="Queued"/> and <see cref="Success"/> are used.</summary>
public enum TaskStatus : byte
{
    Inactive = 0,
    Queued = 1,
    Running = 2,
    Success = 3,
    Failure = 4,
}

/// <summary>An agent's task machine: the task now switched on, and the one it has asked for.</summary>
public record struct FSMComponent(EBehaviour BehaviourType, int ActiveIndex, int NextIndex, TaskStatus Status, ComponentType TagComponentType)
{
    /// <summary>The only way a task asks for another; the switch happens when the machine next runs.</summary>
    public void ChangeState(int index)
    {
        // The index must differ from ActiveIndex. FSMSystem skips a machine whose two indexes are
        // equal, so asking for the current task would leave the status at Success and the task
        // would no longer act.
        NextIndex = index;
        Status = TaskStatus.Success;
    }
}

/// <summary>One task of an agent's list: the component that is switched on while it is the task.</summary>
public record struct TaskComponents(ComponentType TagComponentType) : IBufferElement;

/// <summary>Marks an agent whose task list has not been built yet.</summary>
public struct PendingInitFSMTag;

/// <summary>
/// Values are positions in TaskBaking.EnemyTasks: Wander is 4, and EnemyTasks[4] is
/// TaskWanderComponent. Reordering one without the other switches on the wrong task.
/// </summary>
public enum ETaskIndex
{
    Idle = 0,
    MoveToCastle = 1,
    Seek = 2,
    Attack = 3,
    Wander = 4,
}

/// <summary>
/// Positions in TaskBaking.MemberTasks. The same number means another task for another role: 1 is
/// MoveToFormation here but MoveToCastle for a zombie.
/// </summary>
public enum EMemberTaskIndex
{
    Idle = 0,
    MoveToFormation = 1,
    Seek = 2,
    Attack = 3,
}

public enum ENPCTaskIndex
{
    Idle = 0,
    Flee = 1,
}

/// <summary>
/// StartTime has meaning only while IsStart is true; the next entry stamps it afresh.
/// </summary>
public record struct TaskIdleComponent(ETaskIndex Index, float StartTime, bool IsStart = false);

public record struct TaskMoveToCastleComponent(ETaskIndex Index, float StartTime, bool IsStart);

public record struct TaskSeekComponent(
    ETaskIndex Index, float StartTime, float LastUpdateDestination, bool IsStart, float MaxSpeed, float NormalSpeed, float AttackDistance);

/// <summary>
/// The switch for seeking. TaskSeekComponent itself stays enabled and keeps its speeds and reach
/// while the task is off.
/// </summary>
public struct TaskSeekTag;

public record struct TaskAttackComponent(float StartTime, bool IsStart);

public struct TaskAttackTag;

/// <summary>
/// StartMoveToPoint is 0 between walks. WanderCenter counts only while IsWanderWithCenter is set;
/// otherwise the zombie's own position is the centre.
/// </summary>
public record struct TaskWanderComponent(
    bool IsStart, float StartMoveToPoint, float WanderDistance, bool IsWanderWithCenter, Vector3 WanderCenter, float NormalSpeed);

public record struct TaskMemberIdleComponent(float StartTime);

public record struct TaskMemberMovetoFormationComponent(bool IsStart);

public record struct TaskMemberSeekComponent(bool IsStart, float LastSetDestination);

public record struct TaskMemberAttackComponent(bool IsStart, float StartTime);

public record struct TaskNPCIdleComponent(float StartTime, float LastPhysicsQueryTime);

public record struct TaskNPCFleeComponent(bool IsStart, float LastQueryTime);

/// <summary>The task components that each role is baked with, only the first task switched on.</summary>
internal static class TaskBaking
{
    /// <summary>
    /// Seek and Attack are listed by tag because FSMSystem toggles exactly the listed type, and
    /// their systems query for the tag.
    /// </summary>
    public static readonly ComponentType[] EnemyTasks =
    [
        ComponentType.Of<TaskIdleComponent>(), ComponentType.Of<TaskMoveToCastleComponent>(), ComponentType.Of<TaskSeekTag>(),
        ComponentType.Of<TaskAttackTag>(), ComponentType.Of<TaskWanderComponent>(),
    ];

    public static readonly ComponentType[] MemberTasks =
    [
        ComponentType.Of<TaskMemberIdleComponent>(), ComponentType.Of<TaskMemberMovetoFormationComponent>(),
        ComponentType.Of<TaskMemberSeekComponent>(), ComponentType.Of<TaskMemberAttackComponent>(),
    ];

    public static readonly ComponentType[] TownsfolkTasks = [ComponentType.Of<TaskNPCIdleComponent>(), ComponentType.Of<TaskNPCFleeComponent>()];

    public static void AddEnemyTasks(World world, Entity entity, EnemyAuthoring source)
    {
        // Equal indexes mean no switch is pending. The machine stays Inactive, with no tag type,
        // until InitFSMSystem fills in the first task and queues it.
        world.Add(entity, new FSMComponent(EBehaviour.Enemy, 0, 0, TaskStatus.Inactive, default));
        world.Add<PendingInitFSMTag>(entity);
        // Added enabled because InitFSMSystem only records the first task and does not switch it
        // on.
        world.Add(entity, new TaskIdleComponent(ETaskIndex.Idle, 0));
        AddDisabled(world, entity, new TaskMoveToCastleComponent(ETaskIndex.MoveToCastle, 0, false));
        world.Add(entity, new TaskSeekComponent(ETaskIndex.Seek, 0, 0, false, source.MaxSpeed, source.NormalSpeed, source.AttackDistance));
        AddDisabled(world, entity, new TaskSeekTag());
        world.Add(entity, new TaskAttackComponent(0, false));
        AddDisabled(world, entity, new TaskAttackTag());
        // With distance 0 and no centre, GetRandomPoint returns the zombie's own x and z, so
        // roaming needs a distance set after baking.
        AddDisabled(world, entity, new TaskWanderComponent(false, 0, 0, false, Vector3.Zero, source.NormalSpeed));
    }

    public static void AddMemberTasks(World world, Entity entity)
    {
        world.Add(entity, new FSMComponent(EBehaviour.Member, 0, 0, TaskStatus.Inactive, default));
        world.Add<PendingInitFSMTag>(entity);
        world.Add(entity, new TaskMemberIdleComponent(0));
        AddDisabled(world, entity, new TaskMemberMovetoFormationComponent(false));
        AddDisabled(world, entity, new TaskMemberSeekComponent(false, 0));
        AddDisabled(world, entity, new TaskMemberAttackComponent(false, 0));
    }

    public static void AddTownsfolkTasks(World world, Entity entity)
    {
        // Unlike the other roles, a townsperson is baked already Queued with its first task's
        // type; InitFSMSystem later writes the same two values and adds the list that FSMSystem
        // needs for a switch.
        world.Add(entity, new FSMComponent(EBehaviour.NPC, 0, 0, TaskStatus.Queued, ComponentType.Of<TaskNPCIdleComponent>()));
        world.Add<PendingInitFSMTag>(entity);
        world.Add(entity, new TaskNPCIdleComponent(0, 0));
        AddDisabled(world, entity, new TaskNPCFleeComponent(false, 0));
    }

    static void AddDisabled<T>(World world, Entity entity, in T component)
    {
        // The component is added first, since there must be one on the entity to switch off.
        world.Add(entity, component);
        world.SetEnabled<T>(entity, false);
    }
}
