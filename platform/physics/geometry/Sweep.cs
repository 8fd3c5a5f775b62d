namespace Platform;

/// <summary>Finds where a convex solid that moves in a straight line first touches one that stands still.</summary>
internal static class Sweep
{
    const float Touching = 1e-4f;
    const float Parallel = 1e-6f;
    const int MaxAdvances = 32;

    /// <summary>
    /// Gives the distance travelled, the normal and the point; a solid that starts inside touches after no distance.
    /// </summary>
    public static bool Cast(Convex moving, Vector3 direction, float reach, in Convex target, out SurfaceGap touch)
    {
        // The gap is a convex function of the distance travelled, so advancing to where its tangent reaches zero never passes
        // the touch.
        var (start, travelled) = (moving.Center, 0f);
        for (var advance = 0; advance < MaxAdvances; advance++)
        {
            var gap = SurfaceGap.Between(moving, target);
            touch = gap with { Distance = travelled };
            if (gap.Distance < 0 && (advance == 0 || gap.Distance < -Touching))
                return true;

            var closing = -Vector3.Dot(gap.Normal, direction);
            if (closing < Parallel)
                return false;

            travelled += MathF.Max(gap.Distance, 0) / closing;
            if (travelled > reach)
                return false;
            if (gap.Distance < Touching)
            {
                touch = gap with { Distance = travelled };
                return true;
            }

            moving.Center = start + direction * travelled;
        }

        // Only rounding far from the origin keeps the gap open this long.
        touch = SurfaceGap.Between(moving, target) with { Distance = travelled };
        return true;
    }

}
