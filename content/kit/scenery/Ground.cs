/*
 * Builds flat-shaded ground pieces as Shapes, all centred on heights near y = 0. Field takes its
 * colours from a GroundPaint and its relief from an optional height function, such as those that
 * Patchy and HillsAround return. Roads and trails go through Ribbon, which asks Stations for a
 * smoothed line of poses and lays strips of quads between them. Chance comes from seeds or from
 * positions, so the same arguments give the same ground. Overlays are kept apart only by small
 * fixed heights, so their order matters.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>The colour of the ground at a place.</summary>
public delegate Color GroundPaint(float x, float z);

/// <summary>Fields, roads and floors. A field lies at y = 0, and what is laid over it a few centimetres higher.</summary>
public static class Ground
{
    /// <summary>
    /// From the bottom up: field 0, blot about 0.012, trail 0.019 (RoadHeight less 0.006), paving
    /// bed 0.021, road 0.025, paving stones 0.039, crack 0.05. Two layers at one height would
    /// flicker through each other, so keep the gaps when changing any of these.
    /// </summary>
    const float BlotHeight = 0.012f;
    const float RoadHeight = 0.025f;
    const float MarkHeight = 0.05f;

    /// <summary>
    /// The order of the colours counts: the first shows where the noise is low, the last where it
    /// is high, and each blends only with its neighbours in the list.
    /// </summary>
    public static GroundPaint Meadow => Patchy(11, Moss, Grass, Grass.Mixed(DryGrass, 0.3f), DryGrass);

    public static GroundPaint Farmland =>
        Patchy(10, Grass.Darker(0.06f), Grass.Mixed(DryGrass, 0.45f), DryGrass, DryGrass.Mixed(Sand, 0.5f));

    public static GroundPaint Moor => Patchy(13, Pine.Mixed(Moss, 0.6f), Moss, Olive, Olive.Mixed(Heather, 0.55f));

    /// <summary>Drifts through the colours in patches about so many metres across.</summary>
    public static GroundPaint Patchy(float size, params Color[] colors) => (x, z) =>
    {
        // Noise of 0.2 or less gives the first colour and 0.8 or more very nearly the last. With
        // four colours, noise of 0.5 gives place 1.5, halfway between the second and the third.
        // The cap at 0.999 keeps place below the last index.
        var place = Math.Clamp((Dice.Patches(x, z, size) - 0.2f) / 0.6f, 0, 0.999f) * (colors.Length - 1);
        // The Min matters for a list of one colour, where place is 0 and index 1 would be out of
        // range.
        return colors[(int)place].Mixed(colors[Math.Min((int)place + 1, colors.Length - 1)], place % 1);
    };

    /// <summary>A height for <see cref="Field"/> that is flat inside an area and rolls up into hills beyond it.</summary>
    public static Func<float, float, float> HillsAround(Area flat, float height = 7, float rise = 30) => (x, z) =>
    {
        // Runs from 0 in the flat area to 1 at a distance of rise and beyond.
        var outside = MathF.Min(1, flat.DistanceTo(x, z) / rise);
        // The cubic starts and ends level, so no crease shows at either end of the slope: 15 m out
        // with a rise of 30, outside is 0.5 and so is the cubic. The last factor varies the hills,
        // so height is a scale and not a limit.
        return height * outside * outside * (3 - 2 * outside) * (0.15f + 1.4f * Dice.Patches(x, z, rise * 0.8f, seed: 7));
    };

    /// <summary>Uneven facets, two triangles to a cell.</summary>
    public static Shape Field(Area area, GroundPaint paint, float cell = 2, Func<float, float, float>? height = null)
    {
        // Rounding up stretches the grid to fit the area exactly: 5 m at a cell of 2 gives 3
        // columns of 1.67 m.
        var (columns, rows) = ((int)MathF.Ceiling(area.Width / cell), (int)MathF.Ceiling(area.Depth / cell));
        Vector3 Corner(int column, int row)
        {
            var point = area.At((float)column / columns, (float)row / rows);
            // Only inner corners are shifted, so the field's outline stays straight. The shift
            // depends on the position alone, so the cells that share a corner agree on it and no
            // gaps open.
            if (column > 0 && row > 0 && column < columns && row < rows)
                point += cell * 0.3f * new Vector3(Dice.At(point, 1), 0, Dice.At(point, 2));
            // The height is read after the shift, so that the corner lies on the height function
            // where it really stands.
            return point.WithY(height?.Invoke(point.X, point.Z) ?? 0);
        }

        List<Facet> facets = [];
        for (var i = 0; i < columns * rows; i++)
        {
            var (column, row) = (i % columns, i / columns);
            Vector3[] quad = [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1), Corner(column + 1, row)];
            // Splits the quad along its shorter diagonal, which avoids long slivers. A start of 0
            // cuts from corner 0 to 2, a start of 1 from corner 1 to 3, and both keep the same
            // winding.
            var start = Vector3.Distance(quad[0], quad[2]) < Vector3.Distance(quad[1], quad[3]) ? 0 : 1;
            facets.Add(new Facet([quad[start], quad[start + 1], quad[start + 2]], default));
            facets.Add(new Facet([quad[start + 2], quad[(start + 3) % 4], quad[start]], default));
        }
        // The facets' default colour is only filled in here, from each triangle's centre, so a
        // triangle has one colour before mottling.
        return Shape.Cut(_ => facets).Painted(facet => paint(facet.Center.X, facet.Center.Z)).Mottled(0.022f);
    }

    /// <summary>A cart track through the points, with ruts and ragged edges.</summary>
    public static Shape DirtRoad(float width, params (float X, float Z)[] path) => Ribbon(
        width, path, raggedness: 0.07f, [0, 0.13f, 0.36f, 0.64f, 0.87f, 1],
        [Dirt.Mixed(DryGrass, 0.35f), Dirt.Darker(0.05f), Dirt.Mixed(Sand, 0.4f), Dirt.Darker(0.05f), Dirt.Mixed(DryGrass, 0.35f)]);

    /// <summary>A footpath or a stream through the points.</summary>
    public static Shape Trail(float width, Color color, params (float X, float Z)[] path) =>
        Ribbon(width, path, raggedness: 0.14f, [0, 0.5f, 1], [color, color]).At(0, -0.006f, 0);

    /// <summary>Uneven flagstones in mortar, two triangles to a stone.</summary>
    public static Shape Paving(Area area, Color stone, float size = 0.9f, int seed = 0)
    {
        var dice = new Dice(seed);
        var rows = Math.Max(1, (int)MathF.Round(area.Depth / size * 1.2f));
        var depth = area.Depth / rows;
        List<Shape> stones = [];
        for (var row = 0; row < rows; row++)
        {
            // The centimetre of slack stops rounding errors from adding a sliver of a stone at the
            // end of a row.
            for (var x = area.MinX; x < area.MaxX - 0.01f;)
            {
                var width = size * dice.Between(0.7f, 1.5f);
                // A stone that would leave less than 0.4 of a size, or overshoot, is made to end
                // at the edge instead. At size 0.9 with 1.1 m left, a draw of 0.8 would leave 0.3,
                // under 0.36, so the stone becomes 1.1 wide.
                width = area.MaxX - x - width < size * 0.4f ? area.MaxX - x : width;
                var tone = stone.Mixed(dice.Pick(Sandstone, DarkStone, stone), 0.22f).Shifted(dice.Spread(0.07f));
                stones.Add(Tile(width - 0.07f, depth - 0.07f, tone).At(x + width / 2, 0, area.MinZ + (row + 0.5f) * depth));
                x += width;
            }
        }
        // Warping comes after the jitter and puts every point back at one height, so the stones
        // are uneven in outline only. The darker bed shows through the 0.07 gaps as mortar.
        return Floor(area, stone.Darker(0.24f), stone.Darker(0.24f), size: 6, wear: 0).At(0, RoadHeight - 0.004f, 0)
            + Shape.Join(stones).Jittered(size * 0.04f, seed).Warped(point => point.WithY(RoadHeight + 0.014f));
    }

    /// <summary>A chequer of tiles at y = 0, some dirtier than others.</summary>
    public static Shape Floor(Area area, Color light, Color dark, float size = 1, float wear = 0.05f)
    {
        // The count is rounded and the tiles stretched to fit: 5.4 m at size 1 gives 5 tiles of
        // 1.08 m.
        var (columns, rows) = (Math.Max(1, (int)MathF.Round(area.Width / size)), Math.Max(1, (int)MathF.Round(area.Depth / size)));
        return Shape.Many(columns * rows, i =>
            Tile(area.Width / columns, area.Depth / rows, (i % columns + i / columns) % 2 == 0 ? light : dark)
            .At(area.At((i % columns + 0.5f) / columns, (i / columns + 0.5f) / rows))).Mottled(wear);
    }

    /// <summary>Ploughed ridges along x.</summary>
    public static Shape Furrows(Area area, float spacing = 0.9f) =>
        Roof(area.Width, 0.14f, spacing, Mud.Mixed(Dirt, 0.3f), hip: 0.3f).Grounded()
        .Row((int)(area.Depth / spacing), z: spacing).At(area.At(0.5f, 0.5f)).Mottled(0.05f);

    /// <summary>An uneven patch round the origin: bare earth, a puddle, a stain.</summary>
    public static Shape Blot(float radius, Color color, int seed = 0)
    {
        const int Corners = 9;
        var dice = new Dice(seed);
        // This query is lazy and draws from the dice as it is read, so reading it twice would give
        // two different outlines.
        var rim = Enumerable.Range(0, Corners)
            .Select(i => Quaternion.FromYaw(360f * i / Corners).Forward * radius * dice.Between(0.62f, 1.1f));
        return Patch(color, [.. rim.Select(point => (point.X, point.Z * 0.75f))]).Turned(-90)
            .At(0, BlotHeight + dice.Spread(0.004f), 0);
    }

    /// <summary>A forked crack that shows on a road as well as on a field.</summary>
    public static Shape Crack(int seed = 0, Color? color = null)
    {
        var dice = new Dice(seed);
        var branch = Patch(color ?? Mud.Darker(0.35f), (0, -0.035f), (0.3f, 0.06f), (0.52f, -0.06f),
            (0.85f, 0.05f), (0.53f, -0.02f), (0.3f, 0.12f), (0, 0.035f));
        // The branches start at the origin about 125 degrees apart, each with its own length and a
        // chance turn.
        return Shape.Many(3, i => branch.Scaled(dice.Between(0.5f, 1.2f)).Turned(-90, i * 125 + dice.Spread(30))).At(0, MarkHeight, 0);
    }

    /// <summary>
    /// The edges are fractions of the width from 0 to 1, one more than there are strips: strip i
    /// lies between edges i and i + 1.
    /// </summary>
    static Shape Ribbon(float width, (float X, float Z)[] path, float raggedness, float[] edges, Color[] strips)
    {
        var stations = Stations(path, Math.Clamp(width * 0.6f, 1.2f, 3));
        Vector3 Corner(int station, int edge)
        {
            var point = stations[station].TransformPoint(new Vector3((edges[edge] - 0.5f) * width, RoadHeight, 0));
            // The shift is taken from the unshifted position, so quads that share a corner move it
            // alike and the ribbon stays closed.
            return point + stations[station].Rotation.Right * width * raggedness * 0.8f * Dice.At(point, 3);
        }
        return Shape.Many((stations.Count - 1) * strips.Length, i =>
        {
            // Counts across the ribbon first: with 5 strips, i = 7 is strip 2 of the second
            // stretch.
            var (station, strip) = (i / strips.Length, i % strips.Length);
            return Polygon(strips[strip], Vector3.Up,
                Corner(station, strip), Corner(station + 1, strip), Corner(station + 1, strip + 1), Corner(station, strip + 1));
        }).Mottled(0.025f);
    }

    /// <summary>Places about a step apart along a path whose corners are rounded off, each facing the way it goes.</summary>
    static List<Pose> Stations((float X, float Z)[] path, float step)
    {
        List<Vector3> points = [];
        var corners = Array.ConvertAll(path, point => new Vector3(point.X, 0, point.Z));
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            // Each leg leaves out its end, which the next leg adds as its start. A repeated point
            // gives a count of 0 and so adds nothing, and the division below never runs.
            var count = (int)MathF.Ceiling(Vector3.Distance(from, to) / step);
            points.AddRange(Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, (float)i / count)));
        }
        // The last corner has no next leg to add it. An empty path fails here.
        points.Add(corners[^1]);
        Vector3 Near(int i) => points[Math.Clamp(i, 0, points.Count - 1)];
        // Each pass reads the old list while building the new one. For points (0, 0), (2, 0), (2,
        // 2) one pass moves the middle one to (1.5, 0.5), while the ends stay put so that roads
        // still meet where they were told to.
        for (var pass = 0; pass < 3; pass++)
            points = [.. points.Select((point, i) => i == 0 || i == points.Count - 1
                ? point
                : (Near(i - 1) + point * 2 + Near(i + 1)) / 4)];
        // The direction runs from the point before to the point after; at the ends Near clamps, so
        // the point itself stands in for the missing one.
        return [.. points.Select((point, i) => new Pose(point, Quaternion.Looking(Near(i + 1) - Near(i - 1))))];
    }
}
