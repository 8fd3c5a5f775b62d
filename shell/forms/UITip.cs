using cfg;

namespace Shell;

/// <summary>A line of text that goes away by itself, also while the game is paused.</summary>
public sealed class UITip : UIBase
{
    const float Seconds = 2f;

    [Serialized] RichLabel label = null!;
    double showTime;

    public static void Show(string text) => GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UITip"), Const.UIGroup.Dialog, text);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        label.Text = (string)userData!;
        showTime = Time.RealNow;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Time.RealNow - showTime > Seconds)
            Close();
    }
}
