namespace Shell;

/// <summary>The volume panel inside the Defense pause panel; a volume applies at once and is saved on closing.</summary>
public sealed class UISetting : Component
{
    [Serialized] Slider bgmVolume = null!;
    [Serialized] Slider soundVolume = null!;

    public void Show()
    {
        Object.Active = true;
        (bgmVolume.Value, soundVolume.Value) = (SoundManager.StoredBGMVolume, SoundManager.StoredSoundVolume);
        UISound.Play(UISound.Open);
    }

    public void OnSoundVolumeChanged(float val) => SoundManager.Instance.ChooseVolume(Const.Setting.SoundVolume, val);

    public void OnBGMVolumeChanged(float val) => SoundManager.Instance.ChooseVolume(Const.Setting.BGMVolume, val);

    public void OnClickClose()
    {
        Object.Active = false;
        GameEntry.Setting.Save();
        UISound.Play(UISound.Click);
    }
}
