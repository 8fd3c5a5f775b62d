namespace Platform;

/// <summary>
/// Marks a kinematic entity that the game moves every frame, which is smooth already: steps neither move it nor blend its pose.
/// </summary>
public record struct PhysicsSmoothing
{
    /// <summary>How it is moving, as the bodies that it touches should feel it.</summary>
    public PhysicsVelocity CurrentVelocity;
}

/// <summary>Gives its object's entity a <see cref="PhysicsSmoothing"/>.</summary>
public sealed class MovedEveryFrame : Component;

internal sealed class MovedEveryFrameBaker : Baker<MovedEveryFrame>
{
    protected override void Bake(MovedEveryFrame source) => Add<PhysicsSmoothing>();
}
