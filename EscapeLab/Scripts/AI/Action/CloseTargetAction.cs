/*
 * Requests a new path to the target on each update and turns the body to face it, until the
 * distance falls below SeekDistance. The follower's own steering is switched off meanwhile and
 * given back in OnEnd.
 */
namespace EscapeLab.AI;

/// <summary>"靠近目标", "[Self] 靠近 [Target] [SeekDistance] 距离": chases the target along paths until it is near.</summary>
public sealed class CloseTargetAction : AStarMovement
{
    const float ChaseCallSeconds = 3f;

    public ObjectVariable Target { get; set; } = new();

    public FloatVariable SeekDistance { get; set; } = new();

    float moveTime;

    protected override NodeStatus OnStart()
    {
        if (Target.Value is null)
            return NodeStatus.Failure;
        moveTime = 0f;
        base.OnStart();
        agent.ControlsRotation = false;
        return NodeStatus.Running;
    }

    protected override NodeStatus OnUpdate()
    {
        if (Target.Value is not { } target)
            return NodeStatus.Failure;
        if (Vector3.Distance(transform.Position, target.Position) < SeekDistance.Value)
            return NodeStatus.Success;

        moveTime += Time.Delta;
        if (moveTime > ChaseCallSeconds)
        {
            // The roll gives 0 to 99, so 66 to 99 pass: a 34% chance of a cry after each three
            // seconds of chasing.
            if (LabRandom.Range(0, 100) > 65)
                SoundManager.Instance.PlaySound(LabSounds.ZombieChase, transform.Position, 50f);
            moveTime = 0f;
        }
        SetDestination(target.Position);
        // Taking the zombie's own height keeps it upright when the target stands higher or lower.
        transform.LookAt(target.Position.WithY(transform.Position.Y));
        return NodeStatus.Running;
    }

    protected override void OnEnd()
    {
        // OnStart fails before the follower is fetched when there is no target, so it may still be
        // null here.
        if (agent is null)
            return;
        agent.TurnsTowardsPath = true;
        agent.IsStopped = true;
        agent.ControlsRotation = true;
    }
}
