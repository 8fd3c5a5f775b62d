namespace Platform;

/// <summary>A moment in a clip, in seconds, that the game hears of: by number, by the name of a method, or both.</summary>
public readonly record struct ClipEvent(float Time, int Id, string Method = "") : IBufferElement;

/// <summary>A motion of a skeleton, sampled at even times from 0 to its duration inclusive.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    public required float Duration { get; init; }

    public bool Loops { get; init; }

    public required int BoneCount { get; init; }

    /// <summary>Frame after frame, every bone's pose in its parent's space.</summary>
    public required Pose[] Samples { get; init; }

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; init; } = [];

    public int FrameCount => Samples.Length / BoneCount;

    public ReadOnlySpan<Pose> Frame(int index) => Samples.AsSpan(index * BoneCount, BoneCount);

    /// <summary>Writes each bone's pose in its parent's space at <paramref name="time"/>, held at the clip's ends.</summary>
    public void Sample(float time, Span<Pose> local)
    {
        var position = Duration > 0f ? Math.Clamp(time / Duration, 0f, 1f) * (FrameCount - 1) : 0f;
        var index = (int)position;
        var from = Frame(index);
        var to = Frame(Math.Min(index + 1, FrameCount - 1));
        for (var i = 0; i < BoneCount; i++)
            local[i] = Pose.Lerp(from[i], to[i], position - index);
    }
}
