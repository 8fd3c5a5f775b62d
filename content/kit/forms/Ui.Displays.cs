namespace Content;

public static partial class Ui
{
    /// <summary>
    /// A number on a dark plate, with an icon over the plate's left end. Parts: Image, and the label by its given name.
    /// </summary>
    public static Node Counter(string name, string icon, string labelName = "Label", float width = 156) => Box(name, width, 52).Add(
        Image("Plate", Skin.Plate).Fill(left: 16, bottom: 5, top: 5),
        Icon("Image", icon, 54).Place(Anchor.Left),
        Text(labelName, "", TextStyle.Number).Fill(left: 56, right: 14, bottom: 6, top: 5));

    /// <summary>A bar with an icon over its left end. Parts: Bar, which is the slider, and Icon.</summary>
    public static Node Gauge(string name, string icon, Color color, float width = 260) => Box(name, width, 44).Add(
        Bar("Bar", color).Fill(left: 26, bottom: 9, top: 9),
        Icon("Icon", icon, 46).Place(Anchor.Left));

    /// <summary>Parts: Off and On, of which one is hidden.</summary>
    public static Node Star(string name = "Star", float size = 48, bool isOn = false) => Box(name, size, size).Add(
        Icon("Off", Skin.StarOff).Fill().Hidden(isOn),
        Icon("On", Skin.StarOn).Fill().Hidden(!isOn));

    /// <summary>A row of three <see cref="Star"/>s, named Star1 to Star3.</summary>
    public static Node Stars(string name, float size = 48, int lit = 0) =>
        Row(name, 0, Enumerable.Range(1, 3).Select(number => Star($"Star{number}", size, number <= lit))).Sized(3 * size, size);

    /// <summary>A line of text on a dark plate that is as wide as the text. Parts: Label.</summary>
    public static Node Pill(string name, string text = "", TextStyle? style = null)
    {
        style ??= TextStyle.Body.Sized(18);
        var label = Text("Label", text, style).With<RichLabel>(new { Fit = TextFit.Width });
        return Image(name, Skin.Plate).Sized(200, style.Size + 20).AsRow(fits: true).Add(label)
            .With<StackLayout>(new { Padding = new Edges(20, 0, 20, 0) });
    }

    /// <summary>The line that tells a mode's controls for the first seconds of play.</summary>
    public static Node Hint(string text, float aboveBottom = 140) =>
        Pill("Hint", text).With<Fleeting>().Place(Anchor.Bottom, y: aboveBottom);

    public static Node Crosshair() => Icon("Crosshair", Skin.Crosshair, 40);

    /// <summary>Colour that creeps in from the edges of the screen.</summary>
    public static Node Vignette(string name, Color color) => Image(name, Skin.Vignette, color).Fill();
}
