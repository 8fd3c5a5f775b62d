using cfg;

namespace Shell;

/// <summary>The end of a game: its stars, and the way back to the menu.</summary>
public sealed class UIGameOver : UIBase
{
    [Serialized] UIGameplayStarPanel starPanel = null!;

    protected override bool PausesGame => true;

    public static void Show(UIGameOverData data) => GameEntry.UI.OpenUIForm(AssetPath.GetEscapeUIAsset("UIGameOver"), Const.UIGroup.Dialog, data);

    /// <summary>The form stays until the mode's procedure closes it on its way out.</summary>
    public void OnClickBackMenu() => GameEntry.Event.Fire(this, Const.Event.BackToMenu);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UISound.Play(UISound.GameOver);
        starPanel.ShowStar(((UIGameOverData)userData!).Star);
    }

    /// <summary>The stars of the game that has ended, and its mode.</summary>
    public sealed record UIGameOverData(int Star, EGameplay Mode);
}
