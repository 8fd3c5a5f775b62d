namespace Platform;

/// <summary>The game's axes, and vector operations that stay finite.</summary>
public static class Vectors
{
    const float NoLengthSquared = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The ground-plane part, x and z.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Length 1, or zero for a vector of no length.</summary>
        public Vector3 Normalized() => vector.LengthSquared() > NoLengthSquared ? vector / vector.Length() : Vector3.Zero;

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

        public Vector3 MovedTowards(Vector3 target, float step) => vector + (target - vector).LimitedTo(step);
    }

    extension(Vector2 vector)
    {
        /// <summary>Length 1, or zero for a vector of no length.</summary>
        public Vector2 Normalized() => vector.LengthSquared() > NoLengthSquared ? vector / vector.Length() : Vector2.Zero;

        public Vector2 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

        /// <summary>The point above these ground-plane coordinates.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }
}
