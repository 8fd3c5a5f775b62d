/*
 * Keeps an object's transform as local position, rotation and scale, and works out its world
 * matrix and rotation only when they are read. The local setters, and Attach after a change of
 * parent, call MarkMoved, which marks the cached world values stale here and below. The next read
 * goes through RefreshWorld, which brings stale ancestors up to date first. The world setters
 * store nothing themselves but convert to local values.
 */
namespace Platform;

public sealed partial class SceneObject
{
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool isWorldStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores (2, 0,
        // 0).
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        // The conjugate undoes the parent's rotation because rotations are unit quaternions.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    /// <summary>Its place in the world, with the scale that it has along its own x axis.</summary>
    public Pose WorldPose => new(Position, Rotation, WorldMatrix.X.Length());

    public Vector3 Forward => Rotation.Forward;

    public Vector3 Right => Rotation.Right;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; zero while the object is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotation.TurnedAlong(worldPoint - Position);

    void MarkMoved()
    {
        // Nothing below a stale object can be fresh.
        if (isWorldStale)
            return;
        isWorldStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    void RefreshWorld()
    {
        if (!isWorldStale)
            return;
        var local = Matrix4x4.Compose(LocalPosition, LocalRotation, LocalScale);
        // Reading the parent's matrix freshens the parent too, so no fresh object has a stale
        // parent; MarkMoved relies on that when it stops early.
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        // Built from the rotations and not taken from the matrix, so that scale cannot distort it.
        worldRotation = Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        isWorldStale = false;
    }
}
