/*
 * Converts between plane points, columns and rows, and the cell numbers that index the per-cell
 * arrays.
 */
namespace Platform;

/// <summary>A rectangle of the ground plane cut into square cells, numbered row by row; plane points are (x, z).</summary>
public readonly record struct GroundGrid(Vector2 Origin, float CellSize, int Columns, int Rows)
{
    public int CellCount => Columns * Rows;

    public static GroundGrid Covering(Vector2 min, Vector2 max, float cellSize)
    {
        var cells = (max - min) / cellSize;
        // Rounds up, so the last cells may reach past max: 10.1 m in cells of 0.25 m gives 41
        // columns.
        return new GroundGrid(min, cellSize, Math.Max(1, (int)MathF.Ceiling(cells.X)), Math.Max(1, (int)MathF.Ceiling(cells.Y)));
    }

    public bool Contains(int column, int row) => (uint)column < (uint)Columns && (uint)row < (uint)Rows;

    public int Cell(int column, int row) => row * Columns + column;

    public (int Column, int Row) Locate(Vector2 point)
    {
        var cells = (point - Origin) / CellSize;
        // Floor, not a bare cast, which would turn -0.5 into column 0 and let Contains accept a
        // point outside.
        return ((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Y));
    }

    public Vector2 Corner(int column, int row) => Origin + new Vector2(column, row) * CellSize;

    public Vector2 Centre(int cell) => Corner(cell % Columns, cell / Columns) + new Vector2(CellSize / 2);
}
