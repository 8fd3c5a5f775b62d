/*
 * Stamps the current time as the last sighting. A stamp of 0 means the target was out of sight, so
 * it must be tested before being overwritten.
 */
namespace EscapeLab.AI;

/// <summary>"UpdateLastSeeTargetTime", "更新 [LastSeeTargetTime] 和 [IsFirstSeeTarget]".</summary>
public sealed class UpdateLastSeeTargetTimeAction : GraphAction
{
    public FloatVariable LastSeeTargetTime { get; set; } = new();

    public BoolVariable IsFirstSeeTarget { get; set; } = new();

    protected override NodeStatus OnStart()
    {
        if (LastSeeTargetTime.Value == 0f)
            IsFirstSeeTarget.Value = true;
        LastSeeTargetTime.Value = (float)Time.Now;
        return NodeStatus.Running;
    }
}
