namespace Platform;

/// <summary>
/// The key light, which shines along its object's forward axis and casts the shadows; the one switched on last
/// holds.
/// </summary>
public sealed class Sun : Component
{
    public Color Color = Color.Hex(0xFFEBC8);
    public float Intensity = 0.9f;

    /// <summary>How far ahead of the camera shadows reach, or 0 for none; the shorter, the sharper.</summary>
    public float ShadowDistance = 60f;

    /// <summary>The lowest ground. A camera that looks down spends no shadow detail below it.</summary>
    public float GroundHeight;

    /// <summary>
    /// How much of the point lights a shadow also takes away, from 0 to 1. Indoors, a steep sun without intensity then puts
    /// a shadow under everything that stands, provided that the ceiling casts none.
    /// </summary>
    public float LampShadow;

    protected override void OnEnable() => DrawRegistry.Current.Suns.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Suns.Remove(this);
}
