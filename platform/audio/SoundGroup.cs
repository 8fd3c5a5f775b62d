namespace Platform;

/// <summary>How one sound is played.</summary>
public readonly record struct PlaySoundParams()
{
    const float MinPitch = 0.1f;
    const float MaxPitch = 4f;

    /// <summary>When its group is full, a sound takes the place of a less important one.</summary>
    public int Priority { get; init; }

    public bool Loop { get; init; }

    public float VolumeInGroup { get; init; } = 1f;

    /// <summary>Where in the world it sounds; a sound without a place is flat.</summary>
    public Vector3? Position { get; init; }

    /// <summary>The distance at which a positional sound has faded to nothing.</summary>
    public float MaxDistance { get; init; } = 100f;

    /// <summary>
    /// How fast the sound is played: 2 is an octave up and over in half the time. It is kept between a tenth and four, and one
    /// that is unset, not positive or not a number is 1.
    /// </summary>
    public float Pitch
    {
        get => field > 0f ? field : 1f;
        init => field = value > 0f && float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    } = 1f;
}

/// <summary>A sound that an agent is playing.</summary>
public readonly record struct PlayingSound(int SerialId, SoundClip Clip, PlaySoundParams Params, double EndTime);

/// <summary>A fixed number of agents, each playing one sound, under one volume.</summary>
public sealed class SoundGroup(string name, int agentCount)
{
    public string Name => name;

    public float Volume { get; set => field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<PlayingSound> Playing => Sounds;

    internal List<PlayingSound> Sounds { get; } = new(agentCount);

    /// <summary>Gives the sound a free agent, or that of the oldest among the least important, unless all matter more.</summary>
    internal void Admit(PlayingSound sound)
    {
        if (Sounds.Count == agentCount)
        {
            var weakest = 0;
            for (var i = 1; i < Sounds.Count; i++)
                weakest = Sounds[i].Params.Priority < Sounds[weakest].Params.Priority ? i : weakest;
            if (Sounds[weakest].Params.Priority > sound.Params.Priority)
                return;
            Sounds.RemoveAt(weakest);
        }
        Sounds.Add(sound);
    }
}
