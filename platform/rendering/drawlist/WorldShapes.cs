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

    public void Gather()
    {
        Daylight = Daylight.Find();
        Lamps.Clear();
        Models.Clear();
        Sprites.Clear();

        // Lamps come first, because sprites are lit as they are gathered.
        foreach (var light in DrawRegistry.Current.PointLights)
        {
            if (light is { Intensity: > 0f, Range: > 0f })
                Lamps.Add(new Lamp(light.Object.Position, light.Range, Daylight.Linear(light.Color) * light.Intensity));
        }
        foreach (var drawable in DrawRegistry.Current.Drawables)
            drawable.Draw(this);
        if (Host.Find<World>() is { } world)
            EntityRenderers.Draw(world, this);
    }

    /// <summary>A rough tint for flat things at a point, so that smoke and stains do not shine in the dark.</summary>
    public Color LightAt(Vector3 point)
    {
        var direct = Daylight.SunLight;
        foreach (var lamp in Lamps)
            direct += lamp.LightAt(point);
        var light = Vector3.SquareRoot(Vector3.Min(Daylight.SkyLight + direct * AverageSlant, Vector3.One));
        return new Color(light.X, light.Y, light.Z);
    }
}
