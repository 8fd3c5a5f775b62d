using static Content.Palette;

namespace Content;

/// <summary>
/// A room of the laboratory: its place on the three-by-three grid, its colour, and a doorway in the middle of each side that
/// faces a neighbour.
/// </summary>
public sealed record LabRoom(string Name, Color Colour, int Column, int Row)
{
    /// <summary>Each room's name and colour by its place on the grid, a row at a time from the lowest z.</summary>
    static readonly (string Name, Color Colour)[,] Plan =
    {
        { ("Ward", Teal), ("Chemistry", Purple), ("Specimens", Green) },
        { ("Storage", Orange), ("Office", Blue), ("Surgery", Red) },
        { ("Servers", Sky), ("Canteen", Yellow), ("Decontamination", Olive) },
    };

    /// <summary>The nine rooms, a column at a time.</summary>
    public static readonly IReadOnlyList<LabRoom> All =
        [.. from column in Enumerable.Range(0, 3) from row in Enumerable.Range(0, 3) select At(column, row)];

    public Vector3 Centre => LabScene.CentreOf(Column, Row);

    /// <summary>The doorways of those of its sides that face a neighbour.</summary>
    public IEnumerable<LabDoorway> Doorways => Sides().Select(side => side.Doorway).OfType<LabDoorway>();

    /// <summary>Its four sides, towards the higher z, the lower z, the higher x and the lower x, each with its doorway if it has one.</summary>
    public IEnumerable<(Vector3 Outwards, LabDoorway? Doorway)> Sides()
    {
        foreach (var (outwards, column, row) in new[]
        {
            (Vector3.UnitZ, Column, Row + 1), (-Vector3.UnitZ, Column, Row - 1),
            (Vector3.UnitX, Column + 1, Row), (-Vector3.UnitX, Column - 1, Row),
        })
        {
            var hasNeighbour = column is >= 0 and < 3 && row is >= 0 and < 3;
            yield return (outwards, hasNeighbour ? new LabDoorway(this, At(column, row).Name, Centre + outwards * (LabScene.RoomSize / 2), outwards) : null);
        }
    }

    public static LabRoom Named(string name) => All.Single(room => room.Name == name);

    public override string ToString() => Name;

    static LabRoom At(int column, int row) => new(Plan[row, column].Name, Plan[row, column].Colour, column, row);
}

/// <summary>A doorway of a room: its middle, on the line of the wall, and the way out of the room into the corridor beyond.</summary>
public sealed record LabDoorway(LabRoom Room, string Towards, Vector3 Middle, Vector3 Outwards)
{
    /// <summary>
    /// How far into the room the floor before a doorway stays free of furniture. A metre would let a body and a half through;
    /// two let whoever comes in at a slant, or hugs a door post, meet nothing and look into nothing.
    /// </summary>
    public const float ApproachDepth = 2f;

    /// <summary>Along the wall, from one side of the doorway to the other.</summary>
    public Vector3 Across => new(MathF.Abs(Outwards.Z), 0, MathF.Abs(Outwards.X));

    /// <summary>The floor before the doorway inside the room, as wide as the doorway and <see cref="ApproachDepth"/> deep.</summary>
    public Bounds Approach
    {
        get
        {
            var (side, inner) = (Across * (LabScene.DoorWidth / 2), Middle - Outwards * ApproachDepth);
            return Bounds.Around([Middle - side, Middle + side, inner - side, inner + side]);
        }
    }

    public override string ToString() => $"{Room.Name} towards {Towards}";
}
