/*
 * Places child spaces within parent spaces: a point is scaled, then rotated, then moved, and
 * composition, inversion and the matrix form keep to that same order. Because the scale is one
 * number, the product of two poses is again a pose.
 */
namespace Platform;

/// <summary>A position, a rotation and a uniform scale.</summary>
public record struct Pose(Vector3 Position, Quaternion Rotation, float Scale = 1f)
{
    public Vector3 Position = Position;
    public float Scale = Scale;
    public Quaternion Rotation = Rotation;

    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The pose of <paramref name="child"/> in the space in which <paramref name="parent"/> is given.</summary>
    public static Pose operator *(in Pose parent, in Pose child) =>
        new(parent.TransformPoint(child.Position), parent.Rotation * child.Rotation, parent.Scale * child.Scale);

    public static Pose At(Vector3 position) => new(position, Quaternion.Identity);

    public static Pose Lerp(in Pose from, in Pose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t), float.Lerp(from.Scale, to.Scale, t));

    public readonly Vector3 TransformPoint(Vector3 point) => Position + Rotation.Rotate(point * Scale);

    public readonly Pose Inverse()
    {
        var rotation = Quaternion.Conjugate(Rotation);
        // A pose of scale 0 squashes space to a point and has no true inverse; scale 0 here gives
        // a finite result instead of infinities.
        var scale = Scale == 0f ? 0f : 1f / Scale;
        // With position (4, 0, 0), no rotation and scale 2, this gives position (-2, 0, 0) and
        // scale 0.5.
        return new Pose(rotation.Rotate(-Position * scale), rotation, scale);
    }

    public readonly Matrix4x4 ToMatrix() => Matrix4x4.Compose(Position, Rotation, new Vector3(Scale));
}
