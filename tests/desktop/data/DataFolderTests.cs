using Tools;

namespace Desktop.Tests;

/// <summary>
/// The player's data folder under the real program: two copies at once, one that was killed, one that cannot be written, and
/// a lock file that will not open as it should.
/// </summary>
public sealed class DataFolderTests
{
    const int AlreadyRunningExitCode = 4;
    const int CannotLockExitCode = 5;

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
            second.WaitForPicture(ShowsQuit);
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
    public void A_lock_file_closed_to_writing_still_keeps_a_second_copy_out()
    {
        using var first = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer, arrange: CloseLockToWriting, asAPlayer: true);
        first.WaitForMenu();

        using (var second = first.StartAnother())
        {
            second.WaitForLine("already running");
            second.BringToFront();
            second.WaitForPicture(ShowsQuit);
            second.Click(Quit.X, Quit.Y);
            Assert.Equal(AlreadyRunningExitCode, second.Program.WaitForExit());
        }
        Assert.Equal(0, first.Close());
        Assert.True(File.GetAttributes(DataFolderLock.PathIn(first.DataFolder)).HasFlag(FileAttributes.ReadOnly));
    }

    [Fact]
    public void A_lock_that_cannot_be_opened_is_named_in_the_window_with_what_to_do_and_the_game_does_not_start()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer, arrange: PutAFolderInPlaceOfTheLock);
        var kept = Directory.GetFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories);
        var settings = File.ReadAllText(Path.Combine(game.DataFolder, SettingsStore.FileName));

        game.WaitForLine("cannot lock");
        Assert.Contains(game.DataFolder, Assert.Single(game.Program.Lines));
        game.WaitForPicture(ShowsQuit);
        game.Click(Quit.X, Quit.Y);

        Assert.Equal(CannotLockExitCode, game.Program.WaitForExit());
        Assert.Equal(kept, Directory.GetFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Equal(settings, File.ReadAllText(Path.Combine(game.DataFolder, SettingsStore.FileName)));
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

    static bool ShowsQuit(Screenshot shot) => shot[Quit.X - 80, Quit.Y + 10] is { R: > 0.7f, G: < 0.4f, B: < 0.4f };

    // Root opens a file whatever its permissions say, so the game runs as a player in the test.
    static void CloseLockToWriting(string dataFolder)
    {
        var path = DataFolderLock.PathIn(dataFolder);
        File.WriteAllText(path, "");
        File.SetAttributes(path, FileAttributes.ReadOnly);
    }

    // Not even root opens a folder as a file, and a file of that name cannot be made beside it.
    static void PutAFolderInPlaceOfTheLock(string dataFolder) => Directory.CreateDirectory(DataFolderLock.PathIn(dataFolder));
}
