namespace Platform;

/// <summary>A scene's sky, fill light and fog; the one switched on last holds, and without any it is a clear day.</summary>
public sealed class Lighting : Component
{
    public Color Zenith = Color.Hex(0x5B9BE0);
    public Color Horizon = Color.Hex(0xC9E2F2);

    /// <summary>The light on what faces up, in shadow too.</summary>
    public Color SkyFill = Color.Hex(0x9FB2D6);

    /// <summary>The light on what faces down.</summary>
    public Color GroundFill = Color.Hex(0x8A8078);
    public Color FogColor = Color.Hex(0xC9E2F2);

    /// <summary>The distance from the camera at which fog begins.</summary>
    public float FogStart = 50f;

    /// <summary>The distance at which fog hides everything.</summary>
    public float FogEnd = 250f;

    protected override void OnEnable() => DrawRegistry.Current.Lightings.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Lightings.Remove(this);
}
