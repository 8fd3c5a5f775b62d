namespace Platform;

/// <summary>A way from one state to another, taken when all its conditions hold.</summary>
public sealed record AnimatorTransition
{
    /// <summary>Null for any state; such a transition restarts its own target only on a trigger.</summary>
    public string? From { get; set; }

    public string To { get; set; } = "";

    public AnimatorCondition[] When { get; set; } = [];

    /// <summary>The fraction of the state that must have played; a looping state is left as it next passes that point.</summary>
    public float? After { get; set; }

    /// <summary>How long the old state takes to fade out.</summary>
    public float Seconds { get; set; } = 0.15f;
}

/// <summary>How a condition looks at its parameter.</summary>
public enum ParameterTest
{
    IsSet,
    IsClear,
    Equals,
    Above,
    Below,
}

/// <summary>A test of one parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, ParameterTest Test = ParameterTest.IsSet, float Value = 0f)
{
    internal bool HoldsFor(float parameter) => Test switch
    {
        ParameterTest.IsSet => parameter != 0f,
        ParameterTest.IsClear => parameter == 0f,
        ParameterTest.Equals => parameter == Value,
        ParameterTest.Above => parameter > Value,
        _ => parameter < Value,
    };
}
