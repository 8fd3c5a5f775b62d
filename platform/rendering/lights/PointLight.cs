namespace Platform;

/// <summary>A lamp that shines all round, through walls too, and fades to nothing at its range.</summary>
public sealed class PointLight : Component
{
    public Color Color = Color.White;

    /// <summary>About 3 for a lantern, and 9 for a ceiling lamp that lights a room.</summary>
    public float Intensity = 4f;
    public float Range = 8f;

    protected override void OnEnable() => DrawRegistry.Current.PointLights.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.PointLights.Remove(this);
}

/// <summary>Gives each entity a light of its own, which follows it about.</summary>
internal sealed class PointLightBaker : Baker<PointLight>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(PointLight source) => AddCompanion(source);
}
