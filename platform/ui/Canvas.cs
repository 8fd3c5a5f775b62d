namespace Platform;

/// <summary>
/// The root of a piece of interface. It covers the screen, scaled so that at least 1280 × 720 layout units fit, which makes the
/// world position of everything below it a screen point.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layer named "UI", on which the objects of forms and displays lie.</summary>
    public const int Layer = 5;

    public static Vector2 DesignSize => new(1280, 720);

    /// <summary>Screen pixels to one layout unit.</summary>
    public static float Scale => MathF.Min(Screen.Size.X / DesignSize.X, Screen.Size.Y / DesignSize.Y);

    /// <summary>The whole screen in layout units, round its centre.</summary>
    public static Rect Area => new(-Screen.Size / Scale / 2, Screen.Size / Scale / 2);

    /// <summary>Higher canvases lie on top; of two equal ones, the one shown later does.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Lays it out now rather than at the end of the frame.</summary>
    public void Arrange() => Arrange(includeHidden: false);

    protected override void OnEnable()
    {
        Host.Get<Canvases>().Add(this);

        // Hidden parts too, so that game code can read their places as it wakes.
        Arrange(includeHidden: true);
    }

    protected override void OnDisable() => Host.Get<Canvases>().Remove(this);

    /// <summary>Whether a child is its parent's to lay out and draw, rather than a canvas of its own.</summary>
    internal static bool Owns(SceneObject child, bool includeHidden = false) =>
        (child.Active || includeHidden) && child.GetOrNull<Canvas>() is null;

    void Arrange(bool includeHidden)
    {
        var scale = new Vector3(Scale / (Object.Parent?.WorldPose.Scale ?? 1));
        var centre = new Vector3(Screen.Size / 2, 0);
        if (Object.LocalScale != scale || Object.Position != centre)
            (Object.LocalScale, Object.Position) = (scale, centre);
        RunLayouts(Object);
        PlaceChildren(Object, includeHidden);
    }

    // Inner layouts first, because an outer one needs the sizes that they settle on.
    static void RunLayouts(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (Owns(parent.Children[i]))
                RunLayouts(parent.Children[i]);
        }
        for (var i = 0; i < parent.Components.Count; i++)
        {
            if (parent.Components[i] is ILayout layout and Component { Enabled: true })
                layout.Arrange();
        }
    }

    static void PlaceChildren(SceneObject parent, bool includeHidden)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!Owns(child, includeHidden))
                continue;
            child.GetOrNull<UiRect>()?.Place();
            PlaceChildren(child, includeHidden);
        }
    }
}
