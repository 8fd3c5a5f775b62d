using static Content.Palette;

namespace Content;

/// <summary>The small things of the battle that are not figures: the mine, the barrel, a tile, a puddle and a coin.</summary>
public static class DefenseProps
{
    /// <summary>A barrel is drawn at a scale of 200, as the board drops it.</summary>
    public const float BarrelScale = 200f;

    public static Shape Mine() =>
        Prism(0.42f, 0.12f, Olive.Darker(0.2f), sides: 10) + Prism(0.18f, 0.08f, Iron, sides: 8).At(0, 0.12f, 0)
        + Prism(0.05f, 0.06f, Red, sides: 6).At(0, 0.2f, 0);

    public static Shape Barrel() => Props.OilDrum(Red, Yellow).Scaled(0.8f / BarrelScale);

    public static Shape Tile() => Shapes.Box(2.2f, 0.04f, 2.2f, White, bevel: 0.08f);

    public static Shape Puddle(Color color) => Shapes.Disc(1f, color, sides: 10) + Shapes.Disc(0.55f, color.Lighter(0.15f), sides: 8).At(0.4f, 0.01f, 0.3f);

    public static Shape Coin() => Prism(0.28f, 0.06f, Gold, sides: 12).Turned(pitch: 90);

    public static Shape Arrow() => Shapes.Rod(new(0, 0, -0.45f), new(0, 0, 0.45f), 0.025f, PaleWood) + Shapes.Cone(0.06f, 0.16f, Steel, 4).Turned(pitch: 90).At(0, 0, 0.45f);

    public static Shape Shell() => Prism(0.09f, 0.3f, Olive, sides: 8).Turned(pitch: 90) + Shapes.Cone(0.09f, 0.12f, Iron, 8).Turned(pitch: 90).At(0, 0, 0.15f);

    public static Shape Slug() => Prism(0.05f, 0.18f, Gold, sides: 6).Turned(pitch: 90);

    public static Shape Spikes() => Shape.Many(5, i => Shapes.Cone(0.22f, 0.9f + i % 2 * 0.3f, DarkStone, 5).At(-0.7f + i * 0.35f, 0, (i % 3 - 1) * 0.3f)).Jittered(0.03f);

    /// <summary>Faces +z, as the splatter's spawner lays it on the ground.</summary>
    public static Shape Splat() => (Shapes.Disc(0.55f, Blood.Darker(0.1f), sides: 9) + Shapes.Disc(0.18f, Blood, 6).At(0.5f, 0.005f, 0.2f)).Jittered(0.08f, seed: 3).Turned(pitch: 90);

    static Shape Prism(float radius, float height, Color color, int sides) => Shapes.Prism(radius, height, color, sides);
}
