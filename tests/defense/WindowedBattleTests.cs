/*
 * Plays one miner's placement in the real window, where only pictures and the log tell what
 * happened. The tile's place on the screen comes from a windowless battle, which is disposed
 * before the window opens.
 */
using cfg;
using Tools;

namespace Defense.Tests;

public sealed class WindowedBattleTests
{
    // The bar holds the rifleman and, newest and so first, the miner, side by side at the bottom's middle.
    static readonly (int X, int Y) MinerCard = (583, 80);

    [Fact]
    public void In_the_real_window_a_click_on_a_card_and_one_on_a_tile_place_a_miner_and_the_pause_panel_leads_back_to_the_menu()
    {
        var tile = TileOnScreen(column: 0, road: 3);
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        game.Enter(EGameplay.Defense);
        // The picture of the lit card is kept as the measure for the later darkening: from 0.5,
        // say, it must fall below 0.35.
        var ready = game.WaitForPicture(shot => Brightness(shot, MinerCard) > 0.35);

        game.Click(MinerCard.X, MinerCard.Y);
        game.Click((int)tile.X, (int)tile.Y);

        // The card darkens while it recharges after the placement.
        game.WaitForPicture(shot => Brightness(shot, MinerCard) < 0.7 * Brightness(ready, MinerCard));
        game.PressAndAwait("Escape", "Opened UIPausePanel");
        game.Click(WindowedMenu.PauseToMenu.X, WindowedMenu.PauseToMenu.Y);
        game.WaitForMenu();

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }

    static Vector2 TileOnScreen(int column, int road)
    {
        using var battle = Battle.Start();
        return Battle.ScreenOf(Battle.Tile(column, road));
    }

    /// <summary>
    /// Averages the three colour channels over 60 × 60 pixels, from 20 below the given point to 39
    /// above it, so that no single detail of the card's picture decides.
    /// </summary>
    static double Brightness(Screenshot shot, (int X, int Y) centre)
    {
        var sum = 0.0;
        for (var x = centre.X - 30; x < centre.X + 30; x++)
        {
            for (var y = centre.Y - 20; y < centre.Y + 40; y++)
                sum += (shot[x, y].R + shot[x, y].G + shot[x, y].B) / 3;
        }
        return sum / (60 * 60);
    }
}
