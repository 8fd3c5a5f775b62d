using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Things carried on the back; the origin is between the shoulder blades, and they stand out towards -z.</summary>
public static class BackGear
{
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

    /// <summary>Spines of bone, for monsters.</summary>
    public static Shape Spikes(Color color) => Shape.Many(3, i =>
        Cone(0.07f - i * 0.01f, 0.34f - i * 0.07f, color, 4).Open(0, -1, 0).Turned(-50 - i * 20, -18)
            .At(0.1f, 0.18f - i * 0.15f, 0.04f)).Paired();

    /// <summary>Glowing boils, for monsters.</summary>
    public static Shape Boils(Color color) => Shape.Of(
        Lump(0.16f, color, 1).At(0.08f, 0.14f, -0.03f),
        Lump(0.11f, color, 2).At(-0.12f, 0.04f, -0.02f),
        Lump(0.08f, color, 3).At(0.04f, -0.1f, -0.01f)).Mottled(0.15f).Glowing(0.5f);
}
