/*
 * Plays the real windowed game from menu to lab and back, judging it by its log and exit code.
 */
using cfg;
using Tools;

namespace EscapeLab.Tests;

public sealed class LabWindowTests
{
    [Fact]
    public void In_the_real_window_the_player_walks_looks_strikes_and_the_pause_form_leads_back_to_the_menu()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        var start = game.EnterAndSettle(EGameplay.EscapeLab);

        // The knife sweeps across the lower right of the view.
        game.WalkLookAndStrike(start);

        // The click goes to a fixed place, so the form must be open and the pointer free first.
        game.PressAndAwait("Escape", "Opened UISetting", WindowedMenu.PointerFreed);
        game.Click(WindowedMenu.PauseToMenu.X, WindowedMenu.PauseToMenu.Y);
        game.WaitForMenu();

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }
}
