/*
 * Builds stones from pebbles to mountains. Rock is the common piece: Boulders joins three of them
 * from consecutive seeds, and Crystals plants shards in one. Crag is shaped at unit size and
 * scaled last, so its roughness grows with it, while StandingStone is jittered at full size by a
 * fixed amount.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Stone as it lies about, on the origin; each seed gives another.</summary>
public static class Rocks
{
    public static Shape Pebbles(int seed = 0, Color? color = null)
    {
        var dice = new Dice(seed);
        // The stones shrink from 0.17 to 0.13 and 0.09 m, and each is jittered with its own seed
        // so that they are not copies.
        return Shape.Many(3, i => Cone(0.17f - i * 0.04f, 0.13f - i * 0.025f, (color ?? Stone).Shifted(dice.Spread(0.12f)), 5)
            .Grounded()
            .Jittered(0.02f, seed + i).At(dice.Spread(0.3f), 0, dice.Spread(0.3f)));
    }

    /// <summary>
    /// The lump is flattened to 0.75 of its size but raised by only 0.25, so much of it lies below
    /// the origin and the rock looks bedded in.
    /// </summary>
    public static Shape Rock(int seed = 0, float size = 0.5f, Color? color = null) =>
        Lump(size, color ?? Stone.Mixed(DarkStone, 0.35f), seed, 0.22f).Scaled(1.15f, 0.75f, 0.9f)
            .At(0, size * 0.25f, 0).Mottled(0.06f, seed).Grounded();

    /// <summary>A mossy cluster, about twice the size across.</summary>
    public static Shape Boulders(int seed = 0, float size = 1.3f, Color? color = null) => Shape.Of(
        Rock(seed, size, color).Scaled(1, 1.3f, 1).Topped(Moss, 0.55f),
        Rock(seed + 1, size * 0.55f, color).At(size, 0, size * 0.45f),
        Rock(seed + 2, size * 0.33f, color).At(-size * 0.75f, 0, size * 0.8f));

    /// <summary>A crag or, at a large size, a mountain for the horizon.</summary>
    public static Shape Crag(int seed = 0, float size = 4, Color? color = null, Color? top = null) =>
        Lathe(color ?? DarkStone, 7, (1, -0.15f), (0.72f, 0.42f), (0.42f, 0.72f), (0, 1.15f)).Open(0, -1, 0).Coarse(Detail.Play)
            .Jittered(0.13f, seed).Topped(top ?? Moss, 0.6f).Mottled(0.06f, seed).Scaled(size);

    /// <summary>
    /// The stone starts 0.1 m below ground and is widest at 0.6 of its height, 1.68 m up by
    /// default, before it narrows.
    /// </summary>
    public static Shape StandingStone(int seed = 0, float height = 2.8f) =>
        Loft(DarkStone.Lighter(0.12f), 0.4f, new(-0.1f, 1, 0.6f), new(height * 0.6f, 1.1f, 0.62f), new(height, 0.6f, 0.4f))
            .Jittered(0.1f, seed).Topped(Moss, 0.7f).Mottled(0.06f, seed).Grounded();

    /// <summary>A rock with glowing crystals or ore.</summary>
    public static Shape Crystals(Color color, int seed = 0)
    {
        var dice = new Dice(seed);
        var shard = Lathe(color, 4, (0.1f, 0), (0.15f, 0.6f), (0, 0.85f)).Open(0, -1, 0).Mottled(0.22f).Glowing(0.55f);
        // The first and largest shard stands almost upright; the other three lean out by 38
        // degrees, a third of a circle apart. All start 0.2 m up, inside the rock, which hides
        // their open bases.
        return Rock(seed, 0.55f, DarkStone)
            + Shape.Many(4, i => shard.Scaled(1.25f - i * 0.18f).Turned(i == 0 ? 6 : 38, i * 120 + dice.Spread(30)).At(0, 0.2f, 0));
    }

    /// <summary>Tumbled blocks of masonry.</summary>
    public static Shape Rubble(int seed = 0, Color? color = null)
    {
        var dice = new Dice(seed);
        // The centres lie at 0.08 m, less than half the 0.28 m thickness, so even a level block is
        // partly sunk.
        return Shape.Many(4, _ => Box(dice.Between(0.3f, 0.6f), 0.28f, 0.32f, (color ?? Stone).Shifted(dice.Spread(0.12f)))
            .Turned(dice.Spread(20), dice.Spread(90), dice.Spread(20)).At(dice.Spread(0.7f), 0.08f, dice.Spread(0.6f))).Grounded();
    }
}
