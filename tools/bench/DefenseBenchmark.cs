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
    const float SettleSeconds = 6f;
    const int ArrivalFrames = 60 * 30;
    static readonly int[] Lineup = [1009, 1001, 1002, 1003, 1005, 1006, 1007, 1008];

    public override string Name => "defense";

    public override IEnumerable<Measurement> Run()
    {
        // In a real battle a walk-in like this comes after minutes of play, with every method long compiled to its fastest
        // form; a rehearsal battle, whose figures are thrown away, gives the measured one the same start.
        _ = Battle();
        return Battle();
    }

    Measurement[] Battle()
    {
        using var run = GameRun.In(EGameplay.Defense, GameRun.Options with { Workers = Environment.ProcessorCount });
        run.RunUntil(() => Host.Get<World>().Any<ConfigAssetComponent>());
        ECS.Helper.SetSystemEnable<ZombieSpawnerSystem>(false);
        var world = Host.Get<World>();
        FillBoard(world);

        // Zombies that slip through walk on; none of them ends the battle.
        world.Singleton<TileMapComponent>().TerminalLineX = float.MinValue;
        var random = new Random(1);

        // The bodies fall first and come to rest, so that the clock sees them lying about rather than two hundred deaths in one
        // frame; then the living walk in over them.
        for (var i = 0; i < Bodies; i++)
            Send(world, 1 + i % 5, i % ECS.Const.TileMapZ, 12f + random.NextSingle() * 10f, 0);
        run.Run(SettleSeconds);
        for (var i = Bodies; i < Bodies + Zombies; i++)
            Send(world, 1 + i % 5, i % ECS.Const.TileMapZ, 12f + random.NextSingle() * 10f, Hardy);
        var arrival = MeasureArrival(run, world);
        run.Run(1f);

        var measured = Measure(Zombies, run.Frame, samples: 600, warmUp: 60);
        var living = world.Entities.With<ZombieComponent>().With<LiveTag>().Count;
        var slowest = string.Join(' ', world.GetSystem<DefenseSystemGroup>().Systems
            .Select(system => (system.GetType().Name, Ms: Time(system.Update))).OrderByDescending(each => each.Ms).Take(4)
            .Select(each => $"{each.Name}={each.Ms:0.###}"));
        return [measured with { Extra = $"living={living} bodies={world.Entities.With<ZombieComponent>().Count - living} errors={run.Errors.Count} {slowest}" }, arrival];
    }

    /// <summary>
    /// The frames in which the living walk in over the bodies, waking them as they go, until every one of them stands at a unit:
    /// a passage of play rather than the board under siege, so it is reported apart.
    /// </summary>
    static Measurement MeasureArrival(GameRun run, World world)
    {
        var (milliseconds, allocated) = (new List<double>(), 0L);
        while (!AreAllAtUnits(world) && milliseconds.Count < ArrivalFrames)
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), System.Diagnostics.Stopwatch.GetTimestamp());
            run.Frame();
            milliseconds.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        return Measurement.Of("defense-arrival", Zombies, milliseconds, allocated / milliseconds.Count) with
        {
            Extra = $"frames={milliseconds.Count} arrived={AreAllAtUnits(world)}",
        };
    }

    static bool AreAllAtUnits(World world)
    {
        foreach (var (_, target) in world.Query<TargetComponent>().With<ZombieComponent>().With<LiveTag>())
        {
            if (target.Ref.Entity.IsNull)
                return false;
        }
        return true;
    }

    /// <summary>The median of a few runs of one system, in milliseconds.</summary>
    static double Time(Action update) => Enumerable.Range(0, 9).Select(_ =>
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        update();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }).Order().ElementAt(4);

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
