using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Where two sharp cores come closest: the point on the second, and the way from there to the first.</summary>
/// <remarks>
/// The way is worked out by itself, not as a difference of two far-off points, so that a flat floor gives an exact normal.
/// </remarks>
internal readonly record struct Nearest(Vector3 Point, Vector3 Way)
{
    const float Tiny = 1e-12f;

    public static Nearest Between(in Convex a, in Convex b)
    {
        if (a.Core == Core.Point)
            return FromPoint(a.Center, b);
        if (b.Core == Core.Point)
            return FromPoint(b.Center, a).Reversed();
        if (a.Core == Core.Segment)
            return FromSegment(a.Center - a.X, 2 * a.X, b);
        if (b.Core == Core.Segment)
            return FromSegment(b.Center - b.X, 2 * b.X, a).Reversed();

        // Two flat-sided solids always come closest on an edge of one of them.
        return Closer(FromEdges(a, b), FromEdges(b, a).Reversed());
    }

    public static Nearest FromPoint(Vector3 point, in Convex core)
    {
        switch (core.Core)
        {
            case Core.Point:
                return new Nearest(core.Center, point - core.Center);
            case Core.Segment:
                return PointToSegment(point, core.Center - core.X, 2 * core.X);
            default:
                var way = core.ToWorld(Outside(core.ToLocal(point - core.Center), core.HalfSize));
                return new Nearest(point - way, way);
        }
    }

    static Nearest FromEdges(in Convex a, in Convex b)
    {
        var best = new Nearest(default, new Vector3(float.PositiveInfinity));
        for (var i = 0; i < a.EdgeCount; i++)
        {
            var (start, way) = a.Edge(i);
            best = Closer(best, FromSegment(start, way, b));
        }

        return best;
    }

    static Nearest FromSegment(Vector3 start, Vector3 way, in Convex core) => core.Core switch
    {
        Core.Segment => SegmentToSegment(start, way, core.Center - core.X, 2 * core.X),
        _ => SegmentToBox(start, way, core),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Nearest PointToSegment(Vector3 point, Vector3 start, Vector3 way)
    {
        var along = way * Saturate(Vector3.Dot(point - start, way) / (way.LengthSquared() + Tiny));
        return new Nearest(start + along, point - start - along);
    }

    static Nearest SegmentToSegment(Vector3 startA, Vector3 wayA, Vector3 startB, Vector3 wayB)
    {
        var apart = startA - startB;
        var (lengthA, lengthB) = (wayA.LengthSquared() + Tiny, wayB.LengthSquared() + Tiny);
        var (both, onA, onB) = (Vector3.Dot(wayA, wayB), Vector3.Dot(wayA, apart), Vector3.Dot(wayB, apart));

        // Parallel segments have no single closest pair; starting from the middle finds one that lies well inside both.
        var skew = lengthA * lengthB - both * both;
        var s = skew > 1e-6f * lengthA * lengthB ? Saturate((both * onB - onA * lengthB) / skew) : 0.5f;
        var t = Saturate((both * s + onB) / lengthB);
        s = Saturate((both * t - onA) / lengthA);
        return new Nearest(startB + wayB * t, apart + wayA * s - wayB * t);
    }

    static Nearest SegmentToBox(Vector3 start, Vector3 way, in Convex box)
    {
        // The slope of the squared distance rises along the segment, in straight pieces that join where it crosses a face's plane.
        var (from, along, half) = (box.ToLocal(start - box.Center), box.ToLocal(way), box.HalfSize);
        var (low, lowSlope) = (0f, Vector3.Dot(Outside(from, half), along));
        var (high, highSlope) = (1f, Vector3.Dot(Outside(from + along, half), along));
        if (lowSlope >= 0)
            return FromPoint(start, box);
        if (highSlope <= 0)
            return FromPoint(start + way, box);

        for (var face = 0; face < 6; face++)
        {
            var axis = face / 2;
            var crossing = ((face % 2 == 0 ? half[axis] : -half[axis]) - from[axis]) / along[axis];
            if (!(crossing > low && crossing < high))
                continue;

            var slope = Vector3.Dot(Outside(from + along * crossing, half), along);
            if (slope < 0)
                (low, lowSlope) = (crossing, slope);
            else
                (high, highSlope) = (crossing, slope);
        }

        return FromPoint(start + way * (low + (high - low) * lowSlope / (lowSlope - highSlope)), box);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 Outside(Vector3 local, Vector3 half) => local - Vector3.ClampNative(local, -half, half);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Saturate(float value) => float.ClampNative(value, 0f, 1f);

    static Nearest Closer(in Nearest first, in Nearest second) =>
        second.Way.LengthSquared() < first.Way.LengthSquared() ? second : first;

    Nearest Reversed() => new(Point + Way, -Way);
}
