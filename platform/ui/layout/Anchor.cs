namespace Platform;

/// <summary>One of the nine places in a rectangle to which something can be aligned.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an anchor into numbers.</summary>
public static class AnchorExtensions
{
    /// <summary>How far across and how far up the anchor lies, each from 0 to 1.</summary>
    public static Vector2 Fractions(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
