namespace Platform;

/// <summary>A thickness for each side of a rectangle: a padding, a margin or a nine-slice border.</summary>
public record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public static Edges All(float thickness) => new(thickness, thickness, thickness, thickness);

    /// <summary>How much the edges take of the width and of the height.</summary>
    public readonly Vector2 Total() => new(Left + Right, Bottom + Top);

    public readonly Edges Scaled(float by) => new(Left * by, Bottom * by, Right * by, Top * by);
}
