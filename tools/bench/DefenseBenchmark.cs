using cfg;
using Defense;
using Shell;

namespace Tools;

/// <summary>
/// Whole frames of a battle without a window: a unit on every tile against 300 zombies that stop at them, with 200 bodies
/// lying about.
/// </summary>
public sealed class DefenseBenchmark : Benchmark
{
    const int Zombies = 300;
    const int Bodies = 200;
    const int Hardy = 1_000_000;
    static readonly int[] Lineup = [1009, 1001, 1002, 1003, 1005, 1006, 1007, 1008];

    public override string Name => "defense";

    public override IEnumerable<Measurement> Run()
    {
        using var run = GameRun.In(EGameplay.Defense, GameRun.Options with { Workers = Environment.ProcessorCount });
        run.RunUntil(() => Host.Get<World>().Any<ConfigAssetComponent>());
        ECS.Helper.SetSystemEnable<ZombieSpawnerSystem>(false);
        var world = Host.Get<World>();
        FillBoard(world);
        var random = new Random(1);
        for (var i = 0; i < Bodies + Zombies; i++)
            Send(world, 1 + i % 5, i % ECS.Const.TileMapZ, 12f + random.NextSingle() * 10f, i < Bodies ? 0 : Hardy);
        run.Run(1f);

        var measured = Measure(Zombies, run.Frame, samples: 600, warmUp: 60);
        var living = world.Entities.With<ZombieComponent>().With<LiveTag>().Count;
        return [measured with { Extra = $"living={living} bodies={world.Entities.With<ZombieComponent>().Count - living} errors={run.Errors.Count}" }];
    }

    static void FillBoard(World world)
    {
        var assets = world.SingletonBuffer<SoldierAssetComponent>().ToArray();
        foreach (var (tile, node) in world.Query<TileNodeComponent>())
        {
            var id = Lineup[node.Ref.Point.X];
            var asset = Array.Find(assets, each => each.ID == id)!;
            var unit = world.Instantiate(asset.Prefab, new LocalTransform(node.Ref.Position with { Y = 0 }, asset.Rotation, asset.Scale));
            world.Set(unit, new HPComponent(Hardy));
            world.Add(unit, new RoadComponent(node.Ref.Point.Y));
            node.Ref.SoldierEntity = unit;
        }
    }

    static void Send(World world, int type, int road, float x, int hp)
    {
        var asset = Array.Find(world.SingletonBuffer<ZombieAssetsComponent>().ToArray(), each => each.ID == type);
        var z = world.SingletonBuffer<ZombieSpawnPoint>()[road].Position.Z;
        var zombie = world.Instantiate(asset.Prefab, new LocalTransform(new Vector3(x, 0.1f, z), asset.Rotation, asset.Scale));
        world.Set(zombie, new HPComponent(hp));
        world.Add(zombie, new RoadComponent(road));
    }
}
