/*
 * Builds small plants and trees out of simple solids, with the foot of each at the origin. Where a
 * method makes a Dice from its seed, colours, sizes and angles are all drawn from that one
 * sequence, so adding or moving a draw changes what follows it for the same seed. Passing a colour
 * also skips the pick that would have chosen one. Blade, Foliage and Trunk are the shared pieces:
 * crowns take a fresh seed from the dice for each lump, so that no tree repeats one blob.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Whatever grows, standing on the origin; each seed gives another plant.</summary>
public static class Plants
{
    public static Shape Tuft(int seed = 0, Color? color = null, float height = 0.36f)
    {
        var dice = new Dice(seed);
        var green = color ?? Grass.Mixed(dice.Pick(Moss, DryGrass, Leaf), 0.5f).Lighter(0.1f);
        // Each blade is tilted and pushed 0.05 m out before it is yawed, so the yaw swings it
        // round the origin and the four lean apart. With the default height they are 0.234 to
        // 0.432 m tall.
        return Shape.Many(4, i => Blade(height * dice.Between(0.65f, 1.2f), green.Shifted(dice.Spread(0.1f)))
            .Turned(dice.Between(12, 34)).At(0, 0, 0.05f).Turned(yaw: i * 90 + dice.Spread(35)));
    }

    public static Shape Flowers(int seed = 0, Color? petals = null)
    {
        var dice = new Dice(seed);
        var color = petals ?? dice.Pick(White, Yellow, Pink, Red);
        // One flower is built and reused for all three stems. Its orange centre lies 0.008 m above
        // the petals so that the two discs do not share a plane.
        var flower = Blade(0.36f, Leaf)
            + (Disc(0.075f, color, 5) + Disc(0.028f, Orange, 3).At(0, 0.008f, 0)).Turned(12).At(0, 0.33f, 0);
        return Shape.Many(3, i => flower.Scaled(dice.Between(0.7f, 1.15f)).At(0, 0, dice.Between(0.1f, 0.3f))
            .Turned(yaw: i * 120 + dice.Spread(40)));
    }

    /// <summary>
    /// The profile pairs are radius and height: widest at 0.32 m, closing to a point at 0.39 m. The
    /// stalk starts at 0.36 m, inside the flesh, so no gap shows.
    /// </summary>
    public static Shape Pumpkin(int seed = 0) =>
        Lathe(Orange, 8, (0.18f, 0), (0.32f, 0.14f), (0.29f, 0.33f), (0, 0.39f)).Mottled(0.1f, seed).Grounded()
        + Rod(new(0, 0.36f, 0), new(0.04f, 0.5f, 0), 0.035f, Moss, 3);

    public static Shape Bush(int seed = 0, Color? color = null)
    {
        var dice = new Dice(seed);
        var green = color ?? Leaf.Mixed(dice.Pick(Moss, Pine, Grass), 0.5f);
        // The first lump stands in the middle with a radius of 0.62 m; the next two, 0.5 and 0.38
        // m, sit lower and 0.56 m out, near yaws of 140 and 280 degrees.
        return Shape.Many(3, i => Foliage(0.62f - i * 0.12f, green.Shifted(i * 0.05f), dice.Seed())
            .At(0, 0.34f - i * 0.07f, i == 0 ? 0 : 0.56f).Turned(yaw: i * 140 + dice.Spread(30))).Grounded();
    }

    /// <summary>A leafy tree about five metres tall.</summary>
    public static Shape Tree(int seed = 0, Color? leaves = null)
    {
        var dice = new Dice(seed);
        var green = leaves ?? Leaf.Mixed(dice.Pick(Leaf, Moss, DryGrass, Pine), 0.4f);
        // The fork and the crown's centre fix the height: the centre is 3.5 to 4 m up, and the
        // 1.55 m crown, flattened to 0.88 by Foliage, adds about 1.36 m.
        var fork = new Vector3(dice.Spread(0.2f), dice.Between(1.6f, 2.1f), dice.Spread(0.2f));
        var top = fork + new Vector3(dice.Spread(0.3f), 1.9f, dice.Spread(0.3f));
        var boughs = Shape.Many(3, i =>
        {
            var end = fork + Quaternion.FromYaw(i * 120 + dice.Spread(30)).Forward * dice.Between(1, 1.3f)
                + Vector3.Up * dice.Between(0.7f, 1.3f);
            // The bough starts 0.3 m below the fork, inside the trunk, and ends at the centre of
            // its own foliage, so both ends are hidden.
            return Rod(fork - Vector3.Up * 0.3f, end, 0.11f, DarkWood, 3, 0).DownTo(Detail.Play)
                + Foliage(dice.Between(0.95f, 1.2f), green.Darker(dice.Between(0, 0.14f)), dice.Seed()).At(end);
        });
        // The trunk runs 1 m past the fork. The crown's underside hangs about 0.54 m above the
        // fork, so the open end of the trunk is covered.
        return Trunk(fork + Vector3.Up, 0.24f, DarkWood.Lighter(0.08f)) + boughs + Foliage(1.55f, green, dice.Seed()).At(top);
    }

    /// <summary>A slender tree with a pale trunk.</summary>
    public static Shape Birch(int seed = 0, Color? leaves = null)
    {
        var dice = new Dice(seed);
        var color = leaves ?? dice.Pick(DryGrass, Autumn, Grass);
        var top = new Vector3(dice.Spread(0.3f), dice.Between(3.6f, 4.4f), dice.Spread(0.3f));
        // Stretching by 1.9 makes the crown tall and narrow, about 1.75 m above and below its
        // centre. The second, smaller lump hangs 1.1 m lower and to one side, which breaks the
        // symmetry.
        return Trunk(top, 0.13f, Cream) + Foliage(1.05f, color, dice.Seed()).Scaled(1, 1.9f, 1).At(top)
            + Foliage(0.7f, color.Darker(0.1f), dice.Seed()).Scaled(1, 1.4f, 1).At(top + new Vector3(0.6f, -1.1f, 0.2f));
    }

    /// <summary>About six metres tall.</summary>
    public static Shape PineTree(int seed = 0, Color? needles = null)
    {
        var dice = new Dice(seed);
        var green = needles ?? Pine.Mixed(dice.Pick(Pine, Moss, Teal), 0.25f);
        // Each cone is taller than the 1.1 m step to the next, so the tiers overlap. The last
        // starts at 4.25 m and is 1.72 m tall, which puts the tip at 5.97 m.
        var tiers = Shape.Many(4, i => Cone(1.75f - i * 0.36f, 2.2f - i * 0.16f, green.Shifted(i * 0.05f - 0.08f), 7)
            .Turned(dice.Spread(4), dice.Spread(90)).At(0, 0.95f + i * 1.1f, 0).DownTo(Detail.Far));
        return Prism(0.24f, 1.2f, DarkWood, 5, 0.75f).Grounded().Open(0, 1, 0) + tiers.Jittered(0.11f, seed).Mottled(0.05f, seed);
    }

    public static Shape DeadTree(int seed = 0)
    {
        var dice = new Dice(seed);
        Vector3 Astray(float y, float amount) => new(dice.Spread(amount), y, dice.Spread(amount));
        // The spine starts below ground and may wander further sideways as it climbs. The limbs
        // index into these points, so at least four are needed.
        Vector3[] spine = [new(0, -0.1f, 0), Astray(1.2f, 0.2f), Astray(2.3f, 0.35f), Astray(3.2f, 0.35f), Astray(4.4f, 0.6f)];
        var limbs = Shape.Many(4, i =>
        {
            // Limbs 0 and 1 grow from the stretch between points 1 and 2, limbs 2 and 3 from the
            // next, at 0.2 or 0.7 of the way. Limb 3, for example, starts 2.3 + 0.7 * 0.9 = 2.93 m
            // up.
            var (start, away) =
                (Vector3.Lerp(spine[1 + i / 2], spine[2 + i / 2], 0.2f + i % 2 * 0.5f), Quaternion.FromYaw(i * 140 + dice.Spread(25)));
            var elbow = start + away.Rotate(new Vector3(0, 0.35f, 0.95f - i * 0.12f));
            return Tube(0.13f - i * 0.018f, 0, DeadWood, start, elbow, elbow + away.Rotate(new Vector3(0.2f, 0.95f, 0.3f)))
                + Rod(elbow, elbow + away.Rotate(new Vector3(-0.35f, 0.1f, 0.55f)), 0.045f, DeadWood, 3, 0);
        });
        return (Tube(0.32f, 0, DeadWood, spine) + limbs).Mottled(0.07f, seed);
    }

    /// <summary>A fallen trunk along x.</summary>
    public static Shape Log(int seed = 0, float length = 2.4f) =>
        Prism(0.26f, length, DarkWood.Lighter(0.06f), 6, 0.85f)
            .Painted(facet => MathF.Abs(facet.Normal.Y) > 0.9f ? PaleWood : facet.Color)
            .Turned(roll: 90).At(length / 2, 0.22f, 0).Jittered(0.025f, seed).Mottled(0.06f, seed);

    static Shape Blade(float height, Color color) => Patch(color, (-0.065f, 0), (0.065f, 0), (0, height)).TwoSided().LitFromAbove();

    /// <summary>
    /// A lump made wider than it is high. The one seed drives both its form and its mottling, so
    /// callers pass a different seed for each lump.
    /// </summary>
    static Shape Foliage(float radius, Color color, int seed) =>
        Lump(radius, color, seed, 0.14f).Scaled(1.08f, 0.88f, 1.08f).Topped(color.Mixed(Yellow, 0.22f), 0.7f)
            .Mottled(0.045f, seed).DownTo(Detail.Far);

    /// <summary>
    /// The trunk is turned upright and then sheared: a point moves sideways in proportion to its
    /// height, so half way up it has half the lean and at the top it meets top exactly. The height
    /// of top must be above 0.45 for the profile to keep rising. Both ends are open, as soil and
    /// leaves cover them.
    /// </summary>
    static Shape Trunk(Vector3 top, float radius, Color bark) =>
        Lathe(bark, 5, (radius * 1.7f, -0.1f), (radius, 0.45f), (radius * 0.6f, top.Y)).Open(0, 1, 0).Open(0, -1, 0)
            .Warped(point => point + top.WithY(0) * point.Y / top.Y).DownTo(Detail.Far);
}
