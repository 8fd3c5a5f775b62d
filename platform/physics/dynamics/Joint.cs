namespace Platform;

/// <summary>How far a joint may turn from rest about its own x, y and z axes, in degrees; equal bounds lock an axis.</summary>
public readonly record struct JointLimits(Vector3 Min, Vector3 Max);

/// <summary>A ball joint with limits, kept on the child; the child's origin is its pivot.</summary>
internal struct Joint
{
    public readonly PhysicsBody? Parent;

    /// <summary>The pivot in the parent's space.</summary>
    public readonly Vector3 Anchor;

    /// <summary>The child's rotation in the parent's space at the middle of its range.</summary>
    public readonly Quaternion Middle;

    /// <summary>How far it may turn either way from the middle, as twice the sine of half the angle.</summary>
    public readonly Vector3 Play;

    /// <summary>The impulse that held the pivot in the step before.</summary>
    public Vector3 Pull;

    /// <summary>The change of relative spin, along the joint's axes, that limits and friction made in the step before.</summary>
    public Vector3 Brake;

    public Joint(PhysicsBody parent, Vector3 anchor, Quaternion rest, in JointLimits limits)
    {
        var middle = Vector3.DegreesToRadians(limits.Min + limits.Max) / 2;
        Parent = parent;
        Anchor = anchor;
        Middle = rest * Quaternion.CreateFromAxisAngle(middle.Normalized(), middle.Length());
        Play = 2 * Vector3.Sin(Vector3.Abs(Vector3.DegreesToRadians(limits.Max - limits.Min)) / 4);
    }
}
