namespace Platform;

/// <summary>How a body answers to forces. A collider without one is part of the level.</summary>
public record struct PhysicsMass
{
    /// <summary>
    /// One over the mass in kilograms; 0 makes the body kinematic, so that only its transform and its velocity move it.
    /// </summary>
    public float InverseMass;

    public float GravityScale;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float LinearDamping;

    public float AngularDamping;

    /// <summary>Keeps contacts and impulses from turning the body.</summary>
    public bool LocksRotation;

    public static PhysicsMass Kinematic => default;

    public static PhysicsMass Dynamic(float kilograms) =>
        new() { InverseMass = kilograms > 0 ? 1 / kilograms : 0, GravityScale = 1, AngularDamping = 0.2f };
}
