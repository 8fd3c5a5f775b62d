namespace Shell;

/// <summary>A form of the login, which runs beside the rest of start-up: it stays hidden until the dictionary has its texts.</summary>
public abstract class AccountForm : UIBase
{
    bool isLocalized;

    protected override void OnOpen(object? userData) => InternalSetVisible(isLocalized);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (isLocalized || !GameEntry.Localization.IsLoaded)
            return;
        UIHelper.Localize(Object);
        InternalSetVisible(isLocalized = true);
    }

    private protected static void Open(string name) => GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(name), Const.UIGroup.Dialog);
}

/// <summary>Asks the player to log in.</summary>
public sealed class UILogin : AccountForm
{
    public static void Show() => Open(nameof(UILogin));

    public void OnClickLogin()
    {
        LoginSDK.LoginAsync();
        Close();
    }
}

/// <summary>Tells a player whom the service does not let play; its only button quits.</summary>
public sealed class UIComplianceTipBox : AccountForm
{
    public static void Show() => Open(nameof(UIComplianceTipBox));
}
