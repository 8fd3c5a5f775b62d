/*
 * Defines haircuts as two shapes, so that a hat can take the place of the top while the sides stay
 * in view. The factories combine a few private pieces: Cap with a Fringe or Parting for the top,
 * and Nape or Curtain for the sides. Where a new piece goes therefore decides whether it survives
 * under a hat. The pieces are fitted to each other by height and depth, so moving one may open a
 * gap or bury another.
 */
using static Content.Shapes;

namespace Content;

/// <summary>A haircut in head space: the top, which a hat replaces, and the sides, which show under it.</summary>
public sealed record Hair(Color Color, Shape Top, Shape Sides, bool HidesScalp = true)
{
    public static Hair Bald => new(Palette.HairBrown, [], [], HidesScalp: false);

    public static Hair Short(Color color) => new(color, Cap(color) + Fringe(color), Nape(color));

    public static Hair Long(Color color) => new(color, Cap(color) + Parting(color), Curtain(color, -0.08f));

    /// <summary>
    /// The tail belongs to the sides and still hangs out under a hat, unlike the bun, which is part
    /// of the top.
    /// </summary>
    public static Hair Ponytail(Color color) => new(
        color,
        Cap(color) + Parting(color),
        Nape(color) + Tube(0.085f, 0.2f, color, new(0, 0.33f, -0.2f), new(0, 0.34f, -0.34f),
            new(0, 0.17f, -0.4f), new(0, -0.04f, -0.34f)));

    public static Hair Bun(Color color) =>
        new(color, Cap(color) + Parting(color) + Ball(0.115f, color, 6).At(0, 0.53f, -0.12f), Nape(color));

    /// <summary>The few locks that a zombie has left.</summary>
    public static Hair Patchy(Color color) => new(
        color,
        Loft(color, 0.5f, new(0.33f, 0.32f, 0.36f, -0.04f), new(0.42f, 0.32f, 0.35f, -0.03f), new(0.475f, 0.2f, 0.22f, -0.02f))
            .Jittered(0.014f, 2).At(0.07f, 0, 0)
            + Cone(0.05f, 0.15f, color, 3).Turned(55, 20).At(0.05f, 0.43f, 0.08f)
            + Cone(0.045f, 0.13f, color, 3).Turned(-10, 0, -25).At(0.1f, 0.44f, 0),
        [],
        HidesScalp: false);

    /// <summary>A skull that has lost its lid.</summary>
    public static Hair Brain => new(
        Palette.HairBlack,
        Lump(0.13f, Palette.Pink, 5, 0.1f).Scaled(0.85f, 0.8f, 1.3f).At(0.078f, 0.39f, 0).Paired().Mottled(0.14f).DownTo(Detail.Play)
            + Block(0.3f, 0.1f, 0.29f, Palette.Pink.Darker(0.15f), taper: 0.7f).Open(0, -1, 0).At(0, 0.36f, 0).DownTo(Detail.Far),
        []);

    static Shape Cap(Color color) =>
        Loft(color, 0.36f, new(0.335f, 0.465f, 0.45f, -0.008f), new(0.43f, 0.455f, 0.44f, -0.008f), new(0.495f, 0.3f, 0.29f, -0.01f))
            .DownTo(Detail.Far);

    /// <summary>
    /// The cap's front is at z = -0.008 + 0.45 / 2 = 0.217, so the locks at 0.219 lie just ahead of
    /// it.
    /// </summary>
    static Shape Fringe(Color color) =>
        Patch(color, (-0.15f, 0.36f), (0.15f, 0.36f), (0.15f, 0.3f), (0.07f, 0.33f), (0.01f, 0.305f),
            (-0.04f, 0.335f), (-0.15f, 0.315f))
            .At(0, 0, 0.219f);

    /// <summary>
    /// The two patches leave a gap between x = -0.04 and -0.03, which puts the parting off centre.
    /// </summary>
    static Shape Parting(Color color) => Shape.Of(
        Patch(color, (-0.03f, 0.37f), (0.17f, 0.37f), (0.17f, 0.265f)),
        Patch(color, (-0.17f, 0.37f), (-0.04f, 0.37f), (-0.17f, 0.285f))).At(0, 0, 0.219f);

    /// <summary>
    /// The top at y = 0.34 tucks into the cap, which starts at 0.335. The front slants from z =
    /// -0.07 below to 0.065 above and leaves the face free.
    /// </summary>
    static Shape Nape(Color color) =>
        Loft(color.Darker(0.08f), 0.3f, new(0.11f, 0.4f, 0.15f, -0.145f), new(0.34f, 0.455f, 0.29f, -0.08f))
            .Open(0, 1, 0).Open(0, -1, 0).DownTo(Detail.Far);

    static Shape Curtain(Color color, float hem) =>
        Loft(color.Darker(0.06f), 0.3f, new(hem, 0.52f, 0.3f, -0.125f), new(0.35f, 0.475f, 0.38f, -0.045f))
            .Open(0, 1, 0).DownTo(Detail.Far);
}
