namespace Defense;

/// <summary>
/// Turns the selected card into a unit on a tile: while a card is selected the grid shows, tinted by the tiles' state and by the
/// row and column under the pointer; a click on a tile places the unit there, and a press that meets no tile cancels.
/// </summary>
public sealed class SoldierSpawnerSystem : EntitySystem
{
    const float TileRayLength = 1000f;
    const float BarrelRayLength = 1_000_000f;
    const float ObstacleSweep = 100f;
    const float InvincibleSeconds = 2f;
    static readonly Vector3 Parked = new(-999f);
    static readonly Vector3 ObstacleHalfExtents = new(2.3f / 2);

    protected override void OnCreate()
    {
        Require<SelectItemDirectoryManaged>();
        Require<TileMapComponent>();
        Require<SoldierAssetComponent>();
    }

    protected override void OnUpdate()
    {
        var directory = Singleton<SelectItemDirectoryManaged>().Info;
        if (!directory.IsSelected)
        {
            EnableTilemap(false);
            return;
        }
        if (Camera.Main is not { } camera)
            return;

        var ray = camera.RayThroughScreen(Input.PointerPosition);
        if (IsHitOilBarrel(ray.Origin, ray.Direction))
        {
            EnableTilemap(false);
            return;
        }
        EnableTilemap(true);

        var tileFilter = CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.TileNodeLayer);
        if (Physics.World.CastRay(ray.Origin, ray.At(TileRayLength), tileFilter, out var hit) && World.Has<TileNodeComponent>(hit.Entity))
        {
            Tint(World.Get<TileNodeComponent>(hit.Entity).Point);
            if (IsMouseButtonUp())
                Place(hit.Entity, directory);
            return;
        }

        // Off the board the tiles keep the tints that they had when the pointer left them.
        if (IsMouseButtonDown())
            directory.Cancel();
    }

    /// <summary>With a mouse, a press places at once; the release test is the press, as a touch would lift over the tile.</summary>
    static bool IsMouseButtonUp() => Input.WasPressed(MouseButton.Left);

    static bool IsMouseButtonDown() => Input.WasPressed(MouseButton.Left);

    static bool IsHitOilBarrel(Vector3 origin, Vector3 direction) => Physics.World.CastRay(
        origin, origin + direction * BarrelRayLength, CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.OilBarrelLayer), out _);

    static bool CheckObstacle(Vector3 position) => Physics.World.CastBox(
        position, position + Vector3.UnitY * ObstacleSweep, ObstacleHalfExtents,
        new CollisionFilter(uint.MaxValue, 1u << ECS.Const.HumanLayer), out _);

    void Tint(Int2 pointed)
    {
        var map = Singleton<TileMapComponent>();
        foreach (var (_, tile, color) in Query<TileNodeComponent, MaterialPropertyBaseColor>())
        {
            var point = tile.Ref.Point;
            var rgba = !tile.Ref.IsSetable ? map.ColorBlue
                : point.X == pointed.X || point.Y == pointed.Y ? map.ColorYellow
                : map.ColorGreen;
            color.Ref = new MaterialPropertyBaseColor(new Color(rgba.X, rgba.Y, rgba.Z, rgba.W));
        }
    }

    void Place(Entity tileEntity, SelectItemDirectory directory)
    {
        var tile = World.Get<TileNodeComponent>(tileEntity);
        if (World.Exists(tile.SoldierEntity))
            World.Destroy(tile.SoldierEntity);

        var config = Singleton<ConfigAssetComponent>().GetSoldier(directory.SoldierID);
        var asset = GetAsset(directory.SoldierID);
        var unit = World.Instantiate(asset.Prefab, new LocalTransform(new Vector3(tile.Position.X, 0, tile.Position.Z), asset.Rotation, asset.Scale));
        if (World.Has<SoldierComponent>(unit))
            World.Get<SoldierComponent>(unit).Star = asset.Star;
        if (World.Has<HPComponent>(unit))
            World.Set(unit, new HPComponent(config.HP, 0, Now + InvincibleSeconds));
        World.Add(unit, new RoadComponent(tile.Point.Y));
        directory.SetItemDone();
        World.Set(tileEntity, tile with { SoldierEntity = unit });
    }

    SoldierAssetComponent GetAsset(int soldierID)
    {
        var assets = SingletonBuffer<SoldierAssetComponent>();
        foreach (var asset in assets)
        {
            if (asset.ID == soldierID)
                return asset;
        }
        return assets[0];
    }

    void EnableTilemap(bool bShow)
    {
        ref var map = ref Singleton<TileMapComponent>();
        if (map.IsShow == bShow)
            return;
        foreach (var (_, tile, transform) in Query<TileNodeComponent, LocalTransform>())
        {
            transform.Ref.Position = bShow ? tile.Ref.Position : Parked;
            tile.Ref.IsSetable = !CheckObstacle(transform.Ref.Position);
        }
        map.IsShow = bShow;

        // The tile ray of this very update looks for the tiles where they now are.
        Physics.Sync();
    }
}
