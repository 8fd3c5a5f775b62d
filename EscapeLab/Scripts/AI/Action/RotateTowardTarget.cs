namespace EscapeLab.AI;

/// <summary>"Rotate Toward Target", "Rotate [Agent] toward [Target] over [Duration] seconds".</summary>
public sealed class RotateTowardTarget : GraphAction
{
    public ObjectVariable Agent { get; set; } = new();

    public ObjectVariable Target { get; set; } = new();

    public FloatVariable Duration { get; set; } = new(1);

    /// <summary>Set to true to track the target position instead of using only it's value when the node start.</summary>
    public BoolVariable Track { get; set; } = new();

    /// <summary>If the value set is less than Duration, the node returns a success when this duration is reached.</summary>
    public FloatVariable Timeout { get; set; } = new(1);

    float m_CurrentDuration;
    Quaternion m_OriginRotation;
    Quaternion m_TargetRotation;

    protected override NodeStatus OnStart()
    {
        if (Agent.Value is not { } agent || Target.Value is not { } target)
        {
            Log.Error("No Agent or Target provided.");
            return NodeStatus.Failure;
        }
        if (Duration.Value <= 0f)
        {
            agent.LookAt(target.Position.WithY(agent.Position.Y));
            return NodeStatus.Success;
        }
        m_OriginRotation = agent.Rotation;
        m_TargetRotation = Track.Value ? agent.Rotation : Facing(agent, target);
        m_CurrentDuration = 0f;
        return NodeStatus.Running;
    }

    protected override NodeStatus OnUpdate()
    {
        if (Agent.Value is not { } agent || (Track.Value && Target.Value is null))
            return NodeStatus.Failure;
        m_CurrentDuration += Time.Delta;
        if (m_CurrentDuration >= Timeout.Value)
            return NodeStatus.Success;
        if (Track.Value)
            m_TargetRotation = Facing(agent, Target.Value!);
        var t = m_CurrentDuration / Duration.Value;
        if (t < 1f)
        {
            agent.Rotation = Quaternion.Slerp(m_OriginRotation, m_TargetRotation, t);
            return NodeStatus.Running;
        }
        agent.Rotation = m_TargetRotation;
        return NodeStatus.Success;
    }

    static Quaternion Facing(SceneObject agent, SceneObject target)
    {
        var way = (target.Position - agent.Position).WithY(0);
        return way.Length() > 1e-5f ? Quaternion.Looking(way) : agent.Rotation;
    }
}
