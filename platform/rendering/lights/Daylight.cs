/*
 * Picks the sky and sun that light a frame from the lists in DrawRegistry, with built-in defaults
 * where those are empty, and turns their colours into linear light.
 */
namespace Platform;

/// <summary>The sun, sky and fog that hold in this frame; every light is in linear colour.</summary>
public readonly record struct Daylight(Lighting Sky, Sun? Sun, Vector3 ToSun)
{
    public Vector3 SunLight => Sun is null ? Vector3.Zero : Linear(Sun.Color) * Sun.Intensity;

    public Vector3 SkyLight => Linear(Sky.SkyFill);

    public Vector3 GroundLight => Linear(Sky.GroundFill);

    /// <summary>
    /// Squaring approximates gamma decoding, so 0.5 becomes 0.25; WorldShapes.LightAt goes back
    /// with a square root.
    /// </summary>
    internal static Vector3 Linear(Color color) => (color * color).ToVector().AsVector3();

    internal static Daylight Find()
    {
        var registry = DrawRegistry.Current;
        var sun = registry.Suns.Count > 0 ? registry.Suns[^1] : null;
        if (registry.Lightings.Count > 0)
            return new Daylight(registry.Lightings[^1], sun, -sun?.Object.Forward ?? Vector3.Up);

        var day = Host.Get<ClearDay>();
        return new Daylight(day.Sky, sun ?? day.Sun, -sun?.Object.Forward ?? day.ToSun);
    }

    sealed class ClearDay
    {
        public Lighting Sky { get; } = new();

        /// <summary>
        /// Sits on no object and so has no forward axis, which is why ToSun is kept beside it.
        /// </summary>
        public Sun Sun { get; } = new();

        public Vector3 ToSun { get; } = new Vector3(-0.5f, 0.75f, -0.45f).Normalized();
    }
}
