namespace Defense.Tests;

public sealed class DisplayTests : BattleTest
{
    static readonly Color Short = new(1f, 0f, 0f, 1f);

    [Fact]
    public void A_second_card_that_drops_while_the_first_still_shows_takes_its_place_and_flies_in_on_the_first_ones_time()
    {
        Battle.HoldWaves();
        GameEntry.Event.Fire(null, Const.Event.DropCard, new ZombieDeadData(new Vector3(8, 0, 6), 1002));
        battle.Run.Run(1f);
        GameEntry.Event.Fire(null, Const.Event.DropCard, new ZombieDeadData(new Vector3(10, 0, 4), 1003));

        // The first card's flight left 3 s after it showed and takes 1 s, bringing the second card.
        battle.Run.Run(3.2f);
        var cards = Battle.Display.Cards.SoldierCards;
        Assert.True(cards.ContainsKey(1003));
        Assert.False(cards.ContainsKey(1002));

        // The second card's own flight brings it again, which adds nothing.
        battle.Run.Run(2f);
        Assert.Equal(Config.Data.Default.InitSoldier.Count + 1, cards.Count);
    }

    [Fact]
    public void A_cost_or_a_price_that_cannot_be_paid_shows_in_red_and_one_that_can_in_white()
    {
        Battle.HoldWaves();
        battle.GiveCard(1008);
        GameEntry.Event.Fire(null, Const.Event.CostOil, Battle.Oil - 199);
        battle.Run.Run(0.1f);
        var cost = CostOf(Battle.Display.Cards.SoldierCards[1008].Object, "200");
        Assert.Equal(199, Battle.Oil);
        Assert.Equal(Short, cost.Color);

        Battle.GiveOil(1);
        battle.Run.Run(0.1f);
        Assert.Equal(Color.White, cost.Color);

        battle.Run.Click(Battle.Display, "Roulette");
        var roulette = Scenes.Find<UIRoulette>()!;
        Assert.Equal(Short, CostOf(roulette.Object, roulette.GetRuletteCost().ToString(System.Globalization.CultureInfo.InvariantCulture)).Color);
    }

    /// <summary>
    /// The buttons of the two panels lie under each other's mask, so the display's handlers of those buttons open them here;
    /// a form that pauses, such as the game-over form or the reward video, holds the same pause.
    /// </summary>
    [Fact]
    public void The_pause_panel_and_the_roulette_each_hold_the_battle_still_and_time_runs_again_only_when_neither_does()
    {
        Battle.HoldWaves();
        Battle.Display.Coin = 60;
        battle.Run.Click(Battle.Display, "Roulette");
        var roulette = Scenes.Find<UIRoulette>()!;
        battle.Run.Click(roulette, "Spin");
        Battle.Display.OnClickMenu();
        var pause = Scenes.Find<UIPausePanel>()!;

        // The pointer stops and would let the battle go on under the roulette, but the pause panel still holds it.
        battle.Run.RunUntil(() => !roulette.IsSpinning, withinSeconds: 30);
        Assert.Equal(0f, Time.Scale);
        battle.Run.Click(pause, "Continue");
        Assert.Equal(1f, Time.Scale);

        Battle.Display.OnClickRoulette();
        Battle.Display.OnClickMenu();
        battle.Run.Click(pause, "Continue");
        Assert.Equal(0f, Time.Scale);
        battle.Run.Click(roulette, "Close");
        Assert.Equal(1f, Time.Scale);
    }

    static RichLabel CostOf(SceneObject within, string text) => within.AllInChildren<RichLabel>().Single(label => label.Text == text);
}
