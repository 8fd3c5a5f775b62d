namespace Defense;

/// <summary>
/// The board of 8 columns along x and 7 rows along z; a row is a road. Zombies enter at the spawn line and walk towards
/// decreasing x, and one that reaches <see cref="TerminalLineX"/> has broken through.
/// </summary>
public record struct TileMapComponent
{
    public Entity TileNodePrefab;

    /// <summary>The centre of tile (0, 0).</summary>
    public Vector3 FirstNodePosition;
    public float NodeSize;
    public bool IsShow;
    public Vector4 ColorGreen;
    public Vector4 ColorYellow;
    public Vector4 ColorBlue;
    public float TerminalLineX;

    /// <summary>Soldiers attack only zombies at this x or nearer.</summary>
    public float CanShootX;

    /// <summary>Left x, right x, upper z and lower z of the rectangle that bodies must stay in.</summary>
    public Vector4 MaxBounds;

    /// <summary>The tile under a point; a point off the board gives the nearest edge tile.</summary>
    public readonly Int2 PositionToNodeIndex(Vector3 position)
    {
        var column = (int)MathF.Floor((position.X - (FirstNodePosition.X - NodeSize * 0.5f)) / NodeSize);
        var row = (int)MathF.Floor((position.Z - (FirstNodePosition.Z - NodeSize * 0.5f)) / NodeSize);
        return new Int2(Math.Clamp(column, 0, ECS.Const.TileMapX - 1), Math.Clamp(row, 0, ECS.Const.TileMapZ - 1));
    }

    public readonly Vector3 NodeIndexToPosition(Int2 point) => new(
        FirstNodePosition.X + NodeSize * Math.Clamp(point.X, 0, ECS.Const.TileMapX - 1),
        0,
        FirstNodePosition.Z + NodeSize * Math.Clamp(point.Y, 0, ECS.Const.TileMapZ - 1));

    /// <summary>The z of a road's middle line.</summary>
    public readonly float RoadZ(int road) => NodeIndexToPosition(new Int2(0, road)).Z;

    /// <summary>How far to either side of its road's middle line a zombie walks: a third of a tile, within its own row.</summary>
    public readonly float LaneHalfWidth => NodeSize / 3;

    /// <summary>How far to either side of its road's middle line its row reaches.</summary>
    public readonly float RowHalfWidth => NodeSize / 2;

    public static bool IsNodeVaild(Int2 point) => point.X is >= 0 and < ECS.Const.TileMapX && point.Y is >= 0 and < ECS.Const.TileMapZ;
}

/// <summary>A column and a row of the board.</summary>
public readonly record struct Int2(int X, int Y);

/// <summary>Where the zombies of one road come onto the board; one entry per road, road 0 first.</summary>
public record struct ZombieSpawnPoint(Vector3 Position) : IBufferElement;

/// <summary>One tile of the board, and the unit last placed on it through a card.</summary>
public record struct TileNodeComponent(Int2 Point, Vector3 Position, bool IsSetable, Entity SoldierEntity);

/// <summary>The board's measures, taken from a tile and the lines and edges around it.</summary>
public sealed class TileMapAuthoring : Component
{
    public SceneObject? TileNode;
    public SceneObject? TerminalLine;
    public SceneObject? SpawnLine;
    public SceneObject? BoundLeft;
    public SceneObject? BoundRight;
    public SceneObject? BoundUp;
    public SceneObject? BoundDown;
}

/// <summary>One tile, of which the battle makes 56 copies.</summary>
public sealed class TileNodeAuthoring : Component
{
    /// <summary>Its colour until the pointer first crosses the grid: that of a free tile, so that a fresh grid shows green.</summary>
    public Color color = new(TileMapBaker.FreeTint.X, TileMapBaker.FreeTint.Y, TileMapBaker.FreeTint.Z, TileMapBaker.FreeTint.W);
}

internal sealed class TileMapBaker : Baker<TileMapAuthoring>
{
    const int ShootableColumns = 9;

    /// <summary>The tint of a tile that takes a unit, outside the row and the column under the pointer.</summary>
    public static readonly Vector4 FreeTint = new(0.5294118f, 1f, 0.5176471f, 0.78431374f);

    public override Placement Placement => Placement.None;

    protected override void Bake(TileMapAuthoring source)
    {
        var tile = Required(source.TileNode, nameof(source.TileNode));
        var first = tile.Position;
        var size = tile.Get<BoxCollider>().Size.X * tile.WorldPose.Scale;
        Add(new TileMapComponent
        {
            TileNodePrefab = EntityOf(tile),
            FirstNodePosition = first,
            NodeSize = size,
            ColorGreen = FreeTint,
            ColorYellow = new(1f, 0.76862746f, 0f, 0.78431374f),
            ColorBlue = new(0f, 0.9098039f, 1f, 0.78431374f),
            TerminalLineX = Required(source.TerminalLine, nameof(source.TerminalLine)).Position.X,
            CanShootX = first.X + ShootableColumns * size,
            MaxBounds = new(
                Required(source.BoundLeft, nameof(source.BoundLeft)).Position.X,
                Required(source.BoundRight, nameof(source.BoundRight)).Position.X,
                Required(source.BoundUp, nameof(source.BoundUp)).Position.Z,
                Required(source.BoundDown, nameof(source.BoundDown)).Position.Z),
        });
        var spawnX = Required(source.SpawnLine, nameof(source.SpawnLine)).Position.X;
        var points = AddBuffer<ZombieSpawnPoint>();
        for (var road = 0; road < ECS.Const.TileMapZ; road++)
            points.Add(new ZombieSpawnPoint(new Vector3(spawnX, 0, first.Z + size * road)));
    }

    static SceneObject Required(SceneObject? marker, string field) =>
        marker ?? throw new InvalidDataException($"the board's {field} is not set");
}

internal sealed class TileNodeBaker : Baker<TileNodeAuthoring>
{
    protected override void Bake(TileNodeAuthoring source)
    {
        Add(new TileNodeComponent(new Int2(0, 0), source.Object.Position, true, Entity.Null));
        Add(new MaterialPropertyBaseColor(source.color));
    }
}
