namespace Content;

public static partial class Shapes
{
    /// <summary>One convex polygon, seen from the side that <paramref name="facing"/> points to.</summary>
    public static Shape Polygon(Color color, Vector3 facing, params Vector3[] points) =>
        Shape.Cut(_ => [new Facet(points, color).Facing(facing)]);

    /// <summary>A one-sided outline in x and y that looks towards +z: eyes, badges, stains, lettering.</summary>
    public static Shape Patch(Color color, params (float X, float Y)[] outline)
    {
        Facet[] facets = [.. Outline.ConvexParts(Outline.Wound(outline))
            .Select(part => new Facet(Array.ConvertAll(part, point => new Vector3(point, 0)), color))];
        return Shape.Cut(_ => facets);
    }

    /// <summary>A one-sided rectangle, centred on the origin, that looks towards +z.</summary>
    public static Shape Panel(float width, float height, Color color) =>
        Patch(color, (-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    /// <summary>A one-sided rectangle that looks up.</summary>
    public static Shape Tile(float width, float depth, Color color) => Panel(width, depth, color).Turned(pitch: -90);

    /// <summary>A one-sided circle that looks up.</summary>
    public static Shape Disc(float radius, Color color, int sides = 8) => Shape.Cut(detail =>
        [new Facet(Array.ConvertAll(Lofting.Round(sides, detail), point => new Vector3(point.X, 0, point.Y) * radius), color)]);

    /// <summary>An outline drawn from the front, in x and y, given a thickness about z = 0.</summary>
    public static Shape Extrude(float depth, Color color, params (float X, float Y)[] outline)
    {
        var rim = Outline.Wound(outline);
        var front = Patch(color, outline).At(0, 0, depth / 2);
        Facet Wall(Vector2 from, Vector2 to) =>
            new([new(from, -depth / 2), new(to, -depth / 2), new(to, depth / 2), new(from, depth / 2)], color);
        Facet[] facets =
        [
            .. front.Facets(),
            .. front.Scaled(1, 1, -1).Facets(),
            .. rim.Select((point, i) => Wall(point, rim[(i + 1) % rim.Count])),
        ];
        return Shape.Cut(_ => facets);
    }

    /// <summary>An outline drawn from the side, in z and y, given a width about x = 0: guns, blades, cars.</summary>
    public static Shape Profile(float width, Color color, params (float Z, float Y)[] outline) =>
        Extrude(width, color, outline).Warped(point => new Vector3(-point.Z, point.Y, point.X));
}
