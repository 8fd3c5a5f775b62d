namespace Platform;

/// <summary>Where an entity stood in the world at the end of the last frame, or when it was last placed.</summary>
public struct WorldTransform(Pose pose)
{
    public Pose Pose = pose;

    /// <summary>A further scale along each axis, which the entity's own shape has and its children do not inherit.</summary>
    public Vector3 Stretch = Vector3.One;

    public readonly Vector3 Position => Pose.Position;

    public readonly Quaternion Rotation => Pose.Rotation;

    public readonly Matrix4x4 Matrix => Matrix4x4.Compose(Pose.Position, Pose.Rotation, Stretch * Pose.Scale);
}

/// <summary>Marks scenery, whose world transform is never worked out again; <see cref="World.Place"/> sets it moving.</summary>
public struct Fixed;
