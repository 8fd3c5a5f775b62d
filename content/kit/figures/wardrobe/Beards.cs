/*
 * Builds facial hair from lofts and mirrored halves; the goatee and the two beards add to the same
 * moustache, and the beards also share the whiskers that run up beside the face.
 */
using static Content.Shapes;

namespace Content;

/// <summary>Facial hair, in head space.</summary>
public static class Beards
{
    /// <summary>
    /// The outline's inner edge lies on x = 0, so the mirrored halves meet without a gap.
    /// </summary>
    public static Shape Moustache(Color color) =>
        Extrude(0.035f, color, (0, 0.15f), (0.07f, 0.15f), (0.125f, 0.085f), (0, 0.112f)).Open(0, 0, -1).At(0, 0, 0.217f).Paired();

    public static Shape Goatee(Color color) => Moustache(color)
        + Loft(color, 0, new(-0.06f, 0.04f, 0.04f, 0.2f), new(0.075f, 0.13f, 0.08f, 0.185f));

    public static Shape Stubble(Color color) =>
        Loft(color, Faces.Chamfer, new(-0.008f, 0.3f, 0.26f, 0.062f), new(0.078f, 0.43f, 0.3f, 0.057f))
            .Open(0, 1, 0).DownTo(Detail.Play);

    public static Shape Full(Color color) => Moustache(color.Lighter(0.06f)) + Whiskers(color)
        + Loft(color, 0.4f, new(-0.09f, 0.2f, 0.14f, 0.16f), new(0, 0.38f, 0.25f, 0.115f), new(0.088f, 0.45f, 0.28f, 0.09f))
            .DownTo(Detail.Far);

    /// <summary>
    /// The lowest ring has no width or depth, which ends the beard in a point at y = -0.32.
    /// </summary>
    public static Shape Long(Color color) => Moustache(color.Lighter(0.06f)) + Whiskers(color)
        + Loft(color, 0.4f, new(-0.32f, 0, 0, 0.23f), new(-0.06f, 0.3f, 0.15f, 0.19f), new(0.088f, 0.45f, 0.28f, 0.09f))
            .DownTo(Detail.Far);

    /// <summary>
    /// The lower end is at y = 0.21 - 0.125 = 0.085, just under the beards' top ring at 0.088, so
    /// the open bottom meets the beard.
    /// </summary>
    static Shape Whiskers(Color color) =>
        Box(0.03f, 0.25f, 0.07f, color).Open(0, -1, 0).Open(-1, 0, 0).At(0.21f, 0.21f, 0.095f).Paired();
}
