using cfg;
using Tools;

namespace EscapeLab.Tests;

public sealed class LabWindowTests
{
    static readonly (int X, int Y) ToMenuButton = (640, 258);

    [Fact]
    public void In_the_real_window_the_player_walks_looks_strikes_and_the_pause_form_leads_back_to_the_menu()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        var start = game.EnterAndSettle(EGameplay.EscapeLab);

        // The knife sweeps across the lower right of the view.
        game.WalkLookAndStrike(start);

        game.Press("Escape");
        Thread.Sleep(1000);
        game.Click(ToMenuButton.X, ToMenuButton.Y);
        game.WaitForMenu();

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }
}
