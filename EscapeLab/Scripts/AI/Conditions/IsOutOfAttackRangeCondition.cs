/*
 * True only beyond AttackDistance, the limit itself excluded. A missing object gives false, so
 * false does not prove the target is near.
 */
namespace EscapeLab.AI;

/// <summary>"IsOutOfAttackRange", "Is [Target] Out Of [Self] [AttackDistance]".</summary>
public sealed class IsOutOfAttackRangeCondition : GraphCondition
{
    public ObjectVariable Target { get; set; } = new();

    public ObjectVariable Self { get; set; } = new();

    public FloatVariable AttackDistance { get; set; } = new();

    public override bool IsTrue() =>
        Self.Value is { } self && Target.Value is { } target && Vector3.Distance(self.Position, target.Position) > AttackDistance.Value;
}
