namespace Platform;

/// <summary>The world's top-level groups, in the order in which a frame runs them.</summary>
public enum Stage
{
    /// <summary>Once for each fixed step that is due; the end-of-fixed-step buffer follows.</summary>
    FixedStep,

    /// <summary>The game's rules; the end-of-simulation buffer follows.</summary>
    Simulation,

    /// <summary>What must see the frame's commands landed, such as lifetimes.</summary>
    Last,

    /// <summary>Agents walk here, after the commands, so that a recorded transform does not undo their step.</summary>
    Movement,

    /// <summary>Figures are posed; world transforms follow.</summary>
    Animation,

    /// <summary>What needs the frame's final world transforms.</summary>
    Presentation,
}

/// <summary>Puts one of the platform's own systems into every world, ahead of the game's; a lower order runs first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class BuiltInSystemAttribute(Stage stage, int order = 0) : Attribute
{
    public Stage Stage { get; } = stage;

    public int Order { get; } = order;
}
