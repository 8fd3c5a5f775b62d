/*
 * Compares the follower's speed with MinSpeed. The follower is looked up only in OnStart, and
 * without one the answer is false.
 */
namespace EscapeLab.AI;

/// <summary>"IsAgentMoving", "Is [SelfAgent] Velocity Greater than [MinSpeed]".</summary>
public sealed class IsAgentMovingCondition : GraphCondition
{
    public ObjectVariable SelfAgent { get; set; } = new();

    public FloatVariable MinSpeed { get; set; } = new();

    PathFollower? agent;

    public override void OnStart() => agent = SelfAgent.Value?.GetOrNull<PathFollower>();

    public override bool IsTrue() => agent is not null && agent.Velocity.Length() > MinSpeed.Value;
}
