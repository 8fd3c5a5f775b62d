/*
 * Holds the columns of a unit quaternion's rotation matrix, so that turning a vector takes only a
 * few products.
 */
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Three directions that make a frame, which turns vectors faster than the rotation that it came from.</summary>
internal readonly record struct Axes(Vector3 X, Vector3 Y, Vector3 Z)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Axes Of(Quaternion rotation)
    {
        // A quarter turn about Z, with z = w = √½, gives X = (0, 1, 0) and Y = (-1, 0, 0).
        var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        return new Axes(
            new Vector3(1 - 2 * (y * y + z * z), 2 * (x * y + z * w), 2 * (x * z - y * w)),
            new Vector3(2 * (x * y - z * w), 1 - 2 * (x * x + z * z), 2 * (y * z + x * w)),
            new Vector3(2 * (x * z + y * w), 2 * (y * z - x * w), 1 - 2 * (x * x + y * y)));
    }

    /// <summary>
    /// Undoes ToWorld only while the axes are perpendicular and of unit length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToLocal(Vector3 world) => new(Vector3.Dot(world, X), Vector3.Dot(world, Y), Vector3.Dot(world, Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToWorld(Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;
}
