namespace Platform;

/// <summary>Which side of a text's rectangle follows the text.</summary>
public enum TextFit
{
    None,
    Width,
    Height,
}

/// <summary>What every kind of text has in common: its size, its place in its rectangle, its outline and its shadow.</summary>
public abstract class TextGraphic : Graphic, ILayout
{
    /// <summary>In ems.</summary>
    internal const float LineHeight = 1.25f;

    const float ShrinkStep = 0.95f;
    const float Slack = 0.01f;

    readonly TextLayout layout = new();
    (string Text, Font Font)? shaped;
    (Vector2 Room, float Size, float Least, bool Wraps)? broken;
    float fittedSize;

    /// <summary>The height of an em in layout units.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>How far the text may shrink to fit its rectangle; 0 keeps its size.</summary>
    public float LeastFontSize { get; set; }

    public Anchor Alignment { get; set; } = Anchor.Centre;
    public bool Wraps { get; set; } = true;
    public TextFit Fit { get; set; }

    /// <summary>In ems, like the shadow's drop.</summary>
    public float Outline { get; set; }

    public float Shadow { get; set; }

    /// <summary>The colour of both the outline and the shadow.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The room that the text takes as it is now broken and shrunk.</summary>
    public Vector2 TextSize
    {
        get
        {
            Refresh(UiRect.Area.Size);
            return Extent;
        }
    }

    /// <summary>Whether the text sticks out of its rectangle even at its least size.</summary>
    public bool Overflows => TextSize is var size && (size.X > UiRect.Width + Slack || size.Y > UiRect.Height + Slack);

    private protected abstract string Shown { get; }

    private protected virtual Font? OwnFont => null;

    private protected virtual bool ReadsTags => false;

    // The space above the first line and below the last is air, and need not fit.
    Vector2 Extent => new Vector2(layout.Width, layout.Lines.IsEmpty ? 0 : (layout.Lines.Length - 1) * LineHeight + 1) * fittedSize;

    void ILayout.Arrange()
    {
        if (Fit == TextFit.Width)
            UiRect.Width = TextSize.X;
        else if (Fit == TextFit.Height)
            UiRect.Height = TextSize.Y;
    }

    internal override void Paint(Painter painter, Rect area)
    {
        Refresh(area.Size);
        var text = new TextPainter(painter, layout, fittedSize, area, Alignment, Extent.Y);
        var ink = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        if (Shadow > 0)
            text.PaintBacking(ink, Outline, Shadow);
        if (Outline > 0)
            text.PaintBacking(ink, Outline, drop: 0);
        text.PaintLetters(Color);
    }

    void Refresh(Vector2 room)
    {
        var content = (Shown, Font: OwnFont ?? Host.Get<Font>());
        if (shaped != content)
        {
            layout.Shape(content.Shown, content.Font, ReadsTags);
            (shaped, broken) = (content, null);
        }

        if (Fit != TextFit.None)
            room[Fit == TextFit.Width ? 0 : 1] = float.PositiveInfinity;
        var limits = (room, FontSize, LeastFontSize, Wraps);
        if (broken == limits)
            return;
        broken = limits;
        for (fittedSize = FontSize; !BreaksToFit(room) && LeastFontSize > 0 && fittedSize > LeastFontSize;)
            fittedSize = MathF.Max(fittedSize * ShrinkStep, LeastFontSize);
    }

    bool BreaksToFit(Vector2 room)
    {
        layout.Break(Wraps ? (room.X + Slack) / fittedSize : float.PositiveInfinity);
        return !layout.CutsAWord && Extent.X <= room.X + Slack && Extent.Y <= room.Y + Slack;
    }
}
