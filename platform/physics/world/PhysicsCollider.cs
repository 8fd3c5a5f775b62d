namespace Platform;

/// <summary>The shape of a body and what it meets. As an entity's component it puts the entity into the physics world.</summary>
public record struct PhysicsCollider(ColliderShape Shape, CollisionFilter Filter)
{
    public const float UsualFriction = 0.6f;

    public ColliderShape Shape = Shape;
    public CollisionFilter Filter = Filter;

    /// <summary>A trigger stops nothing and reports what overlaps it.</summary>
    public bool IsTrigger;

    /// <summary>A collision is reported when either side asks for it.</summary>
    public bool ReportsCollisions;

    public float Friction = UsualFriction;

    /// <summary>The share of an impact's speed that is given back, from 0 to 1; the bouncier side decides.</summary>
    public float Bounce;
}
