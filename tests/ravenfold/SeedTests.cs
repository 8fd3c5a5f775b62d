using cfg;
using Tools;

namespace Ravenfold.Tests;

public sealed class SeedTests
{
    [Fact]
    public void The_same_seed_draws_the_same_humans_in_the_shop()
    {
        var (first, second) = (Draw(), Draw());

        Assert.True(first.Count > 10, $"{first.Count} in the squad");
        Assert.Equal(first, second);
    }

    // Five paid draws in a fresh game, each delivered while the game runs with the shop closed; the humans of the squad afterwards, by id, in the order of their places.
    static List<int> Draw()
    {
        using var run = GameRun.In(EGameplay.Ravenfold, GameRun.OptionsFor(4));
        var world = Host.Get<World>();
        run.RunUntil(() => world.Any<PlayerTag>(), withinSeconds: 3);
        GameEntry.Event.Fire(run, Const.Event.ADRewardCoin, 5 * Config.Data.Default.RFSingleDrawCost);
        run.Run(0.1f);
        for (var i = 0; i < 5; i++)
        {
            run.Click(Scenes.Find<UIMain>()!, "Shop");
            var shop = run.WaitFor<UIShop>();
            run.Click(shop, "Draw");
            run.Click(shop, "Close");
            run.Run(2f);
        }
        Assert.Empty(run.Errors);
        var squad = world.Query<HumanComponent, FormationPoint>().Entities.ToList();
        return [.. squad.OrderBy(human => (world.Get<FormationPoint>(human).Layer, world.Get<FormationPoint>(human).Index))
            .Select(human => world.Get<HumanComponent>(human).ID)];
    }

    [Fact]
    public void The_mine_throws_its_coins_as_the_run_s_seed_says()
    {
        var options = GameRun.OptionsFor(4);
        var (first, again, other) = (FirstMinedCoin(options), FirstMinedCoin(options), FirstMinedCoin(options with { Seed = 5 }));

        Assert.Equal(first, again);

        // Another seed of the run, at the same hour, throws the same way at another speed.
        Assert.NotEqual(first.Length(), other.Length());
        Assert.True(Vector3.Distance(first.Normalized(), other.Normalized()) < 1e-5f, $"{first} and {other}");
    }

    // The launch of the first coin out of the mine, once the miner that the pawn walks up to is at work.
    static Vector3 FirstMinedCoin(HostOptions options)
    {
        using var run = GameRun.In(EGameplay.Ravenfold, options);
        var world = Host.Get<World>();
        run.RunUntil(() => world.Any<PlayerTag>(), withinSeconds: 3);
        var miner = world.Query<MinerComponent, LocalTransform>().Entities.First;
        Scenes.Find<Player>()!.Object.Position = world.Get<LocalTransform>(miner).Position;
        run.RunUntil(() => world.Query<GoldMineOutputCoinComponent>().Count > 0, withinSeconds: 40);
        Assert.Empty(run.Errors);
        return world.Get<GoldMineOutputCoinComponent>(world.Query<GoldMineOutputCoinComponent>().Entities.First).InitialVelocity;
    }
}
