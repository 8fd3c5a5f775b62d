/*
 * Handles the pause form's buttons: the volume form opens over this one, while going to the menu
 * raises BackToMenu, which the running ModeProcedure notes and acts on in its update.
 */
using Shell;

namespace EscapeLab;

/// <summary>The pause form of EscapeLab, Ravenfold and Castle.</summary>
public sealed class UISetting : UIBase
{
    protected override bool PausesGame => true;

    public static void Show() => GameEntry.UI.OpenUIForm(AssetPath.GetEscapeUIAsset("UISetting"), Const.UIGroup.Dialog);

    public void OnClickToMenu()
    {
        UISound.Play(UISound.Click);
        GameEntry.Event.Fire(this, Const.Event.BackToMenu);
        Close();
    }

    public void OnClickSoundSettings()
    {
        UISound.Play(UISound.Click);
        GameEntry.UI.OpenUIForm(AssetPath.GetEscapeUIAsset("UISoundSettings"), Const.UIGroup.Dialog);
    }

    public void OnClickContinue()
    {
        Close();
        UISound.Play(UISound.Click);
    }
}
