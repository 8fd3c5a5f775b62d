/*
 * Builds furniture for streets, markets, camps and graveyards. Lantern is shared by the two posts,
 * which scale and lift it, so its flame height decides theirs: 2.7 + 1.5 * 0.2 gives 3 m on
 * LampPost. Grave likewise wraps Gravestone. Only these last two take a seed; the others depend on
 * their arguments alone. Many pieces are modelled around their own origin and then turned and
 * moved, so the order of those calls matters.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

public static partial class Props
{
    /// <summary>A lantern, whose flame is 0.2 m above the origin.</summary>
    public static Shape Lantern(Color? light = null) => Shape.Of(
        Block(0.17f, 0.05f, 0.17f, Charcoal),
        Block(0.17f, 0.27f, 0.17f, light ?? Lamplight, taper: 1.45f).Open(0, 1, 0).Open(0, -1, 0).Glowing().At(0, 0.05f, 0),
        Cone(0.2f, 0.16f, Charcoal, 4).At(0, 0.32f, 0)).DownTo(Detail.Simple);

    /// <summary>A round paper lantern that hangs from the origin.</summary>
    public static Shape PaperLantern(Color color) =>
        Lathe(color, 6, (0.1f, -0.5f), (0.23f, -0.38f), (0.23f, -0.2f), (0.1f, -0.08f)).Mottled(0.1f).Glowing(0.75f)
        + Prism(0.09f, 0.56f, Gold, 4).At(0, -0.56f, 0);

    /// <summary>An iron post whose lantern shines 3 m up.</summary>
    public static Shape LampPost(Color? light = null) =>
        Lathe(Charcoal, 5, (0.18f, 0), (0.13f, 0.5f), (0.06f, 0.62f), (0.05f, 2.72f)).Grounded()
            + Lantern(light).Scaled(1.5f).At(0, 2.7f, 0);

    /// <summary>A wooden post whose lantern hangs 2.1 m up and 0.6 m in front.</summary>
    public static Shape LanternPost(Color? light = null) => Block(0.16f, 2.8f, 0.16f, DarkWood).Grounded()
        + Box(0.11f, 0.11f, 0.9f, DarkWood).At(0, 2.55f, 0.35f) + Beam(new(0, 2.05f, 0), new(0, 2.52f, 0.42f), 0.07f, DarkWood)
        + Lantern(light).Scaled(1.25f).At(0, 1.9f, 0.62f);

    public static Shape Signpost(Color? color = null)
    {
        // The board points along +x, with its tip at 0.68. The dark strip sits at 0.03, just clear
        // of the front of the 0.05 m thick board.
        var arrow = Extrude(0.05f, color ?? PaleWood, (-0.35f, -0.13f), (0.5f, -0.13f), (0.68f, 0), (0.5f, 0.13f), (-0.35f, 0.13f))
            + Panel(0.55f, 0.05f, DarkWood).At(0.1f, 0, 0.03f);
        // The lower arrow is mirrored before it is turned, so it points the other way while its
        // own yaw and roll still apply as written.
        return Block(0.13f, 2, 0.13f, DarkWood).Grounded() + arrow.Turned(roll: 5).At(0, 1.72f, 0.09f)
            + arrow.Mirrored().Turned(yaw: 15, roll: 4).At(0, 1.35f, 0.1f);
    }

    /// <summary>A banner on a pole.</summary>
    public static Shape Flag(Color color, float height = 4) =>
        Prism(0.05f, height, DarkWood, 4).Grounded() + Cone(0.08f, 0.25f, Gold, 4).At(0, height, 0)
        + Shape.Many(3, i => Polygon(color, Vector3.Forward,
            new(i * 0.5f, -0.9f + i * 0.1f, i % 2 * 0.14f), new(i * 0.5f + 0.5f, -0.8f + i * 0.1f, (i + 1) % 2 * 0.14f),
            new(i * 0.5f + 0.5f, -0.18f - i * 0.1f, (i + 1) % 2 * 0.14f), new(i * 0.5f, -0.08f - i * 0.1f, i % 2 * 0.14f)))
                .TwoSided().At(0, height, 0);

    /// <summary>A sagging string of pennants between two points.</summary>
    public static Shape Bunting(Vector3 from, Vector3 to, params Color[] colors)
    {
        // The count is cut down to a whole number, so points closer than 0.45 m get no pennants.
        // Otherwise each pennant is at least 0.45 m wide along the straight line.
        var count = (int)(Vector3.Distance(from, to) / 0.45f);
        // The drop i * (count - i) / count * 0.14 is zero at both ends and greatest in the middle:
        // with 10 pennants it is 5 * 5 / 10 * 0.14 = 0.35 m. The parameter is a float so that a
        // pennant's tip can hang from the half step.
        Vector3 Along(float i) => Vector3.Lerp(from, to, i / count) - Vector3.Up * i * (count - i) / count * 0.14f;
        // Colours repeat in turn through the remainder, so at least one must be given. Neighbours
        // share the corner at i + 1, which keeps the string unbroken.
        return Shape.Many(count, i =>
            Polygon(colors[i % colors.Length], Vector3.Forward, Along(i), Along(i + 1), Along(i + 0.5f) - Vector3.Up * 0.42f))
            .TwoSided().DownTo(Detail.Play);
    }

    /// <summary>
    /// The end frame is drawn from the side as depth and height, then mirrored to the other end.
    /// Its legs reach 0.32 m, the underside of the seat, and its upper part slopes back to carry
    /// the rest.
    /// </summary>
    public static Shape Bench() =>
        Box(1.7f, 0.08f, 0.48f, Wood).At(0, 0.36f, 0) + Box(1.7f, 0.26f, 0.06f, Wood).Turned(-10).At(0, 0.72f, -0.26f)
        + Profile(0.09f, DarkWood, (0.2f, 0), (0.2f, 0.32f), (-0.22f, 0.32f), (-0.3f, 0.8f), (-0.37f, 0.8f), (-0.3f, 0))
            .At(0.68f, 0, 0).Paired();

    /// <summary>Its top is 0.8 m up.</summary>
    public static Shape Table(float width = 1.8f, float depth = 0.9f, Color? color = null) =>
        Box(width, 0.09f, depth, color ?? Wood).At(0, 0.755f, 0)
        + Block(0.11f, 0.72f, 0.11f, (color ?? Wood).Darker(0.25f)).Grounded().Open(0, 1, 0)
            .Row(2, x: width - 0.25f).Row(2, z: depth - 0.25f);

    /// <summary>A market stall under a striped awning, with trays of goods in the given colours.</summary>
    public static Shape Stall(Color awning, params Color[] goods)
    {
        // The number is odd so that both outer stripes take the awning colour and the integer
        // half, 3, centres them: the offsets run from -3 to 3 times 0.42 m.
        const int Stripes = 7;
        var cloth = Shape.Many(Stripes, i =>
        {
            var color = i % 2 == 0 ? awning : Cream;
            // The flap hangs from the front edge of the sloping cloth. Half of 2.1 m at 74 degrees
            // reaches 1.01 m forward and 0.29 m down from 2.5, so a new angle or length needs a
            // new flap position.
            var stripe = Panel(0.42f, 2.1f, color).Turned(-74).At(0, 2.5f, 0)
                + Patch(color, (-0.21f, 0), (0.21f, 0), (0.15f, -0.22f), (-0.15f, -0.22f)).At(0, 2.21f, 1.01f);
            return stripe.TwoSided().At((i - Stripes / 2) * 0.42f, 0, 0).DownTo(Detail.Far);
        });
        // Halving as a float centres even numbers too: two trays stand at -0.38 and 0.38. Three
        // take up 2.14 m of the 2.7 m counter, and no goods give no trays. The index seeds each
        // heap, so their forms differ.
        var trays = Shape.Many(goods.Length, i => (Block(0.62f, 0.12f, 0.6f, PaleWood).Grounded()
            + Lump(0.27f, goods[i], i).Scaled(1, 0.6f, 1).Mottled(0.16f).At(0, 0.13f, 0))
            .At((i - (goods.Length - 1) / 2f) * 0.76f, 0.88f, 0.55f));
        // The counter's top is at 0.88 m, where the trays stand. The front posts are 0.5 m shorter
        // than the back ones, so both pairs end just under the slope of the cloth.
        return cloth + trays + Block(2.5f, 0.8f, 0.7f, Wood.Darker(0.15f)).Grounded().At(0, 0, 0.55f)
            + Box(2.7f, 0.08f, 0.85f, Wood).At(0, 0.84f, 0.55f)
            + (Block(0.1f, 2.22f, 0.1f, DarkWood).At(1.32f, 0, 0.9f) + Block(0.1f, 2.72f, 0.1f, DarkWood).At(1.32f, 0, -0.9f))
                .Grounded().Paired();
    }

    /// <summary>
    /// The profile climbs the outside, crosses the rim at 0.8 m and goes down the inside to 0.5 m.
    /// The water is slightly wider than the 0.68 m shaft, so its edge is buried in the wall.
    /// </summary>
    public static Shape Well() =>
        Lathe(Stone, 8, (0.95f, 0), (0.9f, 0.42f), (0.95f, 0.8f), (0.68f, 0.8f), (0.68f, 0.5f)).Mottled(0.1f).Grounded()
        + Disc(0.7f, Water).At(0, 0.55f, 0) + Block(0.13f, 1.5f, 0.13f, DarkWood).At(0.8f, 0.75f, 0).Paired()
        + Rod(new(-0.95f, 1.65f, 0), new(0.95f, 1.65f, 0), 0.07f, Wood) + Prism(0.13f, 0.24f, Wood, 6, 1.3f).At(0, 1.2f, 0)
        + Buildings.TiledRoof(2.3f, 0.65f, 1.7f, RoofTile).At(0, 2.1f, 0);

    /// <summary>
    /// The turn brings the gable to face +z. The tent then ends at 1.4 m, so the dark entrance at
    /// 1.41 lies just in front of it.
    /// </summary>
    public static Shape Tent(Color color) => Roof(2.8f, 1.7f, 2.4f, color).Grounded().Mottled(0.06f).Turned(yaw: 90)
        + Patch(color.Darker(0.7f), (-0.55f, 0), (0.55f, 0), (0, 1.4f)).At(0, 0, 1.41f)
        + Block(0.07f, 1.95f, 0.07f, DarkWood).Row(2, z: 2.9f);

    /// <summary>
    /// Each log leans from 0.4 m out to just past the centre, so the four cross at the top. Glowing
    /// is applied to the flames alone, not to the logs, stones or ash.
    /// </summary>
    public static Shape Campfire() => Rocks.Rock(2, 0.16f).At(0, 0, 0.52f).Around(7) + Ground.Blot(0.5f, Charcoal)
        + Rod(new(0, 0.04f, 0.4f), new(0, 0.36f, -0.04f), 0.06f, DarkWood, 4).Around(4)
        + (Lathe(Flame, 5, (0.12f, 0.1f), (0.24f, 0.3f), (0, 0.85f))
            + Cone(0.11f, 0.42f, Yellow, 4).Turned(14).At(0, 0.12f, 0.14f).Around(3)).Mottled(0.15f).Glowing();

    /// <summary>
    /// Head, eyes and hat are put together at the origin and then tilted and lifted as one, so they
    /// stay aligned. The eyes sit at 0.185, just proud of the 0.36 m deep head.
    /// </summary>
    public static Shape Scarecrow() => Block(0.1f, 1.8f, 0.1f, DarkWood).Grounded() + Box(1.7f, 0.08f, 0.08f, Straw).At(0, 1.5f, 0)
        + Extrude(0.22f, Plum, (-0.65f, 1.62f), (0.65f, 1.62f), (0.62f, 1.32f), (0.25f, 1.36f),
            (0.32f, 0.7f), (0, 0.88f), (-0.3f, 0.74f), (-0.25f, 1.36f), (-0.62f, 1.32f))
        + (Block(0.38f, 0.38f, 0.36f, Burlap, 0.06f) + Panel(0.07f, 0.07f, Ink).Turned(roll: 45).At(0.08f, 0.2f, 0.185f).Paired()
            + Headgear.StrawHat().Shape)
            .Turned(roll: 10).At(0, 1.62f, 0);

    /// <summary>A headstone, a cross or an obelisk, by the seed.</summary>
    public static Shape Gravestone(int seed = 0)
    {
        var dice = new Dice(seed);
        var stone = Stone.Mixed(DarkStone, dice.Between(0.1f, 0.7f));
        // Remainder 1 gives the cross and 3 the obelisk; all else gives the headstone, so two of
        // every four consecutive seeds do. Negative seeds have a negative or zero remainder and
        // also get the headstone.
        var marker = (seed % 4) switch
        {
            1 => Block(0.2f, 1.3f, 0.17f, stone) + Box(0.74f, 0.2f, 0.16f, stone).At(0, 0.92f, 0),
            3 => Loft(stone, 0, new(0, 0.42f, 0.36f), new(1.25f, 0.26f, 0.24f), new(1.5f, 0, 0)),
            _ => Extrude(0.18f, stone, (-0.36f, 0), (0.36f, 0), (0.36f, 0.75f), (0.2f, 1), (-0.2f, 1), (-0.36f, 0.75f))
                + (Panel(0.07f, 0.36f, stone.Darker(0.4f)) + Panel(0.26f, 0.07f, stone.Darker(0.4f)).At(0, 0.06f, 0))
                    .At(0, 0.62f, 0.096f),
        };
        // Only the marker leans; the plinth is added after the turn and stays level. Moss is put
        // on last, so it covers both.
        return (marker.Grounded().Turned(dice.Spread(9), 0, dice.Spread(7))
            + Block(0.86f, 0.14f, 0.42f, stone.Darker(0.12f)).Grounded()).Topped(Moss, 0.35f);
    }

    /// <summary>A gravestone with a mound of fresh earth in front.</summary>
    public static Shape Grave(int seed = 0) => Gravestone(seed).At(0, 0, -0.8f)
        + Loft(Mud, 0.5f, new(-0.03f, 1, 1.6f), new(0.2f, 0.55f, 1.15f)).Open(0, -1, 0).Jittered(0.04f, seed)
            .Mottled(0.08f, seed).At(0, 0, 0.2f);
}
