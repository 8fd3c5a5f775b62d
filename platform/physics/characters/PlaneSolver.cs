namespace Platform;

/// <summary>Moves a character through a set of planes, turning its velocity as little as it can to slide along them.</summary>
public static class PlaneSolver
{
    const int MaxTurns = 12;
    const int MaxTouching = 16;

    /// <summary>A plane closer than this is being touched, in metres.</summary>
    const float Touching = 1e-5f;

    /// <summary>Speed into a plane that is only rounding, in metres a second.</summary>
    const float Creep = 2e-5f;

    /// <summary>
    /// Advances a position and returns the time that it took; the planes keep their distances and get their touched flags.
    /// </summary>
    /// <param name="minDeltaTime">
    /// Once this much time has passed, the solver stops at the next turn so that the caller can look again.
    /// </param>
    /// <param name="maxVelocity">The speed limit, applied before moving and after every turn.</param>
    public static float Solve(
        float deltaTime,
        float minDeltaTime,
        Vector3 up,
        float maxVelocity,
        Span<SurfaceConstraint> constraints,
        ref Vector3 position,
        ref Vector3 velocity,
        bool useConstraintVelocities = true)
    {
        var (moved, time) = (Vector3.Zero, 0f);
        var carry = useConstraintVelocities ? 1f : 0f;
        Span<int> touching = stackalloc int[MaxTouching];
        velocity = velocity.LimitedTo(maxVelocity);

        for (var turn = 0; turn < MaxTurns && time < deltaTime; turn++)
        {
            var count = 0;
            for (var i = 0; i < constraints.Length && count < MaxTouching; i++)
            {
                if (GapTo(constraints[i], moved, time * carry) <= Touching)
                    touching[count++] = i;
            }

            velocity = Slide(velocity, up, constraints, touching[..count], carry).LimitedTo(maxVelocity);
            if (time > 0 && time >= minDeltaTime)
                break;

            var free = deltaTime - time;
            foreach (ref var plane in constraints)
            {
                var gap = GapTo(plane, moved, time * carry);
                var closing = Vector3.Dot(plane.Velocity * carry - velocity, plane.Normal);
                if (gap > Touching && closing * free > gap)
                    free = gap / closing;
            }

            moved += velocity * free;
            time = free == deltaTime - time ? deltaTime : time + free;
        }

        position += moved;
        return time;
    }

    static float GapTo(in SurfaceConstraint plane, Vector3 moved, float planeTime) =>
        plane.Distance + Vector3.Dot(moved - plane.Velocity * planeTime, plane.Normal);

    static Vector3 Slide(Vector3 wanted, Vector3 up, Span<SurfaceConstraint> constraints, ReadOnlySpan<int> touching, float carry)
    {
        // Planes that push against each other leave no way out: first the moving bodies stop pushing, then all planes do.
        Span<Limit> limits = stackalloc Limit[touching.Length];
        for (var attempt = 0; attempt < 3; attempt++)
        {
            for (var i = 0; i < touching.Length; i++)
            {
                ref var plane = ref constraints[touching[i]];
                var push = Vector3.Dot(plane.Velocity, plane.Normal) * carry;
                var yields = attempt == 2 || (attempt == 1 && plane.Priority > 0);
                limits[i] = new Limit(plane.Normal, yields ? MathF.Min(push, 0) : push);
            }

            if (NearestAllowed(wanted, limits) is not var (velocity, used))
                continue;

            var onSteepSlope = false;
            for (var i = 0; i < touching.Length; i++)
            {
                ref var plane = ref constraints[touching[i]];
                plane.Touched |= (used >> i & 1) != 0;
                onSteepSlope |= (used >> i & 1) != 0 && plane.IsTooSteep;
            }

            // A slope too steep to walk gives no lift.
            var lift = Vector3.Dot(velocity, up) - MathF.Max(Vector3.Dot(wanted, up), 0);
            return onSteepSlope && lift > 0 && Allows(limits, velocity - up * lift) ? velocity - up * lift : velocity;
        }

        return Vector3.Zero;
    }

    /// <summary>
    /// The allowed velocity nearest to the wanted one lies on no plane, on one, in the crease of two or in the corner of three.
    /// </summary>
    static (Vector3 Velocity, int UsedBits)? NearestAllowed(Vector3 wanted, ReadOnlySpan<Limit> limits)
    {
        if (Allows(limits, wanted))
            return (wanted, 0);

        (Vector3 Velocity, int UsedBits)? best = null;
        for (var i = 0; i < limits.Length; i++)
        {
            var onPlane = wanted + limits[i].Normal * limits[i].Shortfall(wanted);
            Consider(onPlane, 1 << i, wanted, limits, ref best);
            for (var j = i + 1; j < limits.Length; j++)
            {
                var crease = Vector3.Cross(limits[i].Normal, limits[j].Normal);
                if (!TryMeet(onPlane, Vector3.Cross(crease, limits[i].Normal), limits[j], out var inCrease))
                    continue;

                Consider(inCrease, 1 << i | 1 << j, wanted, limits, ref best);
                for (var k = j + 1; k < limits.Length; k++)
                {
                    if (TryMeet(inCrease, crease, limits[k], out var inCorner))
                        Consider(inCorner, 1 << i | 1 << j | 1 << k, wanted, limits, ref best);
                }
            }
        }

        return best;
    }

    static bool TryMeet(Vector3 from, Vector3 along, in Limit limit, out Vector3 met)
    {
        var rate = Vector3.Dot(along, limit.Normal);
        met = from + along * (limit.Shortfall(from) / rate);
        return MathF.Abs(rate) > 1e-6f;
    }

    static void Consider(
        Vector3 velocity, int usedBits, Vector3 wanted, ReadOnlySpan<Limit> limits, ref (Vector3 Velocity, int UsedBits)? best)
    {
        var isNearer =
            best is not { } known || Vector3.Distance(velocity, wanted) < Vector3.Distance(known.Velocity, wanted) - Creep / 10;
        if (isNearer && Allows(limits, velocity))
            best = (velocity, usedBits);
    }

    static bool Allows(ReadOnlySpan<Limit> limits, Vector3 velocity)
    {
        foreach (var limit in limits)
        {
            if (limit.Shortfall(velocity) > Creep)
                return false;
        }

        return true;
    }

    /// <summary>The least speed that the character must have along a normal.</summary>
    readonly record struct Limit(Vector3 Normal, float Speed)
    {
        public float Shortfall(Vector3 velocity) => Speed - Vector3.Dot(velocity, Normal);
    }
}
