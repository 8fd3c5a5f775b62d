/*
 * Compares the straight-line distance, height included, with AttackRange, and the limit itself
 * still counts as in range. An empty Target is filled with the player when the condition starts.
 */
namespace EscapeLab.AI;

/// <summary>"CanAttackInRangeCondition", "If [Self] Can Attack [Target] In [AttackRange]".</summary>
public sealed class CanAttackInRangeCondition : GraphCondition
{
    public ObjectVariable Self { get; set; } = new();

    public ObjectVariable Target { get; set; } = new();

    public FloatVariable AttackRange { get; set; } = new();

    public override void OnStart() => Target.Value ??= PlayerObject.Find();

    public override bool IsTrue() =>
        Self.Value is { } self && Target.Value is { } target && Vector3.Distance(self.Position, target.Position) <= AttackRange.Value;
}
