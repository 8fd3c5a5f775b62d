namespace Platform;

/// <summary>
/// A rectangle of the interface, in layout units with y up, anchored in its parent's. Its object stands at the pivot, so moving,
/// turning or scaling the object does the same to the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchored;

    /// <summary>Where layout last put the object; if it is elsewhere now, game code has moved it.</summary>
    Vector2 placedAt;

    /// <summary>The lower left anchor, in fractions of the parent.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point, in fractions of this rectangle, at which its object stands.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Its size beyond the span between its anchors: the whole size where the anchors meet.</summary>
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => WasMoved ? LocalPoint - AnchorPoint : anchored;
        set
        {
            (anchored, placedAt) = (value, LocalPoint);
            if (IsRunning)
                Place();
        }
    }

    /// <summary>The rectangle round its own pivot.</summary>
    public Rect Area
    {
        get
        {
            if (IsCanvas)
                return Canvas.Area;
            var size = Vector2.Max(AnchorSpan + Size, Vector2.Zero);
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The width that it has with its anchors counted in; setting it keeps them.</summary>
    [Transient]
    public float Width { get => Area.Width; set => Size = Size with { X = value - AnchorSpan.X }; }

    [Transient]
    public float Height { get => Area.Height; set => Size = Size with { Y = value - AnchorSpan.Y }; }

    /// <summary>The upright box round it, in screen pixels.</summary>
    public Rect ScreenArea => Area.Transformed(ToScreen);

    internal Matrix3x2 ToScreen => Flatten(Object.WorldMatrix);

    bool IsCanvas => Object.GetOrNull<Canvas>() is not null;

    bool WasMoved => LocalPoint != placedAt;

    Vector2 LocalPoint => new(Object.LocalPosition.X, Object.LocalPosition.Y);

    Rect ParentArea => Object.Parent is { } parent ? AreaOf(parent) : default;

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentArea.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => ParentArea.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>One of its corners, or another of its nine anchor points, as a world (and so a screen) point.</summary>
    public Vector3 Corner(Anchor which) => Object.TransformPoint(new Vector3(Area.At(which.Fractions()), 0));

    /// <summary>A screen point in its own space; null while it is scaled to nothing.</summary>
    public Vector2? ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : null;

    public bool Contains(Vector2 screenPoint) => ToLocal(screenPoint) is { } local && Area.Contains(local);

    protected override void OnEnable() => Place();

    internal static Rect AreaOf(SceneObject holder) =>
        holder.GetOrNull<UiRect>()?.Area ?? (holder.GetOrNull<Canvas>() is null ? default : Canvas.Area);

    internal static Matrix3x2 Flatten(in Matrix4x4 world) => new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

    /// <summary>Moves it so that its lower left corner lies at a point of its parent's space.</summary>
    internal void PutCornerAt(Vector2 point) => AnchoredPosition = point - Area.Min - AnchorPoint;

    internal void Place()
    {
        if (IsCanvas)
            return;
        if (WasMoved)
        {
            (anchored, placedAt) = (AnchoredPosition, LocalPoint);
            return;
        }

        placedAt = AnchorPoint + anchored;
        if (WasMoved)
            Object.LocalPosition = new Vector3(placedAt, Object.LocalPosition.Z);
    }
}
