namespace Platform;

/// <summary>
/// One limb of a <see cref="Ragdoll"/>: a child of the figure, with a collider and a body, that stands where its bone does.
/// </summary>
public sealed class RagdollPart : Component
{
    public string Bone = "";

    /// <summary>How far the limb may turn from the bone's rest pose about the bone's own axes, in degrees.</summary>
    public Vector3 MinAngles = new(-30f);

    /// <inheritdoc cref="MinAngles"/>
    public Vector3 MaxAngles = new(30f);
}
