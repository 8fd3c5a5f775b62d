namespace Ravenfold;

/// <summary>Formulas of the mode: a ground-plane distance, angles, smoothing, a curve and steps toward a point.</summary>
public static class MathExtensions
{
    /// <summary>The larger of the x and z distances; the height does not count.</summary>
    public static float SimpleDistance(Vector3 center, Vector3 other) =>
        Max(MathF.Abs(center.X - other.X), MathF.Abs(center.Z - other.Z));

    /// <summary>Wraps once either way, then clamps.</summary>
    public static float ClampAngle(float lfAngle, float lfMin, float lfMax)
    {
        if (lfAngle < -360f)
            lfAngle += 360f;
        if (lfAngle > 360f)
            lfAngle -= 360f;
        return Max(lfMin, Min(lfMax, lfAngle));
    }

    /// <summary>The turn from one angle to another, in [-180, 180).</summary>
    public static float DeltaAngle(float current, float target)
    {
        var d = target - current;
        return d - MathF.Floor((d + 180f) / 360f) * 360f;
    }

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots it.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var k = 1f / (x + 1f + x * (x * 0.48f) + x * (x * (x * 0.235f)));
        var maxChange = maxSpeed * smoothTime;
        var change = Max(-maxChange, Min(maxChange, current - target));
        var temp = (currentVelocity + omega * change) * deltaTime;
        var output = current - change + k * (change + temp);
        if (target - current > 0f == output > target)
        {
            output = target;
            currentVelocity = (target - target) / deltaTime;
        }
        else
        {
            currentVelocity = k * (currentVelocity - omega * temp);
        }
        return output;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = Max(0.0001f, smoothTime);
        return SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>The point of the quadratic curve at <paramref name="t"/>, which is not clamped.</summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        var u = 1f - t;
        return start * (u * u) + (t + t) * u * center + t * t * end;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var d = target - current;
        var s = d.X * d.X + d.Y * d.Y + d.Z * d.Z;
        if (s == 0f || (maxDistanceDelta >= 0f && s <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + d / MathF.Sqrt(s) * maxDistanceDelta;
    }

    /// <summary>Turns a part of the way, by a fraction despite the name, toward looking at a point.</summary>
    public static Quaternion SlerpRotaionTarget(in LocalTransform transform, Vector3 targetPosition, float deltaAngle) =>
        Quaternion.Slerp(transform.Rotation, transform.Rotation.TurnedAlong(targetPosition - transform.Position), Math.Clamp(deltaAngle, 0f, 1f));

    // Unlike the usual ones, a number that is not a number loses.
    static float Min(float p, float q) => float.IsNaN(q) || p < q ? p : q;

    static float Max(float p, float q) => float.IsNaN(q) || p > q ? p : q;
}
