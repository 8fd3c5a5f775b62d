namespace Platform;

/// <summary>A rectangle of open cells, which can be crossed in a straight line; its doors are a range of the door list.</summary>
internal readonly record struct Patch(Vector2 Min, Vector2 Max, int Region, int FirstDoor, int DoorCount);

/// <summary>The stretch of edge that leads into the next patch, with its ends named as seen by one who goes through.</summary>
internal readonly record struct Door(Vector2 Left, Vector2 Right, int Into);

/// <summary>
/// The open cells gathered into few rectangles, so that a search takes hundreds of steps instead of a hundred thousand.
/// </summary>
internal sealed class Patches
{
    public const int None = -1;

    readonly GroundGrid grid;
    readonly int[] regions;
    readonly int[] patchOfCell;

    public Patches(GroundGrid grid, int[] regions)
    {
        this.grid = grid;
        this.regions = regions;
        patchOfCell = new int[grid.CellCount];
        Array.Fill(patchOfCell, None);

        var blocks = new List<Block>();
        foreach (var seed in CellsFarthestFromEdgesFirst())
        {
            if (patchOfCell[seed] == None)
                blocks.Add(Claim(GrowFrom(seed), blocks.Count));
        }

        var doors = new List<Door>();
        All = [.. blocks.Select(block => WithDoors(block, doors))];
        Doors = [.. doors];
    }

    public Patch[] All { get; }

    public Door[] Doors { get; }

    public int At(Vector2 point)
    {
        var (column, row) = grid.Locate(point);
        return At(column, row);
    }

    public int At(int column, int row) => grid.Contains(column, row) ? patchOfCell[grid.Cell(column, row)] : None;

    // Open ground is claimed first, in large squarish patches; the slivers along slanting walls take what is left.
    IEnumerable<int> CellsFarthestFromEdgesFirst()
    {
        var depth = new int[grid.CellCount];
        var open = Enumerable.Range(0, grid.CellCount).Where(cell => regions[cell] != Clearance.NoRegion).ToArray();
        foreach (var cell in open)
            depth[cell] = 1 + ShallowestNeighbour(cell, side: -1);
        foreach (var cell in Enumerable.Reverse(open))
            depth[cell] = Math.Min(depth[cell], 1 + ShallowestNeighbour(cell, side: 1));
        return open.OrderByDescending(cell => depth[cell]);

        // Of the four neighbours that come before a cell, or of the four that come after it.
        int ShallowestNeighbour(int cell, int side)
        {
            var inNextRow = cell + side * grid.Columns;
            return Math.Min(Math.Min(depth[cell + side], depth[inNextRow]), Math.Min(depth[inNextRow - 1], depth[inNextRow + 1]));
        }
    }

    Block GrowFrom(int seed)
    {
        var block = new Block(seed % grid.Columns, seed / grid.Columns, seed % grid.Columns, seed / grid.Columns);
        for (Block before = default; block != before;)
        {
            before = block;
            if (IsFree(block with { Left = block.Left - 1, Right = block.Left - 1 }))
                block.Left--;
            if (IsFree(block with { Left = block.Right + 1, Right = block.Right + 1 }))
                block.Right++;
            if (IsFree(block with { Bottom = block.Bottom - 1, Top = block.Bottom - 1 }))
                block.Bottom--;
            if (IsFree(block with { Bottom = block.Top + 1, Top = block.Top + 1 }))
                block.Top++;
        }
        return block;
    }

    bool IsFree(Block block)
    {
        for (var row = block.Bottom; row <= block.Top; row++)
        {
            for (var cell = grid.Cell(block.Left, row); cell <= grid.Cell(block.Right, row); cell++)
            {
                if (regions[cell] == Clearance.NoRegion || patchOfCell[cell] != None)
                    return false;
            }
        }
        return true;
    }

    Block Claim(Block block, int patch)
    {
        for (var row = block.Bottom; row <= block.Top; row++)
            patchOfCell.AsSpan(grid.Cell(block.Left, row), block.Width).Fill(patch);
        return block;
    }

    // The sides are followed clockwise, which makes the earlier end of each door its left one.
    Patch WithDoors(Block block, List<Door> doors)
    {
        var firstDoor = doors.Count;
        var (min, max) = (grid.Corner(block.Left, block.Bottom), grid.Corner(block.Right + 1, block.Top + 1));
        AddDoors(doors, new Vector2(min.X, max.Y), Vector2.UnitX, block.Width);
        AddDoors(doors, max, -Vector2.UnitY, block.Depth);
        AddDoors(doors, new Vector2(max.X, min.Y), -Vector2.UnitX, block.Width);
        AddDoors(doors, min, Vector2.UnitY, block.Depth);
        return new Patch(min, max, regions[grid.Cell(block.Left, block.Bottom)], firstDoor, doors.Count - firstDoor);
    }

    void AddDoors(List<Door> doors, Vector2 corner, Vector2 along, int cells)
    {
        var stride = along * grid.CellSize;
        var firstOutside = corner + (stride + new Vector2(-stride.Y, stride.X)) / 2;
        for (int start = 0, end = 1; end <= cells; end++)
        {
            var neighbour = At(firstOutside + stride * start);
            if (end < cells && At(firstOutside + stride * end) == neighbour)
                continue;
            if (neighbour != None)
                doors.Add(new Door(corner + stride * start, corner + stride * end, neighbour));
            start = end;
        }
    }

    record struct Block(int Left, int Bottom, int Right, int Top)
    {
        public readonly int Width => Right - Left + 1;

        public readonly int Depth => Top - Bottom + 1;
    }
}
