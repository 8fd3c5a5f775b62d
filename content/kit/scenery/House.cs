/*
 * Turns a few measures, colours and switches into the Shape of a house. ToShape sets a Facade on
 * each side of a plain block of walls and puts a Top on it, turned when the gable is in front.
 * Facade divides its wall into bays and fills each with a Door, a Window or Braces, all modelled
 * facing +z and then moved and turned into place. Small parts are limited with DownTo to the finer
 * levels of detail. Varied picks the colours and the roof from a seed.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>A house with a tiled roof, standing on the origin with its door towards +z.</summary>
public sealed record House(float Width = 6, float Depth = 5, int Storeys = 1)
{
    const float StoreyHeight = 2.7f;
    const float Plinth = 0.5f;
    const float Eaves = 0.45f;
    /// <summary>
    /// Facades are divided by this, rounding down, so bays come out at least this wide unless the
    /// whole wall is narrower.
    /// </summary>
    const float BayWidth = 1.9f;

    public Color Walls { get; init; } = Plaster;
    public Color Tiles { get; init; } = RoofTile;
    public Color Shutters { get; init; } = Teal;

    /// <summary>The colour of the half-timbering; without one the walls are plain.</summary>
    public Color? Timber { get; init; } = DarkWood;

    /// <summary>Turns the roof so that a gable stands over the door.</summary>
    public bool GableInFront { get; init; }
    public bool Chimney { get; init; } = true;
    public bool Lit { get; init; }

    /// <summary>Planks nailed across the windows.</summary>
    public bool Boarded { get; init; }

    /// <summary>The ridge's height against the roof's span.</summary>
    public float Pitch { get; init; } = 0.42f;

    /// <summary>
    /// The extra 0.3 makes room for the top beam, which Facade sets 0.2 above the last storey line:
    /// at 2.9 under a wall of 3.0 for one storey.
    /// </summary>
    float WallHeight => Storeys * StoreyHeight + 0.3f;

    Color Trim => Timber ?? White;

    /// <summary>A house of this size whose colours and roof follow from the seed.</summary>
    public static House Varied(int seed, float width = 6, float depth = 5, int storeys = 0)
    {
        // Every trait takes the next draw, so adding or reordering draws changes the houses of
        // existing seeds. A given number of storeys skips the first draw, so the same seed then
        // gives other colours too.
        var dice = new Dice(seed);
        return new House(width, depth, storeys > 0 ? storeys : 1 + dice.Below(2))
        {
            Walls = Plaster.Mixed(dice.Pick(White, Plaster, Straw, Pink, Sky, Sandstone), 0.35f),
            Tiles = dice.Pick(RoofTile, RoofTile.Mixed(Orange, 0.35f), RoofTile.Mixed(Crimson, 0.4f), Denim),
            Shutters = dice.Pick(Teal, Green, Blue, Crimson),
            GableInFront = dice.Chance(0.5f),
            Chimney = dice.Chance(0.7f),
            Pitch = dice.Between(0.38f, 0.52f),
        };
    }

    /// <summary>
    /// Each conversion builds the shape anew, so keep the result when the same house is to be
    /// placed many times.
    /// </summary>
    public static implicit operator Shape(House house) => house.ToShape();

    /// <summary>
    /// Facades are moved out first and turned about the origin after, which is why the side ones,
    /// Depth wide, are moved by half the Width. With GableInFront the roof swaps length and span
    /// before its quarter turn, so it still covers the walls; for 6 by 5 its rise grows from 2.1 to
    /// 2.52 at the default pitch.
    /// </summary>
    public Shape ToShape() =>
    [
        Block(Width, WallHeight, Depth, Walls).Grounded().Open(0, 1, 0),
        Block(Width + 0.16f, Plinth, Depth + 0.16f, Stone.Darker(0.08f)).Grounded().DownTo(Detail.Play),
        Facade(Width, hasDoor: true).At(0, 0, Depth / 2),
        Facade(Width, hasDoor: false).At(0, 0, Depth / 2).Turned(yaw: 180),
        Facade(Depth, hasDoor: false).At(0, 0, Width / 2).Turned(yaw: 90).Paired(),
        (GableInFront ? Top(Depth, Width).Turned(yaw: 90) : Top(Width, Depth)).At(0, WallHeight, 0),
    ];

    Shape Top(float length, float span)
    {
        // The slope is 2 * Pitch, so over the width of the eaves the roof falls by drop. Adding
        // drop to the rise and lowering the tiles by it keeps slope and ridge: for a span of 5 at
        // 0.42, 2.1 + 0.378 - 0.378 puts the ridge at 2.1.
        var (rise, drop) = (span * Pitch, Eaves * 2 * Pitch);
        var gableTrim = Panel(0.16f, rise * 0.9f, Trim).At(0, rise * 0.45f, 0.02f)
            + (Disc(0.42f, Trim, 6) + Disc(0.29f, Pane, 6).Glowing(Lit ? 1 : 0).At(0, 0.015f, 0)).Turned(90).At(0, rise * 0.38f, 0.04f);
        // Set at 0.3 of the rise, the stack ends 0.8 above the ridge at any pitch, with its foot
        // hidden inside the roof.
        var chimney = Block(0.7f, rise * 0.7f + 0.8f, 0.7f, Brick).Open(0, -1, 0).Open(0, 1, 0)
            + (Block(0.88f, 0.2f, 0.88f, Stone) + Tile(0.5f, 0.5f, Ink).At(0, 0.21f, 0)).At(0, rise * 0.7f + 0.8f, 0);
        // Only the gable ends of this plain roof are kept, in the colour of the walls; the tiled
        // roof supplies the slopes.
        return Roof(length, rise, span, Walls).Where(facet => MathF.Abs(facet.Normal.X) > 0.9f)
            + gableTrim.At(0, 0, length / 2).Turned(yaw: 90).Paired().DownTo(Detail.Play)
            + Buildings.TiledRoof(length + 2 * Eaves, rise + drop, span + 2 * Eaves, Tiles).At(0, -drop, 0)
            + (Chimney ? chimney.At(length * 0.27f, rise * 0.3f, -span * 0.17f).DownTo(Detail.Simple) : []);
    }

    Color Pane => Lit ? Lamplight : Navy.Mixed(Glass, 0.25f);

    Shape Facade(float width, bool hasDoor)
    {
        // A 6 m wall has 3 bays, with the door in bay 1, the middle; with 4 bays it is also bay 1,
        // left of the centre. The -1 matches no bay.
        var bays = Math.Max(1, (int)(width / BayWidth));
        var doorBay = hasDoor ? (bays - 1) / 2 : -1;
        var openings = Shape.Many(bays * Storeys, i =>
        {
            var (bay, storey) = (i % bays, i / bays);
            // The front has a window in every bay but the door's, with flower boxes on the top
            // storey. The other sides alternate windows and braces like a chequer.
            var opening = storey == 0 && bay == doorBay ? Door()
                : hasDoor || (bay + storey) % 2 == 0 ? Window(hasBox: hasDoor && storey == Storeys - 1).At(0, 1.75f, 0)
                : Braces(width / bays);
            return opening.At(width * ((bay + 0.5f) / bays - 0.5f), storey * StoreyHeight, 0);
        });
        // Taking a post's width off the span sets the outer posts flush with the wall's ends.
        // Timbered walls get a post at every bay's edge, plain ones only two at the corners.
        var posts = Panel(0.17f, WallHeight, Trim)
            .Row(Timber is null ? 2 : bays + 1, x: (width - 0.17f) / (Timber is null ? 1 : bays)).At(0, WallHeight / 2, 0.02f);
        var floors = Shape.Many(Storeys, storey => Box(width + 0.12f, 0.2f, 0.12f, Trim).Open(0, 0, -1)
            .Open(1, 0, 0).Open(-1, 0, 0).At(0, (storey + 1) * StoreyHeight + 0.2f, 0.02f));
        return openings + (posts + floors).DownTo(Detail.Play);
    }

    /// <summary>
    /// One slanting board from the plinth's height to just above the storey line. Without timber it
    /// is empty and the bay stays blank.
    /// </summary>
    Shape Braces(float bay) => Timber is null ? [] : Patch(Trim, (-bay / 2, Plinth), (0.2f - bay / 2, Plinth),
        (bay / 2, StoreyHeight + 0.1f), (bay / 2 - 0.2f, StoreyHeight + 0.1f))
        .At(0, 0, 0.015f).DownTo(Detail.Play);

    /// <summary>
    /// Built round the window's centre in thin layers, from the frame at 0.025 through pane and
    /// bars to planks at 0.08; keep that order in z or parts vanish behind others. Boards replace
    /// the bars and shutters and leave out the flowers, though not their box.
    /// </summary>
    Shape Window(bool hasBox)
    {
        var bars = Panel(0.05f, 0.9f, Trim) + Panel(0.7f, 0.05f, Trim);
        var planks = Panel(1.25f, 0.2f, PaleWood).Turned(roll: 14).At(0, 0.2f, 0)
            + Panel(1.25f, 0.2f, Wood).Turned(roll: -10).At(0, -0.17f, 0.01f);
        var flowers = Roof(0.85f, 0.2f, 0.26f, Leaf, 0.1f).Open(0, -1, 0)
            + Panel(0.11f, 0.11f, Red).Turned(-35, 0, 45).Row(3, x: 0.26f).At(0, 0.12f, 0.09f);
        Shape trim =
        [
            Panel(0.88f, 1.08f, Trim).At(0, 0, 0.025f),
            Boarded ? planks.At(0, 0, 0.08f) : bars.At(0, 0, 0.055f) + Panel(0.3f, 1, Shutters).At(0.6f, 0, 0.04f).Paired(),
            Box(1, hasBox ? 0.2f : 0.09f, 0.24f, hasBox ? Wood : Trim).Open(0, 0, -1).At(0, -0.58f, 0.1f),
            hasBox && !Boarded ? flowers.At(0, -0.48f, 0.13f) : [],
        ];
        return Panel(0.7f, 0.9f, Pane).Glowing(Lit ? 1 : 0).At(0, 0, 0.04f).DownTo(Detail.Simple) + trim.DownTo(Detail.Play);
    }

    Shape Door()
    {
        (float, float)[] arch = [(-0.55f, 0), (0.55f, 0), (0.55f, 1.9f), (0.3f, 2.2f), (-0.3f, 2.2f), (-0.55f, 1.9f)];
        // The surround is the door's own arch scaled up from the foot, so a change to the arch
        // carries over to both.
        Shape trim =
        [
            Extrude(0.2f, Trim, arch).Scaled(1.25f, 1.07f, 1).Open(0, 0, -1).Grounded(),
            Panel(0.025f, 1.95f, Shutters.Darker(0.5f)).Row(3, x: 0.27f).At(0, 1.1f, 0.12f),
            Panel(0.09f, 0.09f, Gold).At(0.4f, 1.1f, 0.125f),
            Block(1.6f, 0.14f, 0.6f, Stone).Grounded().At(0, 0, 0.35f),
        ];
        return Patch(Shutters.Darker(0.2f), arch).At(0, 0, 0.11f).DownTo(Detail.Simple) + trim.DownTo(Detail.Play);
    }
}
