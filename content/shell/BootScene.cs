/*
 * Bakes the boot scene and, apart from it, the message box that asks for an update. Splash,
 * Loading and Failure each build a form, and Bake sets them beside the GameEntry node, whose
 * BootScreen holds references to the splash, the failure panel and its label.
 */
using Shell;

namespace Content;

/// <summary>The scene that the game starts with. No dictionary is read yet, so what it says it says in both languages.</summary>
public sealed class BootScene : ContentSource
{
    // Around the groups of forms: the splash lies under them all, and what has to be seen lies over them.
    const int SplashOrder = 50;
    /// <summary>
    /// Higher orders lie on top: loading covers the splash, and the failure panel covers both. The
    /// update box uses the failure order as well.
    /// </summary>
    const int LoadingOrder = 3000;
    const int FailureOrder = 4000;

    public override void Bake(BakeOutput output)
    {
        // Built first because these nodes are needed twice, as values for BootScreen and as
        // children of Boot.
        var (splash, failurePanel) = (Splash(), Failure(out var failureLabel));
        // The camera's culling mask of 0 leaves it no layer to draw, so it only clears the screen
        // to the night colour.
        output.Write(AssetPath.GetScene("Boot"), new Node("Boot").Add(
            new Node("GameEntry").With<CoroutineComponent>().With<BootScreen>(new { splash, failurePanel, failureLabel }).With<GameEntry>(),
            new Node("InitCamera").Tagged("InitCamera")
                .With<Camera>(new { ClearMode = ClearMode.SolidColor, Background = UiColors.Night, CullingMask = 0, Order = 100 }),
            splash,
            Loading(),
            failurePanel));

        output.Write(AssetPath.UpdateAppMsgBox, Ui.Form("UpdateAppMsgBox", FailureOrder).Add(ShellWidgets.Message(
            "Update · 更新", "A newer version of the game is out; please install it to play on\n游戏有新版本，请更新后继续", Quit(), out _)));
    }

    /// <summary>
    /// Makes a new button at each call, as the update box and the failure panel each hold their
    /// own.
    /// </summary>
    static Node Quit() => Ui.Button("Quit", "Quit · 退出", Tone.Red).With<QuitButton>();

    static Node Splash() => Ui.Form("Splash", SplashOrder).Add(
        Ui.Backdrop("Backdrop", MenuArt.Backdrop),
        Ui.Text("Title", Game.Name, TextStyle.Banner.Sized(124)).Place(Anchor.Centre, 0, 180, 1000, 170),
        Ui.Group("GlobalLoading",
                Ui.Bar("Bar", UiColors.Green, 0, 640).Place(Anchor.Bottom, y: 70).As(out var progressSlider),
                Ui.Text("State", "", TextStyle.Heading).Place(Anchor.Bottom, 0, 104, 640, 34).As(out var stateLabel))
            .With<UIGlobalLoading>(new { progressSlider, stateLabel }));

    static Node Loading() => Ui.Form("UILoading", LoadingOrder).With<Modal>()
        .Add(
            Ui.Backdrop("Background").With<Image>(new { BlocksPointer = true }).As(out var backgroundImg),
            Ui.Image("Band", null, UiColors.Ink.WithAlpha(0.78f)).Dock(Anchor.Bottom, 128),
            Ui.Text("Title", "", TextStyle.Banner).Place(Anchor.Bottom, 0, 100, 900, 84).As(out var titleLabel),
            Ui.Text("Hint").Place(Anchor.Bottom, 0, 62, 1100, 32).As(out var hintLabel),
            Ui.Bar("Bar", UiColors.Gold, 0, 760).Place(Anchor.Bottom, y: 24).As(out var processSlider))
        .With<UILoading>(new { processSlider, backgroundImg, titleLabel, hintLabel });

    /// <summary>
    /// Starts hidden and with an empty message; the label goes out to Bake, which hands it to
    /// BootScreen.
    /// </summary>
    static Node Failure(out Node label) => Ui.Form("StartupFailure", FailureOrder).Hidden()
        .Add(ShellWidgets.Message("Cannot start · 无法启动", "", Quit(), out label, width: 860));
}
