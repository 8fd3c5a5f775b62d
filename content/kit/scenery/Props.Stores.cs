/*
 * Builds containers, stacks and litter. Larger pieces come from repeating a small one: CrateStack
 * places three crates, Sandbags lays rows of one bag and Woodpile reuses Plants.Log. Thin details
 * are set a few millimetres proud of the surface behind them, and those offsets must stay above
 * zero or the surfaces would coincide.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Made things that dress a place. Each stands on the origin and faces +z; a long one runs along x.</summary>
public static partial class Props
{
    public static Shape Crate(float size = 0.9f, Color? color = null)
    {
        var wood = color ?? PaleWood;
        // Boards 0.245 m wide at steps of 0.257 m leave 0.012 m gaps, through which the darker
        // panel behind shows.
        var boards = Panel(0.245f, 0.76f, wood.Darker(0.14f)).Row(3, x: 0.257f).Mottled(0.06f);
        var side = Panel(0.77f, 0.77f, wood.Darker(0.5f)).At(0, 0, -0.004f) + boards;
        var braced = side + Patch(wood, (-0.385f, -0.385f), (-0.29f, -0.385f), (0.385f, 0.29f),
            (0.385f, 0.385f), (0.29f, 0.385f), (-0.385f, -0.29f)).At(0, 0, 0.005f);
        // The crate is made as a unit cube and scaled last, so boards, gaps and offsets keep their
        // proportions. The lid is the same side without the diagonal brace, laid flat.
        return (Block(1, 1, 1, wood).Grounded()
            + (braced.At(0, 0.5f, 0.51f).Around(4) + side.Turned(-90).At(0, 1.01f, 0)).DownTo(Detail.Play)).Scaled(size);
    }

    /// <summary>
    /// The upper crate stands at 0.9 m, the height of the default crate beneath it; a change to
    /// that default must be repeated here.
    /// </summary>
    public static Shape CrateStack() =>
        Crate().Turned(yaw: 6).At(-0.5f, 0, 0) + Crate(0.8f, Wood).Turned(yaw: -12).At(0.48f, 0, 0.1f)
            + Crate(0.66f).Turned(yaw: 28).At(-0.35f, 0.9f, 0);

    public static Shape Barrel(Color? color = null)
    {
        var wood = color ?? Wood;
        static Ring Band(float y, float width, Color color) => new(y, width, width, Color: color);
        // The rings at 0.2 and 0.72 carry the metal colour and those 0.08 above each go back to
        // wood. The width bulges from 0.62 to 0.79 m and back.
        return RoundLoft(wood, 8, Band(0, 0.62f, wood), Band(0.2f, 0.76f, Gunmetal), Band(0.28f, 0.79f, wood),
            Band(0.72f, 0.79f, Gunmetal),
            Band(0.8f, 0.76f, wood), Band(1, 0.62f, wood.Lighter(0.2f))).Mottled(0.05f).Grounded();
    }

    public static Shape OilDrum(Color color, Color? band = null)
    {
        static Ring Band(float y, Color color) => new(y, 0.68f, 0.68f, Color: color);
        return RoundLoft(color, 8, Band(0, color), Band(0.38f, band ?? Cream), Band(0.62f, color),
            Band(0.94f, color.Darker(0.3f)), Band(1, color.Darker(0.3f))).Grounded()
            + Disc(0.29f, color).At(0, 1.005f, 0) + Disc(0.055f, Charcoal, 5).At(0.15f, 1.012f, 0);
    }

    public static Shape Sack(Color? color = null) =>
        Lathe(color ?? Burlap, 6, (0.24f, 0), (0.33f, 0.2f), (0.26f, 0.5f), (0.08f, 0.62f), (0.16f, 0.74f))
            .Jittered(0.025f).Mottled(0.05f).Grounded();

    public static Shape Sandbags(float length = 3, int rows = 3)
    {
        // There are at least two bags, because odd rows have one fewer and must not be empty. A
        // length of 3 gives rows of 4, 3 and 4, and the shorter row sits over the joints.
        var count = Math.Max(2, (int)MathF.Round(length / 0.72f));
        // The bag is 0.3 m high but rows rise by 0.25 m, and 0.8 m wide but set 0.72 m apart, so
        // neighbours press into each other.
        var bag = RoundLoft(Burlap, 6, new(0, 0.7f, 0.46f), new(0.17f, 0.8f, 0.56f), new(0.3f, 0.56f, 0.34f)).DownTo(Detail.Far);
        return Shape.Many(rows, row => bag.Row(count - row % 2, x: 0.72f).At(0, row * 0.25f, 0)).Jittered(0.025f).Mottled(0.09f);
    }

    public static Shape HayBale() => Block(1.2f, 0.6f, 0.7f, Straw, 0.06f).Jittered(0.015f).Mottled(0.05f).Grounded()
        + Block(0.05f, 0.61f, 0.72f, Leather).Grounded().At(0.3f, 0, 0).Paired().DownTo(Detail.Play);

    /// <summary>
    /// Rows of 3, 2 and 1 logs make the pile, and the row number serves as the seed. Thinned to
    /// 0.65, a log is about 0.34 m thick, enough to touch its neighbour 0.33 m away.
    /// </summary>
    public static Shape Woodpile() =>
        Shape.Many(3, row => Plants.Log(row, 1.3f).Scaled(1, 0.65f, 0.65f).Row(3 - row, z: 0.33f).At(0, row * 0.27f, 0));

    /// <summary>Paper, a can and a broken plank.</summary>
    public static Shape Litter(int seed = 0)
    {
        var dice = new Dice(seed);
        Shape Dropped(Shape thing) => thing.Turned(yaw: dice.Spread(180)).At(dice.Spread(0.6f), 0.05f, dice.Spread(0.6f));
        // One toss decides between a can and a plank, so a heap holds one of them and never both.
        return Dropped(Tile(0.24f, 0.32f, Cream).Turned(4)) + Dropped(Tile(0.2f, 0.26f, White).Turned(-5)) + Dropped(dice.Chance(0.5f)
            ? Prism(0.055f, 0.17f, dice.Pick(Red, Teal, Steel), 5).Turned(90)
            : Box(0.8f, 0.04f, 0.15f, DeadWood).Open(0, -1, 0));
    }
}
