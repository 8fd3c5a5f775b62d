using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>How one convex solid lies to another.</summary>
/// <param name="Distance">The gap between their surfaces; negative by the depth when they overlap.</param>
/// <param name="Normal">The unit direction in which the first gets clear of the second soonest.</param>
/// <param name="Point">The place on the second's surface.</param>
internal readonly record struct SurfaceGap(float Distance, Vector3 Normal, Vector3 Point)
{
    /// <summary>Cores closer than this give no trustworthy direction.</summary>
    const float CoresTouch = 5e-4f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SurfaceGap Between(in Convex a, in Convex b)
    {
        var nearest = Nearest.Between(a, b);
        var distance = nearest.Way.Length();
        if (distance <= CoresTouch)
            return OfTouchingCores(a, b, nearest.Point);

        var normal = nearest.Way / distance;
        return new SurfaceGap(distance - a.Radius - b.Radius, normal, nearest.Point + normal * b.Radius);
    }

    /// <summary>
    /// Tries every direction that can part two cores (their faces, and each pair of edges) and returns the one with the widest
    /// gap.
    /// </summary>
    public static (Vector3 Normal, float Gap) BestAxis(in Convex a, in Convex b)
    {
        var best = (Normal: Vector3.Zero, Gap: float.NegativeInfinity);
        TryFaces(b, a, b, ref best);
        TryFaces(a, a, b, ref best);
        for (var i = 0; i < Math.Min(a.EdgeCount, 3); i++)
        {
            for (var j = 0; j < Math.Min(b.EdgeCount, 3); j++)
            {
                var (first, second) = (a.Edge(i).Way, b.Edge(j).Way);
                var across = Vector3.Cross(first, second);
                if (across.LengthSquared() > 1e-6f * first.LengthSquared() * second.LengthSquared() + 1e-30f)
                    Try(Vector3.Normalize(across), a, b, ref best);
            }
        }

        if (best.Normal == Vector3.Zero)
            Try(Across(a.X == Vector3.Zero ? b.X : a.X), a, b, ref best);
        return best;
    }

    static SurfaceGap OfTouchingCores(in Convex a, in Convex b, Vector3 sharedPoint)
    {
        var (normal, gap) = BestAxis(a, b);
        var toSurface = b.Reach(normal) - Vector3.Dot(sharedPoint - b.Center, normal) + b.Radius;
        return new SurfaceGap(gap - a.Radius - b.Radius, normal, sharedPoint + normal * toSurface);
    }

    static void TryFaces(in Convex owner, in Convex a, in Convex b, ref (Vector3 Normal, float Gap) best)
    {
        if (owner.Core != Core.Box)
            return;

        Try(owner.Y, a, b, ref best);
        Try(owner.X, a, b, ref best);
        Try(owner.Z, a, b, ref best);
    }

    static void Try(Vector3 axis, in Convex a, in Convex b, ref (Vector3 Normal, float Gap) best)
    {
        // An axis must be clearly better to win, so that a resting box keeps its face from step to step.
        const float Preference = 2e-5f;

        var apart = Vector3.Dot(a.Center - b.Center, axis);
        var forward = apart - a.Reach(-axis) - b.Reach(axis);
        var backward = -apart - a.Reach(axis) - b.Reach(-axis);
        if (MathF.Max(forward, backward) > best.Gap + Preference)
            best = forward >= backward ? (axis, forward) : (-axis, backward);
    }

    static Vector3 Across(Vector3 line)
    {
        var level = new Vector3(line.Z, 0, -line.X);
        if (level.LengthSquared() > 1e-12f)
            return Vector3.Normalize(level);
        return line == Vector3.Zero ? Vector3.UnitY : Vector3.UnitX;
    }
}
