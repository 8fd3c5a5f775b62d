namespace Castle.Tests;

/// <summary>
/// The triangles that the town draws for its still scenery, taken from the models it shows, near a place; what the camera
/// must not look out of.
/// </summary>
internal sealed class DrawnTown
{
    readonly List<(Vector3 A, Vector3 B, Vector3 C)> triangles = [];

    /// <summary>Every triangle of the still scenery that comes within <paramref name="reach"/> of a point.</summary>
    public DrawnTown(World world, Vector3 around, float reach)
    {
        foreach (var (_, renderer, transform) in world.Query<Renderer, WorldTransform>().With<Fixed>())
        {
            if (renderer.Ref is not ModelRenderer { Model: { Skeleton: null } model })
                continue;
            var place = transform.Ref.Matrix;
            var mesh = model.Levels[0];
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (Vector3.Transform(mesh.Positions[mesh.Indices[i]], place),
                    Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], place), Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], place));
                if (Vector3.Distance(ClosestOn(around, a, b, c), around) < reach)
                    triangles.Add((a, b, c));
            }
        }
    }

    public int Count => triangles.Count;

    /// <summary>From a point to the nearest drawn surface.</summary>
    public float DistanceFrom(Vector3 point) =>
        triangles.Count == 0 ? float.MaxValue : triangles.Min(t => Vector3.Distance(ClosestOn(point, t.A, t.B, t.C), point));

    /// <summary>
    /// Whether a point lies within a closed solid: every way out of it first meets a surface from behind.
    /// </summary>
    public bool Encloses(Vector3 point)
    {
        foreach (var way in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var (nearest, fromBehind) = (float.MaxValue, false);
            foreach (var (a, b, c) in triangles)
            {
                if (Crossing(point, way, a, b, c) is { } distance && distance < nearest)
                    (nearest, fromBehind) = (distance, Vector3.Dot(Vector3.Cross(b - a, c - a), way) > 0f);
            }
            if (!fromBehind)
                return false;
        }
        return true;
    }

    /// <summary>Whether the straight line between two points passes through a drawn surface.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
    {
        var (way, length) = ((to - from).Normalized(), Vector3.Distance(from, to));
        return triangles.Exists(t => Crossing(from, way, t.A, t.B, t.C) < length);
    }

    static float? Crossing(Vector3 from, Vector3 way, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var s = from - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        return u < 0f || v < 0f || u + v > 1f || t <= 0f ? null : t;
    }

    // The nearest point of a triangle, by the region of the plane that the point falls in.
    static Vector3 ClosestOn(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
