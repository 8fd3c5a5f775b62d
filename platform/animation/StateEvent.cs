namespace Platform;

/// <summary>What happened to an animator's state in a step.</summary>
public enum StateEventKind
{
    Entered,
    Left,

    /// <summary>Reported last in every step, for the state that the figure is then in.</summary>
    Running,
}

/// <summary>News of an animator's state; <paramref name="Fraction"/> is how much of it has played, and goes on past 1.</summary>
public readonly record struct StateEvent(StateEventKind Kind, int StateId, float Fraction) : IBufferElement;
