/*
 * Draws the triangles into a depth grid in the constructor, after which the two arrays, indexed by
 * row * Width + column, hold the result. Draw moves a triangle into the lens's view, cuts it at
 * the near plane and passes what is left to Fill as a fan. Fill walks the rows and keeps the
 * greater nearness. Exposure uses this for the camera and Sunlight for its shadow map.
 */
namespace Content;

/// <summary>Which triangle is nearest at each sample of a lens, and how near.</summary>
sealed class Raster
{
    const float NearPlane = 0.05f;

    readonly Lens lens;

    public Raster(Lens lens, List<Triangle> triangles)
    {
        this.lens = lens;
        Nearness = new float[lens.Width * lens.Height];
        Seen = new Triangle?[Nearness.Length];
        // A flat lens gives -depth, which can be negative, so empty samples start at the lowest
        // float and not at 0.
        Array.Fill(Nearness, float.MinValue);
        foreach (var triangle in triangles)
            Draw(triangle);
    }

    public float[] Nearness { get; }

    public Triangle?[] Seen { get; }

    void Draw(Triangle triangle)
    {
        ReadOnlySpan<Vector3> corners = [lens.ToView(triangle.A), lens.ToView(triangle.B), lens.ToView(triangle.C)];
        // Cutting a triangle by one plane leaves at most four corners: two in front and two
        // crossings. With all three behind, none is kept and nothing is filled.
        Span<Vector3> clipped = stackalloc Vector3[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            if (lens.IsFlat || from.Z >= NearPlane)
                clipped[count++] = lens.Project(from);
            if (!lens.IsFlat && from.Z >= NearPlane != to.Z >= NearPlane)
                clipped[count++] = lens.Project(Vector3.Lerp(from, to, (NearPlane - from.Z) / (to.Z - from.Z)));
        }
        for (var i = 2; i < count; i++)
            Fill(clipped[0], clipped[i - 1], clipped[i], triangle);
    }

    void Fill(Vector3 a, Vector3 b, Vector3 c, Triangle triangle)
    {
        // The flat lens is the sun's, and the back of a sheet casts a shadow too.
        var plane = Vector3.Cross(b - a, c - a);
        // Zero means that the triangle is seen edge on, and would divide by zero below.
        if (plane.Z == 0 || (plane.Z < 0 && !lens.IsFlat))
            return;
        var (top, bottom) = (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        var (slopeX, slopeY) = (-plane.X / plane.Z, -plane.Y / plane.Z);
        for (var y = First(top, lens.Height); y < First(bottom, lens.Height); y++)
        {
            // If no edge crosses the row, these values give an empty span.
            var (left, right) = (float.MaxValue, float.MinValue);
            Cross(a, b, y + 0.5f, ref left, ref right);
            Cross(b, c, y + 0.5f, ref left, ref right);
            Cross(c, a, y + 0.5f, ref left, ref right);
            for (int x = First(left, lens.Width), end = First(right, lens.Width); x < end; x++)
            {
                var nearness = a.Z + slopeX * (x + 0.5f - a.X) + slopeY * (y + 0.5f - a.Y);
                var sample = y * lens.Width + x;
                if (nearness > Nearness[sample])
                    (Nearness[sample], Seen[sample]) = (nearness, triangle);
            }
        }
    }

    /// <summary>
    /// The first sample whose centre is at or past the edge: 2.5 gives 2, and 2.6 gives 3. Spans
    /// start and end by this rule, so neighbours neither overlap nor leave gaps.
    /// </summary>
    static int First(float edge, int limit) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), 0, limit);

    // Always worked out from the upper end, so that two triangles agree exactly on the edge that they share.
    static void Cross(Vector3 from, Vector3 to, float y, ref float left, ref float right)
    {
        if (from.Y > to.Y)
            (from, to) = (to, from);
        // Leaving out the lower end also drops level edges, which would divide by zero below.
        if (y < from.Y || y >= to.Y)
            return;
        var x = float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
        (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
    }
}
