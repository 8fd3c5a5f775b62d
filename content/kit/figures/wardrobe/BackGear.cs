using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Things carried on the back; the origin is between the shoulder blades, and they stand out towards -z.</summary>
public static class BackGear
{
    public static Shape Backpack(Color color) =>
        Loft(color, 0.35f, new(-0.2f, 0.36f, 0.22f, -0.1f), new(0.08f, 0.36f, 0.22f, -0.1f, color.Darker(0.2f)),
            new(0.19f, 0.3f, 0.17f, -0.08f))
        + Box(0.22f, 0.14f, 0.06f, color.Lighter(0.15f)).Open(0, 0, 1).At(0, -0.08f, -0.235f);

    /// <summary>A backpack with a bedroll on top.</summary>
    public static Shape Rucksack(Color color, Color roll) =>
        Backpack(color) + Rod(new(-0.26f, 0.24f, -0.15f), new(0.26f, 0.24f, -0.15f), 0.085f, roll);

    /// <summary>Twin bottles for a flamethrower or a sprayer.</summary>
    public static Shape Tanks(Color color) => RoundLoft(color, 6,
            new(-0.26f, 0.21f, 0.21f), new(0.08f, 0.21f, 0.21f, Color: Cream), new(0.14f, 0.21f, 0.21f, Color: color),
            new(0.3f, 0.19f, 0.19f),
            new(0.38f, 0.06f, 0.06f))
        .At(0.115f, 0, -0.12f).Paired();

    /// <summary>One fat drum with a glowing window.</summary>
    public static Shape Vat(Color metal, Color liquid) =>
        Prism(0.2f, 0.5f, liquid).Glowing(0.55f).At(0, -0.2f, -0.2f) + Prism(0.22f, 0.12f, metal).Row(2, y: 0.5f).At(0, -0.01f, -0.2f);

    public static Shape Quiver(Color color) => (Prism(0.075f, 0.5f, color, 6, 1.2f).At(0, -0.28f, 0)
        + Rod(new(0, 0.2f, 0.03f), new(0, 0.44f, 0.06f), 0.008f, Red, 3, 4).Around(3)).Turned(roll: -28).At(0.03f, 0.03f, -0.09f);

    public static Shape Cape(Color color) =>
        Loft(color, 0.5f, new(-0.72f, 0.66f, 0.08f, -0.22f), new(-0.1f, 0.54f, 0.08f, -0.08f), new(0.2f, 0.42f, 0.1f, 0))
            .Mottled(0.05f);

    public static Shape Radio(Color color) => Box(0.3f, 0.36f, 0.16f, color).At(0, 0, -0.08f)
        + Rod(new(0.11f, 0.18f, -0.1f), new(0.16f, 0.95f, -0.16f), 0.012f, Charcoal, 3)
        + Panel(0.05f, 0.05f, Red).Glowing().Turned(yaw: 180).At(-0.07f, 0.1f, -0.165f);

    public static Shape Banner(Color color) => Rod(new(0, -0.2f, -0.05f), new(0, 1.25f, -0.12f), 0.02f, DarkWood, 4)
        + Profile(0.015f, color, (-0.12f, 1.22f), (-0.62f, 1.18f), (-0.47f, 1.02f), (-0.6f, 0.86f), (-0.1f, 0.84f));

    /// <summary>A basket heaped with lumps of something.</summary>
    public static Shape Basket(Color load) =>
        Prism(0.15f, 0.4f, PaleWood, 6, 1.4f).Mottled(0.1f).At(0, -0.22f, -0.19f) + Lump(0.17f, load, 4).At(0, 0.2f, -0.19f);

    /// <summary>Spines of bone, for monsters.</summary>
    public static Shape Spikes(Color color) => Shape.Many(3, i =>
        Cone(0.07f - i * 0.01f, 0.34f - i * 0.07f, color, 4).Open(0, -1, 0).Turned(-50 - i * 20, -18)
            .At(0.1f, 0.18f - i * 0.15f, 0.04f)).Paired();

    /// <summary>Glowing boils, for monsters.</summary>
    public static Shape Boils(Color color) => Shape.Of(
        Lump(0.16f, color, 1).At(0.08f, 0.14f, -0.03f),
        Lump(0.11f, color, 2).At(-0.12f, 0.04f, -0.02f),
        Lump(0.08f, color, 3).At(0.04f, -0.1f, -0.01f)).Mottled(0.15f).Glowing(0.5f);

    /// <summary>A held thing worn across the back.</summary>
    public static Shape Slung(Gear gear) => gear.Shape.At(0, 0, -gear.Tip.Z * 0.35f).Turned(-55, 90).At(0, 0, -0.06f);
}
