namespace Platform;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Takes the rectangle's shape, with its nine-slice border kept as it is.</summary>
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the rectangle, losing what sticks out.</summary>
    Cover,
}

/// <summary>The way in which an image grows with its fill amount.</summary>
public enum FillMode
{
    Rightward,
    Upward,

    /// <summary>Round the centre from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// A picture in a rectangle. A stretched image without a sprite is a plain colour; any other shows nothing without one.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageFit Fit { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>Draws the nine-slice border thinner or thicker.</summary>
    public float BorderScale { get; set; } = 1;

    internal override void Paint(Painter painter, Rect area)
    {
        var sprite = OverrideSprite ?? Sprite;
        if (FillAmount <= 0 || (sprite is null && Fit != ImageFit.Stretch))
            return;

        var whole = new Rect(Vector2.Zero, Vector2.One);
        var texture = painter.Brush.IsGrey ? sprite?.Greyed : sprite?.Texture;
        var patches = new PatchPainter(painter, texture, Color.Shade(painter.Brush.Shade), area, FillMode, FillAmount);
        if (sprite is null)
            patches.Paint(area, whole);
        else if (Fit == ImageFit.Contain)
            patches.Paint(Within(area, sprite.PixelSize), whole);
        else if (Fit == ImageFit.Cover)
            patches.Paint(area, Within(whole, area.Size / sprite.PixelSize));
        else
            PaintSliced(patches, area, sprite);
    }

    /// <summary>The largest rectangle of a shape that fits in the middle of another.</summary>
    static Rect Within(Rect room, Vector2 shape)
    {
        var half = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y) / 2;
        return new Rect(room.Centre - half, room.Centre + half);
    }

    void PaintSliced(PatchPainter patches, Rect area, Sprite sprite)
    {
        // A rectangle smaller than its border shrinks the border evenly, so that round corners stay round.
        var room = area.Size / Vector2.Max(sprite.Border.Total(), new Vector2(float.Epsilon));
        var middle = area.Inset(sprite.Border.Scaled(MathF.Min(BorderScale / sprite.Density, MathF.Min(room.X, room.Y))));
        var source = new Rect(Vector2.Zero, sprite.PixelSize).Inset(sprite.Border);
        ReadOnlySpan<Vector2> cuts = [area.Min, middle.Min, middle.Max, area.Max];
        ReadOnlySpan<Vector2> sourceCuts = [Vector2.Zero, source.Min / sprite.PixelSize, source.Max / sprite.PixelSize, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                patches.Paint(Cell(cuts, column, row), Cell(sourceCuts, column, row));
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
