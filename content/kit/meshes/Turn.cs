namespace Content;

/// <summary>The rotations that content is written in.</summary>
public static class Turn
{
    /// <summary>Roll about z, then pitch about x, then yaw about y, in degrees.</summary>
    public static Quaternion Of(float pitch = 0, float yaw = 0, float roll = 0) => Quaternion.FromEuler(pitch, yaw, roll);

    public static Quaternion Of(Vector3 angles) => Of(angles.X, angles.Y, angles.Z);

    /// <summary>Points +y along <paramref name="up"/>, with +z as near to <paramref name="front"/> as it can be.</summary>
    public static Quaternion Upright(Vector3 up, Vector3 front)
    {
        var y = Vector3.Normalize(up);
        var x = Vector3.Cross(y, front);
        x = Vector3.Normalize(x.LengthSquared() > 1e-8f ? x : Vector3.Cross(y, new Vector3(0, -1, 0.01f)));
        var z = Vector3.Cross(x, y);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
