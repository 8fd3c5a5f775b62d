namespace Platform;

/// <summary>A point of view that moves its own object; a <see cref="CameraDirector"/> shows the one of highest priority.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>It is pushed in at once, and takes about this long to back out again.</summary>
    const float BackOutSeconds = 0.25f;

    Vector3? anchor;
    float clearShare;

    /// <summary>Of equals, the one switched on last is shown.</summary>
    public int Priority;
    public float FieldOfView = 60f;

    /// <summary>What it follows; without one it stays where it is put.</summary>
    public SceneObject? Target;

    /// <summary>Where it stands from the target.</summary>
    public Vector3 Offset;

    /// <summary>Takes the target's rotation, and turns the offset with it: an orbit camera.</summary>
    public bool TurnsWithTarget;

    /// <summary>Keeps its aim on the point <see cref="AimOffset"/> away from the target.</summary>
    public bool AimsAtTarget;
    public Vector3 AimOffset;

    /// <summary>Seconds in which it makes up about two thirds of the target's lead.</summary>
    public float Damping;

    /// <summary>One bit for each layer whose level geometry may not come between it and the target.</summary>
    public int ObstacleLayers;

    /// <summary>How far it keeps from obstacles; more than the corners of the camera's near plane reach.</summary>
    public float ObstacleClearance = 0.3f;

    /// <summary>Jumps to the target in the next frame instead of gliding there.</summary>
    public void Snap() => (anchor, clearShare) = (null, 1f);

    protected override void OnEnable()
    {
        Snap();
        DrawRegistry.Current.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => DrawRegistry.Current.VirtualCameras.Remove(this);

    internal void Track()
    {
        if (Target is not { IsDestroyed: false })
            return;

        var pivot = anchor is { } last && Damping > 0f
            ? Vector3.Lerp(Target.Position, last, MathF.Exp(-Time.Delta / Damping))
            : Target.Position;
        anchor = pivot;

        if (TurnsWithTarget)
            Object.Rotation = Target.Rotation;
        var wanted = pivot + (TurnsWithTarget ? Target.Rotation.Rotate(Offset) : Offset);
        Object.Position = ObstacleLayers == 0 ? wanted : BeforeObstacles(Target.Position, wanted);
        if (AimsAtTarget)
            Object.LookAt(pivot + AimOffset);
    }

    // Swept from the target itself, since the damped pivot may have cut a corner and lie inside a wall.
    Vector3 BeforeObstacles(Vector3 from, Vector3 wanted)
    {
        var filter = QueryFilter.Mask((uint)ObstacleLayers).WithoutTriggers().StaticOnly();
        var clear = Physics.World.CastSphere(from, wanted, ObstacleClearance, filter, out var hit) ? hit.Fraction : 1f;
        clearShare = Math.Min(clear, float.Lerp(clear, clearShare, MathF.Exp(-Time.Delta / BackOutSeconds)));
        return Vector3.Lerp(from, wanted, clearShare);
    }
}
