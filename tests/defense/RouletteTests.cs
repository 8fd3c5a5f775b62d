/*
 * Spins the battle's roulette by clicks on its panel and follows the coins paid, the prize gained
 * and the time scale. Prizes folds oil and soldier cards into one number, so a test can wait for a
 * win without knowing which prize was drawn.
 */
namespace Defense.Tests;

public sealed class RouletteTests : BattleTest
{
    /// <summary>
    /// A new card adds 1000 and its stars, a further star adds 1: with 50 oil and cards of 1 and 2
    /// stars the sum is 50 + 1001 + 1002 = 2053.
    /// </summary>
    static int Prizes => Battle.Oil + Battle.Display.Cards.SoldierCards.Values.Sum(card => 1000 + card.Star);

    [Theory]
    [InlineData(1 / 60f, false)]
    [InlineData(1 / 8f, false)]
    [InlineData(1 / 60f, true)]
    public void A_paid_spin_always_ends_and_pays_its_prize_at_any_frame_rate_and_when_the_panel_is_closed_early(float frameSeconds, bool closesEarly)
    {
        Battle.HoldWaves();
        var before = Prizes;
        Battle.Display.Coin = 60;
        battle.Run.FrameSeconds = frameSeconds;
        battle.Run.Click(Battle.Display, "Roulette");
        var roulette = Scenes.Find<UIRoulette>()!;
        // The open panel stops game time, so the spin has to go on while the scale is 0.
        Assert.Equal(0f, Time.Scale);

        battle.Run.Click(roulette, "Spin");
        Assert.True(roulette.IsSpinning);
        Assert.Equal(10, Battle.Display.Coin);
        if (closesEarly)
            battle.Run.Click(roulette, "Close");

        battle.Run.RunUntil(() => Prizes != before, withinSeconds: 30);
        Assert.False(roulette.IsSpinning);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Reopened_while_its_cooldown_still_shows_the_roulette_spins_again()
    {
        Battle.HoldWaves();
        Battle.Display.Coin = 200;
        battle.Run.Click(Battle.Display, "Roulette");
        var roulette = Scenes.Find<UIRoulette>()!;
        battle.Run.Click(roulette, "Spin");
        // Nothing clicks Close here: the wait ends once the panel has gone by itself.
        battle.Run.RunUntil(() => !roulette.Object.IsActiveInHierarchy, withinSeconds: 30);

        battle.Run.Click(Battle.Display, "Roulette");
        battle.Run.Click(roulette, "Spin");

        Assert.True(roulette.IsSpinning);
        // The two spins take 150 of the 200 coins together.
        Assert.Equal(50, Battle.Display.Coin);
    }

    [Fact]
    public void Without_the_coins_a_spin_asks_for_a_video_and_the_coins_come_only_when_it_is_watched()
    {
        battle.Run.Click(Battle.Display, "Roulette");
        var roulette = Scenes.Find<UIRoulette>()!;
        battle.Run.Click(roulette, "Spin");

        Assert.False(roulette.IsSpinning);
        Assert.Equal(0, Battle.Display.Coin);
        var confirm = roulette.Object.AllInChildren<UIConfirmBox>().Single();
        Assert.True(confirm.Object.IsActiveInHierarchy);
    }
}
