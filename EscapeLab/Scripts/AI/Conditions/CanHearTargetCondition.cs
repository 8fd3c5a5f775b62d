/*
 * Decides whether the target's noise reaches the zombie, with the player as the default target.
 */
namespace EscapeLab.AI;

/// <summary>"CanHearTarget", "If [Self] Can Hear [Target] In [HearingRange]": the zombie exclaims whenever it hears.</summary>
public sealed class CanHearTargetCondition : GraphCondition
{
    public ObjectVariable Self { get; set; } = new();

    public ObjectVariable Target { get; set; } = new();

    public FloatVariable HearingRange { get; set; } = new();

    public override void OnStart() => Target.Value ??= PlayerObject.Find();

    public override bool IsTrue()
    {
        if (Self.Value is not { } self || Target.Value is not { } target)
            return false;
        var distance = Vector3.Distance(self.Position, target.Position);
        // The range is tested first, so the noise component is asked only about a player near
        // enough, and it judges by the distance.
        if (distance > HearingRange.Value || target.GetOrNull<Player>() is not { } player || !player.NoiseComp.HasNoise(distance))
            return false;
        // A true answer has this side effect each time the condition is evaluated.
        self.GetOrNull<Zombie>()?.Exclam();
        return true;
    }
}
