using cfg;
using Tools;

namespace Castle.Tests;

public sealed class TownWindowTests
{
    [Fact]
    public void In_the_real_window_the_player_walks_looks_strikes_opens_the_bag_and_the_pause_form_leads_back_to_the_menu()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        var start = game.EnterAndSettle(EGameplay.Castle);

        // The sword swings across the middle of the view.
        var struck = game.WalkLookAndStrike(start);

        // The bag covers the town, and Esc closes it before it pauses.
        game.PressAndAwait("b", "Opened UIBag", WindowedMenu.PointerFreed);
        game.WaitForPicture(shot => shot.ChangeFrom(struck) > 0.2);
        game.PressAndAwait("Escape", "Closed UIBag");

        game.PressAndAwait("Escape", "Opened UISetting", WindowedMenu.PointerFreed);
        game.Click(WindowedMenu.PauseToMenu.X, WindowedMenu.PauseToMenu.Y);
        game.WaitForMenu();

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }
}
