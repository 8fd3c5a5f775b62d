/*
 * Drives the shell's dialogs, widgets and event queue inside a running game and checks what the
 * player would see. The constructor brings a new run into the small Defense mode, and xUnit builds
 * a new instance for each test case, so no case sees another's game. Tests send clicks and keys
 * through run.Hands and let time pass through run; widget tests build a small form with Make.
 * Dispose then requires an empty error list.
 */
using cfg;
using Content;
using Tools;
using Utility.UI;

namespace Shell.Tests;

public sealed class FormTests : IDisposable
{
    readonly Installed game = new();
    readonly GameRun run;

    public FormTests() => run = game.InYard();

    public void Dispose()
    {
        Assert.Empty(run.Errors);
        game.Dispose();
    }

    /// <summary>
    /// Both dialogs hold the pause, so closing one leaves the scale at 0 and Esc on the other
    /// restores 1. The tip is open at 1.9 s and gone at 2.2 s although the game stands still, so
    /// its lifetime cannot follow the scaled clock.
    /// </summary>
    [Fact]
    public void Time_runs_again_only_when_the_last_pausing_dialog_has_closed()
    {
        EscapeLab.UISetting.Show();
        UIGameOver.Show(new(0, EGameplay.Defense));
        UITip.Show("Hello");
        run.Run(1.9f);
        Assert.NotNull(GameRun.Form<UITip>());
        run.Run(0.3f);
        Assert.Null(GameRun.Form<UITip>());

        GameRun.Form<UIGameOver>()!.Close();
        Assert.Equal(0f, Time.Scale);
        run.Hands.Press(Key.Escape);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_volume_applies_at_once_and_is_saved_when_its_form_closes()
    {
        EscapeLab.UISetting.Show();
        run.Click(run.WaitFor<EscapeLab.UISetting>(), "Sound");
        var form = run.WaitFor<EscapeLab.UISoundSettings>();
        // The click lands mid-slider and gives about 0.5, hence the rounding below. The value is
        // in force at once but reaches the file when Esc closes this form, which leaves the
        // settings form beneath it open.
        run.Hands.Click(form.Object.AllInChildren<Slider>().First());

        Assert.Equal([1f, 1f, 0.5f], GameEntry.Sound.Groups.Select(group => MathF.Round(group.Volume, 2)));
        Assert.DoesNotContain("BGMVolume", game.SavedSettings);
        run.Hands.Press(Key.Escape);
        Assert.Contains("\"BGMVolume\": 0.5", game.SavedSettings);
        Assert.NotNull(GameRun.Form<EscapeLab.UISetting>());
    }

    /// <summary>
    /// The point (10, 10) lies beside the box. If cancelling is barred, the click is ignored and
    /// Enter confirms; otherwise the click leaves, and Enter finds no box, so nothing is appended
    /// after "left".
    /// </summary>
    [Theory]
    [InlineData(false, "confirmed")]
    [InlineData(true, "left")]
    public void A_click_beside_a_message_box_closes_it_only_if_it_may_be_cancelled(bool canCancel, string expected)
    {
        var outcome = "";
        UIMessageBox.Show(new() { Content = "1.5", CanCancel = canCancel, OnConfirm = () => outcome += "confirmed", OnExit = () => outcome += "left" });
        run.WaitFor<UIMessageBox>();
        run.Hands.Click(new Vector2(10f, 10f));
        run.Hands.Press(Key.Enter);

        Assert.Equal(expected, outcome);
        Assert.Null(GameRun.Form<UIMessageBox>());
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "left")]
    public void Only_a_message_box_that_may_be_declined_shows_a_cross_and_Esc_presses_it(bool canCancel, string expected)
    {
        var outcome = "";
        UIMessageBox.Show(new() { Content = "", CanCancel = canCancel, OnConfirm = () => outcome += "confirmed", OnExit = () => outcome += "left" });
        var form = run.WaitFor<UIMessageBox>();
        Assert.Equal(canCancel, form.Object.Find("Dialog/Window/Close")!.IsActiveInHierarchy);
        run.Hands.Press(Key.Escape);

        Assert.Equal(expected, outcome);
        Assert.Equal(canCancel, GameRun.Form<UIMessageBox>() is null);
    }

    [Fact]
    public void A_second_delayed_button_frees_the_first()
    {
        UIMessageBox.Show(new() { Content = "" });
        var form = run.WaitFor<UIMessageBox>();
        var buttons = form.Object.AllInChildren<Button>().ToList();
        form.DelayEnableButton(buttons[0], 1f);
        run.Run(0.5f);
        form.DelayEnableButton(buttons[1], 1f);
        run.Run(0.7f);
        // This is 1.2 s after the first call and 0.7 s after the second, so a first button left
        // locked by the second call would show here. The last check falls 1.1 s into the second
        // delay.
        Assert.Equal([true, false], buttons.Select(button => button.Interactable));

        run.Run(0.4f);
        Assert.True(buttons[1].Interactable);
    }

    [Fact]
    public void A_cooldown_runs_through_a_pause_and_a_new_one_finishes_the_old()
    {
        var cooldown = Make(Ui.Form("Form").Add(Ui.Button("Spin", "").WithCooldown())).GetInChildren<CooldownComponent>()!;
        var finished = "";
        GamePause.Hold(this);
        cooldown.StartCooldown(9f, () => finished += "a");
        cooldown.StartCooldown(1f, () => finished += "b");
        // Starting the second cooldown runs the first one's callback at once, nine seconds early,
        // and keeps the button locked.
        Assert.Equal(("a", false), (finished, cooldown.Get<Button>().Interactable));

        run.Run(1.1f);
        // A zero length leaves the button usable, and its own callback has not run by the check,
        // so "c" is absent.
        cooldown.StartCooldown(0f, () => finished += "c");
        Assert.Equal(("ab", true), (finished, cooldown.Get<Button>().Interactable));
    }

    [Fact]
    public void Tabs_show_one_panel_also_when_clicked_through_an_overlay()
    {
        Node[] panels = [Ui.Box("A").With<TabPanelBase>(), Ui.Box("B").With<TabPanelBase>()];
        var form = Make(Ui.Form("Form").Add(ShellWidgets.TabBar("Tabs", 150, ("First", "", panels[0]), ("Second", "", panels[1]))).Add(panels)
            .Add(Ui.Slider("Slider").Place(Anchor.Bottom), Ui.Box("Overlay").Dock(Anchor.Bottom, 100).With<PassThroughUI>()));
        Assert.Equal("A", form.GetInChildren<TabPanelBase>()!.Object.Name);

        run.Frame();
        run.Hands.Click(form.Find("Tabs/Second")!);
        Assert.Equal("B", Assert.Single(form.AllInChildren<TabPanelBase>()).Object.Name);
        form.GetInChildren<TabComp>()!.SelectByIndex(-3);
        Assert.Equal("A", Assert.Single(form.AllInChildren<TabPanelBase>()).Object.Name);

        // The overlay is added after the slider and docked at the same edge; the click arrives
        // because PassThroughUI lets it by.
        run.Hands.Click(form.Find("Slider")!);
        Assert.Equal(0.5f, form.GetInChildren<Slider>()!.Value, 0.01f);
    }

    [Fact]
    public void Hits_during_a_damage_flash_do_not_lengthen_it()
    {
        var flash = Scenes.Find<PlayerDamageFlash>(includeInactive: true)!;
        for (var hit = 0; hit < 3; hit++)
        {
            flash.TriggerFlash();
            run.Run(0.18f);
        }
        // The flash still shows 0.54 s after the first hit and must be gone at 0.64 s, though the
        // last hit came just 0.28 s earlier.
        Assert.True(flash.Object.Active);

        run.Run(0.1f);
        Assert.Equal((false, 0f), (flash.Object.Active, flash.Get<Image>().Color.A));
    }

    [Fact]
    public void Events_arrive_in_order_in_the_next_frame_and_only_while_their_owner_listens()
    {
        var (owner, heard) = (new EventHelper(), new List<int>());
        owner.Subscribe<int>(Const.Event.AddOil, heard.Add);
        GameEntry.Event.Fire(this, Const.Event.AddOil, 1);
        GameEntry.Event.Fire(this, Const.Event.AddOil, 2);
        Assert.Empty(heard);
        Assert.Throws<ArgumentException>(() => owner.Subscribe(Const.Event.AddOil, () => heard.Add(0)));
        run.Frame();
        GameEntry.Event.Fire(this, Const.Event.AddOil, 3);
        // The third event was fired while the owner listened, but delivery waits for the next
        // frame, and the owner is destroyed by then.
        owner.Destroy();
        run.Frame();

        Assert.Equal([1, 2], heard);
    }

    /// <summary>
    /// Writes the form into this game's own content folder and loads it back, so the widgets go
    /// through baking and loading as an asset does.
    /// </summary>
    SceneObject Make(Node form)
    {
        new BakeOutput("", game.Content.Path).Write(AssetPath.GetUIAsset("Test"), form);
        return Assets.Load<Template>(AssetPath.GetUIAsset("Test")).Root.Instantiate();
    }
}
