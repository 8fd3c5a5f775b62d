namespace Content;

/// <summary>The hour and the weather of a picture.</summary>
public sealed record Weather
{
    /// <summary>For cards and icons: no sky, and a sun that follows the camera.</summary>
    public static readonly Weather Studio = new() { FollowsCamera = true, SunYaw = 212, SunPitch = 38, SunStrength = 1, Rim = 0.35f };

    public static readonly Weather Morning = new()
    {
        SunYaw = 60,
        SunPitch = 42,
        Sky = Color.Hex(0x5FA5E6),
        Horizon = Color.Hex(0xD9ECF2),
        FogStart = 25,
        FogEnd = 150,
    };

    public static readonly Weather Afternoon = new()
    {
        Sun = Color.Hex(0xFFDDA6),
        SunStrength = 1.25f,
        SunYaw = -55,
        SunPitch = 30,
        Fill = Color.Hex(0x9CA9D1),
        Sky = Color.Hex(0x6FA3D6),
        Horizon = Color.Hex(0xFBD9A3),
        FogStart = 18,
        FogEnd = 110,
    };

    public static readonly Weather Dusk = new()
    {
        Sun = Color.Hex(0xFFAE78),
        SunStrength = 1.2f,
        SunYaw = -70,
        SunPitch = 22,
        Fill = Color.Hex(0x8785BD),
        Bounce = Color.Hex(0x62526E),
        Sky = Color.Hex(0x3A3670),
        Horizon = Color.Hex(0xDE8F7A),
        FogStart = 12,
        FogEnd = 80,
    };

    public Color Sun { get; init; } = Color.Hex(0xFFEFD1);
    public float SunStrength { get; init; } = 0.95f;

    /// <summary>The heading along which the sunlight travels, in degrees.</summary>
    public float SunYaw { get; init; }

    /// <summary>How steeply it falls, in degrees.</summary>
    public float SunPitch { get; init; } = 45;

    /// <summary>Counts the sun's heading from the direction in which the camera stands.</summary>
    public bool FollowsCamera { get; init; }

    /// <summary>The light from above, which fills the shadows.</summary>
    public Color Fill { get; init; } = Color.Hex(0xA6B3D6);

    /// <summary>The light from below.</summary>
    public Color Bounce { get; init; } = Color.Hex(0x8A7C78);

    /// <summary>A cool edge on whatever turns away from the camera.</summary>
    public float Rim { get; init; }

    /// <summary>The colour overhead; without one, the background is transparent.</summary>
    public Color? Sky { get; init; }

    /// <summary>The colour of the low sky and of the fog.</summary>
    public Color Horizon { get; init; } = Color.White;
    public float FogStart { get; init; } = 1e6f;
    public float FogEnd { get; init; } = 2e6f;

    // A gamma of two is near enough to sRGB, and costs only a square and its root.
    internal static Vector3 Linear(Color color) => color.ToVector().AsVector3() * color.ToVector().AsVector3();
}
