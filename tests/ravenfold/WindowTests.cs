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
        Thread.Sleep(1500);
        game.Release("w");
        Assert.True(Settled(game).ChangeFrom(standing) > 0.2);

        game.Click(CoinBar.X, CoinBar.Y);
        var shop = Settled(game);
        game.Click(WatchVideo.X, WatchVideo.Y);
        game.WaitForPicture(shot => shot.ChangeFrom(shop) > 0.5);

        // A loaded machine may open the message of what the video paid a good while after the video has ended.
        game.WaitForPicture(WindowedMenu.ShowsMessage);
        game.Press("Return");
        game.WaitForPicture(shot => !shot.ShowsMessage());
        Settled(game);
        game.Click(SingleTab.X, SingleTab.Y);
        var faceDown = Settled(game);
        game.Press("Return");
        Thread.Sleep(2500);
        Assert.True(Settled(game).ChangeFrom(faceDown) > 0.01);

        game.Press("Escape");
        Settled(game);
        game.Press("Escape");
        Settled(game);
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
