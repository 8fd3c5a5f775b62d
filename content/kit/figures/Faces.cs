/*
 * Builds heads out of a lofted skull with flat features laid just in front of it. Head settles
 * hair, scalp and ears by what the headgear covers, then takes its skull and face from Undead if
 * the figure has Rot and from Living otherwise. A living skull reaches down to the chin; an undead
 * one stops at the mouth line, and Jaw supplies the part below as a separate shape.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>What a living figure's brows and mouth say.</summary>
public enum Mood
{
    /// <summary>
    /// Brow and Mouth have no case for this, so it takes their fallback, as would any mood added
    /// without one.
    /// </summary>
    Calm,
    Happy,
    Stern,
    Angry,
    Worried,
}

/// <summary>
/// Heads, in head space: the chin at the origin, 0.42 wide, 0.44 high, the face at z = 0.2, the eyes at y = 0.225.
/// </summary>
static class Faces
{
    public const float Chamfer = 0.3f;
    /// <summary>
    /// Flat features lie 0.004 in front of the face at 0.2, and overlapping ones are stepped
    /// further out by Layer, so that surfaces do not flicker through each other.
    /// </summary>
    const float Front = 0.204f;
    const float Layer = 0.003f;
    const float MouthLine = 0.125f;

    /// <summary>Where the jaw swings from.</summary>
    public static readonly Vector3 Hinge = new(0, MouthLine, -0.08f);

    public static Shape Head(Figure figure)
    {
        var cover = figure.Headgear?.Covers ?? Covers.Nothing;
        // A crown hides the top hair and keeps the sides; any other cover removes both.
        var hair = cover switch
        {
            Covers.Nothing => figure.Hair.Top + figure.Hair.Sides,
            Covers.Crown => figure.Hair.Sides,
            _ => [],
        };
        // Only a bare head without scalp-hiding hair gets the domed ring up to 0.44. Otherwise the
        // skull ends flat at 0.36, leaving room for hair or headgear.
        var hasScalp = cover == Covers.Nothing && !figure.Hair.HidesScalp;
        Ring[] crown = hasScalp ? [new(0.35f, 0.42f, 0.4f), new(0.44f, 0.3f, 0.28f)] : [new(0.36f, 0.42f, 0.4f)];
        var ears = Box(0.1f, 0.045f, 0.07f, figure.Skin.Darker(0.06f), taper: 0.7f).Open(0, -1, 0)
            .Turned(roll: -90).At(0.228f, 0.2f, 0.01f);
        var head = figure.Rot is { } rot ? Undead(figure.Skin, crown, rot) : Living(figure, crown);
        // Ears depend on the order of Covers: values before Hair show them, Hair and later ones do
        // not.
        return head + (cover < Covers.Hair ? ears.Paired() : []) + hair + figure.Beard + (figure.Headgear?.Shape ?? []);
    }

    public static Shape Jaw(Color skin)
    {
        // The top ring lies at 0.105, 0.02 below the undead skull's underside, so a slit of mouth
        // shows even with the jaw shut.
        var jaw = Loft(skin.Darker(0.06f), Chamfer, new(0, 0.28f, 0.28f, 0.06f),
            new(MouthLine - 0.02f, 0.38f, 0.37f, 0.035f, Blood.Darker(0.3f)));
        Shape teeth = [Tooth(-0.09f, 0.06f), Tooth(0.085f, 0.045f), Tooth(0.01f, 0.03f).DownTo(Detail.Close)];
        var tongue = Box(0.13f, 0.025f, 0.2f, Pink.Darker(0.3f), 0.01f).At(0, MouthLine - 0.015f, 0.08f).DownTo(Detail.Close);
        var drool = Patch(Blood, (0.02f, 0), (0.11f, 0), (0.09f, -0.04f), (0.065f, -0.03f), (0.05f, -0.085f)).Turned(11);
        return jaw.DownTo(Detail.Far) + teeth.At(0, MouthLine - 0.02f, 0.213f) + tongue + drool.At(0, MouthLine - 0.02f, 0.224f);
    }

    static Shape Living(Figure figure, Ring[] crown)
    {
        var skin = figure.Skin;
        // The crown's rings continue this list upwards, so they must stay above 0.075 and in
        // rising order.
        var skull = Loft(skin, Chamfer, [new(0, 0.29f, 0.3f, 0.035f), new(0.075f, 0.42f, 0.4f), .. crown]);
        var nose = Loft(skin.Mixed(Red, 0.14f), 0, new(0.14f, 0.07f, 0.09f, 0.2f), new(0.215f, 0.04f, 0.02f, 0.2f)).Open(0, 0, -1);
        var isWoman = figure.Build == Build.Female;
        var cheek = Panel(0.055f, 0.03f, skin.Mixed(Red, 0.3f)).At(0.115f, 0.15f, Front);
        Shape features =
        [
            Eye(figure.Eyes, isWoman).Paired(),
            Brow(figure.Mood, figure.Hair.Color.Darker(0.25f), isWoman ? 0.017f : 0.032f).Paired(),
            Mouth(figure.Mood, isWoman ? Crimson : skin.Mixed(Blood, 0.6f).Darker(0.4f)).At(0, 0.108f, Front),
            isWoman || figure.Mood == Mood.Happy ? cheek.Paired() : [],
        ];
        return skull.DownTo(Detail.Far) + nose + features;
    }

    /// <summary>
    /// White, iris, then highlight and lashes are stacked one Layer apart. The eye is drawn at
    /// positive x only; Living pairs it.
    /// </summary>
    static Shape Eye(Color iris, bool hasLashes) => Shape.Of(
            Panel(0.082f, 0.078f, White).DownTo(Detail.Simple),
            Panel(0.05f, 0.066f, iris).At(-0.01f, 0.002f, Layer).DownTo(Detail.Simple),
            Panel(0.017f, 0.019f, White).Glowing(0.6f).At(-0.002f, 0.018f, 2 * Layer).DownTo(Detail.Close),
            hasLashes ? Patch(Ink, (-0.043f, 0.032f), (0.043f, 0.026f), (0.062f, 0.052f), (-0.04f, 0.045f)).At(0, 0, 2 * Layer) : [])
        .At(0.084f, 0.225f, Front);

    static Shape Brow(Mood mood, Color color, float thickness)
    {
        var (slant, y) = mood switch
        {
            Mood.Happy => (-6, 0.3f),
            Mood.Stern => (11, 0.277f),
            Mood.Angry => (23, 0.272f),
            Mood.Worried => (-18, 0.296f),
            _ => (3, 0.292f),
        };
        // Three layers out puts the brow in front of the lashes at two, which matters when an
        // angry brow comes down over the eye.
        return Panel(0.105f, thickness, color).Turned(roll: slant).At(0.086f, y, Front + 3 * Layer).DownTo(Detail.Simple);
    }

    static Shape Mouth(Mood mood, Color lips) => mood switch
    {
        Mood.Happy => Patch(lips, (-0.068f, 0.016f), (0.068f, 0.016f), (0.036f, -0.03f), (-0.036f, -0.03f))
            + Panel(0.095f, 0.016f, White).At(0, 0.005f, Layer),
        Mood.Angry => Patch(lips, (-0.055f, 0.018f), (0.055f, 0.018f), (0.07f, -0.028f), (-0.07f, -0.028f))
            + Panel(0.1f, 0.026f, White).At(0, -0.004f, Layer),
        Mood.Stern => Patch(lips, (-0.04f, 0.006f), (0.04f, 0.006f), (0.054f, -0.014f), (-0.054f, -0.014f)),
        Mood.Worried => Patch(lips, (-0.018f, 0.012f), (0.018f, 0.012f), (0.032f, -0.024f), (-0.032f, -0.024f)),
        _ => Patch(lips, (-0.05f, 0.006f), (0.056f, 0.012f), (0.032f, -0.014f), (-0.03f, -0.014f)),
    };

    static Shape Undead(Color skin, Ring[] crown, Rot rot)
    {
        var gullet = Blood.Darker(0.55f);
        // Facets that face almost straight down become the roof of the mouth, seen when the jaw
        // opens.
        var skull = Loft(skin, Chamfer, [new(MouthLine, 0.4f, 0.4f), .. crown])
            .Painted(facet => facet.Normal.Y < -0.9f ? gullet : skin);
        var throat = Block(0.3f, 0.14f, 0.22f, skin.Darker(0.15f)).At(0, -0.01f, -0.07f).Open(0, 1, 0).Open(0, -1, 0)
            .Painted(facet => facet.Normal.Z > 0.9f ? gullet : facet.Color);
        // The seed's parity picks the side for both the larger eye and the stitches: seed 4 gives
        // positive x, seed 7 negative x.
        var bigSide = rot.Seed % 2 == 0 ? 1 : -1;
        var brow = Box(0.16f, 0.04f, 0.05f, skin.Darker(0.2f)).Open(0, 0, -1).Turned(roll: 17).At(0.078f, 0.305f, 0.205f);
        // Negative lengths make these teeth hang from the skull, while those in Jaw are positive
        // and stand up.
        Shape teeth =
            [Tooth(-0.045f, -0.042f), Tooth(0.035f, -0.05f), Tooth(0.115f, -0.03f), Tooth(-0.125f, -0.03f).DownTo(Detail.Close)];
        var stitches = Panel(0.15f, 0.012f, gullet) + Panel(0.01f, 0.05f, gullet).Row(3, x: 0.045f);
        return
        [
            skull.DownTo(Detail.Far),
            throat.DownTo(Detail.Simple),
            DeadEye(skin, rot.Eyes, 1.12f).At(0.082f * bigSide, 0.245f, Front),
            DeadEye(skin, rot.Eyes, 0.84f).At(-0.082f * bigSide, 0.24f, Front),
            brow.Paired().DownTo(Detail.Play),
            Patch(gullet, (-0.028f, 0.155f), (0.028f, 0.155f), (0, 0.2f)).At(0, 0, Front),
            teeth.At(0, MouthLine, 0.203f).DownTo(Detail.Simple),
            stitches.Turned(roll: 20).Turned(yaw: 90 * bigSide).At(0.213f * bigSide, 0.3f, 0.04f).DownTo(Detail.Close),
        ];
    }

    /// <summary>
    /// Discs are layered along y because they face up until the final 90-degree turn brings them to
    /// the front. Scaling leaves z at 1, so a smaller eye keeps the full gap between layers.
    /// </summary>
    static Shape DeadEye(Color skin, Color glow, float size) => Shape.Of(
            Disc(0.062f, skin.Mixed(Plum, 0.6f).Darker(0.5f), 6).DownTo(Detail.Simple),
            Disc(0.041f, glow, 6).Glowing().At(0, Layer, 0).DownTo(Detail.Far),
            Disc(0.011f, glow.Darker(0.7f), 4).At(0, 2 * Layer, 0).DownTo(Detail.Close))
        .Turned(90).Scaled(size, size, 1);

    /// <summary>
    /// The base is 0.048 wide and the tip 0.028, set slightly off centre. The sign of length
    /// decides whether the tip points up or down.
    /// </summary>
    static Shape Tooth(float x, float length) =>
        Patch(Ivory, (x - 0.024f, 0), (x + 0.024f, 0), (x + 0.013f, length), (x - 0.015f, length));
}
