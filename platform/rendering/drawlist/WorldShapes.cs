namespace Platform;

/// <summary>Everything that the world has to show in one frame, before any camera has looked at it.</summary>
internal sealed class WorldShapes
{
    /// <summary>How much of a light an average surface catches.</summary>
    const float AverageSlant = 0.7f;

    public Daylight Daylight { get; private set; }

    public List<Lamp> Lamps { get; } = [];

    public List<PlacedModel> Models { get; } = [];

    public List<PlacedSprite> Sprites { get; } = [];

    /// <summary>The lamps are still being gathered when a sprite asks for its light, so it gets those of the frame before.</summary>
    List<Lamp> SettledLamps { get; } = [];

    public void Gather()
    {
        Daylight = Daylight.Find();
        SettledLamps.Clear();
        SettledLamps.AddRange(Lamps);
        Lamps.Clear();
        Models.Clear();
        Sprites.Clear();
        foreach (var drawable in DrawRegistry.Current.Drawables)
            drawable.Draw(this);
    }

    /// <summary>A rough tint for flat things at a point, so that smoke and stains do not shine in the dark.</summary>
    public Color LightAt(Vector3 point)
    {
        var direct = Daylight.SunLight;
        foreach (var lamp in SettledLamps)
            direct += lamp.LightAt(point);
        var light = Vector3.SquareRoot(Vector3.Min(Daylight.SkyLight + direct * AverageSlant, Vector3.One));
        return new Color(light.X, light.Y, light.Z);
    }
}
