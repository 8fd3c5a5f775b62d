namespace Platform;

/// <summary>What an object passes on to itself and all below it as they are painted.</summary>
/// <param name="Warp">Applied to screen points; it changes the picture only, never where clicks land.</param>
/// <param name="Shade">The brightness of pictures.</param>
record struct Brush(Matrix3x2 Warp, Rect Clip, float Alpha = 1, float Shade = 1, bool IsGrey = false)
{
    public void ScaleAbout(Vector2 screenPoint, float scale) => Warp = Matrix3x2.CreateScale(scale, screenPoint) * Warp;
}

/// <summary>A component that changes how its object and all below it are painted.</summary>
interface IChangesBrush
{
    void Change(ref Brush brush);
}

/// <summary>Walks the canvases and turns what they show into quads.</summary>
sealed class Painter
{
    UiDrawList list = null!;
    Brush brush;
    SceneObject painted = null!;

    public GlyphAtlas Glyphs { get; } = new();

    /// <summary>From the space of the object being painted to the screen.</summary>
    public Matrix3x2 ToScreen { get; private set; }

    public Brush Brush => brush;

    public void Paint(ReadOnlySpan<Canvas> canvases, UiDrawList into)
    {
        list = into;
        Glyphs.BeginFrame();
        foreach (var canvas in canvases)
            Paint(canvas.Object, new Brush(Matrix3x2.Identity, new Rect(Vector2.Zero, Screen.Size)));
    }

    /// <summary>Adds a quad whose corners are already screen points.</summary>
    public void Add(Texture? texture, Color color, UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        var clip = new Vector4(brush.Clip.Min, brush.Clip.Max.X, brush.Clip.Max.Y);
        list.Add(new UiQuad(texture, color.WithAlpha(color.A * brush.Alpha), a, b, c, d, clip), painted);
    }

    void Paint(SceneObject each, Brush inherited)
    {
        for (var i = 0; i < each.Components.Count; i++)
        {
            if (each.Components[i] is IChangesBrush changer and Component { IsRunning: true })
                changer.Change(ref inherited);
        }
        if (inherited.Alpha <= 0 || inherited.Clip.IsEmpty)
            return;

        for (var i = 0; i < each.Components.Count; i++)
        {
            if (each.Components[i] is Graphic { IsRunning: true, Color.A: > 0 } graphic)
                Paint(graphic, inherited);
        }
        for (var i = 0; i < each.Children.Count; i++)
        {
            if (Canvas.Owns(each.Children[i]))
                Paint(each.Children[i], inherited);
        }
    }

    void Paint(Graphic graphic, Brush with)
    {
        (brush, painted) = (with, graphic.Object);
        ToScreen = UiRect.Flatten(graphic.Object.WorldMatrix) * with.Warp;
        var area = UiRect.AreaOf(graphic.Object);
        if (!area.Transformed(ToScreen).Intersect(with.Clip).IsEmpty)
            graphic.Paint(this, area);
    }
}
