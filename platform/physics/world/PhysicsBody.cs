namespace Platform;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Part of the level.</summary>
    Static,

    /// <summary>Moved by the game; it pushes dynamic bodies and nothing pushes it.</summary>
    Kinematic,

    Dynamic,
}

/// <summary>
/// One shape in the physics world. The world reuses the object after the body is removed, so keep an index or an entity instead.
/// </summary>
public sealed class PhysicsBody
{
    /// <summary>
    /// Limbs turn more calmly, and their joints hold better, when they are a little harder to spin than their shape says.
    /// </summary>
    const float JointedInertia = 2f;

    internal PhysicsCollider Surface;
    internal Convex Placed;
    internal Pose CurrentPose;
    internal Vector3 Linear, Angular;
    internal float InverseInertiaAboutAnyAxis;

    /// <summary>The pose before the latest step, from which drawing blends.</summary>
    internal Pose PreviousPose;

    /// <summary>The pose that the owner's transform had when it was last read or written.</summary>
    internal Pose OwnerPose;

    /// <summary>Where the body has been lingering; it sleeps once it has stayed there long enough.</summary>
    internal Pose RestingPose;

    internal BodyFamily Family;
    internal Joint Joint;

    /// <summary>Jointed bodies form a list that starts at the leader, and they sleep and wake together.</summary>
    internal PhysicsBody Leader;

    internal PhysicsBody? NextJointed;
    internal float RestingSeconds;
    internal bool WasPushed;

    /// <summary>How long it has been since the body was last pushed or moving fast.</summary>
    internal float SlowSeconds;

    /// <summary>Its velocity only tells others how it moves; the game does the moving.</summary>
    internal bool IsCarried;

    /// <summary>Its owner is placed through a skeleton, not straight from the body.</summary>
    internal bool IsPosedByRagdoll;

    /// <summary>A step has moved it, and its owner does not show its final pose yet.</summary>
    internal bool HasMoved;

    /// <summary>Its place in the world's list of bodies of its kind.</summary>
    internal int ListPlace;

    /// <summary>Its place among the bodies that the current step moves, or -1.</summary>
    internal int SolverPlace = -1;

    /// <summary>Its contacts of the step before, whose impulses are the next step's first guess.</summary>
    internal (int Start, int End) OldContacts;

    internal PhysicsBody(int index)
    {
        Index = index;
        Leader = this;
    }

    public int Index { get; }

    /// <summary>The entity that owns it, or the null entity.</summary>
    public Entity Entity { get; internal set; }

    /// <summary>The scene collider that owns it, or null.</summary>
    public Collider? Collider { get; internal set; }

    public BodyKind Kind { get; internal set; }

    public bool IsMoving => Kind != BodyKind.Static;

    public bool IsAsleep { get; internal set; }

    public ref readonly Pose Pose => ref CurrentPose;

    public ref readonly ColliderShape Shape => ref Surface.Shape;

    public ref readonly CollisionFilter Filter => ref Surface.Filter;

    public bool IsTrigger => Surface.IsTrigger;

    public Bounds Bounds => Placed.Bounds;

    public Vector3 CenterOfMass => Placed.Center;

    public PhysicsMass Mass { get; internal set; }

    public float InverseMass => Kind == BodyKind.Dynamic ? Mass.InverseMass : 0;

    /// <summary>The same about every axis: bodies turn like balls of their size, which keeps ragdolls steady and cheap.</summary>
    public Vector3 InverseInertia => new(InverseInertiaAboutAnyAxis);

    public PhysicsVelocity Velocity => new(Linear, Angular);

    /// <summary>How far a point of its core can lie from its centre, which is how far turning can swing it.</summary>
    internal float Swing => Placed.IsRound ? Placed.X.Length() : Placed.HalfSize.Length();

    /// <summary>The radius of the largest ball inside it.</summary>
    internal float Thickness =>
        Placed.IsRound ? Placed.Radius : MathF.Min(Placed.HalfSize.X, MathF.Min(Placed.HalfSize.Y, Placed.HalfSize.Z));

    internal bool IsAheadOfOwner => HasMoved && !IsPosedByRagdoll;

    public Vector3 VelocityAt(Vector3 point) => Linear + Vector3.Cross(Angular, point - Placed.Center);

    /// <summary>The pose to draw, a share of the way from the step before to the latest one.</summary>
    public Pose PoseBetweenSteps(float fraction) =>
        PreviousPose == CurrentPose ? CurrentPose : Pose.Lerp(PreviousPose, CurrentPose, fraction);

    /// <summary>A velocity as an impulse at a point of the world would leave it.</summary>
    public PhysicsVelocity AfterImpulse(in PhysicsVelocity velocity, Vector3 impulse, Vector3 point) => new(
        velocity.Linear + impulse * InverseMass,
        velocity.Angular + Vector3.Cross(point - Placed.Center, impulse) * InverseInertiaAboutAnyAxis);

    /// <summary>Notes the pose that the owner was just given, so that it is not taken for a move by the game.</summary>
    internal void WasShown(in Pose ownerPose)
    {
        OwnerPose = ownerPose;
        HasMoved = PreviousPose != CurrentPose;
    }

    internal void RefreshInertia()
    {
        var inertia = Shape.UnitInertia * Pose.Scale * Pose.Scale * (Leader.NextJointed is null ? 1 : JointedInertia);
        InverseInertiaAboutAnyAxis = Mass.LocksRotation || inertia < 1e-8f ? 0 : InverseMass / inertia;
    }
}

/// <summary>The entity or object whose parts some bodies are; parts of one thing do not collide with each other.</summary>
internal readonly record struct BodyFamily(Entity Entity, SceneObject? Object)
{
    public bool IsSharedWith(in BodyFamily other) =>
        Entity == other.Entity && Object == other.Object && (Object is not null || !Entity.IsNull);
}
