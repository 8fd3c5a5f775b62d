/*
 * Models the laboratory's walls, furniture and fittings by joining simple solids with +;
 * LabFurniture and LabScene put the results in place, and a few serve as parts of others. A Block
 * is placed by its foot and a Box by its middle, on which the heights below depend. LabBench, Tank
 * and Desk roll dice of their own from a seed. Outer sizes matter beyond looks: LabFurniture.Put
 * measures a piece's footprint and stops the bake if it reaches the floor before a doorway.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>The laboratory's furniture, each standing on the origin and facing +z.</summary>
public static class LabProps
{
    public static readonly Color WallPaint = Color.Hex(0xA9B8B6);
    /// <summary>
    /// LabScene darkens this for the beam over each doorway, so a new colour here changes those as
    /// well.
    /// </summary>
    public static readonly Color WallBand = Color.Hex(0x4E6A6C);
    public static readonly Color Metal = Color.Hex(0x8D98A3);
    public static readonly Color Liquid = Color.Hex(0x4FD8C0);

    /// <summary>A wall along x, pale above a dark band, with a stripe of the room's colour.</summary>
    public static Shape Wall(float length, float height, float thickness, Color stripe) =>
        Block(length, height, thickness, WallPaint).Mottled(0.03f)
        + Block(length + 0.02f, 1.1f, thickness + 0.02f, WallBand)
        + Block(length + 0.03f, 0.1f, thickness + 0.03f, stripe).At(0, 1.1f, 0)
        + Block(length + 0.03f, 0.12f, thickness + 0.03f, WallBand.Darker(0.3f)).At(0, height - 0.12f, 0);

    /// <summary>
    /// Pillow and headboard lie towards -z, so the bed needs a yaw of 0 by the wall at low z and
    /// 180 by the opposite one to have its head to the wall.
    /// </summary>
    public static Shape Bed(Color blanket) =>
        Block(0.95f, 0.42f, 2.05f, Metal) + Box(0.9f, 0.16f, 1.95f, White).At(0, 0.5f, 0)
        + Box(0.92f, 0.1f, 1.2f, blanket).At(0, 0.6f, 0.35f) + Box(0.6f, 0.12f, 0.35f, Cream).At(0, 0.62f, -0.75f)
        + Block(0.95f, 0.9f, 0.06f, Metal.Darker(0.2f)).At(0, 0, -1.02f);

    public static Shape Curtain(float length) =>
        Block(length, 2f, 0.04f, Color.Hex(0x8FB7A6)).Mottled(0.08f).At(0, 0.2f, 0)
        + Block(length, 0.04f, 0.06f, Steel).At(0, 2.2f, 0);

    /// <summary>A work bench with cupboards under it and glassware on it.</summary>
    public static Shape LabBench(int seed = 0)
    {
        var dice = new Dice(seed);
        // Scaling comes before At, so a flask of any size keeps its foot on the bench top at 0.92.
        // The widest is 0.24 across and they stand 0.45 apart, which leaves 0.21 for the random
        // shifts along x.
        var glass = Shape.Many(5, i => Flask(dice.Pick(Liquid, Color.Hex(0xE87BE0), Color.Hex(0x9BE85A), Color.Hex(0xF2C14A)))
            .Scaled(dice.Between(0.7f, 1.2f)).At(-1.0f + i * 0.45f + dice.Spread(0.08f), 0.92f, dice.Spread(0.2f)));
        return Block(2.4f, 0.86f, 0.8f, Color.Hex(0xD9DEE0)) + Block(2.42f, 0.05f, 0.02f, Charcoal).At(0, 0.5f, 0.41f)
            + Box(2.5f, 0.06f, 0.86f, Charcoal).At(0, 0.89f, 0) + glass;
    }

    /// <summary>
    /// The liquid's profile has to stay inside the glass: at height 0.15 the glass has narrowed to
    /// a radius of about 0.065, and the liquid there is 0.05.
    /// </summary>
    public static Shape Flask(Color liquid) =>
        Lathe(Color.Hex(0xCFE8EE), 6, (0.08f, 0), (0.1f, 0.08f), (0.04f, 0.2f), (0.03f, 0.3f))
        + Lathe(liquid, 6, (0.075f, 0.005f), (0.092f, 0.08f), (0.05f, 0.15f)).Glowing(0.6f);

    /// <summary>A glass tank of glowing liquid with something floating in it.</summary>
    public static Shape Tank(int seed = 0)
    {
        var dice = new Dice(seed);
        // The parts stack without gaps: foot to 0.35, column to 2.3, lid to 2.55, then a pipe up
        // to 3.2, which is LabScene.WallHeight. A change to one height moves those above it.
        return Prism(0.75f, 0.35f, Gunmetal, 8) + Prism(0.62f, 1.95f, Liquid.WithAlpha(1f).Darker(0.15f), 8).At(0, 0.35f, 0).Glowing(0.45f)
            + Ball(0.32f, Color.Hex(0x557766), 6).Scaled(0.8f, 1.6f, 0.8f).At(dice.Spread(0.1f), 1.3f, dice.Spread(0.1f))
            + Prism(0.72f, 0.25f, Gunmetal, 8).At(0, 2.3f, 0)
            + Rod(new Vector3(0, 2.55f, 0), new Vector3(0, 3.2f, 0), 0.08f, Iron);
    }

    /// <summary>
    /// The boards lie at 0.3, 0.85, 1.4 and 1.95 with tops 0.025 higher, so the goods at 0.33, 0.88
    /// and 1.43 rest just above the lower three. Another spacing means moving the goods too.
    /// </summary>
    public static Shape Shelf() =>
        Shape.Many(4, i => Box(1.8f, 0.05f, 0.5f, Metal).At(0, 0.3f + i * 0.55f, 0))
        + Block(0.05f, 2f, 0.5f, Iron).At(-0.88f, 0, 0) + Block(0.05f, 2f, 0.5f, Iron).At(0.88f, 0, 0)
        + Props.Crate(0.4f, Khaki).At(-0.5f, 0.33f, 0) + Props.Crate(0.35f).At(0.3f, 0.88f, 0)
        + Block(0.5f, 0.3f, 0.4f, Color.Hex(0x3E7CB1)).At(0.4f, 1.43f, 0);

    /// <summary>
    /// The sitter's side is +z, where screen and keyboard face. The chair is turned about its own
    /// post before it is moved out, so the random angle never shifts its place.
    /// </summary>
    public static Shape Desk(int seed = 0) =>
        Props.Table(1.6f, 0.8f, Metal) + Box(0.55f, 0.36f, 0.05f, Charcoal).At(0, 1.05f, -0.2f)
        + Box(0.48f, 0.28f, 0.02f, Color.Hex(0x6FD3FF)).At(0, 1.05f, -0.17f).Glowing(0.9f)
        + Box(0.4f, 0.03f, 0.15f, Ink).At(0, 0.82f, 0.1f)
        + Chair().Turned(yaw: 180 + new Dice(seed).Spread(25)).At(0, 0, 0.75f);

    public static Shape Chair() =>
        Box(0.48f, 0.06f, 0.48f, Charcoal).At(0, 0.47f, 0) + Box(0.48f, 0.5f, 0.05f, Charcoal).At(0, 0.75f, -0.22f)
        + Block(0.05f, 0.45f, 0.05f, Iron);

    /// <summary>
    /// Handles sit at 0.3, 0.7 and 1.1, their backs flush with the front face at z 0.3.
    /// </summary>
    public static Shape FilingCabinet() =>
        Block(0.5f, 1.3f, 0.6f, Color.Hex(0x7C8B74)) + Shape.Many(3, i => Box(0.2f, 0.04f, 0.02f, Steel).At(0, 0.3f + i * 0.4f, 0.31f));

    public static Shape OperatingTable() =>
        Block(0.5f, 0.8f, 0.5f, Steel) + Box(0.8f, 0.1f, 2.1f, Color.Hex(0x5FA39A)).At(0, 0.85f, 0)
        + Box(0.75f, 0.04f, 2f, White).At(0, 0.92f, 0);

    public static Shape Trolley() =>
        Block(0.6f, 0.9f, 0.45f, Metal) + Box(0.62f, 0.03f, 0.47f, Steel).At(0, 0.92f, 0)
        + Shape.Many(3, i => Box(0.12f, 0.03f, 0.04f, Steel).At(-0.2f + i * 0.2f, 0.95f, 0));

    /// <summary>
    /// The 21 lights are three for each of the seven units, with i % 3 as the column and i / 3 as
    /// the row: light 7 is in column 1 of row 2. As every fourth is red, the red one moves from
    /// column to column.
    /// </summary>
    public static Shape ServerRack() =>
        Block(0.8f, 2.2f, 1f, Charcoal) + Shape.Many(7, i => Box(0.7f, 0.22f, 0.02f, Ink).At(0, 0.35f + i * 0.26f, 0.505f))
        + Shape.Many(21, i => Box(0.05f, 0.03f, 0.02f, i % 4 == 0 ? Color.Hex(0xFF5A5A) : Color.Hex(0x5AFF8A))
            .At(-0.25f + i % 3 * 0.08f, 0.35f + i / 3 * 0.26f, 0.52f).Glowing());

    public static Shape CanteenTable() =>
        Props.Table(2f, 0.9f, Color.Hex(0xC9B99B)) + Props.Bench().Scaled(1.1f).At(0, 0, 0.75f)
        + Props.Bench().Scaled(1.1f).Turned(yaw: 180).At(0, 0, -0.75f);

    /// <summary>
    /// The row is centred on the origin whatever the count: three lockers stand at -0.52, 0 and
    /// 0.52, with 0.02 between neighbours.
    /// </summary>
    public static Shape Lockers(int count = 4) =>
        Shape.Many(count, i => Block(0.5f, 2f, 0.5f, Color.Hex(0x4C8FA0)).At(-0.26f * (count - 1) + i * 0.52f, 0, 0)
            + Box(0.04f, 0.2f, 0.02f, Steel).At(-0.26f * (count - 1) + i * 0.52f + 0.15f, 1.1f, 0.26f));

    /// <summary>
    /// The panel closes the -z side, so the shower is turned to put that side to the wall.
    /// </summary>
    public static Shape Shower() =>
        Block(1.2f, 0.1f, 1.2f, Color.Hex(0xCCD6D8)) + Rod(new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 2.3f, -0.5f), 0.04f, Steel)
        + Box(0.3f, 0.05f, 0.3f, Steel).At(0.3f, 2.3f, -0.3f) + Block(1.2f, 2f, 0.05f, Color.Hex(0xBFE3E8)).At(0, 0, -0.6f);

    /// <summary>Yellow and black stripes on the floor, to lie flat.</summary>
    public static Shape Hazard(float length) =>
        Shape.Many((int)(length / 0.4f), i => Tile(0.2f, 0.6f, i % 2 == 0 ? Yellow : Ink).Turned(yaw: 30).At(-length / 2 + i * 0.4f, 0.012f, 0));

    /// <summary>A door leaf swung back against the wall.</summary>
    public static Shape DoorLeaf(Color paint) =>
        Block(1.5f, 2.3f, 0.07f, paint) + Box(0.5f, 0.4f, 0.08f, Color.Hex(0x9CC7D6)).At(0.2f, 1.6f, 0).Glowing(0.2f)
        + Box(0.06f, 0.3f, 0.1f, Steel).At(-0.6f, 1.05f, 0);

    /// <summary>A plate on a wall: the room's colour, a bright pictogram strip and a hazard mark.</summary>
    public static Shape Sign(Color color) =>
        Box(1.3f, 0.42f, 0.04f, color) + Box(0.8f, 0.1f, 0.05f, White).At(0.15f, 0, 0).Glowing(0.5f)
        + Box(0.22f, 0.22f, 0.05f, Yellow).Turned(roll: 45).At(-0.42f, 0, 0);

    /// <summary>
    /// Made to hang: lifted to 0.05 under the ceiling, its housing ends 0.02 below it, and the
    /// glowing panel shows underneath. The light itself is a separate node that LabScene adds.
    /// </summary>
    public static Shape CeilingLamp() =>
        Box(1.3f, 0.06f, 0.34f, Metal) + Box(1.2f, 0.03f, 0.26f, Color.Hex(0xF2FBFF)).At(0, -0.04f, 0).Glowing();
}
