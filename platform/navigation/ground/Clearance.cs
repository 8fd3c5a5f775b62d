namespace Platform;

/// <summary>Decides on which cells a walker's centre may be, and which of those are joined.</summary>
internal static class Clearance
{
    public const int NoRegion = -1;

    /// <summary>For each cell its region, given the height of each cell's floor, or NaN where it has none.</summary>
    public static int[] Regions(GroundGrid grid, float[] heights, Walker walker)
    {
        var open = KeepClearOfEdges(grid, heights, walker);
        var regions = new int[grid.CellCount];
        Array.Fill(regions, NoRegion);

        var sizes = new List<int>();
        for (var cell = 0; cell < regions.Length; cell++)
        {
            if (open[cell] && regions[cell] == NoRegion)
                sizes.Add(Flood(grid, open, regions, cell, sizes.Count));
        }

        var smallestKept = Math.Min(walker.SmallestIsland / (grid.CellSize * grid.CellSize), sizes.DefaultIfEmpty().Max());
        for (var cell = 0; cell < regions.Length; cell++)
        {
            if (regions[cell] != NoRegion && sizes[regions[cell]] < smallestKept)
                regions[cell] = NoRegion;
        }
        return regions;
    }

    // Both sides of a drop are closed, so that any two open cells side by side can be walked between.
    static bool[] KeepClearOfEdges(GroundGrid grid, float[] heights, Walker walker)
    {
        var open = Array.ConvertAll(heights, float.IsFinite);
        var reach = MathF.Max(0, walker.Radius / grid.CellSize - 1);
        for (var row = 0; row < grid.Rows; row++)
        {
            for (var column = 0; column < grid.Columns; column++)
            {
                var height = heights[grid.Cell(column, row)];
                var isInland = CanStep(height, column - 1, row) && CanStep(height, column + 1, row)
                    && CanStep(height, column, row - 1) && CanStep(height, column, row + 1);
                if (float.IsFinite(height) && !isInland)
                    CloseAround(grid, open, column, row, reach);
            }
        }
        return open;

        bool CanStep(float from, int column, int row) =>
            grid.Contains(column, row) && MathF.Abs(heights[grid.Cell(column, row)] - from) <= walker.StepHeight;
    }

    static void CloseAround(GroundGrid grid, bool[] open, int column, int row, float reach)
    {
        var cells = (int)MathF.Ceiling(reach);
        for (var down = -cells; down <= cells; down++)
        {
            for (var across = -cells; across <= cells; across++)
            {
                if (new Vector2(across, down).Length() < reach + 0.5f && grid.Contains(column + across, row + down))
                    open[grid.Cell(column + across, row + down)] = false;
            }
        }
    }

    // The grid's rim is always closed, so an open cell has all four neighbours.
    static int Flood(GroundGrid grid, bool[] open, int[] regions, int seed, int region)
    {
        var size = 0;
        var waiting = new Stack<int>([seed]);
        while (waiting.TryPop(out var cell))
        {
            if (!open[cell] || regions[cell] != NoRegion)
                continue;
            regions[cell] = region;
            size++;
            waiting.Push(cell - 1);
            waiting.Push(cell + 1);
            waiting.Push(cell - grid.Columns);
            waiting.Push(cell + grid.Columns);
        }
        return size;
    }
}
