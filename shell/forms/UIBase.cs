namespace Shell;

/// <summary>The base of the game's forms: it localises their texts, sorts their canvases and closes them.</summary>
public abstract class UIBase : FormLogic
{
    [Serialized] bool isLocalization;
    (Routine? Routine, Button Button)? delayButtonCo;

    public bool IsLocalization => isLocalization;

    /// <summary>Whether the game stands still for as long as the form is open.</summary>
    protected virtual bool PausesGame => false;

    public virtual void Close() => GameEntry.UI.CloseUIForm(this);

    public void AddOnClickEvent(SceneObject? btnObject, Action callback) => AddOnClickEvent(btnObject?.GetOrNull<Button>(), callback);

    /// <summary>Makes <paramref name="callback"/> the button's only listener.</summary>
    public void AddOnClickEvent(Button? button, Action callback)
    {
        button?.ClearListeners();
        button?.Clicked += callback;
    }

    /// <summary>Locks a button for <paramref name="t"/> seconds of game time; one that was locked before is freed at once.</summary>
    public void DelayEnableButton(Button btn, float t)
    {
        EnableDelayedButton();
        btn.Interactable = false;
        delayButtonCo = (After(t, EnableDelayedButton), btn);
    }

    protected override void OnInit(object? userData)
    {
        if (isLocalization)
            UIHelper.Localize(Object);
    }

    // The log says which forms are up, which is how a test of the real window knows what it is looking at.
    protected override void OnOpen(object? userData)
    {
        Log.Info($"Opened {Object.Name}");
        base.OnOpen(userData);
        if (PausesGame)
            GamePause.Hold(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Hiding ends the wait, and the form will be opened again as it is left.
        EnableDelayedButton();
        Log.Info($"Closed {Object.Name}");
        base.OnClose(isShutdown, userData);
        if (PausesGame)
            GamePause.Release(this);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Object.GetOrNull<Canvas>()?.SortingOrder = uiGroupDepth + depthInUIGroup;

    void EnableDelayedButton()
    {
        delayButtonCo?.Routine?.Stop();
        delayButtonCo?.Button.Interactable = true;
        delayButtonCo = null;
    }
}
