namespace Platform;

/// <summary>The three kinds of solid that the physics knows.</summary>
public enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>A solid in its owner's own space; a plain value that costs nothing to make and needs no releasing.</summary>
public readonly record struct ColliderShape
{
    public ShapeKind Kind { get; private init; }

    public Vector3 Center { get; private init; }

    /// <summary>The radius of a sphere or a capsule.</summary>
    public float Radius { get; private init; }

    /// <summary>Half the size of a box; for a capsule, the way from its centre to the centre of one cap.</summary>
    public Vector3 HalfExtents { get; private init; }

    /// <summary>The centre of a capsule's first cap.</summary>
    public Vector3 Start => Center - HalfExtents;

    /// <summary>The centre of a capsule's second cap.</summary>
    public Vector3 End => Center + HalfExtents;

    /// <summary>A sphere of no size, which is what a ray carries along.</summary>
    public static ColliderShape Point => default;

    public static ColliderShape Sphere(float radius, Vector3 center = default) =>
        new() { Kind = ShapeKind.Sphere, Center = center, Radius = MathF.Max(radius, 0f) };

    /// <summary>A capsule between the centres of its two caps.</summary>
    public static ColliderShape Capsule(Vector3 start, Vector3 end, float radius) =>
        Sphere(radius, (start + end) / 2) with { Kind = ShapeKind.Capsule, HalfExtents = (end - start) / 2 };

    public static ColliderShape Box(Vector3 halfExtents, Vector3 center = default) =>
        new() { Kind = ShapeKind.Box, Center = center, HalfExtents = Vector3.Abs(halfExtents) };

    /// <summary>The upright box that holds the shape when its owner stands at <paramref name="pose"/>.</summary>
    public Bounds BoundsAt(in Pose pose) => Convex.Place(this, pose).Bounds;

    /// <summary>The moment of inertia of one kilogram of the shape, averaged over all axes.</summary>
    internal float UnitInertia => Kind is ShapeKind.Sphere or ShapeKind.Capsule
        ? 0.4f * Radius * Radius + 2f / 9 * HalfExtents.LengthSquared() + 0.3f * Radius * HalfExtents.Length()
        : 2f / 9 * HalfExtents.LengthSquared();
}
