/*
 * Draws the ornaments as SVG text in the same layered way as the controls, for InterfaceArt to
 * bake. Repeated parts are drawn once, pointing up, and turned about the picture's centre, so
 * their angles and counts must agree. Shapes meant for tinting are white and vary only in opacity.
 */
using static Content.Shades;
using static Content.VectorShapes;

namespace Content;

/// <summary>Stars, the crosshair, the prize wheel, and the white lights and shapes that forms tint as they need.</summary>
static class OrnamentArt
{
    /// <summary>
    /// Spans 15 to 113 across and 14 to 107.5 down, which leaves room in the 128 square for the
    /// outline and the lowered copy.
    /// </summary>
    const string Star = "M64 14l15.5 30.5 33.5 5.5-24 24 5.5 33.5L64 92l-30.5 15.5L39 74 15 50l33.5-5.5z";

    /// <summary>
    /// The vignette's halo has radius 181, about 128 times the square root of 2, so it turns solid
    /// just at the corners. It has no margin, since a clear rim would show at the screen's edge.
    /// </summary>
    public static IEnumerable<Drawing> All() =>
    [
        StarOn(), StarOff(), Crosshair(), Wheel(), WheelPointer(), Rays(), Fade(),
        new(Skin.Rounded, 40, 40, Box(0, 0, 40, 40, 14, "#fff"), Edges.All(16)),
        new(Skin.Circle, 96, 96, Disc(48, 48, 47.5, "#fff")),
        new(Skin.Glow, 128, 128, Halo("halo", 64, 64, (0, 1), (0.35, 0.55), (0.7, 0.13), (1, 0)) + Disc(64, 64, 64, "url(#halo)")),
        new(Skin.Vignette, 256, 256,
            Halo("halo", 128, 181, (0.35, 0), (0.55, 0.2), (0.75, 0.68), (1, 1))
            + Box(0, 0, 256, 256, 0, "url(#halo)")) { Margin = 0 },
    ];

    /// <summary>
    /// The ink stroke of 22 adds 11 around the star and the gold one of 10 adds 5, so 6 of ink
    /// stays visible. The last two shapes are facets meeting at 64, 66; they repeat the star's
    /// points and must change with them.
    /// </summary>
    static Drawing StarOn() => new(Skin.StarOn, 128, 128,
        Gradient("gold", "#fff08a", "#ffb524")
        + Lowered(Line(Star, Ink, 22)) + Line(Star, Ink, 22)
        + Lowered(Line(Star, "#c96a12", 10) + Shape(Star, "#c96a12"))
        + Line(Star, "url(#gold)", 10) + Shape(Star, "url(#gold)")
        + Shape("M64 66V14l15.5 30.5zM64 66l49-16-24 24zM64 66l30.5 41.5L64 92zM64 66l-30.5 41.5L39 74z", "#f08a12", 0.35)
        + Shape("M64 66L48.5 44.5 64 14zM64 66L15 50l33.5-5.5z", "#fff", 0.35));

    /// <summary>
    /// Has the same outline as StarOn, so swapping the two moves nothing.
    /// </summary>
    static Drawing StarOff() => new(Skin.StarOff, 128, 128,
        Lowered(Line(Star, Ink, 22)) + Line(Star, Ink, 22)
        + Lowered(Line(Star, "#39466f", 10) + Shape(Star, "#39466f"))
        + Line(Star, "#5a6c9e", 10) + Shape(Star, "#283256"));

    /// <summary>
    /// Shifts a copy down by 6 to form the thickness below the star; it must be drawn before the
    /// face that covers it.
    /// </summary>
    static string Lowered(string shapes) => $"""<g transform="translate(0 6)">{shapes}</g>""";

    static Drawing Crosshair()
    {
        // The final stroke is almost without length, and its round caps make it the centre dot.
        const string Ticks = "M24 6v9M24 33v9M6 24h9M33 24h9M24 24v.01";
        return new(Skin.Crosshair, 48, 48, Line(Ticks, Ink, 5.5, 0.65) + Line(Ticks, "#fff", 2.8));
    }

    /// <summary>Eight wedges, with the middle of one pointing straight up.</summary>
    static Drawing Wheel()
    {
        // The corner lies 72.7 left of and 175.5 above the centre: radius 190, 22.5 degrees from
        // upright. The wedge thus spans 45 degrees, and eight fill the circle.
        const string Wedge = "M220 220L147.3 44.5a190 190 0 0 1 145.4 0z";
        // Four tones over eight wedges give each colour twice, on opposite sides. The tone's name
        // is also its gradient's id.
        Tone[] tones = [Tone.Blue, Tone.Purple, Tone.Red, Tone.Green];
        var wedges = Enumerable.Range(0, 8);
        return new(Skin.Wheel, 440, 440,
            Gradient("gold", "#ffe993", "#ee9a18")
            + Each(tones, tone => Gradient($"{tone}", Of(tone).Light, Of(tone).Dark))
            + Disc(220, 220, 220, Ink) + Disc(220, 220, 216, "#a84c12") + Disc(220, 218, 213, "url(#gold)") + Disc(220, 220, 194, Ink)
            + Each(wedges, i => Turned(i * 45, 220, 220, Shape(Wedge, $"url(#{tones[i % tones.Length]})")))
            + Each(wedges, i => Turned(i * 45 + 22.5, 220, 220, Line("M220 220V30", Ink, 3)))
            + Ring(220, 220, 186, Ink, 9, 0.22)
            + Each(Enumerable.Range(0, 16), i =>
                Turned(i * 22.5, 220, 220, Disc(220, 16, 7, "#a84c12") + Disc(220, 16, 5, "#fffbe0"))));
    }

    /// <summary>Points up from a hub at the middle of the picture, so that it turns about its own centre.</summary>
    static Drawing WheelPointer() => new(Skin.WheelPointer, 176, 176,
        Gradient("gold", "#ffe993", "#ee9a18")
        + Inked("M88 5l20 62H68z", "#fffaf0") + Shape("M88 5l20 62H88z", "#c5cfe6")
        + Disc(88, 88, 37, Ink) + Disc(88, 88, 34, "url(#gold)") + Disc(88, 88, 23, "#a84c12") + Disc(88, 88, 20, "#f45b49")
        + Line("M76 84c1-4 4-7 8-8", "#fff", 4, 0.7));

    /// <summary>
    /// Each ray spans about 16 of its 30 degrees and fades to nothing at the rim, so the picture's
    /// edge cuts no visible light.
    /// </summary>
    static Drawing Rays() => new(Skin.Rays, 256, 256,
        Halo("halo", 128, 128, (0, 1), (0.45, 0.5), (1, 0))
        + Each(Enumerable.Range(0, 12), i => Turned(i * 30, 128, 128, Shape("M128 128L110 0h36z", "url(#halo)"))));

    /// <summary>Clear at the top and solid at the bottom: the backing of a caption over a picture.</summary>
    static Drawing Fade() => new(Skin.Fade, 4, 128,
        """
        <linearGradient id="fade" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="#fff" stop-opacity="0"/>
          <stop offset="0.25" stop-color="#fff" stop-opacity="0.15"/>
          <stop offset="0.7" stop-color="#fff" stop-opacity="0.8"/>
          <stop offset="1" stop-color="#fff"/>
        </linearGradient>
        """ + Box(0, 0, 4, 128, 0, "url(#fade)"))
    { Margin = 0 };
}
