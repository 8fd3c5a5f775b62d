namespace Platform;

/// <summary>An entity's position, rotation and uniform scale in its parent's space, or in the world's where it has none.</summary>
public record struct LocalTransform(Vector3 Position, Quaternion Rotation, float Scale = 1f)
{
    public Vector3 Position = Position;
    public float Scale = Scale;
    public Quaternion Rotation = Rotation;

    public static LocalTransform Identity => At(Vector3.Zero);

    public readonly Pose Pose => new(Position, Rotation, Scale);

    public readonly Vector3 Forward => Rotation.Forward;

    public static implicit operator LocalTransform(in Pose pose) => new(pose.Position, pose.Rotation, pose.Scale);

    public static LocalTransform At(Vector3 position) => new(position, Quaternion.Identity);

    public static LocalTransform At(float x, float y, float z) => At(new Vector3(x, y, z));
}
