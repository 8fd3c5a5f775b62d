using static Content.Palette;
using static Content.Shapes;

namespace Content;

public static partial class Props
{
    /// <summary>Posts and two rails; <paramref name="decay"/>, from 0 to 1, is the share of rails that have dropped.</summary>
    public static Shape Fence(float length, int seed = 0, float decay = 0.12f, Color? color = null)
    {
        var (dice, wood) = (new Dice(seed), color ?? Wood);
        var spans = Math.Max(1, (int)MathF.Round(length / 2));
        float X(int post) => length * ((float)post / spans - 0.5f);
        Shape Rail(int span, float y) =>
            Block(0.15f, length / spans, 0.05f, wood.Lighter(dice.Between(0.02f, 0.18f))).Open(0, 1, 0).Open(0, -1, 0)
            .Laid(new(X(span), y + dice.Spread(0.04f), 0.09f),
                new(X(span + 1), dice.Chance(decay) ? 0.08f : y + dice.Spread(0.04f), 0.09f));
        var post = Block(0.16f, 1.15f, 0.16f, wood.Darker(0.15f), taper: 0.85f).Grounded();
        return (Shape.Many(spans + 1, i => post.Turned(dice.Spread(4), 0, dice.Spread(4)).At(X(i), 0, 0))
            + Shape.Many(spans, span => Rail(span, 0.45f) + Rail(span, 0.88f))).DownTo(Detail.Simple);
    }

    public static Shape PicketFence(float length, Color? color = null) =>
        Patch(color ?? White, (-0.07f, 0), (0.07f, 0), (0.07f, 0.85f), (0, 0.97f), (-0.07f, 0.85f))
            .TwoSided().Row((int)(length / 0.26f), x: 0.26f)
            .Mottled(0.05f).DownTo(Detail.Far)
        + Box(length, 0.08f, 0.05f, (color ?? White).Darker(0.15f)).Row(2, y: 0.4f).At(0, 0.45f, -0.03f);

    /// <summary>Railings with spear points between stone posts, for a graveyard.</summary>
    public static Shape IronFence(float length) => Shape.Of(
        Lathe(Charcoal, 3, (0.03f, 0), (0.03f, 1.25f), (0, 1.5f)).Grounded().Row((int)(length / 0.32f), x: 0.32f),
        Box(length, 0.05f, 0.04f, Charcoal).Row(2, y: 0.8f).At(0, 0.7f, 0),
        (Block(0.36f, 1.5f, 0.36f, DarkStone).Grounded() + Cone(0.28f, 0.25f, Stone, 4).At(0, 1.5f, 0))
            .At(length / 2, 0, 0).Paired()).DownTo(Detail.Simple);

    /// <summary>A wall of sharpened logs.</summary>
    public static Shape Palisade(float length, float height = 2.6f, int seed = 0)
    {
        var dice = new Dice(seed);
        var count = (int)MathF.Ceiling(length / 0.42f);
        Shape Stake(float top) => RoundLoft(Wood.Shifted(dice.Spread(0.14f) - 0.1f), 5, new(0, 0.44f, 0.44f),
            new(top - 0.45f, 0.42f, 0.42f, Color: PaleWood), new(top, 0, 0));
        return Shape.Many(count, i => Stake(height + dice.Spread(0.25f)).Grounded()
            .At(length * ((i + 0.5f) / count - 0.5f), 0, dice.Spread(0.04f))).DownTo(Detail.Far)
            + Box(length, 0.16f, 0.08f, DarkWood).At(0, height * 0.55f, 0.24f);
    }

    /// <summary>Crossed stakes on a pole.</summary>
    public static Shape Stakes(float length = 2.4f)
    {
        var stake = RoundLoft(Wood, 4, new(-0.8f, 0.13f, 0.13f), new(0.6f, 0.13f, 0.13f, Color: Cream), new(0.95f, 0, 0));
        return (stake.Turned(48).At(0.07f, 0, 0) + stake.Turned(-48).At(-0.07f, 0, 0))
            .Row(Math.Max(2, (int)(length / 0.75f)), x: 0.75f).At(0, 0.55f, 0).Mottled()
            + Rod(new(-length / 2, 0.55f, 0), new(length / 2, 0.55f, 0), 0.11f, DarkWood);
    }

    /// <summary>Planks and sheet metal nailed together in a hurry.</summary>
    public static Shape Barricade(float length = 3, int seed = 0)
    {
        var dice = new Dice(seed);
        var count = (int)MathF.Ceiling(length / 0.6f);
        Shape Board(int i) =>
            Block(0.62f, dice.Between(1.3f, 2), 0.06f, dice.Pick(Wood, PaleWood, Rust, DeadWood, Teal.Mixed(Iron, 0.6f))).Grounded()
            .Turned(dice.Spread(4), 0, dice.Spread(6)).At(length * ((i + 0.5f) / count - 0.5f), 0, i % 2 * 0.07f);
        Shape Brace(float y) =>
            Box(length * 0.95f, 0.2f, 0.06f, Wood.Shifted(dice.Spread(0.15f))).Turned(roll: dice.Spread(8)).At(0, y, 0.18f);
        return Shape.Many(count, Board) + Brace(0.5f) + Brace(1.1f)
            + Beam(new(length * 0.3f, 0, -0.9f), new(length * 0.3f, 1.2f, -0.05f), 0.12f, DarkWood).Paired();
    }

    /// <summary>A concrete road block with warning stripes.</summary>
    public static Shape RoadBlock(float length = 2) =>
        Profile(length, Stone.Lighter(0.15f), (-0.35f, 0), (0.35f, 0), (0.14f, 0.35f), (0.14f, 0.9f),
            (-0.14f, 0.9f), (-0.14f, 0.35f)).Grounded()
        + Patch(Red, (-0.2f, 0.5f), (0.02f, 0.5f), (0.2f, 0.8f), (-0.02f, 0.8f)).Row((int)(length / 0.45f), x: 0.45f)
            .At(0, 0, 0.146f).Around(2).DownTo(Detail.Play);
}
