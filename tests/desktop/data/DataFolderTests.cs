using Tools;

namespace Desktop.Tests;

/// <summary>The player's data folder under the real program: two copies at once, one that was killed, and one that cannot be written.</summary>
public sealed class DataFolderTests
{
    const int AlreadyRunningExitCode = 4;

    // Where the refusal's button to quit lies at 1280 × 720.
    static readonly (int X, int Y) Quit = (640, 192);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_why_and_quits_and_one_after_a_killed_copy_starts()
    {
        using var first = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        first.WaitForMenu();
        var settings = Path.Combine(first.DataFolder, SettingsStore.FileName);
        var saved = File.ReadAllText(settings);

        using (var second = first.StartAnother())
        {
            second.WaitForLine("already running");
            Assert.Contains(first.DataFolder, Assert.Single(second.Program.Lines));

            // Its window shows why, over a button that quits.
            second.BringToFront();
            second.WaitForPicture(shot => shot[Quit.X - 80, Quit.Y + 10] is { R: > 0.7f, G: < 0.4f, B: < 0.4f });
            second.Click(Quit.X, Quit.Y);
            Assert.Equal(AlreadyRunningExitCode, second.Program.WaitForExit());
        }
        Assert.Equal(saved, File.ReadAllText(settings));
        Assert.False(first.Program.HasExited);

        first.Program.Kill();
        using var next = first.StartAnother();
        next.WaitForMenu();
        Assert.Equal(0, next.Close());
    }

    [Fact]
    public void With_a_data_folder_that_cannot_be_written_the_player_is_told_in_the_window_and_plays_on()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer, readOnlyData: true);
        var kept = Directory.GetFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories);

        game.WaitForLine("cannot be written");
        game.WaitForPicture(WindowedMenu.ShowsMessage);
        game.Press("Return");
        game.WaitForMenu();

        // The menu still takes a click, and the loading screen takes its place.
        game.Click(178, 380);
        game.WaitForPicture(shot => !shot.ShowsMenu());
        Assert.Equal(0, game.Close());
        Assert.Single(game.Program.Lines, line => line.Contains("cannot be written"));
        Assert.Equal(kept, Directory.GetFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories));
    }
}
