/*
 * Assembles shooting weapons from simple solids, with the grip at the origin and the barrel along
 * +z. Each weapon factory returns a new Gear with the joined shape, the hold, a tip near the front
 * end and, except for the bow, a place for the second hand. The private helpers supply parts that
 * several weapons share, and Fine also serves the melee weapons. The bow alone is tied to a bone,
 * so that its string and arrow can move while the stave stays.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

public sealed partial record Gear
{
    /// <summary>
    /// The rear sight is the front one stretched 2.6 times in x; as it is centred on x = 0, it
    /// widens without shifting.
    /// </summary>
    public static Gear Pistol() => new(
        [
            Box(0.06f, 0.075f, 0.32f, Iron, 0.012f).At(0, 0.115f, 0.09f).Coarse(Detail.Play).DownTo(Detail.Far),
            Handle(DarkWood),
            Fine(Box(0.05f, 0.035f, 0.24f, Gunmetal).At(0, 0.065f, 0.1f) + Guard() + Sight(0.16f, 0.23f)
                + Sight(0.16f, -0.05f).Scaled(2.6f, 1, 1)
                + Barrel(0.118f, 0.24f, 0.275f, 0.02f, Ink)
                + Box(0.064f, 0.045f, 0.008f, Gunmetal).Row(3, z: 0.018f).At(0, 0.115f, -0.025f)),
        ],
        Hold.Pistol, new(0, 0.115f, 0.27f), new(-0.07f, -0.03f, 0));

    /// <summary>
    /// Profile takes (z, y) pairs, so the iron part below the body hangs from y = 0.05 to -0.15 and
    /// slants forward, away from the handle.
    /// </summary>
    public static Gear Rifle() => new(
        [
            Box(0.075f, 0.11f, 0.36f, Gunmetal).At(0, 0.1f, 0.08f).DownTo(Detail.Far),
            Stock(Wood),
            Box(0.085f, 0.09f, 0.22f, Wood, taper: 0.8f).At(0, 0.095f, 0.36f),
            Barrel(0.115f, 0.45f, 0.74f, 0.024f, Gunmetal),
            Profile(0.05f, Iron, (0.12f, 0.05f), (0.22f, 0.05f), (0.27f, -0.12f), (0.18f, -0.15f)),
            Fine(Handle(DarkWood) + Guard() + Sight(0.165f, 0.66f) + Sight(0.165f, -0.02f).Scaled(2.6f, 1, 1)
                + Barrel(0.115f, 0.7f, 0.77f, 0.033f, Iron) + Box(0.045f, 0.016f, 0.22f, Iron).At(0, 0.16f, 0.12f)
                + Box(0.08f, 0.03f, 0.09f, Ink).At(0, 0.12f, 0.13f)),
        ],
        Hold.Rifle, new(0, 0.115f, 0.76f), new(0, 0.01f, 0.35f));

    /// <summary>
    /// Lathes are drawn upright and turned 90 degrees to lie along +z, which makes a height in the
    /// outline a distance forward: the red head runs from z = 0.44 to 0.44 + 0.34 = 0.78.
    /// </summary>
    public static Gear Launcher(Color? color = null) => new(
        [
            Lathe(color ?? Olive, 6, (0.125f, -0.5f), (0.085f, -0.36f), (0.085f, 0.42f), (0.11f, 0.5f))
                .Turned(90).At(0, 0.17f, -0.05f).DownTo(Detail.Far),
            Lathe(Red, 6, (0.05f, 0), (0.115f, 0.1f), (0, 0.34f)).Turned(90).At(0, 0.17f, 0.44f),
            Box(0.05f, 0.1f, 0.12f, Charcoal).At(0, 0.3f, 0.2f),
            Fine(Handle(Charcoal)),
        ],
        Hold.Shoulder, new(0, 0.17f, 0.7f), new(-0.04f, 0.04f, 0.24f));

    /// <summary>
    /// The nozzle ends at z = 0.5 + 0.24 = 0.74, which is where the flame is placed.
    /// </summary>
    public static Gear Flamethrower() => new(
        [
            Barrel(0.1f, -0.16f, 0.55f, 0.04f, Iron),
            Lathe(Gunmetal, 6, (0.06f, 0), (0.1f, 0.24f)).Turned(90).At(0, 0.1f, 0.5f),
            Barrel(-0.01f, 0.12f, 0.34f, 0.07f, Red),
            Cone(0.04f, 0.15f, Flame, 4).Glowing().Turned(70).At(0, 0.06f, 0.74f),
            Fine(Handle(Charcoal)),
        ],
        Hold.Hip, new(0, 0.1f, 0.78f), new(-0.02f, 0.06f, 0.38f));

    public static Gear Sprayer(Color? liquid = null) => new(
        [
            Barrel(0.09f, -0.14f, 0.42f, 0.05f, Gold.Darker(0.15f)),
            Lathe(Steel, 6, (0.022f, 0), (0.022f, 0.24f), (0.1f, 0.36f)).Turned(90).At(0, 0.09f, 0.4f),
            Prism(0.08f, 0.17f, liquid ?? Toxic, 6).Glowing(0.5f).At(0, 0.13f, 0.17f),
            Fine(Handle(Charcoal)),
        ],
        Hold.Hip, new(0, 0.09f, 0.78f), new(-0.02f, 0.04f, 0.35f));

    /// <summary>
    /// The string ends at z = 0.15, where the arrow's nock is set too. Scaled to 0.75, the arrow
    /// reaches 0.15 + 0.68 * 0.75 = 0.66, just past the tip.
    /// </summary>
    public static Gear Crossbow() => new(
        [
            Box(0.07f, 0.08f, 0.62f, Wood).At(0, 0.09f, 0.22f).DownTo(Detail.Far),
            Stock(DarkWood),
            Tube(0.032f, 0.4f, Iron, new(0, 0.11f, 0.5f), new(0.2f, 0.11f, 0.47f), new(0.36f, 0.11f, 0.34f)).Paired(),
            Rod(new(0.36f, 0.115f, 0.34f), new(0, 0.135f, 0.15f), 0.007f, Cream, 3).Paired(),
            Arrow().Scaled(0.75f).At(0, 0.145f, 0.15f),
        ],
        Hold.Rifle, new(0, 0.14f, 0.62f), new(0, 0, 0.33f));

    /// <summary>Its string and arrow follow <see cref="Bones.Nock"/>.</summary>
    public static Gear Bow(Color? wood = null)
    {
        // Has the same z as the ends of the stave, so the string is straight until the bone moves.
        var nock = new Vector3(0, 0, -BowDepth);
        Vector3 end = new(0, 0.56f, -BowDepth), along = new(0, 0, 0.016f);
        // Half a string is a sliver of a triangle, 0.016 wide at the stave and a point at the
        // nock. The nock must stay the first corner, because that is the one handed to the bone.
        var half = Tube(0.036f, 0.4f, wood ?? Wood, Vector3.Zero, new(0, 0.22f, 0.02f), new(0, 0.42f, -0.06f), end).DownTo(Detail.Far)
            + Polygon(Cream, Vector3.UnitX, nock, end, end + along).TwoSided()
                .Changed(facet => facet with { FirstCornerBone = Bones.Nock });
        // Mirroring in y gives the lower half, and as the nock has y = 0 the two strings meet
        // there. The whole arrow hangs on the same bone and so slides with them.
        return new(half + half.Scaled(1, -1, 1) + Arrow().At(0.03f, 0.02f, -BowDepth).On(Bones.Nock),
            Hold.Bow, new(0.03f, 0.02f, 0.12f));
    }

    /// <summary>From its nock at the origin along +z.</summary>
    public static Shape Arrow() => Rod(Vector3.Zero, new(0, 0, 0.58f), 0.012f, PaleWood, 3)
        + Rod(new(0, 0, 0.56f), new(0, 0, 0.68f), 0.035f, Steel, 3, 0) + Rod(new(0, 0, 0.01f), new(0, 0, 0.18f), 0.04f, Red, 3, 0);

    /// <summary>How far behind the grip a bow's string rests.</summary>
    internal const float BowDepth = 0.17f;

    static Shape Fine(Shape shape) => shape.DownTo(Detail.Close);

    static Shape Handle(Color color) => Profile(0.052f, color, (-0.03f, 0.08f), (0.05f, 0.08f), (0.025f, -0.09f), (-0.06f, -0.085f));

    static Shape Stock(Color color) => Profile(0.06f, color, (-0.09f, 0.13f), (-0.3f, 0.12f), (-0.3f, -0.05f), (-0.09f, 0.05f)).DownTo(Detail.Simple);

    static Shape Guard() => Tube(0.008f, 1, Gunmetal, new(0, 0, 0.03f), new(0, 0, 0.1f), new(0, 0.055f, 0.115f));

    static Shape Sight(float y, float z) => Box(0.012f, 0.045f, 0.02f, Ink).At(0, y - 0.008f, z);

    /// <summary>
    /// The front cap has a normal close to +z and is darkened to look like a bore, while the sides,
    /// with a normal Z near 0, keep their colour. A radius of 0.024 gets 4 sides and one of 0.04
    /// gets 6.
    /// </summary>
    static Shape Barrel(float y, float from, float to, float radius, Color color) =>
        Rod(new(0, y, from), new(0, y, to), radius, color, radius < 0.03f ? 4 : 6)
            .Painted(facet => facet.Normal.Z > 0.9f ? color.Darker(0.5f) : color).DownTo(Detail.Far);
}
