using cfg;
using Tools;

namespace Shell.Tests;

/// <summary>Forms, pooled entities and services outlive a game; back at the menu, none of them may still point into it.</summary>
public sealed class KeptBetweenGamesTests
{
    const float PlaySeconds = 60f;

    [Theory]
    [InlineData(EGameplay.Defense)]
    [InlineData(EGameplay.Ravenfold)]
    [InlineData(EGameplay.Castle)]
    [InlineData(EGameplay.EscapeLab)]
    public void Nothing_kept_from_a_game_that_opened_every_form_and_was_played_points_into_it_once_back_at_the_menu(EGameplay mode)
    {
        using var run = GameRun.In(mode, GameRun.OptionsFor(4));
        run.Run(2f);
        if (mode == EGameplay.Castle)
        {
            // An empty quick slot asks the bag to choose, and the bag is to answer that game's display only.
            run.Hands.Press(Key.Digit1);
            run.Click(run.WaitFor<Castle.UIBag>(), "Close");
        }

        // Each form is opened in the game and left open a moment, so that its panels start, as a player's visit would.
        var kept = new[] { "UIMenu", "UILogin", "UIComplianceTipBox" };
        foreach (var form in Repository.AssetPaths("UI*.prefab").Where(path => !kept.Contains(Path.GetFileNameWithoutExtension(path))))
        {
            GameEntry.UI.OpenUIForm(form, Const.UIGroup.Dialog);
            run.Run(0.5f);
        }

        // Then a minute of a player's game, in which the forms open as the game opens them, for what it opens them for.
        var bot = Bot.For(mode, run, Skill.Good);
        for (var frames = PlaySeconds / run.FrameSeconds; frames > 0; frames--)
        {
            bot.TakeTurn();
            run.Frame();
        }
        run.BackToMenu();
        run.Run(0.5f);

        var found = Leftovers.Find();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
