namespace Content;

/// <summary>One level cross-section of a lofted shape; a colour, if given, holds from this ring to the next that gives one.</summary>
public readonly record struct Ring(float Y, float Width, float Depth, float Z = 0, Color? Color = null)
{
    internal Vector3 Corner(Vector2 onUnitSquare) => new(onUnitSquare.X * Width / 2, Y, Z + onUnitSquare.Y * Depth / 2);
}
