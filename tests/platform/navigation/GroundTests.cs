/*
 * Checks the surveyed ground itself: where one can stand, which straight lines are clear and how
 * good the paths are. Each test places boxes, calls Survey and queries the result, with FindPath
 * filling the shared path list. Simple layouts are checked against worked distances, and random
 * ones against sphere casts and an exhaustive search by Flood.
 */
namespace Platform.Tests.Navigation;

public sealed class GroundTests : IDisposable
{
    readonly Yard yard = new();
    readonly List<Vector3> path = [];

    float PathLength => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void APathRoundAWallIsAsShortAsAString()
    {
        yard.Divide();

        yard.Survey().FindPath(new Vector3(0, 0, -10), new Vector3(0, 0, 10), path);

        // A taut string runs from (0, -10) to the wall's end at (10, 0) and on to (0, 10), two
        // legs of √200, about 28.3 m. The extra 1.8 m allows for keeping clear of the wall.
        Assert.InRange(PathLength, 2 * MathF.Sqrt(200), 2 * MathF.Sqrt(200) + 1.8f);
        Assert.InRange(path.Count, 3, 6);
    }

    [Fact]
    public void RampsKerbsAndArchesAreWalkedButLedgesAndLowBeamsAreNot()
    {
        yard.Box(new Vector3(0, 1, 10), new Vector3(6, 2, 6));
        // A ramp that rises 2 m between about z = 1 and z = 7, where it meets the platform; hence
        // the height of 1 at z = 4. The kerb below is 0.3 high, the arch leaves 2.5 m of headroom
        // and the low beam 1.2 m.
        yard.Box(new Vector3(0, 0.9f, 4.03f), new Vector3(3, 0.2f, 6.33f), pitch: -18.43f);
        yard.Box(new Vector3(-12, 0.15f, 0), new Vector3(4, 0.3f, 4));
        yard.Box(new Vector3(12, 3, 0), new Vector3(4, 1, 4));
        yard.Box(new Vector3(12, 1.3f, -10), new Vector3(4, 0.2f, 4));
        var ground = yard.Survey();

        Assert.Equal(1f, ground.Nearest(new Vector3(0, 9, 4)).Y, 0.05f);
        Assert.Equal(0.3f, ground.Nearest(new Vector3(-12, 0, 0)).Y, 1e-3f);
        Assert.True(ground.IsClear(new Vector3(-17, 0, 0), new Vector3(-7, 0, 0)));
        Assert.True(ground.IsClear(new Vector3(7, 0, 0), new Vector3(17, 0, 0)));
        Assert.False(ground.IsWalkable(new Vector3(12, 0, -10)));

        ground.FindPath(new Vector3(0, 0, 16), new Vector3(0, 0, 10), path);
        Assert.Equal(2f, path[^1].Y, 1e-3f);
        // The start is behind the platform, whose sides are 2 m ledges, so the path must go round
        // to the foot of the ramp.
        Assert.Contains(path, corner => corner.Z < 3f);
    }

    [Fact]
    public void ADestinationOutOfReachGivesWayToTheNearestPointWithin()
    {
        yard.Box(new Vector3(0, 1.5f, 0), new Vector3(40, 3, 1));
        var (ground, start) = (yard.Survey(), new Vector3(0, 0, -10));

        Assert.True(ground.FindPath(start, new Vector3(5, 0, 10), path));
        // The wall spans the whole yard, so the path ends on the near side, a little way off the
        // wall's face at z = -0.5.
        Assert.InRange(Vector3.Distance(new Vector3(5, 0, -0.5f), path[^1]), 0.3f, 0.8f);
        Assert.True(ground.FindPath(start, new Vector3(1e30f, 0, -10), path) && ground.IsWalkable(path[^1]));
        Assert.True(ground.FindPath(start, start, path) && PathLength == 0f);
        Assert.False(ground.FindPath(start, new Vector3(float.NaN), path));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AmongRandomBoxesPathsKeepClearAndAreNearlyAsShortAsAnExhaustiveSearch(int seed)
    {
        var random = new Random(seed);
        yard.Clutter(random);
        var ground = yard.Survey();
        var start = ground.Nearest(Yard.Anywhere(random));
        var distances = Flood(ground, start);
        var (found, best) = (0f, 0f);

        for (var trial = 0; trial < 200; trial++)
        {
            Assert.True(ground.FindPath(start, Yard.Anywhere(random), path));
            foreach (var (from, to) in path.Zip(path.Skip(1)))
                Assert.False(
                    Physics.World.CastSphere(from + Vector3.Up, to + Vector3.Up, 0.25f, QueryFilter.Layers(Yard.BoxLayer), out _));
            // Measured to where the path really ends, since the random destination may lie inside
            // a box.
            var shortest = distances[ground.Grid.Locate(path[^1].XZ)];
            Assert.InRange(PathLength, 0f, shortest * 1.25f + 0.5f);
            (found, best) = (found + PathLength, best + shortest);
        }
        // Flood moves only in eight directions, which can make its distances up to about 8% longer
        // than a straight line. That is why the ratio may fall below 1.
        Assert.InRange(found / best, 0.9f, 1.02f);
    }

    /// <summary>The distance to every cell in reach, by straight and diagonal moves.</summary>
    static Dictionary<(int, int), float> Flood(WalkableGround ground, Vector3 start)
    {
        var distances = new Dictionary<(int, int), float>();
        var waiting = new PriorityQueue<(int Column, int Row), float>([(ground.Grid.Locate(start.XZ), 0f)]);
        while (waiting.TryDequeue(out var cell, out var distance))
        {
            // The queue yields the nearest cell first, so the first distance stored for a cell is
            // its shortest, and later entries for it are dropped.
            if (!IsOpen(cell.Column, cell.Row) || !distances.TryAdd(cell, distance))
                continue;
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) })
            {
                // A diagonal needs at least one of the two cells beside it open. For a straight
                // move one of these tests falls on the current cell, so it passes; the target
                // itself is tested when dequeued.
                if (IsOpen(cell.Column + x, cell.Row) || IsOpen(cell.Column, cell.Row + y))
                    waiting.Enqueue((cell.Column + x, cell.Row + y), distance + new Vector2(x, y).Length() * ground.Grid.CellSize);
            }
        }
        return distances;

        bool IsOpen(int column, int row) => ground.IsWalkable(ground.Grid.Centre(ground.Grid.Cell(column, row)).AtHeight(0));
    }
}
