/*
 * Draws the menu's backdrop as SVG text and writes it as one picture. Bake calls the drawing
 * methods from back to front, and each appends its shapes to the shared svg builder, so later
 * shapes cover earlier ones. Positions come from one random generator with a fixed seed, so the
 * picture is repeatable, but adding or moving a draw shifts the random values of what follows. The
 * builder is not emptied, so an instance serves for one Bake.
 */
using System.Text;

namespace Content;

/// <summary>The marsh at nightfall that lies behind the title and the menu.</summary>
public sealed class MarshBackdrop : ContentSource
{
    const int Width = 720;
    const int Height = 405;
    /// <summary>
    /// The waterline. In SVG y grows downwards, so the sky takes the 300 rows above it and the
    /// water the 105 below.
    /// </summary>
    const int Shore = 300;

    readonly Random random = new(7);
    readonly StringBuilder svg = new();

    public override void Bake(BakeOutput output)
    {
        Sky();
        Ridge(Shore - 52, 26, "#5b4486");
        Ridge(Shore - 26, 16, "#3c3569");
        Repeat(46, () => Pine(Between(0, Width), Shore - Between(0, 8), Between(18, 44), "#2b2c58"));
        Water();
        Branch(24, Height, -84, 104, 13);
        Branch(Width - 20, Height, -99, 96, 12);
        Repeat(150, Reed);
        Repeat(26, () => Glow(Between(0, Width), Between(Shore - 50, Height), Between(3, 6), "firefly"));
        output.Write(MenuArt.Backdrop, VectorArt.Picture($"""<svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}">{svg}</svg>"""));
    }

    static void Repeat(int times, Action draw)
    {
        for (var i = 0; i < times; i++)
            draw();
    }

    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    void Sky()
    {
        svg.Append($"""
            <linearGradient id="sky" x2="0" y2="1"><stop stop-color="#121733"/><stop offset=".45" stop-color="#3a2d6b"/>
              <stop offset=".75" stop-color="#a5508a"/><stop offset="1" stop-color="#ffa866"/></linearGradient>
            <linearGradient id="water" x2="0" y2="1"><stop stop-color="#7c4a80"/><stop offset=".4" stop-color="#2b3563"/><stop offset="1" stop-color="#131b38"/></linearGradient>
            <radialGradient id="halo"><stop stop-color="#fff1c4" stop-opacity=".55"/><stop offset="1" stop-color="#fff1c4" stop-opacity="0"/></radialGradient>
            <radialGradient id="firefly"><stop stop-color="#f1ff9a"/><stop offset=".25" stop-color="#c6f05a" stop-opacity=".5"/>
              <stop offset="1" stop-color="#c6f05a" stop-opacity="0"/></radialGradient>
            <rect width="{Width}" height="{Shore}" fill="url(#sky)"/>
            """);
        Repeat(110, () => svg.Append($"""<circle cx="{Between(0, Width)}" cy="{Between(0, 170)}" r="{Between(0.3f, 0.9f)}" fill="#fff" opacity="{Between(0.25f, 0.9f)}"/>"""));
        // The halo goes in before the moon's disc, which then covers its bright middle.
        Glow(132, 56, 74, "halo");
        svg.Append("""
            <circle cx="132" cy="56" r="27" fill="#fff3cf"/><circle cx="123" cy="48" r="5.5" fill="#ecd9ae"/>
            <circle cx="141" cy="65" r="7" fill="#ecd9ae"/><circle cx="142" cy="44" r="3" fill="#ecd9ae"/>
            """);
    }

    /// <summary>
    /// The light is the id of a gradient that Sky defines, either halo or firefly.
    /// </summary>
    void Glow(float x, float y, float radius, string light) => svg.Append($"""<circle cx="{x}" cy="{y}" r="{radius}" fill="url(#{light})"/>""");

    /// <summary>
    /// Thirteen points, 60 apart, span the width, and the shore closes the shape. A y of 248 with a
    /// roughness of 26 keeps the crest between 222 and 274.
    /// </summary>
    void Ridge(float y, float roughness, string color)
    {
        var crest = Enumerable.Range(0, 13).Select(step => $"{step * Width / 12},{y + Between(-roughness, roughness)}");
        svg.Append($"""<polygon points="0,{Shore} {string.Join(' ', crest)} {Width},{Shore}" fill="{color}"/>""");
    }

    /// <summary>
    /// The foot lies 8 below y at any height, since the two slopes drop height / 2 and height / 2 +
    /// 8 from the tip. With y at most 8 above the shore, the foot reaches the waterline or passes
    /// it, where Water then covers it.
    /// </summary>
    void Pine(float x, float y, float height, string color) =>
        svg.Append($"""<path d="M{x} {y - height}l{height / 5} {height / 2}h{-height / 12}l{height / 5} {height / 2 + 8}h{-0.63f * height}l{height / 5} {-height / 2 - 8}h{-height / 12}z" fill="{color}"/>""");

    void Water()
    {
        svg.Append($"""<rect y="{Shore}" width="{Width}" height="{Height - Shore}" fill="url(#water)"/>""");
        Repeat(60, () => svg.Append(
            $"""<rect x="{Between(-20, Width)}" y="{Between(Shore + 2, Height - 20)}" width="{Between(14, 60)}" height="1" fill="#ffc9a0" opacity="{Between(0.05f, 0.25f)}"/>"""));
    }

    /// <summary>
    /// Negative degrees point up: at -84 and 104 long, the first stroke rises from y 405 to about
    /// 302. The shrinking thickness ends the recursion, so both factors must stay below 1. From 13,
    /// the thicker side goes 8.6, 5.7, 3.7, 2.5, 1.6 and 1.1, and that last stroke is drawn but
    /// does not fork.
    /// </summary>
    void Branch(float x, float y, float degrees, float length, float thickness)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        var (endX, endY) = (x + cos * length, y + sin * length);
        svg.Append($"""<path d="M{x} {y}L{endX} {endY}" stroke="#0d1027" stroke-width="{thickness}" stroke-linecap="round"/>""");
        if (thickness < 1.4f)
            return;
        Branch(endX, endY, degrees - Between(12, 34), length * Between(0.6f, 0.8f), thickness * 0.66f);
        Branch(endX, endY, degrees + Between(12, 34), length * Between(0.6f, 0.8f), thickness * 0.62f);
    }

    void Reed()
    {
        // The foot is 3.2 wide on the bottom edge, and the tip is shifted sideways by lean.
        var (x, lean, height) = (Between(0, Width), Between(-9, 9), Between(14, 52));
        svg.Append($"""<path d="M{x - 1.6f} {Height}q1 {-height / 2} {lean} {-height}q{1 - lean} {height / 2} {3.2f - lean} {height}z" fill="#0d1027"/>""");
        // Heights run from 14 to 52, so only the tallest reeds, about one in five, get a head: a
        // thick stroke reaching 8 down from the tip.
        if (height > 45)
            svg.Append($"""<path d="M{x + lean - 1.6f} {Height - height}l{-lean / 5} 8" stroke="#0d1027" stroke-width="3.4" stroke-linecap="round"/>""");
    }
}
