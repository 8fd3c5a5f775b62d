/*
 * Builds walls, towers, roofs and farm buildings by adding up simple solids sized from the
 * arguments. Each method places parts round its own origin, then moves, mirrors or turns copies of
 * them, so an offset in one part often rests on a size in another. Gatehouse is made from Arch and
 * Tower, and these two and Rampart dress their faces with Stonework. Stonework and RuinedWall each
 * start a Dice from the seed, so adding or removing a draw changes the pieces that come after it.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>Masonry and farm buildings. Each stands on the origin and faces +z; a wall runs along x.</summary>
public static class Buildings
{
    /// <summary>Overlapping courses of tiles on two boards, with the eaves at y = 0 and the ridge along x.</summary>
    public static Shape TiledRoof(float length, float rise, float span, Color tiles)
    {
        // The length of one side from ridge to eaves. A rise of 3 and a span of 8 give 5, hence
        // seven courses of about 0.71.
        var slope = float.Hypot(rise, span / 2);
        var (courses, across) = (Math.Max(2, (int)(slope / 0.7f)), Math.Max(2, (int)(length / 0.75f)));
        var (course, tile) = (slope / courses, length / across);
        Shape Course(int row)
        {
            // Odd rows shift by half a tile, and the clamp cuts their end tiles at the roof's
            // edge. With eight tiles of 0.75, row 1 has joints at 0, 0.375, 1.125 and so on up to
            // 6, which takes a ninth tile.
            float Joint(int i) => Math.Clamp((i - row % 2 * 0.5f) * tile, 0, length) - length / 2;
            // A tile is higher at its lower edge, 0.1 against 0.02, so it overhangs the start of
            // the next course. The panel below closes that step.
            var faces = Shape.Many(across + row % 2, i => Polygon(tiles, Vector3.Up,
                new(Joint(i), 0.1f, course), new(Joint(i + 1), 0.1f, course), new(Joint(i + 1), 0.02f, 0), new(Joint(i), 0.02f, 0)));
            return (faces + Panel(length, 0.1f, tiles.Darker(0.4f)).At(0, 0.05f, course)).At(0, 0, row * course);
        }
        // DownTo limits the courses but not the board, whose upper face therefore wears the colour
        // of the tiles.
        var board = Box(length, 0.14f, slope, DarkWood).Painted(facet => facet.Normal.Y > 0.9f ? tiles : facet.Color)
            .At(0, -0.06f, slope / 2);
        var side = (board + Shape.Many(courses, Course).DownTo(Detail.Play))
            .Turned(float.RadiansToDegrees(MathF.Atan2(rise, span / 2)));
        // One side is modelled with the ridge at z = 0 and the eaves at z = slope. Lifted to the
        // ridge and turned round, it gives both slopes, and the box covers the seam between them.
        return side.At(0, rise + 0.1f, 0).Around(2).Mottled(0.075f)
            + Box(length + 0.1f, 0.16f, 0.28f, tiles.Darker(0.18f)).Open(0, -1, 0).At(0, rise + 0.14f, 0);
    }

    /// <summary>Odd stones that stand out from a wall's face, which looks towards +z from the origin at its foot.</summary>
    public static Shape Stonework(float length, float height, Color stone, int seed = 0)
    {
        var dice = new Dice(seed);
        // Half a cell is held back for the shift of odd rows. A length of 5 gives five columns,
        // centred from -2.025 to 1.575 in even rows and from -1.575 to 2.025 in odd ones, so the
        // widest stone stays within 2.5 of the middle. Lengths below about 1.35 get no stones.
        var (columns, rows) = ((int)(length / 0.9f - 0.5f), (int)(height / 0.45f));
        // The chance is that of leaving a cell empty, so low walls carry more stones than high
        // ones.
        return Shape.Many(columns * rows, i => dice.Chance(height < 2 ? 0.3f : 0.68f)
            ? []
            : Panel(dice.Between(0.6f, 0.86f), 0.38f, stone.Shifted(dice.Pick(-0.16f, -0.09f, 0.16f)))
            .At((i % columns - columns / 2f + 0.25f + i / columns % 2 * 0.5f) * 0.9f, (i / columns + 0.5f) * 0.45f, 0.02f))
                .DownTo(Detail.Play);
    }

    /// <summary>A town wall with battlements on its +z side; its walk is at the height given.</summary>
    public static Shape Rampart(float length, float height = 5, float thickness = 2, Color? color = null, int seed = 0)
    {
        var stone = color ?? Sandstone;
        // A length of 10 gives five merlons, 2 apart and 1 wide.
        var merlons = Math.Max(1, (int)(length / 1.8f));
        // The parts stack by height: at 5, the parapet runs from 4.7 to 5.45 and the merlons start
        // there. The stones begin just above the 0.8 plinth and end below the parapet.
        return Block(length, height, thickness, stone).Grounded()
            + Block(length, 0.8f, thickness + 0.3f, stone.Darker(0.16f)).Grounded()
            + Block(length, 0.75f, 0.55f, stone.Lighter(0.08f)).At(0, height - 0.3f, thickness / 2 - 0.1f)
            + Block(1, 0.7f, 0.55f, stone.Lighter(0.08f)).Grounded().Row(merlons, x: length / merlons)
                .At(0, height + 0.45f, thickness / 2 - 0.1f).DownTo(Detail.Simple)
            + Stonework(length, height - 1.2f, stone, seed).At(0, 0.85f, thickness / 2).Around(2);
    }

    /// <summary>A round tower, under a pointed roof if that is given a colour.</summary>
    public static Shape Tower(float radius = 2.4f, float height = 8, Color? roof = null, Color? color = null)
    {
        var stone = color ?? Sandstone;
        var shaft = Lathe(stone, 8, (radius * 1.12f, 0), (radius, 1.2f), (radius, height * 0.5f),
            (radius, height - 1.4f), (radius * 1.18f, height - 0.8f), (radius * 1.18f, height));
        var slits = Panel(0.3f, 1.1f, Ink).At(0, height * 0.6f, radius * 0.961f + 0.02f).Around(4);
        // Each of the eight sides gets its own seed, so the pattern does not repeat round the
        // tower. The stones end at height - 1.7, below the point where the shaft begins to widen.
        var stones = Shape.Many(8, i => Stonework(radius * 0.78f, height - 3, stone, i)
            .At(0, 1.3f, radius * 0.961f - 0.008f).Turned(yaw: i * 45));
        // Both tops are modelled from y = 0 and lifted to the tower's height at the end. Without a
        // roof colour, eight merlons take the roof's place.
        var top = roof is { } tiles
            ? Lathe(tiles, 8, (radius * 1.4f, 0), (radius * 0.85f, radius * 0.55f), (radius * 0.42f, radius * 1.2f),
                (0, radius * 2)).Mottled(0.07f)
                + Props.Flag(Yellow, 1.8f).At(0, radius * 1.85f, 0).DownTo(Detail.Simple)
            : Block(radius * 0.52f, 0.8f, 0.45f, stone.Lighter(0.08f)).Grounded().At(0, 0, radius * 1.134f - 0.225f)
                .Around(8).DownTo(Detail.Simple);
        return shaft.Grounded().Mottled(0.03f) + slits.DownTo(Detail.Simple) + stones + top.At(0, height, 0);
    }

    /// <summary>A wall with a round-headed opening of the given width and height through it.</summary>
    public static Shape Arch(float opening = 3, float height = 4, float thickness = 1, float pier = 1, Color? color = null)
    {
        var (stone, half) = (color ?? Stone, opening / 2);
        // Seven points, 30 degrees apart, run from the right side over the top to the left. An
        // opening of 3 and a height of 4 put the curve's ends at y = 2.5 and its top at 4.
        var curve = Enumerable.Range(0, 7).Select(i => MathF.SinCos(MathF.PI * i / 6))
            .Select(angle => (angle.Cos * half, height - half + angle.Sin * half));
        // Each stone is set at the top of the curve round the origin, rolled into place between
        // -81 and 81 degrees, and only then raised to the curve's centre.
        var voussoirs =
            Shape.Many(7, i => Box(half * 0.44f, 0.5f, thickness + 0.14f, stone.Shifted(i % 2 == 0 ? 0.16f : -0.1f), taper: 1.05f)
            .At(0, half + 0.18f, 0).Turned(roll: (i - 3) * 27)).At(0, height - half, 0);
        // The outline runs up round the opening and back, so the gap reaches the ground without a
        // separate hole. Stonework is asked for 0.45 more than the pier because a pier of 1 would
        // otherwise round down to no columns.
        return Extrude(thickness, stone, [(half + pier, 0), (half, 0), .. curve, (-half, 0),
            (-half - pier, 0), (-half - pier, height + pier), (half + pier, height + pier)]).Grounded()
            + voussoirs.DownTo(Detail.Play)
            + Stonework(pier + 0.45f, height - half, stone).At(half + pier / 2, 0, thickness / 2).Around(2).Paired();
    }

    /// <summary>An arch between two towers, with banners and a raised portcullis.</summary>
    public static Shape Gatehouse(float opening = 4, Color? banners = null, Color? color = null)
    {
        var stone = color ?? Sandstone;
        // The cloth hangs down from y = 0, so it is placed by its upper edge.
        var banner = Patch(banners ?? Crimson, (-0.45f, 0), (0.45f, 0), (0.45f, -2), (0, -2.5f), (-0.45f, -2))
            + Panel(0.4f, 0.4f, Gold).Turned(roll: 45).At(0, -1, 0.015f);
        // The arch's top is at 5 + 1.4, which is where the merlons stand at 6.4; change these
        // together. The towers' centres lie 1.5 beyond the arch's ends, less than their radius of
        // 2.2, so they cover the joints.
        return Arch(opening, 5, 2.6f, 1.4f, stone) + Tower(2.2f, 8.5f, RoofTile, stone).At(opening / 2 + 2.9f, 0, 0).Paired()
            + Block(0.9f, 0.8f, 0.5f, stone.Lighter(0.08f)).Grounded().Row((int)(opening / 1.5f) + 1, x: 1.5f)
                .At(0, 6.4f, 1.05f).Around(2)
            + Block(0.1f, 1.5f, 0.1f, Charcoal).Row((int)(opening / 0.5f), x: 0.5f).At(0, 3.6f, 0)
            + Box(opening, 0.1f, 0.12f, Charcoal).At(0, 4, 0)
            + banner.At(opening / 2 + 2.9f, 6.8f, 2.17f).Paired().Around(2).DownTo(Detail.Simple);
    }

    /// <summary>Steps that rise towards +z, centred on the origin.</summary>
    public static Shape Steps(float width, float height, float depth, Color? color = null)
    {
        // A height of 1 gives five steps of 0.2. Each block reaches down to the ground, so no gaps
        // show from the side.
        var count = Math.Max(1, (int)MathF.Round(height / 0.2f));
        return Shape.Many(count, i => Block(width, height * (i + 1) / count, depth / count, (color ?? Stone).Shifted(i % 2 * 0.07f))
            .Grounded()
            .At(0, 0, depth * ((i + 0.5f) / count - 0.5f))).DownTo(Detail.Far);
    }

    /// <summary>What is left of a wall: courses of blocks that crumble away towards one end, and rubble.</summary>
    public static Shape RuinedWall(float length = 5, float height = 2.8f, int seed = 0, Color? color = null)
    {
        const float Course = 0.48f;
        var (dice, stone) = (new Dice(seed), color ?? Stone.Mixed(DarkStone, 0.3f));
        var (left, right, rows) = (-length / 2, length / 2, (int)(height / Course));
        List<Shape> blocks = [];
        // A height of 2.8 gives five rows. After each, the right end draws in by 0.1 to 1.1 of
        // length / rows and the left by at most 0.45, so the wall falls away towards +x, where the
        // rubble lies. Building stops once 0.5 or less is left.
        for (var row = 0; row < rows && right - left > 0.5f; row++)
        {
            // Odd rows get one block more, which keeps joints from lining up.
            var count = Math.Max(1, (int)((right - left) / 1.15f) + row % 2);
            var width = (right - left) / count;
            for (var i = 0; i < count; i++)
            {
                var block = Block(width - 0.03f, Course, dice.Between(0.6f, 0.7f), stone.Shifted(dice.Spread(0.12f)), taper: 0.96f)
                    .Grounded();
                blocks.Add(block.Topped(Moss, dice.Between(0, 0.8f)).At(left + (i + 0.5f) * width, row * Course, 0));
            }
            (left, right) = (left + dice.Between(0, 0.45f) * length / rows, right - dice.Between(0.1f, 1.1f) * length / rows);
        }
        return Shape.Join(blocks).DownTo(Detail.Far) + Rocks.Rubble(seed, stone).At(length * 0.35f, 0, 0.9f);
    }

    public static Shape Column(float height = 3.5f, bool broken = false, int seed = 0)
    {
        // Breaking moves each point above the foot to a slanted plane: at a height of 3.5 and x =
        // 0.3, y becomes 1.925 + 0.21.
        var shaft = Prism(0.42f, height, Stone, 8, 0.9f).Open(0, -1, 0).Mottled(0.06f, seed)
            .Warped(point => broken && point.Y > 0 ? point.WithY(height * 0.55f + point.X * 0.7f) : point);
        // One slab serves twice: as the base, and upside down as the capital from height to height
        // + 0.3.
        var slab = Block(1.15f, 0.3f, 1.15f, Stone.Darker(0.1f), taper: 0.9f);
        return (slab.Grounded() + shaft + (broken ? [] : slab.Scaled(1, -1, 1).At(0, height + 0.3f, 0))).Topped(Moss, 0.45f);
    }

    public static Shape Barn(Color? color = null, float width = 7, float depth = 9)
    {
        var (paint, half) = (color ?? Red.Darker(0.15f), width / 2);
        // The smaller panel leaves a white frame 0.14 wide. Each layer stands 0.015 in front of
        // the last, so that they do not share a plane.
        var leaf = Panel(1.5f, 2.9f, White) + Panel(1.22f, 2.62f, paint.Darker(0.2f)).At(0, 0, 0.015f)
            + Panel(0.13f, 2.85f, White).Turned(roll: 25).Paired().At(0, 0, 0.03f);
        var loft = Panel(1.4f, 1.4f, White) + Panel(1.1f, 1.1f, Ink).At(0, 0, 0.015f) + Panel(1.1f, 0.35f, Straw).At(0, -0.38f, 0.03f);
        // These points lie just outside the gable's outline below. The x values follow the width
        // but the heights are fixed, so a change to the outline needs one here too.
        Vector3 eave = new(half + 0.4f, 3, 0), knee = new(half * 0.62f, 5.55f, 0), ridge = new(0, 6.65f, 0);
        // Six strips cover the depth and 0.4 beyond each gable; the extra 0.08 closes the joints
        // at knee and ridge.
        Shape Pitch(Vector3 from, Vector3 to) =>
            Block(0.2f, Vector3.Distance(from, to) + 0.08f, (depth + 0.8f) / 6, Slate).Row(6, z: (depth + 0.8f) / 6).Laid(from, to);
        return Extrude(depth, paint, (-half, 0), (half, 0), (half, 3.5f), (half * 0.6f, 5.5f),
            (0, 6.55f), (-half * 0.6f, 5.5f), (-half, 3.5f)).Grounded()
            + (Pitch(eave, knee) + Pitch(knee, ridge)).Paired().Mottled(0.06f)
            + (leaf.At(0.75f, 1.45f, 0).Paired() + loft.At(0, 4.5f, 0) + Panel(0.2f, 3.5f, White)
                .At(half - 0.1f, 1.75f, 0).Paired()).At(0, 0, depth / 2 + 0.02f).Around(2).DownTo(Detail.Simple)
            + Panel(0.05f, 3.4f, paint.Darker(0.25f)).Row((int)(depth / 0.7f), x: 0.7f)
                .At(0, 1.7f, half + 0.015f).Turned(yaw: 90).Paired().DownTo(Detail.Play);
    }

    /// <summary>
    /// The brace ends on the neighbouring leg: at y = 4.2 a leg has come in from 1.5 to about 1.12.
    /// The tank starts at 5.18, on top of the platform, and the cone at 7.5, where the tank ends.
    /// </summary>
    public static Shape WaterTower(Color? color = null) => Shape.Of(
        (Beam(new(1.5f, 0, 1.5f), new(1.05f, 5, 1.05f), 0.22f, DarkWood)
            + Beam(new(1.45f, 0.6f, 1.45f), new(-1.12f, 4.2f, 1.12f), 0.11f, Wood)).Around(4),
        Block(3.6f, 0.18f, 3.6f, Wood).At(0, 5, 0),
        Lathe(color ?? Rust, 10, (1.55f, 5.18f), (1.55f, 6.3f), (1.55f, 7.5f)).Mottled(0.08f),
        Cone(1.85f, 1.1f, Slate, 10).At(0, 7.5f, 0));

    /// <summary>A timber lookout whose platform is 4 m up.</summary>
    public static Shape Watchtower() => Shape.Of(
        (Beam(new(1.3f, 0, 1.3f), new(1, 6.2f, 1), 0.2f, DarkWood)
            + Beam(new(1.27f, 0.5f, 1.27f), new(-1.12f, 3.6f, 1.12f), 0.11f, Wood)).Around(4),
        Block(2.8f, 0.16f, 2.8f, Wood).At(0, 3.84f, 0),
        Box(2.6f, 0.34f, 0.07f, PaleWood).Row(2, y: 0.42f).At(0, 4.5f, 1.25f).Around(4).Mottled(0.1f),
        Roof(3.3f, 1.1f, 3.3f, Rust, hip: 1.65f).At(0, 6.1f, 0));
}
