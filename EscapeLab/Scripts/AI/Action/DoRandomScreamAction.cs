namespace EscapeLab.AI;

/// <summary>"DoRandomScream", "如果 [IsFirstSeeTarget] == True, [Self] 随机播放吓人动画": screams at about half of the first sightings.</summary>
public sealed class DoRandomScreamAction : GraphAction
{
    public ObjectVariable Self { get; set; } = new();

    public BoolVariable IsFirstSeeTarget { get; set; } = new();

    protected override NodeStatus OnUpdate()
    {
        var self = Self.Value ?? AgentObject;
        if (IsFirstSeeTarget.Value && LabRandom.Range(0, 100) > 50)
        {
            self.GetInChildren<Animator>()?.Trigger("Scream");
            SoundManager.Instance.PlaySound(LabSounds.ZombieChase, self.Position, 50f);
        }
        IsFirstSeeTarget.Value = false;
        return NodeStatus.Success;
    }
}
