namespace Platform;

/// <summary>A point of view that moves its own object; a <see cref="CameraDirector"/> shows the one of highest priority.</summary>
public sealed class VirtualCamera : Component
{
    Vector3? anchor;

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

    /// <summary>Jumps to the target in the next frame instead of gliding there.</summary>
    public void Snap() => anchor = null;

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
        Object.Position = pivot + (TurnsWithTarget ? Target.Rotation.Rotate(Offset) : Offset);
        if (AimsAtTarget)
            Object.LookAt(pivot + AimOffset);
    }
}
