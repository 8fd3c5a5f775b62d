/*
 * Turns coordinates and colours into SVG fragments, as plain strings that callers join with +. SVG
 * paints in document order, so the order of joining decides what lies on top. Gradient, Halo and
 * the filter in Blurred only define something under an id, and show nothing until a fill or a
 * group names it. No state is kept between calls, so unique ids within one picture are the
 * caller's duty.
 */
namespace Content;

/// <summary>The few vector shapes that the interface's frames are stacked from.</summary>
static class VectorShapes
{
    public static string Box(double x, double y, double width, double height, double radius, string fill, double opacity = 1) =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}" fill-opacity="{opacity}"/>""";

    /// <summary>
    /// The line is centred on the rectangle's edge, half inside and half outside: at x 12 with a
    /// line of 2 it covers 11 to 13. Leave half the line's width free at the picture's border.
    /// </summary>
    public static string Frame(double x, double y, double width, double height, double radius, string color, double line,
        double opacity = 1) =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" {Stroke(color, line, opacity)}/>""";

    public static string Disc(double x, double y, double radius, string fill, double opacity = 1) =>
        $"""<circle cx="{x}" cy="{y}" r="{radius}" fill="{fill}" fill-opacity="{opacity}"/>""";

    public static string Ring(double x, double y, double radius, string color, double line, double opacity = 1) =>
        $"""<circle cx="{x}" cy="{y}" r="{radius}" {Stroke(color, line, opacity)}/>""";

    /// <summary>
    /// A fill closes an open path by itself, but a stroke does not, so a path that also goes to
    /// Inked should end in z.
    /// </summary>
    public static string Shape(string path, string fill, double opacity = 1) =>
        $"""<path d="{path}" fill="{fill}" fill-opacity="{opacity}"/>""";

    public static string Line(string path, string color, double line, double opacity = 1) =>
        $"""<path d="{path}" {Stroke(color, line, opacity)}/>""";

    /// <summary>A shape with an ink line round the outside of it.</summary>
    public static string Inked(string path, string fill, double line = 3) => Line(path, Shades.Ink, line * 2) + Shape(path, fill);

    public static string Turned(double degrees, double x, double y, string shapes) =>
        $"""<g transform="rotate({degrees} {x} {y})">{shapes}</g>""";

    /// <summary>
    /// The filter region reaches half the shapes' width and height beyond them, 52 units for a box
    /// of 104, and cuts off what spreads further. The id is fixed, so use this once per picture.
    /// </summary>
    public static string Blurred(double spread, string shapes) =>
        $"""
        <filter id="blur" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="{spread}"/></filter>
        <g filter="url(#blur)">{shapes}</g>
        """;

    /// <summary>Defines a top-to-bottom gradient, which a fill then names as <c>url(#id)</c>.</summary>
    public static string Gradient(string id, string top, string bottom) =>
        $"""
        <linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>
        </linearGradient>
        """;

    /// <summary>Defines a white gradient round the picture's centre from pairs of distance and opacity.</summary>
    public static string Halo(string id, double centre, double radius, params (double At, double Opacity)[] stops) =>
        $"""<radialGradient id="{id}" gradientUnits="userSpaceOnUse" cx="{centre}" cy="{centre}" r="{radius}">"""
        + Each(stops, stop => $"""<stop offset="{stop.At}" stop-color="#fff" stop-opacity="{stop.Opacity}"/>""")
        + "</radialGradient>";

    public static string Each<T>(IEnumerable<T> items, Func<T, string> draw) => string.Concat(items.Select(draw));

    /// <summary>
    /// Without fill="none" SVG would fill the shape with black, and a frame or ring would hide what
    /// lies under it.
    /// </summary>
    static string Stroke(string color, double line, double opacity) =>
        $"fill=\"none\" stroke=\"{color}\" stroke-width=\"{line}\" stroke-opacity=\"{opacity}\"";
}
