namespace Shell;

/// <summary>Plays sounds by their id in the sound table, where 0 stands for none, and applies the volumes.</summary>
public sealed class SoundManager
{
    public const int DefaultSoundPriority = 1;

    static readonly SoundExtendData defaultExtendData = new(IsLoop: false, Volume: 1f);

    // A horde asks for the same few sounds many times a second.
    readonly Dictionary<int, string> paths = [];
    int bgmSerialId;

    public static SoundManager Instance => Host.Get<SoundManager>();

    public static float StoredSoundVolume => StoredVolume(Const.Setting.SoundVolume);

    public static float StoredBGMVolume => StoredVolume(Const.Setting.BGMVolume);

    /// <summary>Gives the sound's serial id, or 0 if nothing plays.</summary>
    public int PlayUISound(int soundId, SoundExtendData? extendData = null)
    {
        var (isLoop, volume) = extendData ?? defaultExtendData;
        return soundId == 0 ? 0 : Play(soundId, Const.SoundGroup.UI, new() { Priority = DefaultSoundPriority, Loop = isLoop, VolumeInGroup = volume });
    }

    /// <inheritdoc cref="PlayUISound"/>
    public int PlaySound(int soundId, Vector3 position, float maxDistance, bool loop = false, int priority = DefaultSoundPriority, float pitch = 1f) =>
        soundId == 0 ? 0 : Play(soundId, Const.SoundGroup.Space, new() { Position = position, MaxDistance = maxDistance, Loop = loop, Priority = priority, Pitch = pitch });

    /// <summary>The music group has one agent, so a new piece replaces the old.</summary>
    public void PlayBGM(int soundId, float volume)
    {
        if (Play(soundId, Const.SoundGroup.BGM, new() { Priority = DefaultSoundPriority, Loop = true, VolumeInGroup = volume }) is > 0 and var serialId)
            bgmSerialId = serialId;
    }

    public void StopBGM() => GameEntry.Sound.StopSound(bgmSerialId);

    /// <summary>Sets the volume of everything but the music.</summary>
    public void SetVolume(float volume)
    {
        foreach (var group in GameEntry.Sound.Groups.Where(group => group.Name != Const.SoundGroup.BGM))
            group.Volume = volume;
    }

    public void SetBGMVolume(float volume) => GameEntry.Sound.GetSoundGroup(Const.SoundGroup.BGM).Volume = volume;

    public void InitVolume()
    {
        SetVolume(StoredSoundVolume);
        SetBGMVolume(StoredBGMVolume);
    }

    /// <summary>Applies a volume that the player chose; it reaches the disk with the next save.</summary>
    public void ChooseVolume(string settingKey, float volume)
    {
        GameEntry.Setting.SetFloat(settingKey, volume);
        InitVolume();
    }

    public string? GetSoundAsset(int soundId)
    {
        if (paths.TryGetValue(soundId, out var path))
            return path;
        if (Config.Data.Sound.GetOrDefault(soundId) is { } row)
            return paths[soundId] = AssetPath.GetSound(row.Resource);
        Log.Error($"sound is null {soundId}");
        return null;
    }

    static float StoredVolume(string key) => Math.Clamp(GameEntry.Setting.GetFloat(key, 1f), 0f, 1f);

    int Play(int soundId, string group, PlaySoundParams playParams) =>
        GetSoundAsset(soundId) is { } path ? GameEntry.Sound.PlaySound(path, group, playParams) : 0;

    /// <summary>How an interface sound is played.</summary>
    public sealed record SoundExtendData(bool IsLoop, float Volume);
}
