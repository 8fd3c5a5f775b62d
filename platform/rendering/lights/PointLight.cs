namespace Platform;

/// <summary>A lamp that shines all round, through walls too, and fades to nothing at its range.</summary>
public sealed class PointLight : Component, IDrawable
{
    public Color Color = Color.White;

    /// <summary>About 3 for a lantern, and 9 for a ceiling lamp that lights a room.</summary>
    public float Intensity = 4f;
    public float Range = 8f;

    protected override void OnEnable() => DrawRegistry.Current.Drawables.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Drawables.Remove(this);

    void IDrawable.Draw(WorldShapes shapes) => DrawAt(shapes, Object.Position);

    internal void DrawAt(WorldShapes shapes, Vector3 position)
    {
        if (Intensity > 0f && Range > 0f)
            shapes.Lamps.Add(new Lamp(position, Range, Daylight.Linear(Color) * Intensity));
    }
}
