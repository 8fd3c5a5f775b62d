namespace Platform;

/// <summary>Rotations in the game's terms: degrees, yaw from +z towards +x, and pitch that looks down.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public Vector3 Forward => rotation.Rotate(Vector3.UnitZ);

        public Vector3 Right => rotation.Rotate(Vector3.UnitX);

        public Vector3 Up => rotation.Rotate(Vector3.UnitY);

        /// <summary>The heading in degrees, from -180 to 180.</summary>
        public float Yaw => float.RadiansToDegrees(MathF.Atan2(rotation.Forward.X, rotation.Forward.Z));

        public static Quaternion FromYaw(float degrees) => Quaternion.FromAngle(degrees, Vector3.UnitY);

        public static Quaternion FromAngle(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

        /// <summary>The upright rotation that faces along <paramref name="direction"/>; no turn for a direction of no length.</summary>
        public static Quaternion Looking(Vector3 direction) => Quaternion.Identity.TurnedAlong(direction);

        public Vector3 Rotate(Vector3 vector)
        {
            var axis = rotation.AsVector4().AsVector3();
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + rotation.W * twice + Vector3.Cross(axis, twice);
        }

        /// <summary>Upright and facing along <paramref name="direction"/>; a direction of no length keeps the facing.</summary>
        public Quaternion TurnedAlong(Vector3 direction)
        {
            var forward = direction.Normalized();
            if (forward == Vector3.Zero)
                return rotation;
            return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), MathF.Atan2(-forward.Y, forward.XZ.Length()), 0f);
        }

        /// <summary>The angle in degrees between two rotations.</summary>
        public float AngleTo(Quaternion other) =>
            float.RadiansToDegrees(2f * MathF.Acos(Math.Min(1f, Math.Abs(Quaternion.Dot(rotation, other)))));
    }
}
