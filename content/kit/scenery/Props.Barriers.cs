/*
 * Builds barriers that run along x and are centred on the origin. Both methods first turn the
 * length into a whole number of pieces and then space these evenly, so the barrier fits the length
 * asked for; local functions place each piece with draws from one shared dice.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

public static partial class Props
{
    /// <summary>Posts and two rails; <paramref name="decay"/>, from 0 to 1, is the share of rails that have dropped.</summary>
    public static Shape Fence(float length, int seed = 0, float decay = 0.12f, Color? color = null)
    {
        var (dice, wood) = (new Dice(seed), color ?? Wood);
        // Spans come out near 2 m, and there is at least one, so a very short fence still has two
        // posts and X never divides by zero.
        var spans = Math.Max(1, (int)MathF.Round(length / 2));
        float X(int post) => length * ((float)post / spans - 0.5f);
        // Only the far end of a rail can drop, to 0.08 m; the near end stays at its post, so a
        // fallen rail slants.
        Shape Rail(int span, float y) =>
            Block(0.15f, length / spans, 0.05f, wood.Lighter(dice.Between(0.02f, 0.18f))).Open(0, 1, 0).Open(0, -1, 0)
            .Laid(new(X(span), y + dice.Spread(0.04f), 0.09f),
                new(X(span + 1), dice.Chance(decay) ? 0.08f : y + dice.Spread(0.04f), 0.09f));
        var post = Block(0.16f, 1.15f, 0.16f, wood.Darker(0.15f), taper: 0.85f).Grounded();
        return (Shape.Many(spans + 1, i => post.Turned(dice.Spread(4), 0, dice.Spread(4)).At(X(i), 0, 0))
            + Shape.Many(spans, span => Rail(span, 0.45f) + Rail(span, 0.88f))).DownTo(Detail.Simple);
    }

    /// <summary>Planks and sheet metal nailed together in a hurry.</summary>
    public static Shape Barricade(float length = 3, int seed = 0)
    {
        var dice = new Dice(seed);
        // Rounding up keeps the spacing at 0.6 m or less, under the 0.62 m board width, so upright
        // boards leave no gaps: 2 m gives 4 boards, 0.5 m apart.
        var count = (int)MathF.Ceiling(length / 0.6f);
        // Every other board stands 0.07 m forward, so overlapping boards do not share a plane.
        Shape Board(int i) =>
            Block(0.62f, dice.Between(1.3f, 2), 0.06f, dice.Pick(Wood, PaleWood, Rust, DeadWood, Teal.Mixed(Iron, 0.6f))).Grounded()
            .Turned(dice.Spread(4), 0, dice.Spread(6)).At(length * ((i + 0.5f) / count - 0.5f), 0, i % 2 * 0.07f);
        Shape Brace(float y) =>
            Box(length * 0.95f, 0.2f, 0.06f, Wood.Shifted(dice.Spread(0.15f))).Turned(roll: dice.Spread(8)).At(0, y, 0.18f);
        return Shape.Many(count, Board) + Brace(0.5f) + Brace(1.1f)
            + Beam(new(length * 0.3f, 0, -0.9f), new(length * 0.3f, 1.2f, -0.05f), 0.12f, DarkWood).Paired();
    }
}
