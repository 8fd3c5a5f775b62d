/*
 * Halts the path follower of Self and succeeds at once; it fails if Self is empty or has no
 * follower.
 */
namespace EscapeLab.AI;

/// <summary>"StopMove", "Stop [Self] AStar Move".</summary>
public sealed class StopMoveAction : GraphAction
{
    public ObjectVariable Self { get; set; } = new();

    protected override NodeStatus OnStart()
    {
        if (Self.Value?.GetOrNull<PathFollower>() is not { } agent)
            return NodeStatus.Failure;
        agent.IsStopped = true;
        return NodeStatus.Success;
    }
}
