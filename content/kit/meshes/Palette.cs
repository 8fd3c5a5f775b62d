/*
 * Holds the fixed colours for models and the few operations that derive others from them. Shifted
 * picks Darker or Lighter by the sign of its amount, and Lighter goes through Mixed. Darker takes
 * less from blue than from the rest: at 0.2, red and green lose 20% and blue 16%. Meshing uses it
 * too, to shade sides near the ground, so a change to it shows on models that never call it
 * themselves.
 */
namespace Content;

/// <summary>The one set of colours that every model is painted from.</summary>
public static class Palette
{
    // Neutrals lean blue in the dark and yellow in the light, so that nothing is plain grey.
    public static readonly Color Ink = Color.Hex(0x1E1B29);
    public static readonly Color Charcoal = Color.Hex(0x34364A);
    public static readonly Color Slate = Color.Hex(0x566078);
    /// <summary>
    /// The last neutral in which blue is the strongest channel; from Cream on, red leads and blue
    /// is the weakest.
    /// </summary>
    public static readonly Color Ash = Color.Hex(0x8B8E9C);
    public static readonly Color Cream = Color.Hex(0xF2E3C2);
    public static readonly Color White = Color.Hex(0xF7F4EC);

    /// <summary>
    /// Red, Green, Gold and Ink also exist in UiColors with other values, so the two classes cannot
    /// stand in for each other.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xD1443A);
    public static readonly Color Crimson = Color.Hex(0x962B3A);
    public static readonly Color Orange = Color.Hex(0xEC8633);
    public static readonly Color Yellow = Color.Hex(0xF5C842);
    public static readonly Color Olive = Color.Hex(0x77803F);
    public static readonly Color Green = Color.Hex(0x4C9150);
    public static readonly Color Teal = Color.Hex(0x339490);
    public static readonly Color Sky = Color.Hex(0x7DBBE3);
    public static readonly Color Blue = Color.Hex(0x3F72B8);
    public static readonly Color Navy = Color.Hex(0x30416B);
    public static readonly Color Denim = Color.Hex(0x4A648F);
    public static readonly Color Purple = Color.Hex(0x7A4FA8);
    public static readonly Color Plum = Color.Hex(0x5A3A62);
    public static readonly Color Pink = Color.Hex(0xE98BA3);
    public static readonly Color Khaki = Color.Hex(0xB9A273);

    public static readonly Color SkinTan = Color.Hex(0xE2A273);
    public static readonly Color RotGreen = Color.Hex(0x8AC283);
    /// <summary>
    /// Not a neutral: green is the strongest channel, 0xAB against 0x97 for red and 0xA6 for blue.
    /// </summary>
    public static readonly Color RotGrey = Color.Hex(0x97ABA6);
    public static readonly Color RotViolet = Color.Hex(0x9E86BC);
    public static readonly Color Blood = Color.Hex(0x8E1F2B);
    public static readonly Color Ivory = Color.Hex(0xE8DDBF);

    /// <summary>
    /// Lighter than Ink in all three channels, so hair still stands apart from parts painted with
    /// Ink.
    /// </summary>
    public static readonly Color HairBlack = Color.Hex(0x2E2733);
    public static readonly Color HairBrown = Color.Hex(0x63402A);
    public static readonly Color HairGinger = Color.Hex(0xC25E2B);
    public static readonly Color HairBlond = Color.Hex(0xE6BC5C);
    public static readonly Color HairGrey = Color.Hex(0xC9C8CE);

    /// <summary>
    /// In the four woods and Leather red is over green and green over blue. Steel, Iron and
    /// Gunmetal run the other way, which keeps metal distinct from timber even at a similar
    /// brightness.
    /// </summary>
    public static readonly Color Wood = Color.Hex(0xA4703F);
    public static readonly Color PaleWood = Color.Hex(0xCFA265);
    public static readonly Color DarkWood = Color.Hex(0x634129);
    public static readonly Color DeadWood = Color.Hex(0x6E6058);
    public static readonly Color Leather = Color.Hex(0x7D4B2E);
    public static readonly Color Straw = Color.Hex(0xE2BE5F);
    public static readonly Color Burlap = Color.Hex(0xCDB88A);
    public static readonly Color Steel = Color.Hex(0xB9C5D3);
    public static readonly Color Iron = Color.Hex(0x677285);
    public static readonly Color Gunmetal = Color.Hex(0x424859);
    public static readonly Color Rust = Color.Hex(0xA2542F);
    public static readonly Color Gold = Color.Hex(0xF2B630);
    public static readonly Color Glass = Color.Hex(0x9AD3E0);

    public static readonly Color Grass = Color.Hex(0x7BA94A);
    public static readonly Color DryGrass = Color.Hex(0xB0B155);
    public static readonly Color Moss = Color.Hex(0x5B8746);
    public static readonly Color Leaf = Color.Hex(0x62A043);
    public static readonly Color Pine = Color.Hex(0x35704F);
    public static readonly Color Autumn = Color.Hex(0xDD8B34);
    public static readonly Color Heather = Color.Hex(0x96679F);
    public static readonly Color Dirt = Color.Hex(0xAE8555);
    public static readonly Color Mud = Color.Hex(0x76573C);
    public static readonly Color Sand = Color.Hex(0xD9BE86);
    public static readonly Color Stone = Color.Hex(0xA6A39C);
    /// <summary>
    /// A colour of its own, not a shade of Stone: Stone darkened by 0.32 comes to about 113, 111,
    /// 116, while this is 113, 115, 126 and clearly bluer.
    /// </summary>
    public static readonly Color DarkStone = Color.Hex(0x71737E);
    public static readonly Color Sandstone = Color.Hex(0xC9B391);
    public static readonly Color Brick = Color.Hex(0xB06146);
    public static readonly Color Plaster = Color.Hex(0xEFDDB8);
    public static readonly Color RoofTile = Color.Hex(0xC4583A);
    public static readonly Color Water = Color.Hex(0x4B9CC2);

    /// <summary>
    /// These are plain colours and do not shine by themselves. That takes a Glow on the facet,
    /// which Meshing stores beside the colour and which also weakens the ground shade, down to none
    /// at a glow of 1.
    /// </summary>
    public static readonly Color Lamplight = Color.Hex(0xFFD27A);
    public static readonly Color Flame = Color.Hex(0xFF8A2B);
    public static readonly Color Toxic = Color.Hex(0xA8F03C);
    public static readonly Color Arcane = Color.Hex(0xB87CFF);

    /// <summary>Towards a cool shadow, which keeps a dark tone from turning muddy.</summary>
    public static Color Darker(this Color color, float amount = 0.2f) =>
        new(color.R * (1 - amount), color.G * (1 - amount), color.B * (1 - amount * 0.8f), color.A);

    /// <summary>Towards a warm highlight.</summary>
    public static Color Lighter(this Color color, float amount = 0.2f) => color.Mixed(new Color(1, 0.98f, 0.9f, color.A), amount);

    /// <summary>
    /// An amount of 0 gives the first colour and 1 the other, alpha included; that is why Lighter
    /// hands over a highlight with the colour's own alpha. The blend works on the values as stored,
    /// before GltfWriter makes them linear.
    /// </summary>
    public static Color Mixed(this Color color, Color other, float amount) => Color.Lerp(color, other, amount);

    /// <summary>Lighter for a positive amount, darker for a negative one.</summary>
    public static Color Shifted(this Color color, float amount) => amount < 0 ? color.Darker(-amount) : color.Lighter(amount * 0.7f);
}
