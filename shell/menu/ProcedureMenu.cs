using cfg;

namespace Shell;

/// <summary>The hub: it shows the menu, puts up the loading screen for the chosen mode, and changes to that mode's procedure.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    const float InitialProgress = 0.2f;

    bool bEnterGame;
    EGameplay enterMode;
    Camera? initCamera;
    string? loadFailure;

    public static Type? GetModeProcedure(EGameplay mode) => Game.FindMode(mode)?.Procedure.GetType();

    /// <summary>Keeps the reason why a mode could not be loaded, to be shown over the menu.</summary>
    internal static void ShowOnReturn(string failure) => Host.Find<ProcedureMenu>()!.loadFailure = failure;

    protected override void OnInit(ProcedureMachine procedureOwner)
    {
        Host.Current.Provide(this);
        SystemManager.Instance.Init();
    }

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        bEnterGame = false;
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset("UIMenu"), Const.UIGroup.Main);

        // Still up if the mode was left while it loaded; closing it later would switch the boot camera off again.
        UILoading.Instance.Close();
        initCamera = Scenes.FindWithTag("InitCamera")!.Get<Camera>();
        initCamera.Enabled = true;
        eventHelper.Subscribe<EnterModeData>(Const.Event.SelectGameMode, OnEnterTargetMode);
        eventHelper.SubscribeFramework(FrameworkEvent.OpenUIFormFailure, OnOpenUIFailure);
        GamePause.ReleaseAll();
        SystemManager.Instance.DisableAllGroups();

        UnsavedProgressNotice.ShowOnce();
        if (loadFailure is not null)
            UIMessageBox.Show(new MessageBoxData { Content = GameEntry.Localization.GetString("UIMenu.LoadFailed", loadFailure) });
        loadFailure = null;
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!bEnterGame)
            return;
        bEnterGame = false;
        procedureOwner.ChangeState(GetModeProcedure(enterMode)!);
    }

    protected override void OnLeave(ProcedureMachine procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        UnloadSceneClear();
    }

    static void OnOpenUIFailure(FrameworkEventArgs e)
    {
        if (e.Name == AssetPath.GetUIAsset("UIMenu"))
            BootScreen.ShowFailure(e.ErrorMessage);
    }

    void OnEnterTargetMode(EnterModeData data)
    {
        enterMode = data.Mode;
        UILoading.Instance.Show(new UILoading.LoadingData(data.Background, data.Mode, OnLoadingShow)
        {
            Camera = initCamera,
            InitProcess = InitialProgress,
        });
    }

    void OnLoadingShow() => bEnterGame = true;

    /// <summary>The player's choice: a mode, and the picture of its card.</summary>
    public sealed record EnterModeData(EGameplay Mode, Sprite? Background);
}
