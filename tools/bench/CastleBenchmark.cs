/*
 * Fills a castle game with zombies and hired allies, lets it settle, then times its frames through
 * the inherited Measure. Run works in a fixed order: wait for the player, top up the zombies,
 * hire, play two seconds, count, measure. The game and its temporary data folder stay open until
 * the caller asks for the next result.
 */
using Castle;
using cfg;
using Shell;

namespace Tools;

/// <summary>Whole frames of the walled town without drawing, with 200 zombies in its yards and 30 allies behind the player.</summary>
public sealed class CastleBenchmark : Benchmark
{
    const int Zombies = 200;
    const int Allies = 30;

    public override string Name => "castle";

    public override IEnumerable<Measurement> Run()
    {
        using var data = new TempFolder();
        using var run = GameRun.In(EGameplay.Castle, GameRun.Options with { DataFolder = data.Path });
        var world = Host.Get<World>();
        run.RunUntil(() => world.Any<PlayerTag>());
        var random = new Random(3);
        var templates = world.SingletonBuffer<EnemyAssetComponents>().ToArray();
        // Starts from the zombies already present: with 15 there it adds 185, and those 15 keep
        // the health they had.
        for (var i = world.Query<EnemyComponent>().Count; i < Zombies; i++)
        {
            var zombie = world.Instantiate(templates[i % templates.Length].Prefab);
            world.Place(zombie, LocalTransform.At(random.Next(-26, 26), 0, random.Next(-20, 34)));
            world.Set(zombie, new HPComponent(1_000_000));
            ref var hand = ref world.Get<WeaponOperateComponent>(zombie);
            hand.Body = world.Instantiate(world.Get<EnemyComponent>(zombie).Weapon);
            world.SetParent(hand.Body, hand.Socket);
            world.Add(zombie, new EnemySpawnAreaIDComponent(0));
        }
        for (var i = 0; i < Allies; i++)
            GameEntry.Event.Fire(this, CastleEvent.HireMember, 1);
        world.Set(world.SingletonEntity<PlayerTag>(), new HPComponent(1_000_000));
        run.Run(2f);
        // Taken after the two seconds of play, so allies hired by then are included; Extra queries
        // again once measuring is over.
        var count = world.Query<EnemyComponent>().Count + world.Query<MemberComponent>().Count;
        yield return Measure(count, run.Frame, samples: 600, warmUp: 120) with
        {
            Extra = $"zombies={world.Query<EnemyComponent>().Count} allies={world.Query<MemberComponent>().Count} errors={run.Errors.Count}",
        };
    }
}
