namespace Platform;

/// <summary>
/// A window on content longer than itself, moved by the wheel or by dragging. Put a <see cref="Clipping"/> beside it.
/// </summary>
public sealed class ScrollList : Component, ILayout, IPointerDrag, IPointerScroll
{
    const float UnitsPerNotch = 70;

    public UiAxis Axis { get; set; } = UiAxis.Vertical;

    /// <summary>A child of the list.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Stretched along its parent to show which part is in view; hidden while everything is.</summary>
    public UiRect? Thumb { get; set; }

    /// <summary>How far it is scrolled from the top or the left, in layout units.</summary>
    public float Offset { get; set; }

    void ILayout.Arrange()
    {
        if (Content is null)
            return;
        var (view, size) = (Get<UiRect>().Area, Content.Area.Size);
        var (shown, length) = (view.Size[(int)Axis], size[(int)Axis]);
        Offset = Math.Clamp(Offset, 0, MathF.Max(0, length - shown));

        var topLeft = new Vector2(view.Min.X, view.Max.Y - size.Y);
        Content.PutCornerAt(topLeft + (Axis == UiAxis.Vertical ? new Vector2(0, Offset) : new Vector2(-Offset, 0)));
        if (Thumb is not null)
            PlaceThumb(Thumb, shown, length);
    }

    void IPointerDrag.OnPointerDrag(PointerEvent pointer) =>
        Offset += (Axis == UiAxis.Vertical ? pointer.Delta.Y : -pointer.Delta.X) / Canvas.Scale;

    void IPointerScroll.OnPointerScroll(PointerEvent pointer) => Offset -= (pointer.Delta.X + pointer.Delta.Y) * UnitsPerNotch;

    void PlaceThumb(UiRect thumb, float shown, float length)
    {
        thumb.Object.Active = length > shown;
        if (!thumb.Object.Active)
            return;
        var (from, to) = (Offset / length, (Offset + shown) / length);
        (thumb.AnchorMin, thumb.AnchorMax) = Axis == UiAxis.Vertical
            ? (new Vector2(0, 1 - to), new Vector2(1, 1 - from))
            : (new Vector2(from, 0), new Vector2(to, 1));
    }
}
