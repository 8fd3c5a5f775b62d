namespace Platform;

/// <summary>The build of those who are to walk a level, which decides what counts as walkable.</summary>
public sealed record Walker
{
    public float Radius { get; init; } = 0.4f;

    public float Height { get; init; } = 1.8f;

    /// <summary>The highest ledge that is walked up without a thought.</summary>
    public float StepHeight { get; init; } = 0.4f;

    public float SteepestSlopeDegrees { get; init; } = 45f;

    /// <summary>
    /// Ground cut off from the main part and smaller than this, a roof or a table top, is left out; in square metres.
    /// </summary>
    public float SmallestIsland { get; init; } = 60f;
}
