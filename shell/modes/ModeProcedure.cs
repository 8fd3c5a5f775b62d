namespace Shell;

/// <summary>The procedure of a mode: it loads the mode's scene, waits for the call back to the menu, and leaves nothing behind.</summary>
public abstract class ModeProcedure(string sceneName) : ProcedureBase
{
    readonly List<Routine?> routines = [];
    Scene? scene;
    bool bBackToMenu;
    int assetsBefore;

    /// <summary>Which layers collide in this mode, for colliders that have no filter of their own.</summary>
    protected virtual LayerMatrix Layers => LayerMatrix.Everything();

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        bBackToMenu = false;
        assetsBefore = Assets.Checkpoint;
        Physics.World.Layers = Layers;
        eventHelper.Subscribe(Const.Event.BackToMenu, OnBackToMenu);
        StartCo(LoadScene());
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!bBackToMenu)
            return;
        bBackToMenu = false;
        procedureOwner.ChangeState<ProcedureMenu>();
    }

    protected override void OnLeave(ProcedureMachine procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        routines.ForEach(GameEntry.Coroutine.Stop);
        routines.Clear();

        ProcessSlider.SaveFrom(scene);
        UnloadSceneClear();
        if (scene is not null)
            Scenes.Unload(scene);
        scene = null;
        SoundManager.Instance.StopBGM();

        // The mode's models, pictures and sounds are tens of megabytes that the menu and the next mode have no use for.
        Assets.ForgetSince(assetsBefore);
    }

    /// <summary>Runs when the scene's objects have woken.</summary>
    protected abstract void OnSceneLoadSuccess();

    /// <summary>Starts a routine that ends, at the latest, when the procedure is left.</summary>
    protected void StartCo(IEnumerable<Wait> routine) => routines.Add(GameEntry.Coroutine.StartCo(routine));

    protected void ReportLoadingStep(int step) => GameEntry.Event.Fire(this, Const.Event.LoadingEvent, step);

    /// <summary>Takes the player back to the menu, which tells them what could not be loaded.</summary>
    protected void Abandon(string failure)
    {
        ProcedureMenu.ShowOnReturn(failure);
        OnBackToMenu();
    }

    void OnBackToMenu() => bBackToMenu = true;

    IEnumerable<Wait> LoadScene()
    {
        // Once the loading screen is up, what the last mode left goes before this one's scene comes in.
        yield return Wait.Frame;
        FullCollection.Run("what the last mode left");

        var loading = scene = Scenes.LoadAsync(AssetPath.GetScene(sceneName));
        while (loading is { IsLoaded: false, Failure: null })
            yield return Wait.Frame;
        if (loading.Failure is { } failure)
            Abandon(failure);
        else
            OnSceneLoadSuccess();
    }
}
