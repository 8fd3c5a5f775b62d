using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>One point at which an awake body, A, touches or is about to touch another, B.</summary>
internal struct Contact
{
    /// <summary>Overlap that is left alone, so that a resting body keeps its contact.</summary>
    const float Slop = 0.003f;

    /// <summary>The share of a deeper overlap that one step undoes.</summary>
    const float Mending = 0.25f;

    const float TopMendingSpeed = 2f;

    /// <summary>The places of the two in the solver; B's is -1 when this contact cannot move it.</summary>
    public int A, B;

    public Vector3 Normal, ArmA;

    /// <summary>What has been applied so far along the normal, and across it.</summary>
    public float Impulse;

    public Vector3 Drag;

    Vector3 armB, surfaceVelocity;
    float leastSpeed, normalMass, slidingMass, friction;

    public int BodyA, BodyB;
    public uint Key;
    public Vector3 Point;
    public float Gap, ClosingSpeed, Bounce;

    public void Prepare(PhysicsBody a, PhysicsBody b, in SurfaceGap point, int key)
    {
        (A, B, BodyA, BodyB, Key) = (a.SolverPlace, b.SolverPlace, a.Index, b.Index, (uint)key);
        Normal = point.Normal;
        Point = point.Point;
        Gap = point.Distance;
        ArmA = Point + Normal * Gap - a.CenterOfMass;
        armB = Point - b.CenterOfMass;
        surfaceVelocity = b.VelocityAt(Point);
        ClosingSpeed = Vector3.Dot(surfaceVelocity - a.Linear - Vector3.Cross(a.Angular, ArmA), Normal);
        leastSpeed = Gap > 0 ? -Gap / Time.FixedDelta : Math.Clamp((-Gap - Slop) * (Mending / Time.FixedDelta), 0, TopMendingSpeed);
        friction = MathF.Sqrt(a.Surface.Friction * b.Surface.Friction);
        Bounce = MathF.Max(a.Surface.Bounce, b.Surface.Bounce);
        Impulse = 0;
        Drag = Vector3.Zero;

        var inverseMass = a.InverseMass + (B < 0 ? 0 : b.InverseMass);
        var (inertiaA, inertiaB) = (a.InverseInertiaAboutAnyAxis, B < 0 ? 0 : b.InverseInertiaAboutAnyAxis);
        var (leverA, leverB) = (Vector3.Cross(ArmA, Normal), Vector3.Cross(armB, Normal));
        normalMass = 1 / (inverseMass + inertiaA * leverA.LengthSquared() + inertiaB * leverB.LengthSquared());
        slidingMass = 1 / (inverseMass + inertiaA * ArmA.LengthSquared() + inertiaB * armB.LengthSquared());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Apply(Span<Motion> motions, Vector3 impulse)
    {
        motions[A].Push(impulse, ArmA);
        if (B >= 0)
            motions[B].Push(-impulse, armB);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Solve(Span<Motion> motions)
    {
        var velocity = RelativeVelocity(motions);
        var parting = Vector3.Dot(velocity, Normal);
        var impulse = float.MaxNative(Impulse + (leastSpeed - parting) * normalMass, 0);

        var drag = Drag - (velocity - Normal * parting) * slidingMass;
        drag *= float.MinNative(friction * impulse / (drag.Length() + 1e-12f), 1);

        Apply(motions, Normal * (impulse - Impulse) + drag - Drag);
        Impulse = impulse;
        Drag = drag;
    }

    /// <summary>Sends the two apart with their share of the speed at which they met.</summary>
    public readonly void Rebound(Span<Motion> motions)
    {
        var missing = Bounce * ClosingSpeed - Vector3.Dot(RelativeVelocity(motions), Normal);
        Apply(motions, Normal * (MathF.Max(missing, 0) * normalMass));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly Vector3 RelativeVelocity(Span<Motion> motions) =>
        motions[A].At(ArmA) - (B < 0 ? surfaceVelocity : motions[B].At(armB));
}
