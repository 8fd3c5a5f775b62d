/*
 * Builds hats, helmets, masks and goggles, each paired with how much hair it hides. Most are a
 * Loft or Lathe around the head with small parts set just in front, and Skull, Peak and Brim
 * supply the bases that several of them share. The + operator joins two pieces into one, which is
 * how the miner's helmet is made from the hard hat. In a Loft, a ring's Color takes over from that
 * ring upwards, which gives hats their bands without extra shapes.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>How much of the hair something worn on the head hides.</summary>
public enum Covers
{
    /// <summary>
    /// The values must run from least to most hidden, because the + operator compares them.
    /// </summary>
    Nothing,
    Crown,
    /// <summary>
    /// Used for the knight's helmet, which encloses the whole head.
    /// </summary>
    Hair,
}

/// <summary>Something worn on the head, in head space (see <see cref="Figure"/>); <c>a + b</c> wears both.</summary>
public sealed record Headgear(Shape Shape, Covers Covers = Covers.Crown)
{
    /// <summary>
    /// Height of the lower edge for Skull and several hats; moving it shifts them together.
    /// </summary>
    const float Brow = 0.325f;
    const float CrownChamfer = 0.4f;

    /// <summary>
    /// The piece that hides more decides: goggles (Nothing) with a cap (Crown) give Crown, in
    /// either order.
    /// </summary>
    public static Headgear operator +(Headgear left, Headgear right) =>
        new(left.Shape + right.Shape, left.Covers > right.Covers ? left.Covers : right.Covers);

    /// <summary>
    /// At y = 0.39 the front of the skull is at about z = 0.222, so the badge at 0.228 just clears
    /// it, and its tilt of -8 degrees follows the slope.
    /// </summary>
    public static Headgear Cap(Color color) => new(
        Skull(color) + Peak(color.Darker(0.2f)) + Panel(0.09f, 0.055f, White).Turned(-8).At(0, 0.39f, 0.228f));

    public static Headgear Beanie(Color color) => new(
        Loft(color.Darker(0.15f), 0.42f, new(0.315f, 0.49f, 0.47f), new(0.4f, 0.49f, 0.47f, Color: color), new(0.55f, 0.27f, 0.26f))
        + Lump(0.07f, Cream).At(0, 0.59f, 0));

    public static Headgear Beret(Color color) => new(
        Skull(color.Darker(0.3f), 0.42f)
            + Lathe(color, 8, (0.22f, 0), (0.31f, 0.06f), (0.16f, 0.14f)).Turned(roll: -13).At(0.035f, 0.385f, 0)
        + Panel(0.05f, 0.05f, Gold).At(-0.08f, 0.37f, 0.235f));

    public static Headgear Bandana(Color color) => new(Skull(color, 0.48f) + Knot(color));

    /// <summary>
    /// The warp lifts the brim by 0.6 * x * x: nothing at the middle, 0.127 at x = 0.46. The sides
    /// curl up while front and back stay low.
    /// </summary>
    public static Headgear CowboyHat(Color color) => new(
        Brim(0.46f, color).Warped(point => point + Vector3.UnitY * point.X * point.X * 0.6f)
        + Loft(color.Darker(0.45f), CrownChamfer, new(0.34f, 0.47f, 0.47f), new(0.41f, 0.45f, 0.46f, Color: color),
            new(0.58f, 0.32f, 0.38f)));

    public static Headgear StrawHat() => new(Brim(0.48f, Straw).Jittered(0.012f).Mottled(0.08f)
        + Loft(Red, CrownChamfer, new(0.34f, 0.47f, 0.47f), new(0.41f, 0.45f, 0.45f, Color: Straw), new(0.53f, 0.33f, 0.33f)));

    public static Headgear TopHat(Color color, Color band) => new(
        Brim(0.34f, color)
            + Loft(band, CrownChamfer, new(0.34f, 0.46f, 0.45f), new(0.43f, 0.45f, 0.44f, Color: color), new(0.74f, 0.49f, 0.49f)));

    /// <summary>
    /// The lowest ring is deep and pushed forward, so it juts out to z = 0.34 as a peak. The last
    /// has no width and closes the cap in a ridge from front to back.
    /// </summary>
    public static Headgear FeatherCap(Color color, Color feather) => new(
        Loft(color.Darker(0.18f), 0.5f, new(Brow, 0.52f, 0.6f, 0.04f), new(0.4f, 0.5f, 0.52f, Color: color),
            new(0.58f, 0, 0.18f, -0.08f))
        + Profile(0.015f, feather, (0.02f, 0), (-0.05f, 0.2f), (-0.26f, 0.33f), (-0.17f, 0.12f)).Turned(roll: -14).At(0.23f, 0.39f, 0));

    public static Headgear ChefHat() =>
        new(Lathe(White, 8, (0.275f, Brow), (0.25f, 0.5f), (0.33f, 0.6f), (0.29f, 0.71f), (0.12f, 0.76f)));

    /// <summary>
    /// Each point is moved off the axis before it is copied around, which is what spreads the eight
    /// into a ring. They are two-sided because their backs show across the crown.
    /// </summary>
    public static Headgear Crown() => new(
        Loft(Gold, 0.5f, new(0.42f, 0.38f, 0.38f), new(0.53f, 0.42f, 0.42f, Color: Crimson))
        + Patch(Gold, (-0.08f, 0), (0.08f, 0), (0, 0.14f)).TwoSided().Turned(10).At(0, 0.53f, 0.208f).Around(8)
        + Panel(0.05f, 0.05f, Red).Glowing(0.5f).Turned(roll: 45).Turned(10).At(0, 0.49f, 0.21f),
        Covers.Nothing);

    public static Headgear ArmyHelmet(Color color) => new(
        Lathe(color, 8, (0.3f, 0.3f), (0.27f, 0.35f), (0.245f, 0.47f), (0.12f, 0.555f)).Turned(-7).At(0, 0, 0.035f));

    public static Headgear HardHat(Color color) => new(
        Lathe(color, 8, (0.3f, Brow), (0.265f, 0.36f), (0.235f, 0.48f), (0.1f, 0.555f)) + Peak(color)
        + Profile(0.07f, color.Lighter(0.2f), (0.24f, 0.42f), (0.12f, 0.58f), (-0.12f, 0.58f), (-0.24f, 0.42f)));

    /// <summary>
    /// The lamp is built facing up, with the disc 0.004 above the end of the prism, and then turned
    /// as one to face forward.
    /// </summary>
    public static Headgear MinerHelmet(Color color) => HardHat(color) + new Headgear(
        (Prism(0.07f, 0.08f, Gunmetal, 6) + Disc(0.055f, Lamplight, 6).Glowing().At(0, 0.084f, 0)).Turned(90).At(0, 0.44f, 0.22f));

    public static Headgear KettleHelmet(Color metal) => new(Lathe(metal, 8, (0.38f, 0.3f), (0.25f, 0.38f), (0.2f, 0.51f), (0, 0.6f)));

    /// <summary>
    /// The front is at z = 0.02 + 0.25 = 0.27, and the dark slits lie just ahead of it at 0.275.
    /// </summary>
    public static Headgear KnightHelmet(Color metal, Color plume) => new(
        Loft(metal, 0.36f, new(-0.01f, 0.47f, 0.5f, 0.02f), new(0.38f, 0.49f, 0.5f, 0.02f), new(0.52f, 0.28f, 0.28f))
        + (Panel(0.3f, 0.055f, Ink).At(0, 0.25f, 0) + Panel(0.05f, 0.17f, Ink).At(0, 0.14f, 0)).At(0, 0, 0.275f).DownTo(Detail.Simple)
        + Profile(0.07f, plume, (0.08f, 0.5f), (0.06f, 0.68f), (-0.14f, 0.72f), (-0.36f, 0.52f), (-0.36f, 0.3f), (-0.14f, 0.5f)),
        Covers.Hair);

    public static Headgear Bucket() => new(
        Lathe(Steel.Darker(0.15f), 8, (0.3f, 0), (0.285f, 0.04f), (0.21f, 0.36f)).Mottled(0.08f).Turned(-9, 0, 8).At(0, 0.3f, 0));

    /// <summary>
    /// A turn of 90 degrees would point the canister straight ahead; 112 tips it 22 degrees
    /// downwards.
    /// </summary>
    public static Headgear GasMask(Color lenses) => new(
        Loft(Charcoal, 0.4f, new(0.02f, 0.3f, 0.16f, 0.15f), new(0.31f, 0.44f, 0.16f, 0.145f))
        + Disc(0.058f, lenses, 6).Glowing(0.6f).Turned(90).At(0.08f, 0.235f, 0.232f).Paired().DownTo(Detail.Simple)
        + Prism(0.075f, 0.12f, Iron, 6).Turned(112).At(0, 0.11f, 0.21f),
        Covers.Nothing);

    public static Headgear Goggles(Color lenses) => new(
        Loft(Leather.Darker(), 0.3f, new(0.205f, 0.44f, 0.42f), new(0.255f, 0.44f, 0.42f)).Open(0, 1, 0).Open(0, -1, 0)
        + (Prism(0.072f, 0.04f, Gunmetal, 6).Open(0, -1, 0) + Disc(0.054f, lenses, 6).Glowing(0.5f).At(0, 0.044f, 0))
            .Turned(90).At(0.082f, 0.23f, 0.2f).Paired().DownTo(Detail.Simple),
        Covers.Nothing);

    /// <summary>
    /// The middle ring sits 62% of the way up: for a top of 0.51 that is 0.325 + 0.185 * 0.62 =
    /// 0.44. The top must stay above Brow to keep the rings in order.
    /// </summary>
    static Shape Skull(Color color, float top = 0.51f) =>
        Loft(color, 0.4f, new(Brow, 0.475f, 0.46f), new(float.Lerp(Brow, top, 0.62f), 0.45f, 0.43f), new(top, 0.26f, 0.25f))
            .DownTo(Detail.Far);

    /// <summary>
    /// Turned 94 degrees, the flat outline points forward and dips by 4. Its back edge at z = 0.19
    /// is inside the skull, whose front is at 0.23.
    /// </summary>
    static Shape Peak(Color color) =>
        Extrude(0.025f, color, (-0.18f, 0), (0.18f, 0), (0.13f, 0.19f), (-0.13f, 0.19f)).Turned(94)
            .At(0, 0.345f, 0.19f).DownTo(Detail.Simple);

    static Shape Brim(float radius, Color color) => Lathe(color, 10, (radius, 0.335f), (0, 0.39f)).Turned(-5).DownTo(Detail.Far);

    /// <summary>
    /// The rod widens by 3.5 towards its lower end, from 0.012 to 0.042, like the loose ends of a
    /// cloth.
    /// </summary>
    static Shape Knot(Color color) => Rod(new(0, 0.35f, -0.22f), new(0.08f, 0.19f, -0.33f), 0.012f, color, 3, 3.5f).Paired();
}
