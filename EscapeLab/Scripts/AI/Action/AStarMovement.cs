/*
 * Turns a destination into motion for nodes that walk. OnStart must run first, because it fetches
 * the follower and the requester that the other members use without a null check. SetDestination
 * then asks for a path, and OnPathComplete hands the result to the follower.
 */
namespace EscapeLab.AI;

/// <summary>The base of the movement nodes: it drives the path follower of <c>Self</c>.</summary>
public abstract class AStarMovement : GraphAction
{
    public ObjectVariable Self { get; set; } = new();

    public FloatVariable Speed { get; set; } = new(10);

    public FloatVariable RotationSpeed { get; set; } = new(120);

    /// <summary>距离小于ArriveDistance值判定为到达</summary>
    public FloatVariable ArriveDistance { get; set; } = new(0.2f);

    protected PathFollower agent = null!;
    protected PathRequester seeker = null!;
    protected SceneObject transform = null!;
    Action<FoundPath>? onPathComplete;

    /// <summary>
    /// Having no path counts as arrived, so a node that has not yet been given one picks a
    /// destination at once.
    /// </summary>
    protected bool Arrived =>
        !agent.HasPath || (!agent.IsWaitingForPath && (agent.ReachedDestination || agent.RemainingDistance < ArriveDistance.Value));

    protected override NodeStatus OnStart()
    {
        transform = Self.Value ?? AgentObject;
        agent = transform.Get<PathFollower>();
        seeker = transform.Get<PathRequester>();
        agent.MaxSpeed = Speed.Value * 1.5f;
        agent.TurnSpeed = RotationSpeed.Value;
        agent.CanMove = true;
        return NodeStatus.Running;
    }

    /// <summary>
    /// Success means only that the request was sent; the path comes later through the callback, and
    /// a failed search is logged without touching the follower.
    /// </summary>
    protected NodeStatus SetDestination(Vector3 position)
    {
        agent.IsStopped = false;
        // A chaser asks every frame, so the callback is made once.
        seeker.Request(transform.Position, position, onPathComplete ??= OnPathComplete);
        return NodeStatus.Success;
    }

    void OnPathComplete(FoundPath path)
    {
        if (path.Error is { } error)
            Log.Error("路径计算失败:" + error);
        else
            agent.SetPath(path);
    }
}
