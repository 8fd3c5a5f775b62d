namespace Platform;

/// <summary>A trigger, side A, overlapped something at the end of a step.</summary>
public readonly record struct TriggerEvent(
    Entity EntityA, Entity EntityB, int BodyIndexA, int BodyIndexB, uint ColliderKeyA, uint ColliderKeyB);

/// <summary>A dynamic body, side A, pressed on something during a step.</summary>
public readonly record struct CollisionEvent(
    Entity EntityA, Entity EntityB, int BodyIndexA, int BodyIndexB, uint ColliderKeyA, uint ColliderKeyB)
{
    /// <summary>The unit direction from B towards A.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>The mean of the points of contact.</summary>
    public Vector3 Point { get; init; }

    public int PointCount { get; init; }

    public float Impulse { get; init; }

    /// <summary>How fast the two were closing before they met.</summary>
    public float Speed { get; init; }
}
