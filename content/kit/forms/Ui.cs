namespace Content;

/// <summary>
/// The pieces that forms and displays are written with. Each comes at a sensible size in the middle of its parent, ready for
/// <see cref="Placing"/>; the names of its parts are given so that <see cref="Node.Find"/> can reach them.
/// </summary>
public static partial class Ui
{
    const float KeyCapHeight = 26;

    /// <summary>The root of a form or a display: a canvas over the whole screen.</summary>
    public static Node Form(string name, int sortingOrder = 0) => Box(name).With<Canvas>(new { SortingOrder = sortingOrder });

    /// <summary>A rectangle that shows nothing.</summary>
    public static Node Box(string name, float width = 100, float height = 100) =>
        new Node(name).OnLayer(Canvas.Layer).Sized(width, height);

    /// <summary>A rectangle over its whole parent that only holds things together.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => Box(name).Fill().Add(children);

    public static Node Row(string name, float spacing, params IEnumerable<Node> children) => Box(name).AsRow(spacing).Add(children);

    public static Node Column(string name, float spacing, params IEnumerable<Node> children) =>
        Box(name).AsColumn(spacing).Add(children);

    /// <summary>A stretched picture, nine-sliced if it has a border; without a path, a plain colour.</summary>
    public static Node Image(string name, string? path, Color? tint = null) =>
        Box(name).With<Image>(new { Sprite = path, Color = tint ?? Color.White });

    /// <summary>A picture that keeps its shape; without a path it is empty until the game gives it one.</summary>
    public static Node Icon(string name, string? path = null, float size = 48) =>
        Image(name, path).With<Image>(new { Fit = ImageFit.Contain }).Sized(size);

    /// <summary>A picture that keeps its shape and is cropped to fill its parent.</summary>
    public static Node Backdrop(string name, string? path = null) =>
        Image(name, path).With<Image>(new { Fit = ImageFit.Cover }).Fill();

    /// <summary>A <see cref="RichLabel"/>. The text is usually a dictionary key, or empty for one that the game fills.</summary>
    public static Node Text(string name, string text = "", TextStyle? style = null, Anchor align = Anchor.Centre) =>
        Lettering<RichLabel>(name, style ?? TextStyle.Body, align).With<RichLabel>(new { Text = text, style?.Font });

    /// <summary>A plain <see cref="Label"/>.</summary>
    public static Node PlainText(string name, string text = "", TextStyle? style = null, Anchor align = Anchor.Centre) =>
        Lettering<Label>(name, style ?? TextStyle.Body, align).With<Label>(new { Text = text });

    /// <summary>A key as it looks on the keyboard.</summary>
    public static Node KeyCap(Key key)
    {
        var caption = Lettering<KeyLabel>("Caption", new TextStyle(14, UiColors.Ink, IsOutlined: false), Anchor.Centre);
        return Image("Key", Skin.KeyCap)
            .Sized(MathF.Max(KeyCapHeight, 14 + 8 * KeyLabel.CaptionOf(key).Length), KeyCapHeight)
            .Add(caption.With<KeyLabel>(new { Key = key }).Fill(left: 3, right: 3, bottom: 3));
    }

    public static Node Tinted(this Node image, Color tint) => image.With<Image>(new { Color = tint });

    static Node Lettering<T>(string name, TextStyle style, Anchor align) where T : TextGraphic =>
        Box(name, 240, MathF.Ceiling(style.Size * 1.3f)).With<T>(new
        {
            FontSize = style.Size,
            LeastFontSize = style.LeastSize,
            style.Color,
            style.Wraps,
            Alignment = align,
            Outline = style.IsOutlined ? 0.095f : 0,
            Shadow = style.IsOutlined ? 0.07f : 0,
            OutlineColor = UiColors.Ink,
        });
}
