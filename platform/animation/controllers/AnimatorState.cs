namespace Platform;

/// <summary>One thing that a figure can be doing: a clip, or a blend of clips along a parameter.</summary>
public sealed record AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>What state events report it as.</summary>
    public int Id { get; set; }

    public AnimatorMotion[] Motions { get; set; } = [];

    /// <summary>The parameter that chooses among several motions.</summary>
    public string? BlendBy { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A parameter by which the speed is multiplied.</summary>
    public string? SpeedBy { get; set; }

    /// <summary>Whether transitions from any state pass it over, as they must a death.</summary>
    public bool IsUninterruptible { get; set; }
}

/// <summary>A clip's part in a state.</summary>
public sealed record AnimatorMotion
{
    public string Clip { get; set; } = "";

    /// <summary>The value of the blend parameter at which it plays alone.</summary>
    public float At { get; set; }

    /// <summary>
    /// The metres a second that its feet cover, in the model's own scale. Where given, it plays faster or slower to match the
    /// speed at which the figure really moves.
    /// </summary>
    public float GroundSpeed { get; set; }
}
