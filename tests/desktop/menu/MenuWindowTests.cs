using System.Diagnostics;
using Tools;

namespace Desktop.Tests;

public sealed class MenuWindowTests
{
    static readonly TimeSpan StillFor = TimeSpan.FromSeconds(1);

    [Fact]
    public void A_new_player_clicks_through_the_login_to_the_menu_and_is_remembered()
    {
        using var game = new WindowedGame();
        var login = game.WaitForPicture(shot => shot[735, 145] is { R: < 0.4f, G: > 0.55f, B: < 0.35f });

        game.Click(640, 140);

        Assert.True(game.WaitForMenu().ChangeFrom(login) > 0.3);
        Assert.Equal(0, game.Close());
        Assert.Contains("LocalAccount", File.ReadAllText(Path.Combine(game.DataFolder, SettingsStore.FileName)));
        Assert.DoesNotContain("[ERR]", game.ReadLog());
    }

    [Fact]
    public void The_menu_speaks_the_language_of_the_system_or_the_stored_one()
    {
        var english = Menu("en_GB.UTF-8", language: 0);
        var chinese = Menu("zh_CN.UTF-8", language: 0);
        var storedChinese = Menu("en_GB.UTF-8", language: 8);

        Assert.True(chinese.ChangeFrom(english) > 0.01);
        Assert.True(chinese.ChangeFrom(storedChinese) < 0.001);
    }

    [Fact]
    public void A_malformed_deployment_setting_is_named_and_ends_the_program()
    {
        using var game = new ChildProgram(Repository.GameProgram, [], new Dictionary<string, string?> { ["QUILLMARSH_ComplianceCode"] = "many" });

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("ComplianceCode", Assert.Single(game.Lines));
    }

    static Screenshot Menu(string locale, int language)
    {
        using var game = new WindowedGame(
            environment: new() { ["LC_ALL"] = locale }, settingsJson: $$"""{ "LocalAccount": "returning", "Language": {{language}} }""");
        game.WaitForMenu();

        // The pointer starts over a card, which grows under it. A move that the window takes in while it is still busy can
        // go unseen, so the pointer keeps moving in a corner where nothing answers it until the picture has held still for a
        // while: on a busy machine two pictures in a row can be alike in the middle of a card's movement.
        var (last, since) = (game.Capture(), Stopwatch.StartNew());
        var corner = 5;
        return game.WaitForPicture(shot =>
        {
            game.MoveTo(corner ^= 1, 5);
            if (last.ChangeFrom(shot) != 0)
                (last, since) = (shot, Stopwatch.StartNew());
            return since.Elapsed > StillFor && shot.ShowsMenu();
        });
    }
}
