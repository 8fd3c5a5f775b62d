/*
 * Describes clothes as colours and flags for the body itself, plus loose trim shapes for the torso
 * and limbs. The presets fill in an Outfit with an object initializer, and what they leave out
 * keeps the defaults declared here, such as long sleeves and a leather belt. Coat builds on Jacket
 * and LabCoat on Coat, so a change to Jacket reaches all three. The private helpers draw flat trim
 * that is layered by small steps in z in front of the chest.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>How far down the arm the cloth goes.</summary>
public enum Sleeves
{
    None,
    Short,
    Long,
}

/// <summary>
/// A figure's clothes. Trim is drawn once, for the average body's right side, and fitted to every build. Torso space has the
/// waist at the origin, the shoulders at y = 0.4, the sides at x = ±0.22 and a flat front at z = 0.15 between x = ±0.14.
/// </summary>
public sealed record Outfit
{
    /// <summary>
    /// Lies 0.005 ahead of the flat chest at z = 0.15, so that trim doesn't flicker against it.
    /// Overlapping trim adds a little more: 0.003 for a tie or collar, 0.004 for lapels and straps,
    /// up to 0.008 for the gold squares on the overalls.
    /// </summary>
    const float Front = 0.155f;

    /// <summary>No colour leaves the chest bare.</summary>
    public Color? Top { get; init; }
    /// <summary>
    /// Set by presets whose sleeves differ from the body, such as a shirt under a vest.
    /// </summary>
    public Color? SleeveColor { get; init; }
    public Sleeves Sleeves { get; init; } = Sleeves.Long;
    public Color? Gloves { get; init; }
    /// <summary>
    /// Leaving this out gives a leather belt, so a preset that wants none has to set null.
    /// </summary>
    public Color? Belt { get; init; } = Leather.Darker();
    public Color Trousers { get; init; } = Denim;
    public bool Shorts { get; init; }

    /// <summary>A skirt or coat tails down to the knee, or to the ankle for a <see cref="Gown"/>.</summary>
    public Color? Tails { get; init; }
    /// <summary>
    /// Chooses the length of Tails and goes with them; the robe and the dress set both.
    /// </summary>
    public bool Gown { get; init; }
    /// <summary>
    /// As with the belt, bare feet need an explicit null.
    /// </summary>
    public Color? Shoes { get; init; } = DarkWood;
    public bool Boots { get; init; }
    public Shape Torso { get; init; } = [];
    public Shape Shoulder { get; init; } = [];
    /// <summary>
    /// Limb trim hangs from the origin, with y falling along the limb: the robe's cuff runs from
    /// -0.08 to -0.26.
    /// </summary>
    public Shape Forearm { get; init; } = [];
    public Shape Thigh { get; init; } = [];
    public Shape Shin { get; init; } = [];

    public static Outfit Shirt(Color shirt, Color trousers) => new()
    {
        Top = shirt,
        Trousers = trousers,
        Sleeves = Sleeves.Short,
        Torso = Collar(shirt.Lighter(0.3f)) + Panel(0.07f, 0.07f, shirt.Darker(0.15f)).At(-0.08f, 0.27f, Front),
    };

    /// <summary>
    /// The jacket isn't really open: a strip of shirt colour is laid on the chest and the lapels
    /// are drawn over its edges.
    /// </summary>
    public static Outfit Jacket(Color jacket, Color trousers, Color? shirt = null) => new()
    {
        Top = jacket,
        Trousers = trousers,
        Boots = true,
        Torso = Opening(shirt ?? Cream, 0.1f) + Lapels(jacket.Darker(0.22f)) + Pockets(jacket.Darker(0.15f)),
    };

    /// <summary>
    /// Three layers make the front: the white triangle at Front, the tie 0.003 ahead of it and the
    /// lapels 0.004, so the lapels win where they overlap.
    /// </summary>
    public static Outfit Suit(Color cloth, Color tie) => new()
    {
        Top = cloth,
        Trousers = cloth.Darker(0.12f),
        Belt = null,
        Shoes = Ink,
        Torso = Patch(White, (-0.085f, 0.4f), (0.085f, 0.4f), (0, 0.1f)).At(0, 0, Front) + Tie(tie) + Lapels(cloth.Darker(0.25f)),
    };

    /// <summary>
    /// The body takes the vest's colour, so the shirt shows as sleeves and as a triangle at the
    /// neck. That ends at y = 0.22, above the highest button.
    /// </summary>
    public static Outfit Vest(Color vest, Color shirt, Color trousers) => new()
    {
        Top = vest,
        SleeveColor = shirt,
        Trousers = trousers,
        Boots = true,
        Torso = Patch(shirt, (-0.09f, 0.4f), (0.09f, 0.4f), (0, 0.22f)).At(0, 0, Front) + Buttons(Gold) + Pockets(vest.Darker()),
    };

    /// <summary>A uniform under a plate carrier with pouches.</summary>
    public static Outfit Fatigues(Color cloth, Color? webbing = null)
    {
        // One colour for belt, carrier and pads, which keeps the kit matched; the pouches are a
        // lighter shade of it.
        var kit = webbing ?? cloth.Darker(0.35f);
        // The carrier is 0.35 deep and its front lies at z = 0.175. The pouches, 0.05 deep and
        // centred at 0.2, start right there, so their backs can be left open.
        return new()
        {
            Top = cloth,
            Trousers = cloth.Darker(0.1f),
            Shoes = Charcoal,
            Boots = true,
            Gloves = Charcoal,
            Belt = kit,
            Torso = Block(0.33f, 0.32f, 0.35f, kit).At(0, 0.06f, 0).Open(0, -1, 0)
                + Block(0.085f, 0.11f, 0.05f, kit.Lighter(0.2f)).Open(0, 0, -1).Open(0, -1, 0).Row(3, x: 0.105f).At(0, 0.09f, 0.2f),
            Shin = Pad(0.12f, kit).At(0, -0.01f, 0.085f),
        };
    }

    /// <summary>Plate with big shoulders, under a tabard.</summary>
    public static Outfit Armour(Color metal, Color cloth) => new()
    {
        Top = metal,
        SleeveColor = metal.Darker(0.35f),
        Trousers = metal.Darker(0.4f),
        Shoes = metal,
        Boots = true,
        Gloves = metal,
        Torso = Opening(cloth, 0.2f) + Opening(cloth, 0.2f).Turned(yaw: 180)
            + Patch(Gold, (0, 0.36f), (0.055f, 0.29f), (0, 0.22f), (-0.055f, 0.29f)).At(0, 0, Front + 0.005f)
            + Patch(cloth, (-0.09f, -0.06f), (0.09f, -0.06f), (0.08f, -0.27f), (0, -0.32f), (-0.08f, -0.27f))
                .At(0, 0, 0.17f).TwoSided(),
        Shoulder = Pauldron(metal),
    };

    /// <summary>
    /// The sleeve widens from 0.075 to 0.125, and the facets that look almost straight down get the
    /// trim colour as a lining; the sides have a normal Y above -0.9 and stay cloth.
    /// </summary>
    public static Outfit Robe(Color cloth, Color trim) => new()
    {
        Top = cloth,
        Tails = cloth,
        Gown = true,
        Belt = trim,
        Trousers = cloth,
        Torso = Opening(trim, 0.06f) + Loft(trim, 0.4f, new(0.38f, 0.47f, 0.35f), new(0.51f, 0.34f, 0.26f)).Open(0, -1, 0),
        Forearm = Lathe(cloth, 6, (0.075f, -0.08f), (0.125f, -0.26f)).Painted(facet => facet.Normal.Y < -0.9f ? trim : cloth),
    };

    /// <summary>
    /// Trousers match the skirt, so that the legs don't stand out beneath it.
    /// </summary>
    public static Outfit Dress(Color cloth, Color bodice) => new()
    {
        Top = bodice,
        SleeveColor = Cream,
        Sleeves = Sleeves.Short,
        Tails = cloth,
        Gown = true,
        Belt = null,
        Trousers = cloth,
        Torso = Patch(Cream, (-0.11f, 0.4f), (0.11f, 0.4f), (0.07f, 0.25f), (-0.07f, 0.25f)).At(0, 0, Front) + Buttons(Cream),
    };

    /// <summary>
    /// The bib and the lower piece share an edge at y = 0.02 with the same width, so the apron
    /// reads as one cloth. The panels on the thighs carry it on and move with the legs. There is no
    /// belt to cut across it.
    /// </summary>
    public static Outfit Apron(Color apron, Color shirt, Color trousers) => new()
    {
        Top = shirt,
        Trousers = trousers,
        Sleeves = Sleeves.Short,
        Belt = null,
        Torso = Patch(apron, (-0.1f, 0.33f), (0.1f, 0.33f), (0.15f, 0.02f), (-0.15f, 0.02f)).At(0, 0, Front)
            + Straps(apron.Darker(0.15f))
            + Patch(apron, (-0.15f, 0.02f), (0.15f, 0.02f), (0.18f, -0.2f), (-0.18f, -0.2f)).At(0, 0, 0.168f),
        Thigh = Panel(0.22f, 0.26f, apron).At(-0.012f, -0.14f, 0.135f).TwoSided(),
    };

    /// <summary>
    /// The bib's top is at 0.14 + 0.135 = 0.275 and the front straps start at 0.26, so they
    /// overlap. At the back there is no bib, and the straps run down to the waist.
    /// </summary>
    public static Outfit Overalls(Color overalls, Color shirt) => new()
    {
        Top = shirt,
        Trousers = overalls,
        Sleeves = Sleeves.Short,
        Belt = overalls,
        Boots = true,
        Torso = Panel(0.24f, 0.27f, overalls).At(0, 0.14f, Front) + Straps(overalls) + Straps(overalls, from: 0).Turned(yaw: 180)
            + Panel(0.03f, 0.03f, Gold).At(0.085f, 0.25f, Front + 0.008f).Paired(),
    };

    /// <summary>
    /// Coat brings the jacket's boots and the default belt with it, so both have to be taken off
    /// again. The added tie lands between the shirt strip and the lapels because of its depth, not
    /// the order of adding.
    /// </summary>
    public static Outfit LabCoat(Color? shirt = null) => Coat(White, shirt ?? Sky, Slate).Plus(
        Tie(Crimson) + Panel(0.05f, 0.06f, Blue).At(-0.1f, 0.15f, Front + 0.005f)) with
    { Belt = null, Boots = false };

    /// <summary>
    /// Gown stays false, so the tails stop at the knee.
    /// </summary>
    public static Outfit Coat(Color coat, Color shirt, Color trousers) => Jacket(coat, trousers, shirt) with { Tails = coat };

    /// <summary>
    /// The skirt of the tunic is a flared piece on the thigh instead of Tails, so it moves with the
    /// leg.
    /// </summary>
    public static Outfit Tunic(Color cloth, Color trousers) => new()
    {
        Top = cloth,
        Trousers = trousers,
        Sleeves = Sleeves.Short,
        Boots = true,
        Shoes = Leather,
        Belt = Leather.Darker(),
        Torso = Patch(Cream, (-0.06f, 0.4f), (0.06f, 0.4f), (0, 0.27f)).At(0, 0, Front),
        Thigh = RoundLoft(cloth, 6, new(0.06f, 0.23f, 0.3f), new(-0.15f, 0.26f, 0.32f)).Open(0, 1, 0),
    };

    /// <summary>A sealed suit with reflective bands.</summary>
    public static Outfit Hazmat(Color suit) => new()
    {
        Top = suit,
        Trousers = suit,
        Gloves = Charcoal,
        Shoes = Charcoal,
        Boots = true,
        Belt = Charcoal,
        Torso = Opening(suit.Darker(0.3f), 0.03f) + Panel(0.28f, 0.045f, White).At(0, 0.3f, Front + 0.004f) + Straps(Charcoal, from: 0),
    };

    public static Outfit Rags(Color cloth, Color trousers) => new()
    {
        Top = cloth,
        Trousers = trousers,
        Sleeves = Sleeves.Short,
        Belt = null,
        Torso = Panel(0.08f, 0.07f, cloth.Darker(0.25f)).Turned(roll: 12).At(0.08f, 0.3f, Front),
        Thigh = Panel(0.07f, 0.08f, trousers.Lighter(0.2f)).Turned(roll: -10).At(0, -0.17f, 0.108f),
    };

    /// <summary>Trousers and nothing else.</summary>
    public static Outfit BareChest(Color trousers) =>
        new() { Trousers = trousers, Sleeves = Sleeves.None, Shorts = true, Shoes = null };

    /// <summary>Adds trim drawn in torso space.</summary>
    public Outfit Plus(Shape trim) => this with { Torso = Torso + trim };

    /// <summary>
    /// Tilted by 20 degrees so that the plate slopes with the shoulder.
    /// </summary>
    static Shape Pauldron(Color metal) =>
        Lathe(metal, 6, (0.135f, -0.06f), (0.12f, 0.06f), (0.05f, 0.125f)).Turned(roll: -20).At(0.015f, 0, 0).DownTo(Detail.Far);

    /// <summary>
    /// Built lying flat with its narrow side up, then turned to face forward; the open underside
    /// ends up against the limb.
    /// </summary>
    static Shape Pad(float size, Color color) => Box(size, 0.04f, size, color, taper: 0.65f).Open(0, -1, 0).Turned(90).At(0, 0, 0.01f);

    /// <summary>
    /// Covers y = 0.01 to 0.4, from the waist to the shoulders. For the back, the armour turns a
    /// second one by 180 degrees.
    /// </summary>
    static Shape Opening(Color color, float width) => Panel(width, 0.39f, color).At(0, 0.205f, Front);

    static Shape Collar(Color color) => Patch(color, (0, 0.39f), (0.11f, 0.41f), (0.065f, 0.33f)).At(0, 0, Front + 0.003f).Paired();

    static Shape Lapels(Color color) =>
        Patch(color, (0.045f, 0.22f), (0.125f, 0.35f), (0.11f, 0.41f), (0.055f, 0.41f)).At(0, 0, Front + 0.004f).Paired();

    static Shape Pockets(Color color) => Panel(0.065f, 0.05f, color).At(0.1f, 0.1f, Front).Paired();

    /// <summary>
    /// The row is centred on y = 0.12, which puts the buttons at 0.06, 0.12 and 0.18.
    /// </summary>
    static Shape Buttons(Color color) => Panel(0.022f, 0.022f, color).Row(3, y: 0.06f).At(0, 0.12f, Front);

    /// <summary>
    /// The top stays at y = 0.41 whatever the start: from 0.26 the strap is 0.15 long and centred
    /// at 0.335, from 0 it is 0.41 long and centred at 0.205. The start must be below 0.41.
    /// </summary>
    static Shape Straps(Color color, float from = 0.26f) =>
        Panel(0.045f, 0.41f - from, color).At(0.085f, (0.41f + from) / 2, Front + 0.004f).Paired();

    /// <summary>
    /// Widest at y = 0.22 and pointed at 0.17, so a shirt opening has to reach lower than that to
    /// frame it.
    /// </summary>
    static Shape Tie(Color color) =>
        Patch(color, (-0.014f, 0.39f), (0.014f, 0.39f), (0.028f, 0.22f), (0, 0.17f), (-0.028f, 0.22f)).At(0, 0, Front + 0.003f);
}
