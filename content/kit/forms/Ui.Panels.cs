namespace Content;

public static partial class Ui
{
    /// <summary>
    /// A window over a darkened screen, which frees the pointer and keeps keys and clicks from what is beneath. Put its content
    /// into <paramref name="body"/>, which is 56 narrower and 80 shorter than the window. With <paramref name="onClose"/> it has a
    /// close button, which Esc presses. Parts: Mask, Window, Window/Title/Label, Window/Body, Window/Close.
    /// </summary>
    public static Node Dialog(string name, string? title, float width, float height, out Node body,
        object? onClose = null, object? onMask = null, Tone tone = Tone.Gold)
    {
        body = Box("Body").Fill(left: 28, right: 28, bottom: 30, top: title is null ? 28 : 50);
        var window = Box("Window", width, height).Place(Anchor.Centre, y: title is null ? 0 : -10).With<PopIn>().Add(
            Image("Shadow", Skin.Shadow).Fill(left: -36, right: -36, bottom: -46, top: -26),
            Panel("Panel").Fill(),
            body);
        if (title is not null)
            window.Add(Ribbon("Title", title, tone, Math.Clamp(width - 130, 280, 440)).Straddle(Anchor.Top, y: 9));
        if (onClose is not null)
            window.Add(CloseButton().OnClick(onClose).Straddle(Anchor.TopRight, 14, 14));
        return Group(name, Mask(onMask), window).With<Modal>();
    }

    /// <summary>Darkens the screen and takes its clicks.</summary>
    public static Node Mask(object? onClick = null, float darkness = 0.66f)
    {
        var mask = Image("Mask", null, Color.Hex(0x090b1a, darkness)).With<Image>(new { BlocksPointer = true }).Fill();
        mask.With<PopIn>(new { From = 1f });
        return onClick is null ? mask : mask.With<Button>(new { Reacts = false }).OnClick(onClick);
    }

    /// <summary>A framed surface that takes clicks; its rim is 12 thick.</summary>
    public static Node Panel(string name, string skin = Skin.Panel) =>
        Image(name, skin).With<Image>(new { BlocksPointer = true }).Sized(400, 300);

    /// <summary>Keep its height of 72 and vary its width. Parts: Label.</summary>
    public static Node Ribbon(string name, string text, Tone tone = Tone.Gold, float width = 380) =>
        Image(name, Skin.Ribbon(tone)).Sized(width, 72)
            .Add(Text("Label", text, TextStyle.Title).Fill(left: 48, right: 48, bottom: 20, top: 4));

    public static Node Divider(string name = "Divider") => Image(name, Skin.Divider).Sized(240, 4);

    /// <summary>A column that scrolls in a dark well. Parts: View/Content, which is <paramref name="content"/>.</summary>
    public static Node List(string name, out Node content, float spacing = 8) =>
        Scroller(name, content = Box("Content").Dock(Anchor.Top, 0).AsColumn(spacing, Anchor.Top, fits: true, padding: 8));

    /// <summary>A grid that scrolls in a dark well. Parts: View/Content, which is <paramref name="content"/>.</summary>
    public static Node GridList(string name, out Node content, float cellWidth = 84, float cellHeight = 84, float spacing = 10) =>
        Scroller(name, content = Box("Content").Dock(Anchor.Top, 0).AsGrid(cellWidth, cellHeight, spacing, fits: true, padding: 10));

    /// <summary>A raised line for a <see cref="List"/>, as wide as the list.</summary>
    public static Node ListRow(string name, float height = 76) => Image(name, Skin.Row).Dock(Anchor.Top, height, margin: 12);

    /// <summary>
    /// A square for one item. Parts: Icon, Count, and the hidden Selected. Make it clickable with <c>OnClick</c> or
    /// <c>AsButton</c>.
    /// </summary>
    public static Node Slot(string name, string? icon = null, float size = 84) => Image(name, Skin.Slot).Sized(size).Add(
        Icon("Icon", icon).Fill(11),
        Text("Count", "", TextStyle.Number.Sized(19), Anchor.Right).Dock(Anchor.Bottom, 24, offset: 6, margin: 10),
        Selection());

    /// <summary>A portrait over a dark foot. Parts: Icon, Label, and the hidden Cooldown and Selected.</summary>
    public static Node Card(string name, Tone tone = Tone.Blue, string? picture = null, string text = "") =>
        Image(name, Skin.Card(tone)).Sized(104, 136).Add(
            Icon("Icon", picture).Fill(left: 9, right: 9, bottom: 38, top: 10),
            Cooldown().Hidden(),
            Text("Label", text, TextStyle.Caption.Sized(20)).Dock(Anchor.Bottom, 28, offset: 10, margin: 12),
            Selection());

    /// <summary>A hidden golden frame round its parent.</summary>
    public static Node Selection(string name = "Selected") => Image(name, Skin.Selection).Fill(-10).Hidden();

    /// <summary>A dark radial sweep over its parent, whose fill amount is the part of the wait that is left.</summary>
    public static Node Cooldown(string name = "Cooldown", string shape = Skin.Rounded) =>
        Image(name, shape, UiColors.Ink.WithAlpha(0.7f)).With<Image>(new { FillMode = FillMode.Anticlockwise }).Fill(2);

    static Node Scroller(string name, Node content)
    {
        var thumb = Image("Thumb", Skin.Rounded, UiColors.Muted.WithAlpha(0.7f)).Fill();
        var view = Box("View").Fill(top: 4, bottom: 4).With<Clipping>().With<ScrollList>(new { Content = content, Thumb = thumb });
        return Image(name, Skin.Well).Sized(400, 300)
            .Add(view.Add(content), Box("Track").Dock(Anchor.Right, 5, offset: 4, margin: 14).Add(thumb));
    }
}
