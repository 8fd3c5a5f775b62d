namespace Shell;

/// <summary>What a message box says, and what follows when it is closed.</summary>
public sealed record MessageBoxData
{
    /// <summary>Shown as it is.</summary>
    public required string Content { get; init; }

    public Action? OnConfirm { get; init; }

    /// <summary>Runs after a click beside the box has closed it.</summary>
    public Action? OnExit { get; init; }

    /// <summary>Whether a click beside the box closes it.</summary>
    public bool CanCancel { get; init; }
}

/// <summary>A message with one button, and a cross when it may be declined.</summary>
public sealed class UIMessageBox : UIBase
{
    [Serialized] RichLabel content = null!;
    [Serialized] SceneObject closeBtn = null!;
    MessageBoxData data = null!;

    public static void Show(MessageBoxData data) => GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset("UIMessageBox"), Const.UIGroup.Dialog, data);

    public void OnClickConfirm()
    {
        UISound.Play(UISound.Click);
        Close();
        data.OnConfirm?.Invoke();
    }

    public void OnClickMask()
    {
        if (!data.CanCancel)
            return;
        Close();
        data.OnExit?.Invoke();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        data = (MessageBoxData)userData!;
        content.Text = data.Content;
        closeBtn.Active = data.CanCancel;
        UISound.Play(UISound.Open);
    }
}
