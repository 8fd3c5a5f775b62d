/*
 * Buckets points into square cells with a counting sort, then answers nearest-neighbour queries by
 * searching rings of cells around a centre. Fill has to run first, with at least one point, and
 * again whenever the points change. FindNearest offers strips of cells to a Nearest, whose
 * shrinking limit tells the search when to stop. Queries write none of the grid's fields, so
 * several can run at once between two fills, as the parallel pieces of Avoidance do.
 */
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Points of the ground plane sorted into cells, to find each one's nearest neighbours without trying them all.</summary>
internal sealed class NeighbourGrid
{
    const int MostCellsPerPoint = 16;

    GroundGrid grid;
    /// <summary>
    /// After Fill, the points of cell c occupy the sorted arrays from cellStarts[c] up to, but not
    /// including, cellStarts[c + 1]; the last cell therefore needs one entry beyond it. Arrays only
    /// grow, so entries past the current points are stale.
    /// </summary>
    int[] cellStarts = [];
    int[] cellOfPoint = [];
    int[] sortedIndices = [];
    Vector2[] sortedPoints = [];

    /// <summary>Sorts the points anew; the cells are made larger than asked where the points lie very far apart.</summary>
    public void Fill(ReadOnlySpan<Vector2> points, float cellSize)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        // Bounds the number of cells by the number of points: 4 points spread over 80 units get
        // cells at least 80 / sqrt(64) = 10 wide.
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        grid = GroundGrid.Covering(min, max, MathF.Max(cellSize, extent / MathF.Sqrt(points.Length * MostCellsPerPoint)));

        if (points.Length > sortedPoints.Length)
        {
            var room = points.Length * 2;
            (cellOfPoint, sortedIndices, sortedPoints) = (new int[room], new int[room], new Vector2[room]);
            cellStarts = new int[(room + 1) * MostCellsPerPoint * 2];
        }

        // A counting sort, filled from the back so that each cell's end turns into its start.
        Array.Clear(cellStarts, 0, grid.CellCount + 1);
        for (var index = 0; index < points.Length; index++)
        {
            var (column, row) = Locate(points[index]);
            cellStarts[cellOfPoint[index] = grid.Cell(column, row)]++;
        }
        // Running totals turn counts into ends: counts 2, 0, 1 become 2, 2, 3, and the loop below
        // lowers them to the starts 0, 2, 2.
        for (var cell = 1; cell <= grid.CellCount; cell++)
            cellStarts[cell] += cellStarts[cell - 1];
        for (var index = points.Length - 1; index >= 0; index--)
        {
            var place = --cellStarts[cellOfPoint[index]];
            (sortedIndices[place], sortedPoints[place]) = (index, points[index]);
        }
    }

    /// <summary>
    /// Fills the span with the nearest points in range that pass the test, nearest first; gives how many there are.
    /// </summary>
    public int FindNearest<TTest>(Vector2 centre, float range, Span<int> found, TTest test)
        where TTest : INeighbourTest, allows ref struct
    {
        // Insert needs at least one slot.
        if (found.IsEmpty)
            return 0;
        var nearest = new Nearest(found, stackalloc float[found.Length], range * range);
        var (column, row) = Locate(centre);

        // Rings of cells are searched outwards until the next ring cannot hold anything nearer.
        var withinCell = centre - grid.Corner(column, row);
        var toCellSides = Vector2.MinNative(withinCell, new Vector2(grid.CellSize) - withinCell);
        // Everything nearer than this has been searched. A centre 0.3 from the closest side of a
        // 1.5 cell starts at 0.3 and has 1.8 after one ring. Outside the grid the distance would
        // be negative, hence the floor of 0.
        var searched = MathF.Max(0, MathF.Min(toCellSides.X, toCellSides.Y));
        Offer(ref nearest, centre, row, column, column, test);
        for (var ring = 1; searched * searched < nearest.LimitSquared && ring <= Math.Max(grid.Columns, grid.Rows); ring++)
        {
            Offer(ref nearest, centre, row - ring, column - ring, column + ring, test);
            Offer(ref nearest, centre, row + ring, column - ring, column + ring, test);
            // The two rows above already took in the corners; visiting a cell twice would list its
            // points twice.
            for (var between = row - ring + 1; between < row + ring; between++)
            {
                Offer(ref nearest, centre, between, column - ring, column - ring, test);
                Offer(ref nearest, centre, between, column + ring, column + ring, test);
            }
            searched += grid.CellSize;
        }
        return nearest.Count;
    }

    (int Column, int Row) Locate(Vector2 point)
    {
        // A centre may lie outside the grid, so it is moved to the closest edge cell.
        var (column, row) = grid.Locate(point);
        return (Math.Clamp(column, 0, grid.Columns - 1), Math.Clamp(row, 0, grid.Rows - 1));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Offer<TTest>(ref Nearest nearest, Vector2 centre, int row, int firstColumn, int lastColumn, TTest test)
        where TTest : INeighbourTest, allows ref struct
    {
        (firstColumn, lastColumn) = (Math.Max(firstColumn, 0), Math.Min(lastColumn, grid.Columns - 1));
        // The cast turns a negative row into a huge number, so one comparison rejects both sides.
        if ((uint)row >= (uint)grid.Rows || firstColumn > lastColumn)
            return;

        // Cells along a row are numbered consecutively, so a whole strip is one unbroken run of
        // the sorted arrays.
        var end = cellStarts[grid.Cell(lastColumn, row) + 1];
        for (var place = cellStarts[grid.Cell(firstColumn, row)]; place < end; place++)
        {
            var (x, y) = (sortedPoints[place].X - centre.X, sortedPoints[place].Y - centre.Y);
            var distanceSquared = x * x + y * y;
            if (distanceSquared < nearest.LimitSquared && test.Accepts(sortedIndices[place]))
                nearest.Insert(sortedIndices[place], distanceSquared);
        }
    }

    ref struct Nearest(Span<int> indices, Span<float> distances, float limitSquared)
    {
        readonly Span<int> indices = indices;
        readonly Span<float> distances = distances;

        public int Count;
        /// <summary>
        /// Starts as the squared range and, once the span is full, drops to the furthest kept
        /// distance; points exactly at the limit are left out.
        /// </summary>
        public float LimitSquared = limitSquared;

        public void Insert(int index, float distanceSquared)
        {
            // A full list gives up its last, furthest entry. With three slots holding 1, 4, 9,
            // inserting 2 leaves 1, 2, 4 and a limit of 4.
            var place = Count < indices.Length ? Count++ : Count - 1;
            for (; place > 0 && distances[place - 1] > distanceSquared; place--)
                (indices[place], distances[place]) = (indices[place - 1], distances[place - 1]);
            (indices[place], distances[place]) = (index, distanceSquared);
            if (Count == indices.Length)
                LimitSquared = distances[^1];
        }
    }
}

/// <summary>Says which points count as neighbours.</summary>
internal interface INeighbourTest
{
    /// <summary>
    /// The index is the point's position in the span given to Fill, not its place after sorting.
    /// </summary>
    bool Accepts(int index);
}
