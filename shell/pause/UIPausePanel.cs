/*
 * Stops a display's game when the panel is shown and resumes it when hidden; Show keeps the
 * display so that Hide, which the buttons call without an argument, can reach it.
 */
namespace Shell;

/// <summary>A heads-up display that can stop and resume its game.</summary>
public interface IPausableDisplay
{
    void GameState(bool isRunning);
}

/// <summary>The pause panel that lies hidden in the Defense display.</summary>
public sealed class UIPausePanel : Component
{
    [Serialized] UISetting settingPanel = null!;
    IPausableDisplay? mainUI;

    public void Show(IPausableDisplay main)
    {
        mainUI = main;
        Log.Info($"Opened {nameof(UIPausePanel)}");
        Object.Active = true;
        // The volume panel may have been left open, so the pause panel starts with it hidden.
        settingPanel.Object.Active = false;
        mainUI.GameState(false);
    }

    public void Hide()
    {
        Log.Info($"Closed {nameof(UIPausePanel)}");
        Object.Active = false;
        // Before the first Show there is no display to resume, and the call is skipped.
        mainUI?.GameState(true);
    }

    public void OnClickContinue()
    {
        Hide();
        UISound.Play(UISound.Click);
    }

    public void OnClickRestart()
    {
        Hide();
        GameEntry.Event.Fire(this, Const.Event.BackToMenu);
        UISound.Play(UISound.Click);
    }

    public void OnClickSettting()
    {
        settingPanel.Show();
        UISound.Play(UISound.Click);
    }
}
