/*
 * Picks a handful of contact points between two placed solids, with normals that lead from the
 * second towards the first and points on the second's surface. `Find` chooses the route by core: a
 * capsule on a box is probed at both caps, two boxes have one face clipped against the other, and
 * the rest settle for the single closest pair. Helpers that need the solids in the opposite order
 * get them swapped, and `Reverse` then turns the results back.
 */
namespace Platform;

/// <summary>Finds the few points on which one convex solid rests against another.</summary>
internal static class Manifold
{
    /// <summary>
    /// Four corners cut by four sides leave at most eight, as each cut through a convex outline
    /// adds at most one.
    /// </summary>
    public const int MaxPoints = 8;

    /// <summary>The cosine above which a parting direction counts as a face's own.</summary>
    const float FaceOn = 0.99f;

    /// <summary>Writes the points whose gap is under <paramref name="margin"/> and returns their number.</summary>
    public static int Find(in Convex a, in Convex b, float margin, Span<SurfaceGap> points)
    {
        if (a.Core == Core.Segment && !b.IsRound)
            return CapsuleOnFlat(a, b, margin, points);
        if (b.Core == Core.Segment && !a.IsRound)
            return Reverse(points[..CapsuleOnFlat(b, a, margin, points)]);
        if (!a.IsRound && !b.IsRound)
            return FlatOnFlat(a, b, margin, points);
        return Keep(SurfaceGap.Between(a, b), margin, points, 0);
    }

    static int CapsuleOnFlat(in Convex capsule, in Convex flat, float margin, Span<SurfaceGap> points)
    {
        const float SameFace = 0.9999f;
        const float ClearlyDeeper = 0.002f;

        var first = SurfaceGap.Between(Convex.Ball(capsule.Center - capsule.X, capsule.Radius), flat);
        var second = SurfaceGap.Between(Convex.Ball(capsule.Center + capsule.X, capsule.Radius), flat);
        var count = Keep(second, margin, points, Keep(first, margin, points, 0));
        // Nearly equal normals mean that both caps rest on one side, where the caps alone hold the
        // shaft.
        if (Vector3.Dot(first.Normal, second.Normal) > SameFace)
            return count;

        // The caps see different sides, so the shaft may lie across an edge.
        var shaft = SurfaceGap.Between(capsule, flat);
        return shaft.Distance < MathF.Min(first.Distance, second.Distance) - ClearlyDeeper
            ? Keep(shaft, margin, points, count)
            : count;
    }

    static int FlatOnFlat(in Convex a, in Convex b, float margin, Span<SurfaceGap> points)
    {
        var (axis, gap) = SurfaceGap.BestAxis(a, b);
        // The gap along any one axis never exceeds the true distance, so this rejects without
        // missing a contact.
        if (gap >= margin)
            return 0;

        Span<Vector3> faceA = stackalloc Vector3[4];
        Span<Vector3> faceB = stackalloc Vector3[4];
        faceA = faceA[..a.Face(-axis, faceA, out var normalA)];
        faceB = faceB[..b.Face(axis, faceB, out var normalB)];
        var (alignedA, alignedB) = (-Vector3.Dot(normalA, axis), Vector3.Dot(normalB, axis));

        var count = 0;
        // Near ties go to b's face, so rounding does not swap the floor between steps.
        if (alignedB > FaceOn && alignedB >= alignedA - 1e-5f)
            count = Clip(faceA, faceB, normalB, margin, points);
        else if (alignedA > FaceOn)
            count = Reverse(points[..Clip(faceB, faceA, normalA, margin, points)]);
        // Edge against edge, or a clip that leaves nothing within the margin, falls back to the
        // closest pair.
        return count > 0 ? count : Keep(SurfaceGap.Between(a, b), margin, points, 0);
    }

    /// <summary>
    /// Trims a face to the part that lies over <paramref name="floor"/>, and measures the height of each corner that is left.
    /// </summary>
    static int Clip(ReadOnlySpan<Vector3> face, ReadOnlySpan<Vector3> floor, Vector3 normal, float margin, Span<SurfaceGap> points)
    {
        Span<Vector3> corners = stackalloc Vector3[2 * MaxPoints];
        Span<Vector3> trimmed = stackalloc Vector3[2 * MaxPoints];
        face.CopyTo(corners);
        var cornerCount = face.Length;
        for (var side = 0; side < floor.Length; side++)
        {
            var inward = Vector3.Cross(normal, floor[(side + 1) % floor.Length] - floor[side]);
            // The winding of a face varies with its normal, so the opposite corner decides which
            // way is inward.
            if (Vector3.Dot(inward, floor[(side + 2) % floor.Length] - floor[side]) < 0)
                inward = -inward;

            var kept = 0;
            for (var i = 0; i < cornerCount; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % cornerCount]);
                var (fromDepth, toDepth) = (Vector3.Dot(from - floor[side], inward), Vector3.Dot(to - floor[side], inward));
                if (fromDepth >= 0)
                    trimmed[kept++] = from;
                // Depths of 3 and -1 cross at 3 / 4 of the way. A corner exactly on the plane
                // gives a product of 0 and is not added twice.
                if (fromDepth * toDepth < 0)
                    trimmed[kept++] = Vector3.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }

            cornerCount = Math.Min(kept, MaxPoints);
            trimmed[..cornerCount].CopyTo(corners);
        }

        var count = 0;
        foreach (var corner in corners[..cornerCount])
        {
            var height = Vector3.Dot(corner - floor[0], normal);
            count = Keep(new SurfaceGap(height, normal, corner - normal * height), margin, points, count);
        }

        return count;
    }

    /// <summary>
    /// Writes before it tests, so `points` needs room at `count` even for a rejected point; the
    /// next call overwrites it.
    /// </summary>
    static int Keep(in SurfaceGap point, float margin, Span<SurfaceGap> points, int count)
    {
        points[count] = point;
        return point.Distance < margin ? count + 1 : count;
    }

    /// <summary>
    /// Works in place: each point moves along its old normal by the gap, onto the other solid's
    /// surface.
    /// </summary>
    static int Reverse(Span<SurfaceGap> points)
    {
        foreach (ref var point in points)
            point = new SurfaceGap(point.Distance, -point.Normal, point.Point + point.Normal * point.Distance);
        return points.Length;
    }
}
