namespace Platform;

/// <summary>How a controller's parameter behaves.</summary>
public enum ParameterKind
{
    Bool,
    Int,
    Float,

    /// <summary>Stays set until a transition uses it.</summary>
    Trigger,
}

/// <summary>A value through which the game steers a controller.</summary>
public sealed record AnimatorParameter
{
    public string Name { get; set; } = "";

    public ParameterKind Kind { get; set; }

    public float Default { get; set; }
}
