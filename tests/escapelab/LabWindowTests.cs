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

        game.Hold("w");
        Thread.Sleep(1500);
        game.Release("w");
        var walked = game.WaitForPicture(shot => shot.ChangeFrom(start) > 0.05);

        game.MoveBy(400, 0);
        var looked = game.WaitForPicture(shot => shot.ChangeFrom(walked) > 0.1);

        // The knife sweeps across the lower right of the view.
        game.Click();
        game.WaitForPicture(shot => shot.ChangeFrom(looked) > 0.01);

        game.Press("Escape");
        Thread.Sleep(1000);
        game.Click(ToMenuButton.X, ToMenuButton.Y);
        game.WaitForMenu();

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }
}
