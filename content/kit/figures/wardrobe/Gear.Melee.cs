/*
 * Builds hand weapons, a grenade and a shield in the same grip space as the guns: origin in the
 * hand, length along +z, cutting edge towards -y. Most are a Shaft that runs through the origin
 * with a head added further along. The tip marks the point or the striking face, and the second
 * grip lies behind the hand for the hammer and pickaxe but ahead of it for the spear and staff.
 * Colours left null fall back to a default for the part.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

public sealed partial record Gear
{
    /// <summary>
    /// The warp thins the corners below y = 0.02 to 0.15 of their width: the back at y = 0.035
    /// stays 0.016 thick, while the edge at y = -0.04 comes down to 0.0024.
    /// </summary>
    public static Gear Knife() => new(
        [
            Shaft(-0.09f, 0.08f, Charcoal),
            Box(0.04f, 0.1f, 0.02f, Iron).At(0, 0, 0.085f),
            Profile(0.016f, Steel, (0.09f, 0.035f), (0.28f, 0.035f), (0.4f, 0.015f), (0.31f, -0.04f), (0.09f, -0.04f))
                .Warped(point => point.Y < 0.02f ? point with { X = point.X * 0.15f } : point),
        ],
        Hold.OneHanded, new(0, 0, 0.4f));

    /// <summary>
    /// Blade starts its point 1.3 widths before the end, here at 0.92 - 0.13 * 1.3 = 0.751.
    /// </summary>
    public static Gear Sword(Color? blade = null, Color? hilt = null) => new(
        [
            Shaft(-0.12f, 0.1f, Leather),
            Box(0.055f, 0.28f, 0.05f, hilt ?? Gold).At(0, 0, 0.105f),
            Blade(0.13f, 0.92f, 0.13f, blade ?? Steel),
            Fine(Lump(0.045f, hilt ?? Gold, roughness: 0).At(0, 0, -0.14f)),
        ],
        Hold.OneHanded, new(0, 0, 0.92f), new(0, 0, -0.12f));

    public static Gear Cleaver() => new(
        Shaft(-0.1f, 0.14f, DarkWood) + Profile(0.025f, Steel, (0.12f, 0.04f), (0.52f, 0.06f), (0.54f, -0.18f), (0.14f, -0.15f)),
        Hold.OneHanded, new(0, 0, 0.52f));

    public static Gear Axe() => new(Shaft(-0.14f, 0.66f, Wood) + AxeHead(Steel).At(0, 0, 0.54f), Hold.OneHanded, new(0, -0.2f, 0.56f));

    public static Gear Hammer(Color? metal = null) => new(
        Shaft(-0.3f, 0.85f, Wood) + Box(0.24f, 0.42f, 0.24f, metal ?? Iron, 0.035f).At(0, 0, 0.78f).DownTo(Detail.Far),
        Hold.TwoHanded, new(0, -0.2f, 0.78f), new(0, 0, -0.17f));

    /// <summary>
    /// The same curved tube is added twice, once mirrored in y, so a change to one arm must be made
    /// in both. The tip is the end of the lower arm.
    /// </summary>
    public static Gear Pickaxe() => new(
        Shaft(-0.28f, 0.66f, Wood) + Tube(0.05f, 0, Steel, new(0, 0, 0.6f), new(0, 0.19f, 0.58f), new(0, 0.38f, 0.48f)).Scaled(1, -1, 1)
        + Tube(0.05f, 0, Steel, new(0, 0, 0.6f), new(0, 0.19f, 0.58f), new(0, 0.38f, 0.48f)),
        Hold.TwoHanded, new(0, -0.38f, 0.48f), new(0, 0, -0.17f));

    public static Gear Spear(Color? tassel = null) => new(
        Shaft(-0.75f, 1.05f, Wood) + Blade(1.02f, 1.36f, 0.13f, Steel)
            + Rod(new(0, 0, 0.88f), new(0, 0, 1.04f), 0.07f, tassel ?? Red, 4, 0.4f),
        Hold.Pole, new(0, 0, 1.36f), new(0, 0, 0.34f));

    /// <summary>
    /// The prongs are copied around the upright axis first and then turned to +z as a group. They
    /// reach z = 0.82 + 0.34 = 1.16 and so close around the gem at 1.02.
    /// </summary>
    public static Gear Staff(Color? gem = null) => new(
        Shaft(-0.75f, 0.85f, DarkWood)
            + Lump(0.105f, gem ?? Arcane, roughness: 0).Mottled(0.2f).Glowing(0.9f).At(0, 0, 1.02f).DownTo(Detail.Far)
        + Tube(0.028f, 0, Gold, new(0, 0, 0), new(0.14f, 0.13f, 0), new(0.11f, 0.34f, 0)).Around(3).Turned(90).At(0, 0, 0.82f),
        Hold.Pole, new(0, 0, 1.02f), new(0, 0, 0.34f));

    public static Gear Grenade() => new(
        [
            Lathe(Olive, 6, (0.045f, -0.085f), (0.085f, -0.035f), (0.085f, 0.035f), (0.04f, 0.09f)).Mottled(0.12f).At(0, 0, 0.06f),
            Block(0.045f, 0.045f, 0.045f, Iron).At(0, 0.085f, 0.06f),
            Fine(Tube(0.012f, 1, Steel, new(0, 0.13f, 0.06f), new(0, 0.11f, -0.005f), new(0, -0.01f, -0.04f))
                + Hoop(0.028f, 0.007f, Gold, 6).Turned(90).At(-0.045f, 0.105f, 0.06f)),
        ],
        Hold.OneHanded, new(0, 0, 0.06f));

    /// <summary>For the off hand.</summary>
    public static Gear Shield(Color face, Color? rim = null)
    {
        (float, float)[] outline = [(-0.27f, 0.3f), (0, 0.36f), (0.27f, 0.3f), (0.25f, -0.12f), (0, -0.44f), (-0.25f, -0.12f)];
        // One outline serves both layers: the face is shrunk to 0.83 so that the rim shows around
        // it. Face and cross sit at z = 0.03 and 0.036, which keeps the cross in front.
        var board = Extrude(0.05f, rim ?? Steel, outline).DownTo(Detail.Far)
            + Patch(face, outline).Scaled(0.83f).At(0, 0, 0.03f).DownTo(Detail.Far)
            + (Panel(0.07f, 0.48f, Cream).At(0, -0.02f, 0) + Panel(0.36f, 0.07f, Cream).At(0, 0.08f, 0)).At(0, 0, 0.036f);
        // Moves the finished board 0.11 ahead of the hand; the tip stays at the origin.
        return new(board.At(0, 0, 0.11f), Hold.OneHanded, default);
    }

    /// <summary>
    /// The range has to span z = 0, or the hand would close on nothing.
    /// </summary>
    static Shape Shaft(float from, float to, Color color) => Rod(new(0, 0, from), new(0, 0, to), 0.03f, color, 5).DownTo(Detail.Far);

    // Diamond in section, so that the two halves of each side catch the light differently.
    static Shape Blade(float from, float to, float width, Color color) =>
        Lathe(color, 4, (0.4f, from), (0.46f, to - width * 1.3f), (0, to)).Turned(yaw: 45)
            .Scaled(0.05f, 1, width).Turned(90).DownTo(Detail.Far);

    /// <summary>
    /// Corners below y = -0.1 form the edge and are thinned from 0.07 to 0.007; those at y = -0.08
    /// keep the full thickness.
    /// </summary>
    static Shape AxeHead(Color metal) =>
        Profile(0.07f, metal, (-0.06f, 0.05f), (0.06f, 0.05f), (0.05f, -0.08f), (0.16f, -0.22f),
            (0, -0.27f), (-0.16f, -0.22f), (-0.05f, -0.08f))
            .Warped(point => point.Y < -0.1f ? point with { X = point.X * 0.1f } : point).DownTo(Detail.Far);
}
