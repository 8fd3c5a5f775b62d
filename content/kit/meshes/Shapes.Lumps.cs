/*
 * Builds a unit ball of triangles for the requested grade, then warps its corners into a turned,
 * uneven lump of the wanted radius. The offset depends only on a corner's position and the seed,
 * so triangles that share a corner stay joined.
 */
namespace Content;

public static partial class Shapes
{
    /// <summary>An uneven ball of 20 triangles, or of 80 if rounder, centred on the origin: rocks, foliage, sacks, smoke.</summary>
    public static Shape Lump(float radius, Color color, int seed = 0, float roughness = 0.18f, bool rounder = false)
    {
        var dice = new Dice(seed);
        // Drawn once, outside the cut, so every grade has the same turn.
        var spin = Turn.Of(dice.Spread(180), dice.Spread(180));
        IEnumerable<Vector3[]> Sides(Detail detail) =>
            rounder && detail <= Detail.Play ? TwentySides().SelectMany(Quartered) : TwentySides();
        return Shape.Cut(detail => Sides(detail).Select(points => new Facet(points, color)))
            .Warped(point => Vector3.Transform(point, spin) * radius * (1 + roughness * Dice.At(point, seed)));
    }

    static IEnumerable<Vector3[]> TwentySides()
    {
        // The remainder makes Belt(10) and Belt(11) repeat Belt(0) and Belt(1) exactly; a rounding
        // difference could give the closing corners different noise and open a seam.
        static Vector3 Belt(int i) => Vector3.Normalize(
            new Vector3(MathF.Sin(MathF.Tau * (i % 10) / 10), i % 2 == 0 ? 0.5f : -0.5f, MathF.Cos(MathF.Tau * (i % 10) / 10)));

        for (var i = 0; i < 10; i += 2)
        {
            yield return [Vector3.UnitY, Belt(i), Belt(i + 2)];
            yield return [Belt(i), Belt(i + 1), Belt(i + 2)];
            yield return [Belt(i + 1), Belt(i + 3), Belt(i + 2)];
            yield return [-Vector3.UnitY, Belt(i + 3), Belt(i + 1)];
        }
    }

    /// <summary>
    /// Normalizing pushes the midpoints out onto the unit ball. All four parts keep the parent's
    /// winding, which no later Facing call corrects.
    /// </summary>
    static IEnumerable<Vector3[]> Quartered(Vector3[] triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
        return [[a, ab, ca], [b, bc, ab], [c, ca, bc], [ab, bc, ca]];
    }
}
