/*
 * Follows the road from the menu into a mode and back, and checks that stars are saved and nothing
 * of the mode stays behind. Each test starts its own Installed game, some after overwriting a
 * content file, which must happen before the start. Choose only begins the loading, while Enter
 * goes on into the mode. The static properties read the running game afresh on each use, so they
 * are valid only once a run has started.
 */
using cfg;
using Content;
using Tools;

namespace Shell.Tests;

public sealed class ModeRoadTests : IDisposable
{
    readonly Installed game = new();

    /// <summary>
    /// Looks the bar up each time, so the answer can change when another scene brings a star bar;
    /// keep the result in a local to stay with one.
    /// </summary>
    static ProcessSlider StarBar => Scenes.Find<ProcessSlider>()!;

    static float SecondStar => Config.GetChapterItem(EGameplay.Defense)!.StarCondition[1];

    static bool IsMusicPlaying => GameEntry.Sound.GetSoundGroup(Const.SoundGroup.BGM).Playing.Count > 0;

    /// <summary>
    /// Counts of scene objects, entities and event subscriptions. Taken at the menu before and
    /// after a mode, equal counts mean that nothing was left over.
    /// </summary>
    static (int, int, int) Census => (Scenes.AllObjects().Count(), Host.Get<World>().Count, GameEntry.Event.SubscriptionCount);

    static bool HoldsTheYard => Assets.Loaded.Any(asset => asset.Path.StartsWith("Assets/BundleRes/Scenes/Yard", StringComparison.Ordinal));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_card_leads_into_its_mode_and_game_over_back_to_the_menu_with_the_stars()
    {
        var run = game.AtMenu();
        var camera = Scenes.FindWithTag("InitCamera")!.Get<Camera>();
        var group = Host.Get<World>().GetSystem<DefenseSystemGroup>();
        var (objects, entities, subscriptions) = Census;

        run.Enter(EGameplay.Defense);
        Assert.Equal((true, true, false, true), (group.Enabled, IsMusicPlaying, camera.Enabled, HoldsTheYard));
        StarBar.UpdateProcess(SecondStar);
        UIGameOver.Show(new(StarBar.CurrentStar, EGameplay.Defense));
        var gameOver = run.WaitFor<UIGameOver>();
        Assert.Equal(0f, Time.Scale);
        run.Click(gameOver, "Back");
        run.WaitFor<UIMenu>();

        Assert.Equal((false, false, true, 1f, false), (group.Enabled, IsMusicPlaying, camera.Enabled, Time.Scale, HoldsTheYard));
        Assert.Equal((objects, entities, subscriptions), Census);
        Assert.Contains("\"ModeStar-Defense\": 2", game.SavedSettings);

        // The second visit earns no stars, and leaving it must not overwrite the two saved before.
        run.Enter(EGameplay.Defense);
        run.BackToMenu();
        Assert.Contains("\"ModeStar-Defense\": 2", game.SavedSettings);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// At 60 frames a second these are 0, 0.05 and 0.5 s into loading. The five seconds afterwards
    /// give any load or callback still under way time to show itself, and the last entry proves
    /// that the mode can still be started.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(30)]
    public void Leaving_while_the_mode_loads_leaves_nothing_that_acts_later(int frames)
    {
        var run = game.AtMenu();
        var census = Census;
        run.Choose(EGameplay.Defense);
        run.Run(frames / 60f);
        run.BackToMenu();
        run.Run(5f);

        Assert.Equal(census, Census);
        Assert.False(IsMusicPlaying || HoldsTheYard);
        Assert.True(Scenes.FindWithTag("InitCamera")!.Get<Camera>().Enabled);
        run.Enter(EGameplay.Defense);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_world_is_drawn_behind_the_loading_screen_once_the_mode_is_ready()
    {
        var run = game.AtMenu();
        var menuCamera = Scenes.FindWithTag("InitCamera")!.Get<Camera>();
        run.Choose(EGameplay.Defense);
        Assert.True(menuCamera.Enabled);

        run.RunUntil(() => UILoading.Instance.IsLoaded);
        Assert.Equal((false, true), (menuCamera.Enabled, UILoading.Instance.Object.Active));
    }

    [Fact]
    public void Leaving_a_mode_saves_the_stars_of_its_own_display_and_not_those_of_a_star_bar_elsewhere()
    {
        var run = game.InYard();
        var own = StarBar;

        // A star bar in a scene loaded before the mode's, as a form over the mode might bring.
        Ui.Form("Elsewhere").Add(ShellWidgets.StarBar()).ToTemplate().Root.Instantiate(Scenes.Find("GameEntry"));
        // Makes sure the lookup now finds the other bar; otherwise saving through the same lookup
        // would pass unnoticed.
        Assert.NotSame(own, StarBar);
        own.UpdateProcess(SecondStar);
        run.BackToMenu();

        Assert.Contains("\"ModeStar-Defense\": 2", game.SavedSettings);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Closing_the_window_in_a_mode_saves_its_stars()
    {
        var run = game.InYard();
        StarBar.UpdateProcess(float.MaxValue);
        // Ends the run without going back to the menu. The settings can still be read because the
        // data folder lives until game.Dispose.
        run.Dispose();

        Assert.Contains("\"ModeStar-Defense\": 3", game.SavedSettings);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("Assets/BundleRes/Scenes/Yard.scene")]
    [InlineData(Installed.SubScenePath)]
    public void A_mode_that_cannot_be_loaded_returns_to_the_menu_and_names_the_file(string path)
    {
        game.Content.Write(path, "{");
        var run = game.AtMenu();
        run.Choose(EGameplay.Defense);
        run.WaitFor<UIMenu>();

        // Gathers the labels of all open message boxes, so the path may stand in any of them.
        var shown = GameEntry.UI.OpenForms.OfType<UIMessageBox>().SelectMany(box => box.Object.AllInChildren<RichLabel>());
        Assert.Contains(shown, label => label.Text.Contains(path));
    }

    /// <summary>
    /// With thresholds 10, 20 and 30, the expected values fit progress divided by the first
    /// threshold not below it, times that star's mark at 0.3, 0.6 or 1. So 15 gives 15/20 × 0.6 =
    /// 0.45 and 25 gives 25/30 = 0.8333, where a straight line between marks would give 0.8.
    /// Reaching a threshold exactly earns its star, and 31 stays at a full bar.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(10f, 0.3f, 1)]
    [InlineData(15f, 0.45f, 1)]
    [InlineData(20f, 0.6f, 2)]
    [InlineData(25f, 0.8333f, 2)]
    [InlineData(31f, 1f, 3)]
    public void The_star_bar_measures_progress_against_the_next_threshold(float progress, float bar, int stars)
    {
        game.Content.Write(AssetPath.GetConfig("chapter"), """[{ "ID": 1, "NameKey": "", "Mode": 0, "StarCondition": [10, 20, 30] }]""");
        game.InYard();
        StarBar.UpdateProcess(progress);

        Assert.Equal(bar, StarBar.Get<Slider>().Value, 0.001f);
        Assert.Equal((stars, stars), (StarBar.CurrentStar, Scenes.FindAll<StarPanelItem>().Count(star => star.IsOn)));
    }
}
