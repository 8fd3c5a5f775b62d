/*
 * Checks that settings survive a restart and that bad values, unreadable files and failed saves do
 * no harm to what was stored. Each test writes a raw file into a ScratchRun, then goes through the
 * SettingsStore, which is looked up anew on each use because Restart comes between saving and
 * reading.
 */
namespace Platform.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly ScratchRun run = new();

    static SettingsStore Settings => Host.Get<SettingsStore>();

    string File => Path.Combine(run.Folder, SettingsStore.FileName);

    public void Dispose() => run.Dispose();

    [Fact]
    public void Saved_values_come_back_and_one_of_the_wrong_type_reads_as_the_default()
    {
        run.Write(SettingsStore.FileName, """{ "Unknown": [1], "Huge": 1e40 }""");
        Settings.SetInt("Stars", 2);
        Settings.SetFloat("Volume", 0.25f);
        Settings.SetString("Bag", "{\"包\":1}");
        Settings.Save();
        run.Restart();

        Assert.Equal((2, 0.25f, "{\"包\":1}"), (Settings.GetInt("Stars"), Settings.GetFloat("Volume"), Settings.GetString("Bag")));
        // A string or a fraction read as an int, an array read as a float and a number read as a
        // string each give the caller's default. A whole number that is too large is instead
        // clamped, as the next check shows.
        Assert.Equal((9, 9, 9f, "none"), (Settings.GetInt("Bag", 9), Settings.GetInt("Volume", 9), Settings.GetFloat("Unknown", 9f), Settings.GetString("Stars", "none")));
        Assert.Equal(int.MaxValue, Settings.GetInt("Huge"));
        Assert.True(Settings.HasSetting("Unknown"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Stars\": 3")]
    [InlineData("[3]")]
    [InlineData("{ \"Stars\": 3, \"Name\": \"\\ud800\" }")]
    public void An_unreadable_file_is_kept_aside_and_reported(string text)
    {
        run.Write(SettingsStore.FileName, text);

        // Two of the texts do contain a Stars of 3, yet 0 comes back: nothing is taken from a file
        // that fails to parse as a whole.
        Assert.Equal(0, Settings.GetInt("Stars"));
        Settings.Save();

        Assert.Equal(text, System.IO.File.ReadAllText(File + ".unreadable-1"));
        Assert.Contains(File, Assert.Single(run.Host.Errors.Messages));
    }

    [Fact]
    public void A_failed_save_is_logged_and_leaves_the_old_file()
    {
        run.Write(SettingsStore.FileName, """{ "Stars": 1 }""");
        // A directory in the place of the temporary file makes writing it fail.
        Directory.CreateDirectory(File + ".tmp");
        Settings.SetInt("Stars", 2);
        Settings.Save();

        Assert.Contains("could not be saved", Assert.Single(run.Host.Errors.Messages));
        run.Restart();
        Assert.Equal(1, Settings.GetInt("Stars"));
    }
}
