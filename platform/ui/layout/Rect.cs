namespace Platform;

/// <summary>An upright rectangle between its lower-left and upper-right corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point that lies the given fractions of the way across and up.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inset(Edges by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    /// <summary>The upright box round this rectangle once it is transformed.</summary>
    public Rect Transformed(Matrix3x2 by)
    {
        var centre = Vector2.Transform(Centre, by);
        var reach = (Vector2.Abs(new Vector2(by.M11, by.M12)) * Width + Vector2.Abs(new Vector2(by.M21, by.M22)) * Height) / 2;
        return new Rect(centre - reach, centre + reach);
    }
}
