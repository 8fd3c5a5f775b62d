namespace Platform;

/// <summary>The two directions of a row, a column or a list.</summary>
public enum UiAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Lines its shown children up at their own sizes: a row from the left or a column from the top.</summary>
public sealed class StackLayout : Component, ILayout
{
    public UiAxis Axis { get; set; }
    public float Spacing { get; set; }
    public Edges Padding { get; set; }
    public Anchor Alignment { get; set; } = Anchor.Centre;

    /// <summary>Makes its own rectangle exactly as long as its children need.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Lets the children overlap, like a hand of cards, when they would not fit otherwise.</summary>
    public bool Squeezes { get; set; }

    public void Arrange()
    {
        var along = (int)Axis;
        var (count, length) = MeasureChildren(along);
        var gaps = Math.Max(count - 1, 0);
        var own = Get<UiRect>();
        var needed = length + gaps * Spacing + Padding.Total()[along];
        if (FitsContent && Axis == UiAxis.Horizontal)
            own.Width = needed;
        else if (FitsContent)
            own.Height = needed;

        var room = own.Area.Inset(Padding);
        var spacing = Squeezes && gaps > 0 ? MathF.Min(Spacing, (room.Size[along] - length) / gaps) : Spacing;
        var alignment = Alignment.Fractions();
        var total = length + gaps * spacing;
        var start = room.Min[along] + (room.Size[along] - total) * alignment[along];
        var used = 0f;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (RectOf(Object.Children[i]) is not { } child)
                continue;
            var size = child.Area.Size;
            var corner = room.Min + (room.Size - size) * alignment;
            corner[along] = start + (Axis == UiAxis.Horizontal ? used : total - used - size.Y);
            child.PutCornerAt(corner);
            used += size[along] + spacing;
        }
    }

    internal static UiRect? RectOf(SceneObject child) => child.Active ? child.GetOrNull<UiRect>() : null;

    (int Count, float Length) MeasureChildren(int along)
    {
        var (count, length) = (0, 0f);
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (RectOf(Object.Children[i]) is { } child)
                (count, length) = (count + 1, length + child.Area.Size[along]);
        }
        return (count, length);
    }
}
