/*
 * Keeps a zombie walking from one random point to the next and never finishes by itself, since
 * OnUpdate returns Running on all paths. Each update either lets the present walk go on or, on
 * arrival or when stuck, chooses what follows. With a positive maxPauseDuration it rests first;
 * otherwise it sets off again at once and may growl.
 */
namespace EscapeLab.AI;

/// <summary>"Wander", "游荡": walks to random places ahead, pausing now and then, and growls.</summary>
public sealed class WanderAction : AStarMovement
{
    const float StuckSeconds = 5f;
    const float StuckSpeed = 0.2f;

    public IntVariable TargetRetries { get; set; } = new(1);
    public FloatVariable WanderRate { get; set; } = new(2);
    public FloatVariable MinWanderDistance { get; set; } = new(20);
    public FloatVariable MaxWanderDistance { get; set; } = new(20);
    public FloatVariable minPauseDuration { get; set; } = new();
    public FloatVariable maxPauseDuration { get; set; } = new();
    public IntVariable targetRetries { get; set; } = new(1);

    /// <summary>目的地到达时间</summary>
    public FloatVariable DestinationReachTime { get; set; } = new();
    public BoolVariable WanderPause { get; set; } = new();

    float pauseTime;
    float waitTimer;

    protected override NodeStatus OnUpdate()
    {
        if (!Arrived && waitTimer <= StuckSeconds)
        {
            // Only slow frames are counted, and picking up speed does not clear the sum: more than
            // five seconds of them in one walk abandon the destination.
            if (agent.Velocity.Length() < StuckSpeed)
                waitTimer += Time.Delta;
            return NodeStatus.Running;
        }
        waitTimer = 0f;

        if (maxPauseDuration.Value > 0f)
        {
            // The value -1 marks a walk under way, so the pause is drawn once on arrival and not
            // again on each frame of waiting.
            if (DestinationReachTime.Value == -1f)
            {
                WanderPause.Value = true;
                DestinationReachTime.Value = (float)Time.Now;
                pauseTime = LabRandom.Range(minPauseDuration.Value, maxPauseDuration.Value);
            }
            if (Time.Now >= DestinationReachTime.Value + pauseTime && TrySetTarget())
            {
                WanderPause.Value = false;
                DestinationReachTime.Value = -1f;
            }
        }
        else
        {
            TrySetTarget();
            if (LabRandom.Range(0, 100) > 60)
                SoundManager.Instance.PlaySound(LabSounds.ZombieGrowl, transform.Position, 15f);
        }
        return NodeStatus.Running;
    }

    bool TrySetTarget()
    {
        if (TargetRetries.Value <= 0)
            return false;
        // At the default rate of 2 the random push can outweigh the forward vector, so the zombie
        // may also turn back; a rate below 1 keeps it heading forward.
        var direction = (transform.Forward + LabRandom.InsideUnitSphere * WanderRate.Value).WithY(0);
        direction = direction.Length() > 1e-5f ? direction.Normalized() : Vector3.Zero;
        var destination = transform.Position + direction * LabRandom.Range(MinWanderDistance.Value, MaxWanderDistance.Value);
        SetDestination(destination);
        SetDestination(destination);
        return true;
    }
}
