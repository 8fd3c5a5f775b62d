namespace Platform;

/// <summary>How a body moves, in metres and radians a second along the world's axes. On an entity, writing it is a push.</summary>
public record struct PhysicsVelocity(Vector3 Linear, Vector3 Angular = default)
{
    public Vector3 Linear = Linear;
    public Vector3 Angular = Angular;
}
