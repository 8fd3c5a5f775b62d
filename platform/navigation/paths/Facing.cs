namespace Platform;

/// <summary>Which way a walking agent looks.</summary>
internal static class Facing
{
    /// <summary>
    /// Turns to between where it wants to go and where it is going; an agent that is only jostled keeps its facing.
    /// </summary>
    public static Quaternion Turn(Quaternion rotation, Vector2 wanted, Vector2 velocity, float degrees)
    {
        var heading = wanted + velocity;
        if (wanted == Vector2.Zero || heading.Normalized() == Vector2.Zero || !(degrees > 0f))
            return rotation;

        var forward = rotation.Forward.XZ;
        var angle = MathF.Atan2(Vector2.Cross(heading, forward), Vector2.Dot(heading, forward));
        var most = float.DegreesToRadians(degrees);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Up, Math.Clamp(angle, -most, most)) * rotation);
    }
}
