using cfg;
using Tools;

namespace Ravenfold.Tests;

/// <summary>
/// Two games of the moor in one run. The forms are kept from game to game, so whatever they hold must be the game being played,
/// never the one that ended.
/// </summary>
public sealed class TwoGamesTests : IDisposable
{
    readonly GameRun run = GameRun.In(EGameplay.Ravenfold, GameRun.OptionsFor(4));

    static World World => Host.Get<World>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_shop_of_a_second_game_pays_from_that_game_s_wallet_and_the_label_and_the_display_show_it()
    {
        var earned = Config.Data.Default.RFADRewardCoinValue;
        var left = earned - Config.Data.Default.RFSingleDrawCost;

        foreach (var game in new[] { "first", "second" })
        {
            run.RunUntil(() => World.Any<PlayerTag>(), withinSeconds: 3);
            var (hud, wallet) = (Scenes.Find<UIMain>()!, Scenes.Find<PlayerData>()!);

            run.Click(hud, "CoinBar");
            var shop = run.WaitFor<UIShop>();
            run.Click(shop, "Watch");
            run.RunUntil(() => wallet.Coin == earned, withinSeconds: 8);
            run.Click(run.WaitFor<Shell.UIMessageBox>(), "Confirm");
            run.Click(shop, "SingleTab");
            run.Click(shop, "Draw");
            run.Run(1f);

            Assert.Equal((game, left), (game, wallet.Coin));
            Assert.Equal((game, $"{left}", $"{left}"), (game, shop.coinLabel.Text, hud.coinLabel.Text));
            Assert.Null(GameRun.Form<Shell.UIMessageBox>());

            run.Click(shop, "Close");
            run.BackToMenu();
            if (game == "first")
                run.Enter(EGameplay.Ravenfold);
        }
        Assert.Empty(run.Errors);
    }
}
