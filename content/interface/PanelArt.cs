/*
 * Draws the interface's surfaces as SVG markup and pairs each with its output path and size. All
 * is the way in: it calls one builder per surface, and for ribbons and cards one per tone, so a
 * new Tone value gets both without a change here. A builder joins fragments from VectorShapes in
 * painting order, with each later shape covering the earlier ones. Gradients are named by id in
 * later fills; ids such as rim and face recur between drawings, so they need to be unique only
 * within one.
 */
using static Content.Shades;
using static Content.VectorShapes;

namespace Content;

/// <summary>The surfaces of the interface: panels, wells, ribbons, tabs, slots and cards.</summary>
static class PanelArt
{
    public static IEnumerable<Drawing> All() =>
    [
        Panel(Skin.Panel, rim: new("#a9bdf0", "#7389c4", "#52659d", "#36436f"), top: "#34426e", bottom: "#252f54"),
        Panel(Skin.Paper, rim: new("#f0bd7d", "#c98a48", "#a4642f", "#6f3f22"), top: "#fff5dc", bottom: "#f3ddb0"),
        Well(), Plate(), Row(), Shadow(), Slot(), Selection(), CardBack(), Divider(),
        Tab(Skin.TabOn, Of(Tone.Gold)),
        Tab(Skin.TabOff, Of(Tone.Slate)),
        .. Enum.GetValues<Tone>().Select(Ribbon),
        .. Enum.GetValues<Tone>().Select(Card),
    ];

    /// <summary>
    /// The bevel comes from offsets: the dark box ends at y 125, the shine spans 3 to 120 and the
    /// gradient 5 to 120, which leaves 2 units of highlight above and 5 of shadow below. Radii
    /// shrink with the inset (27, then 24 at 3 and 18 at 9) to keep the corners parallel, and the
    /// edges of 34 exceed the outer radius.
    /// </summary>
    static Drawing Panel(string path, Shades rim, string top, string bottom) => new(path, 128, 128,
        Gradient("rim", rim.Light, rim.Base) + Gradient("body", top, bottom)
        + Box(0, 0, 128, 128, 27, Ink)
        + Box(3, 3, 122, 122, 24, rim.Dark)
        + Box(3, 3, 122, 117, 24, rim.Shine)
        + Box(3, 5, 122, 115, 24, "url(#rim)")
        + Box(9, 9.5, 110, 105, 18, Ink, 0.75)
        + Box(11, 11.5, 106, 101, 16, "url(#body)")
        + Frame(12, 12.5, 104, 99, 15, "#fff", 2, 0.06),
        Edges.All(34));

    static Drawing Well() => new(Skin.Well, 48, 48,
        Box(0, 2, 48, 46, 14, "#8fa3d9", 0.3) + Box(0, 0, 48, 46, 14, Ink) + Box(1, 4, 46, 41.5, 13, "#1b2342"),
        Edges.All(18));

    static Drawing Plate() => new(Skin.Plate, 48, 48,
        Box(0, 0, 48, 48, 18, Ink, 0.86) + Frame(3, 3, 42, 42, 15, "#8fa3d9", 1.5, 0.4),
        Edges.All(20));

    static Drawing Row() => new(Skin.Row, 56, 56,
        Gradient("face", "#46578a", "#3a4877")
        + Box(0, 0, 56, 56, 15, Ink)
        + Box(2, 2, 52, 52, 13, "#2a3559")
        + Box(2, 2, 52, 48, 13, "#6b7fb6")
        + Box(2, 4, 52, 46, 13, "url(#face)"),
        Edges.All(20));

    /// <summary>
    /// The inset of 28 is nearly three times the blur of 10, so the shadow fades out before the
    /// picture's border. A larger blur needs a larger inset.
    /// </summary>
    static Drawing Shadow() => new(Skin.Shadow, 160, 160, Blurred(10, Box(28, 28, 104, 104, 24, "#05060f", 0.7)), Edges.All(72));

    static Drawing Slot() => new(Skin.Slot, 64, 64,
        Gradient("rim", "#8499d0", "#4a5a8a") + Gradient("floor", "#1b2342", "#2f3c68")
        + Box(0, 0, 64, 64, 16, Ink)
        + Box(2.5, 2.5, 59, 59, 13.5, "url(#rim)")
        + Box(5.5, 5.5, 53, 53, 10.5, Ink)
        + Box(6.5, 8.5, 51, 49.5, 10, "url(#floor)"),
        Edges.All(20));

    static Drawing Selection() => new(Skin.Selection, 88, 88,
        Blurred(3, Frame(11, 11, 66, 66, 16, "#ffc933", 8))
        + Frame(11, 11, 66, 66, 16, "#ffd84f", 5.5)
        + Frame(11, 11, 66, 66, 16, "#fffbe0", 2),
        Edges.All(34));

    static Drawing Divider() => new(Skin.Divider, 16, 4,
        Box(0, 0, 16, 2, 1, Ink, 0.7) + Box(0, 2, 16, 1.5, 0.75, "#8fa3d9", 0.35),
        new Edges(4, 0, 4, 0))
    { Margin = 0 };

    static Drawing Tab(string path, Shades shades) => new(path, 56, 48,
        Gradient("face", shades.Light, shades.Base)
        + Shape("M0 48V17A17 17 0 0 1 17 0h22a17 17 0 0 1 17 17v31z", Ink)
        + Shape("M3 46V17A14 14 0 0 1 17 3h22a14 14 0 0 1 14 14v29z", shades.Shine)
        + Shape("M3 46V19.5a14 14 0 0 1 14-14h22a14 14 0 0 1 14 14V46z", "url(#face)")
        + Box(3, 42, 50, 4, 0, shades.Dark, 0.6),
        new Edges(20, 8, 20, 20));

    static Drawing Ribbon(Tone tone)
    {
        var shades = Of(tone);
        // The tail is drawn for the left side only and mirrored by x to 200 - x, so 5 lands on
        // 195. It goes under the band, which starts at x 31 and hides the tail's inner end. The
        // small ink triangle reaches y 68, below the band's bottom at 62, and reads there as the
        // fold.
        var tail = Inked("M52 22H5l13 23L5 68h47z", shades.Dark) + Shape("M50 24H9l11 21L9 64h41z", shades.Base)
            + Inked("M36 58h16v10z", Ink, 1);
        return new(Skin.Ribbon(tone), 200, 72,
            Gradient("face", shades.Light, shades.Base)
            + tail + $"""<g transform="matrix(-1 0 0 1 200 0)">{tail}</g>"""
            + Box(31, 0, 138, 62, 12, Ink)
            + Box(34, 3, 132, 56, 9, shades.Dark)
            + Box(34, 3, 132, 51, 9, shades.Shine)
            + Box(34, 5.5, 132, 48.5, 9, "url(#face)")
            + Box(39, 9, 122, 19, 6, "#fff", 0.13),
            new Edges(64, 0, 64, 0));
    }

    /// <summary>A bright window for a portrait over a dark foot that takes a name or a price.</summary>
    static Drawing Card(Tone tone)
    {
        var shades = Of(tone);
        // The window stops at y 90 while the ink box behind it runs on to 119, and that uncovered
        // ink is the dark foot. The second edge, 42, exceeds the 38 units from the window's bottom
        // to the card's, so keep the two in step.
        return new(Skin.Card(tone), 96, 128,
            Gradient("rim", shades.Light, shades.Base) + Gradient("window", shades.Base, shades.Shine)
            + Box(0, 0, 96, 128, 16, Ink)
            + Box(2.5, 2.5, 91, 123, 13.5, shades.Dark)
            + Box(2.5, 2.5, 91, 120, 13.5, shades.Shine)
            + Box(2.5, 4, 91, 118.5, 13.5, "url(#rim)")
            + Box(6.5, 7, 83, 112, 10, Ink)
            + Shape("M8 90V17a8.5 8.5 0 0 1 8.5-8.5h63A8.5 8.5 0 0 1 88 17v73z", "url(#window)"),
            new Edges(20, 42, 20, 20));
    }

    static Drawing CardBack()
    {
        var shades = Of(Tone.Purple);
        var sparkle = "M80 78c3 22 9 29 27 32-18 3-24 10-27 32-3-22-9-29-27-32 18-3 24-10 27-32z";
        // The diamonds and the sparkle are centred on (80, 110), the middle of the card. Each
        // corner diamond starts 6 above its point and is 12 high, which centres it there.
        return new(Skin.CardBack, 160, 220,
            Gradient("gold", "#ffe993", "#ee9a18") + Gradient("cloth", shades.Base, shades.Dark)
            + Box(0, 0, 160, 220, 18, Ink)
            + Box(3, 3, 154, 214, 15, "url(#gold)")
            + Box(9, 9, 142, 202, 10, Ink)
            + Box(11, 11, 138, 198, 8, "url(#cloth)")
            + Frame(19, 19, 122, 182, 5, shades.Shine, 1.5, 0.5)
            + Each([(31, 31), (129, 31), (31, 189), (129, 189)], at => Shape($"M{at.Item1} {at.Item2 - 6}l5 6-5 6-5-6z", "#ffd84f"))
            + Line("M80 38l54 72-54 72-54-72z", shades.Shine, 2, 0.35)
            + Inked("M80 52l43 58-43 58-43-58z", "url(#gold)", 2)
            + Shape("M80 61l36 49-36 49-36-49z", "#2c1a66")
            + Shape(sparkle, "url(#gold)"));
    }
}
