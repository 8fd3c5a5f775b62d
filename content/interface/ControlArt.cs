/*
 * Draws the controls as SVG text, each Drawing a stack of shapes in which later ones cover earlier
 * ones. Depth comes from that overlap: a dark shape lies lowest, and a lighter face stops short of
 * its bottom, leaving a lip. Gradient ids such as "face" recur freely because each picture is its
 * own SVG, but must differ within one. InterfaceArt turns what All returns into image files.
 */
using static Content.Shades;
using static Content.VectorShapes;

namespace Content;

/// <summary>What the player presses and drags: buttons, bars, the slider's knob, key caps and the stick.</summary>
static class ControlArt
{
    /// <summary>
    /// A new Tone gets both of its buttons here without further code.
    /// </summary>
    public static IEnumerable<Drawing> All() =>
    [
        .. Enum.GetValues<Tone>().Select(Button),
        .. Enum.GetValues<Tone>().Select(RoundButton),
        Pad(), BarTrack(), BarFill(), Knob(), KeyCap(), StickBase(), StickKnob(),
    ];

    /// <summary>
    /// The dark box reaches down to 61 and the face to 55, which leaves a lip of 6; the shine
    /// starts at 3 and the face at 5.5, which leaves a bright line of 2.5. The fixed edges, 20 or
    /// more, keep the corners of radius 17 from stretching.
    /// </summary>
    static Drawing Button(Tone tone)
    {
        var shades = Of(tone);
        return new(Skin.Button(tone), 64, 64,
            Gradient("face", shades.Light, shades.Base)
            + Box(0, 0, 64, 64, 17, Ink)
            + Box(3, 3, 58, 58, 14, shades.Dark)
            + Box(3, 3, 58, 52, 14, shades.Shine)
            + Box(3, 5.5, 58, 49.5, 14, "url(#face)")
            + Shape("M7 29V19A10 10 0 0 1 17 9h30a10 10 0 0 1 10 10v10z", "#fff", 0.13)
            + Line("M10.5 17c.7-2.5 2.5-4.3 5.5-5", "#fff", 3, 0.75),
            new Edges(20, 23, 20, 20));
    }

    /// <summary>
    /// Both ellipses end at 84.5 while the dark disc ends at 91.5, hence a lip of 7. It has no
    /// fixed edges, so it scales as a whole.
    /// </summary>
    static Drawing RoundButton(Tone tone)
    {
        var shades = Of(tone);
        return new(Skin.RoundButton(tone), 96, 96,
            Gradient("face", shades.Light, shades.Base)
            + Disc(48, 48, 48, Ink)
            + Disc(48, 48, 43.5, shades.Dark)
            + $"""<ellipse cx="48" cy="44.5" rx="42.5" ry="40" fill="{shades.Shine}"/>"""
            + """<ellipse cx="48" cy="46" rx="42.5" ry="38.5" fill="url(#face)"/>"""
            + Shape("M12 44a36 32 0 0 1 72 0c-20 5-52 5-72 0z", "#fff", 0.13)
            + Line("M20 28c3-5 7-8 12-10.5", "#fff", 4, 0.75));
    }

    /// <summary>The see-through round button that lies over the play.</summary>
    static Drawing Pad() => new(Skin.Pad, 96, 96,
        Disc(48, 48, 47, Ink, 0.6) + Ring(48, 48, 46.5, Ink, 2, 0.7) + Ring(48, 48, 43.5, "#e6eeff", 3.5, 0.85)
        + Shape("M12 46a36 35 0 0 1 72 0c-20 5-52 5-72 0z", "#fff", 0.08));

    /// <summary>
    /// The darker box shows for 4 along the top, so the track looks sunken.
    /// </summary>
    static Drawing BarTrack() => new(Skin.BarTrack, 32, 28,
        Box(0, 0, 32, 28, 12, Ink) + Box(3, 3, 26, 22, 9, "#161c36") + Box(3, 7, 26, 18, 9, "#232d52"),
        Edges.All(13));

    /// <summary>Grey, so that one picture serves every colour of bar.</summary>
    static Drawing BarFill() => new(Skin.BarFill, 24, 22,
        Gradient("face", "#ececec", "#cfcfcf")
        + Box(0, 0, 24, 22, 9, "#a2a2a2") + Box(0, 0, 24, 18.5, 9, "url(#face)") + Box(4, 2.5, 16, 5.5, 2.75, "#fff"),
        Edges.All(10));

    static Drawing Knob() => new(Skin.Knob, 44, 44,
        Gradient("face", "#ffffff", "#dbe3f7")
        + Disc(22, 22, 21, Ink) + Disc(22, 22, 18, "#8d9cc4") + Disc(22, 20.5, 16.5, "url(#face)")
        + Line("M18.5 15.5v10M25.5 15.5v10", "#8d9cc4", 2.6));

    /// <summary>
    /// Edges of 11 hold the corners of radius 8 and leave 6 in the middle to stretch for longer key
    /// names.
    /// </summary>
    static Drawing KeyCap() => new(Skin.KeyCap, 28, 28,
        Box(0, 0, 28, 28, 8, Ink) + Box(2, 2, 24, 24, 6, "#8d9cc4") + Box(2, 2, 24, 20.5, 6, "#f6f8ff"),
        Edges.All(11));

    /// <summary>
    /// One arrowhead is drawn at the top and turned about the centre for the other three.
    /// </summary>
    static Drawing StickBase() => new(Skin.StickBase, 176, 176,
        Disc(88, 88, 86, Ink, 0.42) + Ring(88, 88, 86, Ink, 2, 0.6) + Ring(88, 88, 83, "#e6eeff", 3.5, 0.75)
        + Ring(88, 88, 52, "#e6eeff", 1.5, 0.2)
        + Each([0, 90, 180, 270], turn => Turned(turn, 88, 88, Line("M79 26l9-9 9 9", "#e6eeff", 4.5, 0.8))));

    /// <summary>
    /// The dish runs from dark to light, against the face around it, and so looks hollow.
    /// </summary>
    static Drawing StickKnob() => new(Skin.StickKnob, 80, 80,
        Gradient("face", "#ffffff", "#c3cfee") + Gradient("dish", "#b3c1e4", "#f3f6ff")
        + Disc(40, 40, 39, Ink) + Disc(40, 40, 36, "#7686b3")
        + Disc(40, 37.5, 33.5, "url(#face)") + Disc(40, 37.5, 22, "url(#dish)"));
}
