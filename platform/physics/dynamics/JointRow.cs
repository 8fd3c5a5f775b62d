using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>One joint as the solver works on it during a step.</summary>
internal struct JointRow
{
    /// <summary>The share of a joint's error that one step mends.</summary>
    const float Mending = 0.3f;

    const float TopMendingSpeed = 10f;
    const float TopMendingSpin = 3f;

    /// <summary>The stiffness of flesh, as the relative spin that a joint soaks up in one second.</summary>
    const float Friction = 12f;

    /// <summary>A figure that has been down for this long begins to stiffen, so that it does not go on sagging for ever.</summary>
    const float SecondsToStiffen = 1.75f;

    /// <summary>The friction that each further second adds.</summary>
    const float Stiffening = 150f;

    /// <summary>The share of the last step's impulses that this step starts from.</summary>
    const float Carry = 0.9f;

    public int Parent, Child;
    public Vector3 Pull, Brake;

    Vector3 parentArm, childArm, mending;

    /// <summary>Turns a speed at the pivot into the impulse that cancels it.</summary>
    Axes pivotMass;

    Axes axes;
    Vector3 leastSpin, mostSpin;
    float parentShare, childShare, friction;

    public void Prepare(PhysicsBody child)
    {
        ref var joint = ref child.Joint;
        var parent = joint.Parent!;
        (Parent, Child) = (parent.SolverPlace, child.SolverPlace);
        Pull = joint.Pull * Carry;
        Brake = joint.Brake * Carry;
        friction = (Friction + Stiffening * MathF.Max(child.Leader.SlowSeconds - SecondsToStiffen, 0)) * Time.FixedDelta;

        var pivot = parent.Pose.TransformPoint(joint.Anchor);
        parentArm = pivot - parent.CenterOfMass;
        childArm = child.Pose.Position - child.CenterOfMass;
        mending = ((pivot - child.Pose.Position) * (Mending / Time.FixedDelta)).LimitedTo(TopMendingSpeed);
        PreparePivot(parent.InverseMass + child.InverseMass, parent.InverseInertiaAboutAnyAxis, child.InverseInertiaAboutAnyAxis);
        PrepareLimits(parent.Pose.Rotation * joint.Middle, child.Pose.Rotation, joint.Play);
    }

    public readonly void Start(ref Motion parent, ref Motion child)
    {
        Turn(ref parent, ref child, axes.ToWorld(Brake));
        parent.Push(-Pull, parentArm);
        child.Push(Pull, childArm);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Solve(ref Motion parent, ref Motion child)
    {
        var grip = new Vector3(friction);
        var free = axes.ToLocal(child.Angular - parent.Angular) - Brake;
        var brake = Vector3.ClampNative(free - Vector3.ClampNative(free, -grip, grip), leastSpin, mostSpin) - free;
        Turn(ref parent, ref child, axes.ToWorld(brake - Brake));
        Brake = brake;

        var pull = pivotMass.ToWorld(mending + parent.At(parentArm) - child.At(childArm));
        parent.Push(-pull, parentArm);
        child.Push(pull, childArm);
        Pull += pull;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly void Turn(ref Motion parent, ref Motion child, Vector3 spin)
    {
        parent.Angular -= spin * parentShare;
        child.Angular += spin * childShare;
    }

    void PreparePivot(float inverseMass, float parentInertia, float childInertia)
    {
        var (p, c) = (parentArm * parentInertia, childArm * childInertia);
        var diagonal = inverseMass + Vector3.Dot(p, parentArm) + Vector3.Dot(c, childArm);
        var x = Vector3.UnitX * diagonal - p * parentArm.X - c * childArm.X;
        var y = Vector3.UnitY * diagonal - p * parentArm.Y - c * childArm.Y;
        var z = Vector3.UnitZ * diagonal - p * parentArm.Z - c * childArm.Z;

        // The matrix is symmetric, so the cross products of its rows are the rows of its inverse.
        var scale = 1 / Vector3.Dot(x, Vector3.Cross(y, z));
        pivotMass = new Axes(Vector3.Cross(y, z) * scale, Vector3.Cross(z, x) * scale, Vector3.Cross(x, y) * scale);

        var both = parentInertia + childInertia;
        (parentShare, childShare) = both > 0 ? (parentInertia / both, childInertia / both) : (0, 0);
    }

    void PrepareLimits(Quaternion middle, Quaternion rotation, Vector3 play)
    {
        if (Quaternion.Dot(middle, rotation) < 0)
            rotation = -rotation;

        // Seen from halfway between the two, a spin about one axis changes only that axis's angle.
        axes = Axes.Of(Quaternion.Normalize(middle + rotation));
        var angles = 2 * (Quaternion.Conjugate(middle) * rotation).AsVector4().AsVector3();
        leastSpin = -AllowedSpin(play + angles);
        mostSpin = AllowedSpin(play - angles);
    }

    /// <summary>Room may be used up within the step; a limit that has been passed is mended gently.</summary>
    static Vector3 AllowedSpin(Vector3 room) =>
        Vector3.MaxNative(Vector3.MaxNative(room, room * Mending) / Time.FixedDelta, new Vector3(-TopMendingSpin));
}
