namespace Shell;

/// <summary>Formulas that Ravenfold and Castle share; angles are in degrees.</summary>
public static class MathExtensions
{
    const float ShortestSmoothTime = 0.0001f;

    /// <summary>The larger of the distances along x and along z, so that a reach is a square.</summary>
    public static float SimpleDistance(Vector3 center, Vector3 other) => Math.Max(Math.Abs(center.X - other.X), Math.Abs(center.Z - other.Z));

    /// <summary>Takes at most one full turn off the angle, then clamps it.</summary>
    public static float ClampAngle(float lfAngle, float lfMin, float lfMax) =>
        Clamp(lfAngle < -360f ? lfAngle + 360f : lfAngle > 360f ? lfAngle - 360f : lfAngle, lfMin, lfMax);

    /// <summary>The shorter turn from one angle to another, from -180 up to, but never, 180.</summary>
    public static float DeltaAngle(float current, float target) => target - current - MathF.Floor((target - current + 180f) / 360f) * 360f;

    /// <summary>One step of a critically damped spring, which never passes its target.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = float.MaxNumber(ShortestSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (x + 1f + x * (x * 0.48f) + x * (x * (x * 0.235f)));
        var change = Clamp(current - target, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var temp = (currentVelocity + omega * change) * deltaTime;
        var output = current - change + decay * (change + temp);

        var overshoots = target - current > 0f == output > target;
        currentVelocity = overshoots ? 0f : decay * (currentVelocity - omega * temp);
        return overshoots ? target : output;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>A point of the quadratic curve that <paramref name="center"/> bends; <paramref name="t"/> is not clamped.</summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        var u = 1f - t;
        return start * (u * u) + (t + t) * u * center + t * t * end;
    }

    /// <summary>A negative <paramref name="maxDistanceDelta"/> moves away.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var squared = Vector3.DistanceSquared(current, target);
        if (squared == 0f || (maxDistanceDelta >= 0f && squared <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + (target - current) / MathF.Sqrt(squared) * maxDistanceDelta;
    }

    /// <summary>Turns towards a point by a share of the way, which is what <paramref name="deltaAngle"/> is despite its name.</summary>
    public static Quaternion SlerpRotaionTarget(in LocalTransform transform, Vector3 targetPosition, float deltaAngle) =>
        Quaternion.Slerp(transform.Rotation, transform.Rotation.TurnedAlong(targetPosition - transform.Position), Clamp(deltaAngle, 0f, 1f));

    // Unlike the library's clamp, it takes bounds in the wrong order: the lower one wins.
    static float Clamp(float value, float low, float high) => float.MaxNumber(low, float.MinNumber(high, value));
}
