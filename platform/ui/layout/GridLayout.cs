namespace Platform;

/// <summary>Gives its shown children one size and sets them out in rows from the top, as many to a row as fit.</summary>
public sealed class GridLayout : Component, ILayout
{
    const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public Edges Padding { get; set; }

    /// <summary>Makes its own rectangle exactly as tall as its rows need.</summary>
    public bool FitsContent { get; set; }

    public void Arrange()
    {
        var own = Get<UiRect>();
        var pitch = Vector2.Max(CellSize + Spacing, Vector2.One);
        var columns = Math.Max(1, (int)((own.Width - Padding.Total().X + Spacing.X) / pitch.X + Tolerance));
        if (FitsContent)
        {
            var rows = (CountCells() + columns - 1) / columns;
            own.Height = MathF.Max(0, rows * pitch.Y - Spacing.Y) + Padding.Total().Y;
        }

        var room = own.Area.Inset(Padding);
        var first = new Vector2(room.Centre.X - (columns * pitch.X - Spacing.X) / 2, room.Max.Y - CellSize.Y);
        var placed = 0;
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (StackLayout.RectOf(Object.Children[i]) is not { } cell)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            (cell.Width, cell.Height) = (CellSize.X, CellSize.Y);
            cell.PutCornerAt(first + pitch * new Vector2(column, -row));
        }
    }

    int CountCells()
    {
        var count = 0;
        for (var i = 0; i < Object.Children.Count; i++)
            count += StackLayout.RectOf(Object.Children[i]) is null ? 0 : 1;
        return count;
    }
}
