/*
 * Splits an outline by clipping ears, which are corner triangles that hold no other point of it,
 * until what is left is convex. ConvexParts needs the anticlockwise order that Wound gives, since
 * Side's sign tells a convex corner from a hollow one.
 */
namespace Content;

/// <summary>Cuts a flat outline, which may be concave, into convex polygons.</summary>
static class Outline
{
    /// <summary>The outline running anticlockwise.</summary>
    public static List<Vector2> Wound(IEnumerable<(float, float)> outline)
    {
        var points = outline.Select(point => new Vector2(point.Item1, point.Item2)).ToList();
        // The sum is twice the signed area, negative when the points run clockwise.
        if (points.Select((point, i) => Side(default, point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }

    public static IEnumerable<Vector2[]> ConvexParts(List<Vector2> wound)
    {
        var left = wound.ToList();
        Vector2[] Corner(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        bool IsEar(Vector2[] ear) => Side(ear[0], ear[1], ear[2]) >= 0 && !left.Except(ear).Any(point => Contains(ear, point));

        // Clipping stops once no corner is hollow, so an L of six points gives two triangles and a
        // quadrilateral. The small margin lets nearly straight corners pass as convex.
        while (Enumerable.Range(0, left.Count).Select(Corner).Any(corner => Side(corner[0], corner[1], corner[2]) < -1e-9f))
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)), -1);
            if (tip < 0)
                throw new ArgumentException("An outline crosses itself.");
            yield return Corner(tip);
            left.RemoveAt(tip);
        }
        yield return [.. left];
    }

    /// <summary>
    /// Points on an edge count as inside, so an ear cannot touch another corner.
    /// </summary>
    static bool Contains(Vector2[] triangle, Vector2 point) =>
        Enumerable.Range(0, 3).All(i => Side(triangle[i], triangle[(i + 1) % 3], point) >= 0);

    static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
