using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Every collider of a run, whether it belongs to an entity or to a scene object: ask it what is where, and it moves what falls.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly BoundsTree[] trees = [new(), new(), new()];
    readonly List<PhysicsBody>[] byKind = [[], [], []];
    readonly List<PhysicsBody> triggers = [];
    readonly PriorityQueue<int, int> freeIndices = new();
    PhysicsBody[] bodies = [];
    PhysicsBody?[] byEntity = [];
    int usedIndices;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Gives scene colliders their filters; the game sets it before it loads a scene.</summary>
    public LayerMatrix Layers { get; set; } = LayerMatrix.Everything();

    public int BodyCount => usedIndices - freeIndices.Count;

    public int SleepingCount { get; private set; }

    /// <summary>The body that a hit or an event names; an index stays the same for as long as its body lives.</summary>
    public PhysicsBody this[int index] => bodies[index];

    public PhysicsBody? BodyOf(Entity entity) =>
        (uint)entity.Index < (uint)byEntity.Length && byEntity[entity.Index] is { } body && body.Entity == entity ? body : null;

    /// <summary>The index of an entity's body, or -1 when it has none.</summary>
    public int BodyIndexOf(Entity entity) => BodyOf(entity)?.Index ?? -1;

    /// <summary>Adds a body, which queries see at once; without a mass it is static.</summary>
    public PhysicsBody Add(in PhysicsCollider collider, in Pose pose, PhysicsMass? mass = null, Entity entity = default)
    {
        var body = TakeFreeBody();
        body.Surface = collider;
        body.Mass = mass ?? default;
        body.Kind = KindOf(mass);
        body.Entity = entity;
        body.OwnerPose = pose;
        body.CurrentPose = body.PreviousPose = body.RestingPose = IsFinite(pose) ? pose : Pose.Identity;
        Enlist(body);
        if (entity.IsNull)
            return body;

        if (entity.Index >= byEntity.Length)
            Array.Resize(ref byEntity, 2 * entity.Index);
        return byEntity[entity.Index] = body;
    }

    /// <summary>Removes a body, undoes the joints of its assembly and wakes what lay on it.</summary>
    public void Remove(PhysicsBody body)
    {
        Unlist(body);
        Disjoin(body.Leader);
        if (BodyOf(body.Entity) == body)
            byEntity[body.Entity.Index] = null;

        body.Entity = default;
        body.Collider = null;
        body.Family = default;
        body.Linear = body.Angular = default;
        body.IsCarried = body.IsPosedByRagdoll = body.HasMoved = false;
        freeIndices.Enqueue(body.Index, body.Index);
    }

    /// <summary>Changes a body's shape, filter or mass, and keeps its index, pose and velocity.</summary>
    public void Change(PhysicsBody body, in PhysicsCollider collider, PhysicsMass? mass)
    {
        Unlist(body);
        body.Surface = collider;
        body.Mass = mass ?? default;
        body.Kind = KindOf(mass);
        if (body.Kind != BodyKind.Dynamic)
            Disjoin(body.Leader);
        Enlist(body);
    }

    public void SetFilter(PhysicsBody body, in CollisionFilter filter) =>
        Change(body, body.Surface with { Filter = filter }, body.IsMoving ? body.Mass : null);

    /// <summary>Puts a body somewhere else at once, without touching what lies between.</summary>
    public void Move(PhysicsBody body, in Pose pose)
    {
        if (!IsFinite(pose))
            return;

        if (Vector3.DistanceSquared(pose.Position, body.Pose.Position) > ContactMargin * ContactMargin)
            Disturb(body);

        var isResized = pose.Scale != body.CurrentPose.Scale;
        var placed = Convex.Place(body.Shape, pose);
        var fillsTheSameSpace = FillTheSameSpace(placed, body.Placed);
        body.CurrentPose = body.PreviousPose = pose;
        body.Placed = placed;
        trees[(int)body.Kind].Update(body.Index, body.Bounds, body.Filter.BelongsTo);
        if (isResized)
            body.RefreshInertia();

        // A ball, or an upright capsule that only turns to face elsewhere, takes up the space that it did: whatever sleeps
        // against it may sleep on.
        if (!fillsTheSameSpace)
            Disturb(body);
    }

    static bool FillTheSameSpace(in Convex a, in Convex b)
    {
        const float Tolerance = 1e-4f;
        return a.IsRound && b.IsRound && a.Core == b.Core && a.Radius == b.Radius
            && Vector3.DistanceSquared(a.Center, b.Center) < Tolerance * Tolerance
            && MathF.Min(Vector3.DistanceSquared(a.X, b.X), Vector3.DistanceSquared(a.X, -b.X)) < Tolerance * Tolerance;
    }

    public void SetVelocity(PhysicsBody body, in PhysicsVelocity velocity)
    {
        if (!body.IsMoving || !float.IsFinite(velocity.Linear.LengthSquared()) || !float.IsFinite(velocity.Angular.LengthSquared()))
            return;

        (body.Linear, body.Angular) = (velocity.Linear.LimitedTo(TopSpeed), velocity.Angular);
        body.Leader.WasPushed = true;
        body.Leader.SlowSeconds = 0;
        Wake(body);
    }

    /// <summary>Tightens the search trees after many bodies have moved; a step does this by itself.</summary>
    public void Tidy()
    {
        foreach (var tree in trees)
            tree.Tidy();
    }

    /// <summary>Takes over whatever the game did to the owner's transform since the physics last read or wrote it.</summary>
    internal void Follow(PhysicsBody body, in Pose ownerPose)
    {
        if (ownerPose == body.OwnerPose)
            return;

        // The transform of a body in flight shows it between two steps, so the game's change counts as a shift from there.
        var pose = ownerPose;
        var lastStep = body.CurrentPose.Position - body.PreviousPose.Position;
        if (body.HasMoved)
            pose.Position += body.CurrentPose.Position - body.OwnerPose.Position;
        if (ownerPose.Rotation == body.OwnerPose.Rotation)
            pose.Rotation = body.CurrentPose.Rotation;

        Move(body, pose);
        body.PreviousPose.Position = body.CurrentPose.Position - lastStep;
        body.OwnerPose = ownerPose;
    }

    internal static BodyKind KindOf(in PhysicsMass? mass)
    {
        if (mass is not { InverseMass: var inverseMass })
            return BodyKind.Static;
        return inverseMass > 0 ? BodyKind.Dynamic : BodyKind.Kinematic;
    }

    internal ReadOnlySpan<PhysicsBody> BodiesOf(BodyKind kind) => CollectionsMarshal.AsSpan(byKind[(int)kind]);

    static bool IsFinite(in Pose pose) =>
        float.IsFinite(pose.Position.LengthSquared() + pose.Rotation.LengthSquared() + pose.Scale);

    // Always the lowest index, so that a battle gets the same indices whatever was played before it.
    PhysicsBody TakeFreeBody()
    {
        if (freeIndices.TryDequeue(out var index, out _))
            return bodies[index];

        if (usedIndices == bodies.Length)
            Array.Resize(ref bodies, Math.Max(64, 2 * usedIndices));
        return bodies[usedIndices] = new PhysicsBody(usedIndices++);
    }

    void Enlist(PhysicsBody body)
    {
        body.OldContacts = default;
        body.SlowSeconds = 0;
        body.Placed = Convex.Place(body.Shape, body.Pose);
        body.RefreshInertia();
        body.ListPlace = byKind[(int)body.Kind].Count;
        byKind[(int)body.Kind].Add(body);
        trees[(int)body.Kind].Add(body.Index, body.Bounds, body.Filter.BelongsTo);
        if (body.IsTrigger)
            triggers.Add(body);
        Disturb(body);
    }

    void Unlist(PhysicsBody body)
    {
        Disturb(body);
        var list = byKind[(int)body.Kind];
        list[body.ListPlace] = list[^1];
        list[body.ListPlace].ListPlace = body.ListPlace;
        list.RemoveAt(list.Count - 1);
        trees[(int)body.Kind].Remove(body.Index);
        if (body.IsTrigger)
            triggers.Remove(body);
    }
}
