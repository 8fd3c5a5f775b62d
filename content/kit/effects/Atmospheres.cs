namespace Content;

/// <summary>
/// The sun, sky and fog of each hour, as one node for a scene (not for a sub-scene). The yaw is the way that shadows fall;
/// <c>With&lt;Lighting&gt;</c> and <c>With&lt;Sun&gt;</c> adjust the rest.
/// </summary>
public static class Atmospheres
{
    public static Node ClearMorning(float yaw = 50f) =>
        Sunlit(yaw, pitch: 42f, 0xFFEED0, intensity: 0.85f)
            .Under(zenith: 0x4A90E2, horizon: 0xC4E2F5, sky: 0xA2B4D8, ground: 0x9A8E84, fog: new(45f, 260f));

    public static Node LateAfternoon(float yaw = 55f) =>
        Sunlit(yaw, pitch: 36f, 0xFFDCA6, intensity: 1f)
            .Under(zenith: 0x5E93D0, horizon: 0xF6D9AC, sky: 0x9AA6CE, ground: 0x94806E, fog: new(45f, 220f));

    public static Node Dusk(float yaw = 65f) =>
        Sunlit(yaw, pitch: 27f, 0xFFBE84, intensity: 0.9f)
            .Under(zenith: 0x37397A, horizon: 0xE08E78, sky: 0x7484C8, ground: 0x625A7C, fog: new(30f, 150f))
            .With<Lighting>(new { FogColor = Color.Hex(0x8A6C90) });

    /// <summary>Dark but playable between the lamps, with a shadow under all that stands; the ceiling must cast none.</summary>
    public static Node Lamplit() =>
        Sunlit(yaw: 30f, pitch: 80f, 0xA8C4E0, intensity: 0.02f)
            .Under(zenith: 0x070B12, horizon: 0x0B121A, sky: 0x465468, ground: 0x364050, fog: new(6f, 60f))
            .With<Sun>(new { LampShadow = 0.6f, ShadowDistance = 22f });

    static Node Sunlit(float yaw, float pitch, uint color, float intensity) =>
        new Node("Atmosphere").Turned(yaw, pitch).With<Sun>(new { Color = Color.Hex(color), Intensity = intensity });

    static Node Under(this Node sun, uint zenith, uint horizon, uint sky, uint ground, Vector2 fog) => sun.With<Lighting>(new
    {
        Zenith = Color.Hex(zenith),
        Horizon = Color.Hex(horizon),
        SkyFill = Color.Hex(sky),
        GroundFill = Color.Hex(ground),
        FogColor = Color.Hex(horizon),
        FogStart = fog.X,
        FogEnd = fog.Y,
    });
}
