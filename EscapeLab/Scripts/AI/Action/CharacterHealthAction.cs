namespace EscapeLab.AI;

/// <summary>"Character Health", "[Action] [Target] of [Amount] HP": heals or damages the target character by the specified amount of HP.</summary>
public sealed class CharacterHealthAction : GraphAction
{
    public enum ActionType
    {
        Heal = 0,
        Damage = 1,
    }

    /// <summary>The action to perform: Heal or Damage.</summary>
    public ActionTypeVariable Action { get; set; } = new();

    /// <summary>The target character to heal or damage.</summary>
    public ObjectVariable Target { get; set; } = new();

    /// <summary>The amount of HP to heal or damage.</summary>
    public IntVariable Amount { get; set; } = new();

    protected override NodeStatus OnStart()
    {
        if (Target.Value is not { } target)
        {
            Log.Error("No target assigned to heal.");
            return NodeStatus.Failure;
        }
        if (target.GetOrNull<HealthComponent>() is not { } health)
        {
            Log.Error("Target " + target.Name + " doesn't have a " + nameof(HealthComponent) + " component.");
            return NodeStatus.Failure;
        }
        if (Action.Value == ActionType.Damage)
            health.TakeDamage(Amount.Value);
        else
            health.Heal(Amount.Value);
        return NodeStatus.Success;
    }

    /// <summary>A blackboard variable that holds what the node does.</summary>
    public sealed class ActionTypeVariable : BlackboardVariable<ActionType>;
}
