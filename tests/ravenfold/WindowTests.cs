using cfg;
using Tools;

namespace Ravenfold.Tests;

/// <summary>The moor in the real window, played with real keys and clicks.</summary>
public sealed class WindowTests
{
    // Where the display's and the shop's buttons stand in the window at its first size, measured from the lower left.
    static readonly (int X, int Y) CoinBar = (1099, 676);
    static readonly (int X, int Y) WatchVideo = (420, 240);
    static readonly (int X, int Y) SingleTab = (248, 577);
    static readonly (int X, int Y) ToMenu = (640, 268);

    [Fact]
    public void A_player_walks_with_the_keys_earns_coins_from_a_video_buys_a_card_and_goes_back_to_the_menu()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        game.Enter(EGameplay.Ravenfold);
        var standing = Settled(game);

        game.Hold("w");
        game.WaitForPicture(shot => shot.ChangeFrom(standing) > 0.2);
        game.Release("w");

        game.ClickAndAwait(CoinBar, "Opened UIShop");
        game.ClickAndAwait(WatchVideo, "Opened UIRewardVideo");

        // A loaded machine may open the message of what the video paid a good while after the video has ended.
        game.WaitForLog("Opened UIMessageBox");
        game.WaitForPicture(WindowedMenu.ShowsMessage);
        game.PressAndAwait("Return", "Closed UIMessageBox");
        game.ClickAndAwait(SingleTab, "Showed Single");
        var faceDown = Settled(game);
        game.Press("Return");
        game.WaitForPicture(shot => shot.ChangeFrom(faceDown) > 0.01);

        game.PressAndAwait("Escape", "Closed UIShop");
        game.PressAndAwait("Escape", "Opened UISetting");
        game.Click(ToMenu.X, ToMenu.Y);
        game.WaitForMenu();
        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }

    /// <summary>The first picture that is as the one before it.</summary>
    static Screenshot Settled(WindowedGame game)
    {
        Thread.Sleep(600);
        return game.Capture();
    }
}
