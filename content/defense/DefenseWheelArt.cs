/*
 * Draws the prize wheel and its needle as SVG text and writes each as a PNG. Each drawing is one
 * long string: gradients come first, then shapes from back to front, so the order of the terms
 * decides what covers what. Repeated parts are drawn once at the top of the wheel and turned about
 * its middle.
 */
using static Content.Shades;
using static Content.VectorShapes;

namespace Content;

/// <summary>
/// The roulette's prize wheel and its needle: a gilded rim of marquee bulbs, bright wedges lit from the rim, gold spokes, a
/// gloss over the top, and a needle that turns about a jewelled hub.
/// </summary>
public sealed class DefenseWheelArt : ContentSource
{
    public const string Wheel = DefenseUnits.Folder + "Interface/PrizeWheel.png";
    public const string Pointer = DefenseUnits.Folder + "Interface/PrizeWheelPointer.png";

    /// <summary>
    /// In a picture 440 wide, the ink edge at Rim + 4 = 218 leaves 2 to spare. The wedge's path
    /// holds 220, 188 and the eighth of a turn as plain numbers, so it must change along with
    /// Middle, Face or Wedges.
    /// </summary>
    const double Middle = 220, Rim = 214, Face = 188;
    const int Wedges = 8, Bulbs = 24;
    const string DeepGold = "#a84c12", Spoke = "#ffd65a", LitBulb = "#fff6c8", UnlitBulb = "#d0872a";

    /// <summary>
    /// Wedge i takes tone i % 4, so opposite wedges match and neighbours differ, even the last and
    /// the first, because 8 is a multiple of 4. Each tone's name is also its gradient's id.
    /// </summary>
    static readonly Tone[] Tones = [Tone.Red, Tone.Blue, Tone.Green, Tone.Purple];

    public override void Bake(BakeOutput output)
    {
        output.Write(Wheel, VectorArt.Picture(WheelDrawing().Svg));
        output.Write(Pointer, VectorArt.Picture(PointerDrawing().Svg));
    }

    static Drawing WheelDrawing()
    {
        // The top wedge, reaching 22.5 degrees to either side of upright: its chord is 2 × 188 ×
        // sin 22.5°, about 143.8. The spokes are turned by a further 22.5 so that they cover the
        // seams.
        const string Wedge = "M220 220L148.1 45.9a188 188 0 0 1 143.8 0z";
        var wedges = Enumerable.Range(0, Wedges);
        return new(Wheel, 440, 440,
            Gradient("gold", "#ffe993", "#ee9a18")
            + Each(Tones, tone => Lit(tone))
            + Glow("bulb", (0, 1), (0.35, 0.8), (1, 0))
            + $"""<radialGradient id="gloss" gradientUnits="userSpaceOnUse" cx="170" cy="110" r="230"><stop offset="0" stop-color="#fff" stop-opacity="0.42"/><stop offset="0.55" stop-color="#fff" stop-opacity="0.1"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>"""
            + Disc(Middle, Middle, Rim + 4, Ink) + Disc(Middle, Middle, Rim, DeepGold) + Disc(Middle, Middle - 2, Rim - 3, "url(#gold)")
            + Ring(Middle, Middle, Rim - 13, DeepGold, 2, 0.6)
            + Each(Enumerable.Range(0, Bulbs), Bulb)
            + Disc(Middle, Middle, Face + 5, Ink)
            + Each(wedges, i => Turned(i * 45, Middle, Middle, Shape(Wedge, $"url(#{Tones[i % Tones.Length]})")))
            + Ring(Middle, Middle, Face - 9, "#fff", 3, 0.28)
            + Ring(Middle, Middle, 64, "#fff", 2.5, 0.22)
            + Each(wedges, i => Turned(i * 45 + 22.5, Middle, Middle,
                Line($"M220 220V{Middle - Face + 2}", Ink, 10) + Line($"M220 214V{Middle - Face + 4}", Spoke, 4.5)
                + Disc(Middle, Middle - Face + 14, 7, Ink) + Disc(Middle, Middle - Face + 14, 5, "#fff3b8")))
            + Disc(Middle, Middle, Face, "url(#gloss)")
            + Disc(Middle, Middle, 46, Ink) + Disc(Middle, Middle, 42, "url(#gold)") + Ring(Middle, Middle, 34, DeepGold, 3));
    }

    /// <summary>Every other bulb is lit, so that the rim reads as a marquee even standing still.</summary>
    static string Bulb(int i)
    {
        // An even number of bulbs keeps the alternation whole where bulb 23 meets bulb 0. A bulb
        // sits 202 from the middle with radius 8.5, so its inner edge at 193.5 just clears the
        // face's ink at 193.
        var isLit = i % 2 == 0;
        var bulb = Disc(Middle, Middle - Rim + 12, 8.5, Ink) + Disc(Middle, Middle - Rim + 12, 6.5, isLit ? LitBulb : UnlitBulb)
            + Disc(Middle - 2, Middle - Rim + 10, 2.2, "#fff", isLit ? 0.9 : 0.45);
        var glow = isLit ? Disc(Middle, Middle - Rim + 12, 19, "url(#bulb)") : "";
        // The 360.0 keeps the division from being cut to whole degrees if the number of bulbs
        // changes; 24 gives steps of 15.
        return Turned(i * 360.0 / Bulbs, Middle, Middle, glow + bulb);
    }

    /// <summary>A wedge's colour, dark at the hub and bright towards the rim.</summary>
    static string Lit(Tone tone)
    {
        // The gradient is fixed to the picture and centred on the hub, so every turned wedge is
        // shaded alike.
        var shades = Of(tone);
        return $"""<radialGradient id="{tone}" gradientUnits="userSpaceOnUse" cx="{Middle}" cy="{Middle}" r="{Face}">"""
            + $"""<stop offset="0" stop-color="{shades.Dark}"/><stop offset="0.45" stop-color="{shades.Base}"/>"""
            + $"""<stop offset="0.9" stop-color="{shades.Light}"/><stop offset="1" stop-color="{shades.Shine}"/></radialGradient>""";
    }

    /// <summary>
    /// Needs at least one stop. The first gives only its opacity, as it is written at offset 0 in a
    /// paler colour. With no units set, the gradient fits itself to whichever disc it fills.
    /// </summary>
    static string Glow(string id, params (double At, double Opacity)[] stops) =>
        $"""<radialGradient id="{id}"><stop offset="0" stop-color="#fff7c0" stop-opacity="{stops[0].Opacity}"/>"""
        + Each(stops.Skip(1), stop => $"""<stop offset="{stop.At}" stop-color="#ffd25a" stop-opacity="{stop.Opacity}"/>""")
        + "</radialGradient>";

    /// <summary>Drawn five times as tall as it is wide, as it is laid out; it turns about the middle of the picture.</summary>
    static Drawing PointerDrawing()
    {
        // The hub at (60, 300) is the exact centre of the 120 by 600 picture, which the turning
        // relies on. Its discs are drawn after the needle and tail to hide their inner ends at 270
        // and 318.
        const string Needle = "M60 62L80 270H40z";
        const string Tail = "M44 318L60 372L76 318z";
        return new(Pointer, 120, 600,
            Gradient("gold", "#ffe993", "#ee9a18")
            + Gradient("steel", "#ffffff", "#b9c4dd")
            + Gradient("jewel", "#ff8f7a", "#b8202e")
            + Inked(Tail, "url(#gold)", 3.5)
            + Inked(Needle, "url(#steel)", 3.5) + Shape("M60 62L80 270H60z", "#9aa6c4", 0.55)
            + Disc(60, 300, 52, Ink) + Disc(60, 300, 48, DeepGold) + Disc(60, 298, 45, "url(#gold)")
            + Each(Enumerable.Range(0, 8), i => Turned(i * 45, 60, 300, Disc(60, 261, 3.5, DeepGold)))
            + Disc(60, 300, 30, Ink) + Disc(60, 300, 27, "url(#jewel)")
            + Line("M47 293c2-7 7-11 14-12", "#fff", 5, 0.75) + Disc(70, 310, 3, "#fff", 0.5));
    }
}
