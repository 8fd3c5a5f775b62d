namespace Platform;

/// <summary>A plane that a character may slide along but not pass, made from one contact.</summary>
public record struct SurfaceConstraint
{
    /// <summary>The unit direction from the surface towards the character.</summary>
    public Vector3 Normal;

    /// <summary>How far the character may still move towards the surface.</summary>
    public float Distance;

    /// <summary>How the surface itself moves.</summary>
    public Vector3 Velocity;

    public int BodyIndex;
    public uint ColliderKey;
    public Vector3 HitPosition;

    /// <summary>Above 0 for a moving body, whose push is given up first when the character is squeezed.</summary>
    public int Priority;

    /// <summary>Set by the solver when the plane turned the character's velocity.</summary>
    public bool Touched;

    public bool IsTooSteep;

    /// <summary>True for the upright wall that stands in for a surface too steep to walk up.</summary>
    public bool IsMaxSlope;
}
