namespace Content;

/// <summary>The solids and sheets that everything is built from; sizes are metres. Meant for <c>using static</c>.</summary>
public static partial class Shapes
{
    static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    static readonly int[] Signs = [-1, 1];

    /// <summary>Centred on the origin. The bevel is cut off every edge; the taper is the top's size against the bottom's.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float bevel = 0, float taper = 1)
    {
        var half = new Vector3(width, height, depth) / 2;
        var box = Shape.Cut(detail => BoxSides(half, detail < Detail.Simple ? bevel : 0)
            .Select(points => new Facet(points, color))
            .Select(facet => facet.Facing(facet.Center)));
        Vector3 Tapered(Vector3 point)
        {
            var scale = float.Lerp(1, taper, point.Y / height + 0.5f);
            return point * new Vector3(scale, 1, scale);
        }
        return taper == 1 ? box : box.Warped(Tapered);
    }

    /// <summary>A box that stands on the origin.</summary>
    public static Shape Block(float width, float height, float depth, Color color, float bevel = 0, float taper = 1) =>
        Box(width, height, depth, color, bevel, taper).At(0, height / 2, 0);

    /// <summary>A square bar between two points.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float thickness, Color color, float taper = 1) =>
        Block(thickness, Vector3.Distance(from, to), thickness, color, taper: taper).Laid(from, to);

    /// <summary>Takes a shape that stands on the origin to <paramref name="from"/>, leaning towards <paramref name="to"/>.</summary>
    public static Shape Laid(this Shape shape, Vector3 from, Vector3 to) =>
        shape.Turned(Turn.Upright(to - from, Vector3.UnitZ)).At(from);

    /// <summary>Stands on the origin with its ridge along x; a hip draws each end of the ridge in by so many metres.</summary>
    public static Shape Roof(float width, float height, float depth, Color color, float hip = 0) =>
        Loft(color, chamfer: 0, new(0, width, depth), new(height, MathF.Max(0, width - 2 * hip), 0));

    static IEnumerable<Vector3[]> BoxSides(Vector3 half, float bevel)
    {
        // The corner in the direction of the signs, on the side that the axis points through.
        Vector3 Corner(Vector3 signs, Vector3 axis) => signs * (half - (Vector3.One - axis) * bevel);

        for (var i = 0; i < 3; i++)
        {
            var (a, b, c) = (Axes[i], Axes[(i + 1) % 3], Axes[(i + 2) % 3]);
            foreach (var side in Signs.Select(sign => a * sign))
            {
                yield return [Corner(side - b - c, a), Corner(side + b - c, a), Corner(side + b + c, a), Corner(side - b + c, a)];
                if (bevel <= 0)
                    continue;
                foreach (var edge in Signs.Select(sign => side + b * sign))
                {
                    yield return [Corner(edge - c, a), Corner(edge + c, a), Corner(edge + c, b), Corner(edge - c, b)];
                    foreach (var tip in Signs.Where(_ => i == 0).Select(sign => edge + c * sign))
                        yield return [Corner(tip, a), Corner(tip, b), Corner(tip, c)];
                }
            }
        }
    }
}
