namespace Platform;

/// <summary>The velocities that go at least <paramref name="Least"/> along a unit normal.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Least)
{
    /// <summary>How far a velocity lies outside; negative inside.</summary>
    public float Breach(Vector2 velocity) => Least - (Normal.X * velocity.X + Normal.Y * velocity.Y);
}

/// <summary>Picks a velocity within a top speed and a set of half-planes, taking them in one at a time.</summary>
internal static class HalfPlanes
{
    const float Parallel = 1e-5f;

    /// <summary>
    /// The allowed velocity nearest to the wanted one or, where none is allowed, the one whose worst breach is least.
    /// </summary>
    public static Vector2 Nearest(ReadOnlySpan<HalfPlane> limits, Vector2 wanted, float topSpeed, Span<HalfPlane> spare)
    {
        var best = wanted.LimitedTo(topSpeed);
        var met = Meet(limits, wanted, topSpeed, asFarAsPossible: false, ref best);
        var worstBreach = 0f;
        for (var index = met; index < limits.Length; index++)
        {
            var limit = limits[index];
            if (limit.Breach(best) <= worstBreach)
                continue;

            // Go as far into this limit as can be done without breaching an earlier one by more.
            var count = 0;
            foreach (var earlier in limits[..index])
            {
                var normal = earlier.Normal - limit.Normal;
                if (normal.Length() is > Parallel and var length)
                    spare[count++] = new HalfPlane(normal / length, (earlier.Least - limit.Least) / length);
            }
            var candidate = limit.Normal * topSpeed;
            if (Meet(spare[..count], limit.Normal, topSpeed, asFarAsPossible: true, ref candidate) == count)
                best = candidate;
            worstBreach = limit.Breach(best);
        }
        return best;
    }

    /// <summary>Moves the velocity into each limit in turn; gives how many could be met together.</summary>
    static int Meet(ReadOnlySpan<HalfPlane> limits, Vector2 aim, float topSpeed, bool asFarAsPossible, ref Vector2 best)
    {
        for (var index = 0; index < limits.Length; index++)
        {
            var limit = limits[index];
            if (limit.Breach(best) <= 0f)
                continue;
            if (!TryFindFreeStretch(limit, limits[..index], topSpeed, out var from, out var to))
                return index;

            var along = new Vector2(-limit.Normal.Y, limit.Normal.X);
            var aimAlong = along.X * aim.X + along.Y * aim.Y;
            var farEnd = aimAlong > 0f ? to : from;
            best = limit.Normal * limit.Least + along * (asFarAsPossible ? farEnd : Math.Clamp(aimAlong, from, to));
        }
        return limits.Length;
    }

    /// <summary>The part of a limit's edge that the top speed and the other limits allow.</summary>
    static bool TryFindFreeStretch(HalfPlane edge, ReadOnlySpan<HalfPlane> others, float topSpeed, out float from, out float to)
    {
        to = MathF.Sqrt(topSpeed * topSpeed - edge.Least * edge.Least);
        from = -to;
        var middle = edge.Normal * edge.Least;
        foreach (var other in others)
        {
            var gain = edge.Normal.X * other.Normal.Y - edge.Normal.Y * other.Normal.X;
            var breach = other.Breach(middle);
            if (gain > Parallel)
                from = float.MaxNative(from, breach / gain);
            else if (gain < -Parallel)
                to = float.MinNative(to, breach / gain);
            else if (breach > 0f)
                return false;
        }
        return MathF.Abs(edge.Least) <= topSpeed && from <= to;
    }
}
