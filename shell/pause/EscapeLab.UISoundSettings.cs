/*
 * Fills two sliders from the stored volumes on opening, passes slider changes to SoundManager, and
 * writes the settings out when the form closes.
 */
using Shell;

namespace EscapeLab;

/// <summary>The volume form over the pause form; a volume applies at once and is saved on closing.</summary>
public sealed class UISoundSettings : UIBase
{
    [Serialized] Slider bgmVolume = null!;
    [Serialized] Slider soundVolume = null!;

    public void OnSoundVolumeChanged(float val) => SoundManager.Instance.ChooseVolume(Const.Setting.SoundVolume, val);

    public void OnBGMVolumeChanged(float val) => SoundManager.Instance.ChooseVolume(Const.Setting.BGMVolume, val);

    /// <summary>
    /// Both stored volumes are read before either slider is set, so a change handler set off by one
    /// slider cannot alter the value meant for the other.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (bgmVolume.Value, soundVolume.Value) = (SoundManager.StoredBGMVolume, SoundManager.StoredSoundVolume);
        UISound.Play(UISound.Open);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Setting.Save();
        UISound.Play(UISound.Click);
    }
}
