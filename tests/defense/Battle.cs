using cfg;
using Tools;

namespace Defense.Tests;

/// <summary>A battle entered from the menu, with the ways a test looks at it and the player's hands.</summary>
internal sealed class Battle : IDisposable
{
    Battle(GameRun run) => Run = run;

    public GameRun Run { get; }

    public static World World => Host.Get<World>();

    public static UIMain Display => Scenes.Find<UIMain>()!;

    public static int Oil => World.Singleton<GameStateOilComponent>().Count;

    public static ref GameStateComponent State => ref World.Singleton<GameStateComponent>();

    public static Battle Start(int seed = 1)
    {
        var battle = new Battle(GameRun.In(EGameplay.Defense, GameRun.OptionsFor(seed)));
        battle.Run.RunUntil(() => World.Any<ConfigAssetComponent>() && World.Any<SelectItemDirectoryManaged>());
        return battle;
    }

    public static Entity Tile(int column, int road)
    {
        foreach (var (tile, node) in World.Query<TileNodeComponent>())
        {
            if (node.Ref.Point == new Int2(column, road))
                return tile;
        }
        throw new ArgumentException($"no tile ({column}, {road})");
    }

    /// <summary>Where a tile's centre is on the screen.</summary>
    public static Vector2 ScreenOf(Entity tile)
    {
        var point = Camera.Main!.ToScreen(World.Get<TileNodeComponent>(tile).Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Clicks a unit's card and then a tile, as a player does, and gives what stands on the tile.</summary>
    public Entity Place(int unit, int column, int road)
    {
        Run.Hands.Click(Display.Cards.SoldierCards[unit].Button);
        var tile = Tile(column, road);
        Run.Hands.Click(ScreenOf(tile));
        Run.Frame();
        return World.Get<TileNodeComponent>(tile).SoldierEntity;
    }

    /// <summary>Sends one zombie of a type down a road, as the waves do.</summary>
    public static Entity Send(int zombieType, int road, float x)
    {
        foreach (var asset in World.SingletonBuffer<ZombieAssetsComponent>())
        {
            if (asset.ID != zombieType)
                continue;
            var z = World.SingletonBuffer<ZombieSpawnPoint>()[road].Position.Z;
            var zombie = World.Instantiate(asset.Prefab, new LocalTransform(new Vector3(x, 0.1f, z), asset.Rotation, asset.Scale));
            World.Set(zombie, new HPComponent(World.Singleton<ConfigAssetComponent>().GetZombie(zombieType).HP));
            World.Add(zombie, new RoadComponent(road));
            return zombie;
        }
        throw new ArgumentException($"no zombie of type {zombieType}");
    }

    /// <summary>An oil barrel made from the board's own template, at the size at which the board drops one.</summary>
    public static Entity Barrel(Vector3 at) =>
        World.Instantiate(World.Singleton<OilProductionComponent>().OilBarrelPrefab, new LocalTransform(at, Quaternion.Identity, 200f));

    /// <summary>Moves the pointer over a thing on the board, as a player points at it.</summary>
    public void PointAt(Entity entity)
    {
        var point = Camera.Main!.ToScreen(World.Get<WorldTransform>(entity).Position);
        Run.Hands.MoveTo(new Vector2(point.X, point.Y));
    }

    /// <summary>Lets a card fly into the bar, as a dropped card does.</summary>
    public void GiveCard(int unit)
    {
        GameEntry.Event.Fire(null, Const.Event.PickSoldierCard, unit);
        Run.Frame();
    }

    public static void GiveOil(int oil) => GameEntry.Event.Fire(null, Const.Event.AddOil, oil);

    /// <summary>Keeps the waves away, so that a test stages its own zombies.</summary>
    public static void HoldWaves() => ECS.Helper.SetSystemEnable<ZombieSpawnerSystem>(false);

    public void Dispose() => Run.Dispose();
}
