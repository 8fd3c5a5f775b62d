namespace Platform;

/// <summary>One thing that a cast, an overlap or a distance query found.</summary>
public readonly record struct Hit : IComparable<Hit>
{
    internal Hit(PhysicsBody body, int key, in SurfaceGap touch, float fraction)
    {
        BodyIndex = body.Index;
        ColliderKey = (uint)key;
        Entity = body.Entity;
        Collider = body.Collider;
        IsTrigger = body.IsTrigger;
        Fraction = fraction;
        Distance = touch.Distance;
        Point = touch.Point;
        Normal = touch.Normal;
    }

    public int BodyIndex { get; }

    /// <summary>The part of the body's collider that was hit; 0, since every collider is a single shape.</summary>
    public uint ColliderKey { get; }

    /// <summary>The entity that was hit, or the null entity for a scene object.</summary>
    public Entity Entity { get; }

    /// <summary>The scene collider that was hit, or null for an entity.</summary>
    public Collider? Collider { get; }

    public bool IsTrigger { get; }

    /// <summary>
    /// The share of a cast's way before the hit, 0 when it starts inside; for other queries, the same as <see cref="Distance"/>.
    /// </summary>
    public float Fraction { get; }

    /// <summary>How far a cast went; for other queries the gap to the surface, negative inside.</summary>
    public float Distance { get; }

    /// <summary>The place on the surface that was hit.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit direction out of that surface.</summary>
    public Vector3 Normal { get; }

    /// <summary>Nearest first, with ties in an order that does not depend on how the search went.</summary>
    public int CompareTo(Hit other) =>
        (Distance, BodyIndex, ColliderKey).CompareTo((other.Distance, other.BodyIndex, other.ColliderKey));
}
