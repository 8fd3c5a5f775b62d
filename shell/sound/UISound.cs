namespace Shell;

/// <summary>The interface sounds that every mode uses.</summary>
public static class UISound
{
    public const int Click = 1036;
    public const int Open = 1038;
    public const int GameOver = 1044;
    public const int SelectMode = 1048;

    public static void Play(int soundId) => SoundManager.Instance.PlayUISound(soundId);
}
