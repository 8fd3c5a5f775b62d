/*
 * Answers with DebugBool as it stands, so that variable alone decides the branch.
 */
namespace EscapeLab.AI;

/// <summary>"DebugCondition", "[DebugBool]".</summary>
public sealed class DebugConditionCondition : GraphCondition
{
    public BoolVariable DebugBool { get; set; } = new();

    public override bool IsTrue() => DebugBool.Value;
}
