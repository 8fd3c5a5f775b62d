/*
 * Checks the sounds, mode data, forms, boot scene and font that the shell asks for, noting each
 * failure through the ContentCheck it is given, whose tables and dictionaries must be loaded by
 * then.
 */
using cfg;
using Shell;

namespace Tools;

/// <summary>What the shell needs: a file for every sound, and thresholds and texts for every mode.</summary>
public sealed class ShellRule : ContentRule
{
    public override void Check(ContentCheck check)
    {
        foreach (var sound in check.Tables.Sound.DataList)
            check.Asset<SoundClip>($"sound, ID {sound.ID}, field Resource", AssetPath.GetSound(sound.Resource));
        // Looking up the row is enough here, since the loop above has tried to load every row's
        // file.
        foreach (var id in new[] { UISound.Click, UISound.Open, UISound.GameOver, UISound.SelectMode })
            check.Sound("the shell", id);
        // Goes through the enum, so a new mode needs a chapter and a text at once: Ravenfold needs
        // "Mode.Ravenfold.Hint".
        foreach (var mode in Enum.GetValues<EGameplay>())
        {
            check.Demand(ProcessSlider.CanRate(Config.GetChapterItem(mode)), $"chapter, Mode {mode}, field StarCondition", "it needs three rising, positive numbers");
            check.Text("the loading screen", $"Mode.{mode}.Hint");
        }
        foreach (var form in new[] { "UIMenu", "UIMessageBox", "UILogin", "UIComplianceTipBox", "UIRewardVideo" })
            check.Asset<Template>("the shell", AssetPath.GetUIAsset(form));
        foreach (var form in new[] { "UIGameOver", "UISetting", "UISoundSettings" })
            check.Asset<Template>("the shell", AssetPath.GetEscapeUIAsset(form));
        check.Asset<Template>("the shell", AssetPath.GetScene("Boot"));
        check.Asset<Font>("the shell", AssetPath.GetFontAsset("main"));
    }
}
