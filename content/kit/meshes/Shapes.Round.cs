namespace Content;

public static partial class Shapes
{
    /// <summary>Skins rings of a squarish section; the chamfer (0 to 1) is how much of each corner is cut away.</summary>
    public static Shape Loft(Color color, float chamfer, params Ring[] rings) =>
        Shape.Cut(detail => Lofting.Skin(Lofting.Squared(chamfer, detail), rings, color, detail));

    /// <summary>Skins rings of an oval section.</summary>
    public static Shape RoundLoft(Color color, int sides, params Ring[] rings) =>
        Shape.Cut(detail => Lofting.Skin(Lofting.Round(sides, detail), rings, color, detail));

    /// <summary>Spins a profile round the y axis.</summary>
    public static Shape Lathe(Color color, int sides, params (float Radius, float Y)[] profile) =>
        RoundLoft(color, sides, Array.ConvertAll(profile, point => new Ring(point.Y, point.Radius * 2, point.Radius * 2)));

    /// <summary>Stands on the origin.</summary>
    public static Shape Prism(float radius, float height, Color color, int sides = 8, float taper = 1) =>
        Lathe(color, sides, (radius, 0), (radius * taper, height));

    /// <summary>Stands on the origin.</summary>
    public static Shape Cone(float radius, float height, Color color, int sides = 6) => Prism(radius, height, color, sides, taper: 0);

    /// <summary>A round bar between two points; with a taper of 0, a spike.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6, float taper = 1) =>
        Prism(radius, Vector3.Distance(from, to), color, sides, taper).Laid(from, to);

    /// <summary>A hose, horn or branch through the points, narrowing to <paramref name="taper"/> times its radius.</summary>
    public static Shape Tube(float radius, float taper, Color color, params Vector3[] path)
    {
        var last = path.Length - 1;
        var frames = new Quaternion[path.Length];
        var front = Vector3.UnitZ;
        for (var i = 0; i <= last; i++)
        {
            frames[i] = Turn.Upright(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)], front);
            front = Vector3.Transform(Vector3.UnitZ, frames[i]);
        }

        // Lofted straight with one ring at each whole y, then every ring is carried to its point.
        var widths = path.Select((_, i) => 2 * radius * float.Lerp(1, taper, (float)i / last));
        Ring[] rings = [.. widths.Select((width, i) => new Ring(i, width, width, Color: color))];
        return RoundLoft(color, 4, rings)
            .Warped(point => path[(int)point.Y] + Vector3.Transform(point with { Y = 0 }, frames[(int)point.Y]));
    }

    /// <summary>Centred on the origin.</summary>
    public static Shape Ball(float radius, Color color, int sides = 8)
    {
        var bands = Math.Max(3, sides / 2);
        var arc = Enumerable.Range(1, bands - 1).Select(i => MathF.SinCos(MathF.PI * i / bands));
        return Lathe(color, sides, [(0, -radius), .. arc.Select(angle => (angle.Sin * radius, -angle.Cos * radius)), (0, radius)]);
    }

    /// <summary>A flat-lying hoop round the origin.</summary>
    public static Shape Hoop(float radius, float thickness, Color color, int sides = 10)
    {
        var (inner, outer, half) = (radius - thickness / 2, radius + thickness / 2, thickness / 2);
        return Lathe(color, sides, (inner, -half), (outer, -half), (outer, half), (inner, half), (inner, -half))
            .Where(facet => facet.Center with { Y = 0 } is var offset && offset.Length() > inner / 4);
    }

    /// <summary>Centred on the origin with its axle along x.</summary>
    public static Shape Wheel(float radius, float width, Color tyre, Color hub, int sides = 10) =>
        (Prism(radius, width, tyre, sides).At(0, -width / 2, 0)
            + Disc(radius * 0.52f, hub, 6).At(0, width / 2 + 0.005f, 0)
            + Disc(radius * 0.52f, hub, 6).InsideOut().At(0, -width / 2 - 0.005f, 0)).Turned(roll: 90);
}
