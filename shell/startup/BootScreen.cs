namespace Shell;

/// <summary>What the window shows until the menu opens, and where a start-up that cannot go on says why.</summary>
public sealed class BootScreen : Behaviour
{
    [Serialized] SceneObject splash = null!;
    [Serialized] SceneObject failurePanel = null!;
    [Serialized] RichLabel failureLabel = null!;

    /// <summary>The message that stopped start-up, if one did.</summary>
    public static string? Failure => Host.Find<BootScreen>() is { failurePanel.Active: true } screen ? screen.failureLabel.Text : null;

    /// <summary>Logs the message as an error, and shows it.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        ShowFailure(message);
    }

    /// <summary>Shows the first such message, with a button that quits.</summary>
    public static void ShowFailure(string message)
    {
        if (Host.Find<BootScreen>() is not { failurePanel.Active: false } screen)
            return;
        screen.failureLabel.Text = message;
        screen.failurePanel.Active = true;
    }

    public static void HideSplash() => Host.Find<BootScreen>()?.splash.Active = false;

    protected override void OnWake() => Host.Current.Provide(this);
}
