namespace Platform;

/// <summary>Plays sounds in groups. It keeps its own time, so the game runs the same with and without an audio device.</summary>
public sealed class SoundService
{
    // A sound is never heard with one ear alone, and one that is very near is not placed at all.
    const float WidestPan = 0.7f;
    const float CentredWithin = 2f;

    readonly List<SoundGroup> groups = [];
    int lastSerialId;
    double now;

    public SoundService() => Host.Current.Schedule(FramePhase.Presentation, Update);

    public IReadOnlyList<SoundGroup> Groups => groups;

    /// <summary>Set by whoever has an audio device to feed.</summary>
    public Mixer? Mixer { get; set; }

    internal List<SoundListener> Listeners { get; } = [];

    public void AddSoundGroup(string name, int agentCount) => groups.Add(new SoundGroup(name, agentCount));

    public SoundGroup GetSoundGroup(string name)
    {
        foreach (var group in groups)
        {
            if (group.Name == name)
                return group;
        }
        throw new ArgumentException($"There is no sound group \"{name}\".", nameof(name));
    }

    /// <summary>Starts a sound and gives its serial id; a missing or damaged file is logged, and nothing plays.</summary>
    public int PlaySound(string path, string groupName, PlaySoundParams playParams)
    {
        lastSerialId++;
        try
        {
            var clip = Assets.Load<SoundClip>(path);
            GetSoundGroup(groupName).Admit(new PlayingSound(lastSerialId, clip, playParams, playParams.Loop ? double.MaxValue : now + clip.Seconds / playParams.Pitch));
        }
        catch (AssetException error)
        {
            Log.Error(error.Message);
        }
        return lastSerialId;
    }

    public void StopSound(int serialId) => groups.ForEach(group => group.Sounds.RemoveAll(sound => sound.SerialId == serialId));

    public void StopAllSounds() => groups.ForEach(group => group.Sounds.Clear());

    /// <summary>How loud a sound is in the left and the right ear, before its group's volume.</summary>
    Vector2 EarGains(in PlaySoundParams sound)
    {
        if (sound.Position is not { } position || Listeners.Count == 0)
            return new Vector2(sound.VolumeInGroup);
        var ears = Listeners[^1].Object;
        var offset = position - ears.Position;
        var distance = offset.Length();
        if (!(distance < sound.MaxDistance))
            return Vector2.Zero;
        var pan = WidestPan * Vector3.Dot(offset, ears.Right) / Math.Max(distance, CentredWithin);
        return sound.VolumeInGroup * (1f - distance / sound.MaxDistance) * Vector2.Min(Vector2.One, new Vector2(1f - pan, 1f + pan));
    }

    void Update()
    {
        foreach (var group in groups)
        {
            for (var i = group.Sounds.Count - 1; i >= 0; i--)
            {
                var sound = group.Sounds[i];
                if (now >= sound.EndTime)
                    group.Sounds.RemoveAt(i);
                else
                    Mixer?.Keep(sound.SerialId, sound.Clip, sound.Params.Loop, group.Volume * EarGains(sound.Params), sound.Params.Pitch);
            }
        }
        Mixer?.FadeOutTheRest();
        now += Host.Current.Clock.WallDelta;
    }
}
