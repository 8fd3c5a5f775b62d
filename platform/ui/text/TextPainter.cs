/*
 * Turns laid-out lines into coloured quads on a Painter. The constructor settles once where the
 * block sits and at which pixel size its glyphs are taken from the atlas. Both public methods then
 * make the same walk over lines and letters, which looks up each glyph that is not blank and adds
 * its quad. Positions stay in the area's units, with y growing upwards, until the transform to the
 * screen.
 */
namespace Platform;

/// <summary>Paints broken lines of text into a rectangle, one layer at a time.</summary>
readonly ref struct TextPainter
{
    /// <summary>From the top of a line to its baseline, in ems; it centres capitals, digits and Chinese alike.</summary>
    const float Ascent = 0.85f;

    /// <summary>Text that is being zoomed is drawn from this many sizes for each doubling, not from one a frame.</summary>
    const float SizesPerDoubling = 2;

    const float Tolerance = 0.001f;

    readonly Painter painter;
    readonly TextLayout layout;
    readonly Rect area;
    readonly float size;
    readonly float across;
    readonly float top;
    readonly float pixelSize;
    readonly bool liesOnPixels;

    public TextPainter(Painter painter, TextLayout layout, float size, Rect area, Anchor alignment, float height)
    {
        (this.painter, this.layout, this.size, this.area) = (painter, layout, size, area);
        across = alignment.Fractions().X;
        // The block's upper edge: a fraction of 0 rests the text on the bottom of the area, 1
        // lifts it to the top.
        top = area.Min.Y + height + (area.Height - height) * alignment.Fractions().Y;

        var toScreen = painter.ToScreen;
        var zoom = MathF.Max(float.Hypot(toScreen.M11, toScreen.M12), float.Hypot(toScreen.M21, toScreen.M22)) / Canvas.Scale;
        // Rounding up means glyphs are shrunk rather than stretched, until LargestSize caps them:
        // a zoom of 1.2 gives ceil(0.53) = 1 step, a factor of 1.41. The tolerance keeps a zoom a
        // hair above 1 at 0 steps.
        var steps = MathF.Ceiling(MathF.Log2(MathF.Max(zoom, 0.5f)) * SizesPerDoubling - Tolerance);
        pixelSize = MathF.Min(size * Canvas.Scale * float.Exp2(steps / SizesPerDoubling), GlyphAtlas.LargestSize);

        var perPixel = size / pixelSize;
        liesOnPixels = MathF.Abs(toScreen.M11 * perPixel - 1) < Tolerance && MathF.Abs(toScreen.M22 * perPixel - 1) < Tolerance;
    }

    public void PaintBacking(Color color, float outline, float drop) => Paint(color, outline, drop, takesTagColors: false);

    public void PaintLetters(Color color) => Paint(color, outline: 0, drop: 0, takesTagColors: true);

    void Paint(Color color, float outline, float drop, bool takesTagColors)
    {
        var baseline = top - (Ascent + drop) * size;
        foreach (var line in layout.Lines)
        {
            var pen = area.Min.X + (area.Width - line.Width * size) * across;
            foreach (var letter in layout.Letters[line.Start..line.End])
            {
                // A tag replaces the hue but not the fade: its alpha is multiplied by the layer's.
                var shade = takesTagColors && letter.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
                if (!letter.IsBlank)
                    PaintGlyph(letter.Glyph, new Vector2(pen + letter.Glyph.Inset * size, baseline), shade, outline);
                pen += letter.Glyph.Advance * size;
            }
            baseline -= TextGraphic.LineHeight * size;
        }
    }

    void PaintGlyph(Glyph glyph, Vector2 pen, Color color, float outline)
    {
        var toScreen = Matrix3x2.CreateScale(size / pixelSize) * Matrix3x2.CreateTranslation(pen) * painter.ToScreen;
        var phase = 0;
        if (liesOnPixels)
        {
            // Half a phase is added so that the cut below rounds to the nearest: with 4 phases,
            // 10.3 becomes 10.425, so pixel 10 and phase 1, while 10.9 becomes 11.025, so pixel 11
            // and phase 0.
            var x = toScreen.M31 + 0.5f / GlyphAtlas.Phases;
            phase = (int)((x - MathF.Floor(x)) * GlyphAtlas.Phases);
            toScreen = Matrix3x2.CreateTranslation(MathF.Floor(x), MathF.Round(toScreen.M32));
        }

        var (page, box, source) = painter.Glyphs.Find(new(glyph.Face, glyph.Id, pixelSize, outline * pixelSize, phase));
        if (page is not null)
            painter.Add(page, color, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

        UiVertex Corner(float x, float y) =>
            new(Vector2.Transform(box.At(new Vector2(x, y)), toScreen), source.At(new Vector2(x, 1 - y)));
    }
}
