using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Adds the playing sounds into one stereo stream; the audio device calls <see cref="Mix"/> from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    // Gains glide over a few milliseconds, so that a stopped or moving sound does not click.
    const float Glide = 0.005f;
    const float Silence = 0.0005f;
    const float Ceiling = 0.95f;
    const float LimiterRecovery = 0.00005f;

    readonly List<Voice> voices = [];
    float limiterGain = 1f;

    /// <summary>Fills <paramref name="frames"/> with the next samples, left in X and right in Y.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (voices)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.AddTo(frames);
        }

        // A horde turns everything down for a moment instead of clipping.
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limiterGain = Math.Min(limiterGain + LimiterRecovery * (1f - limiterGain), Ceiling / Math.Max(peak, Silence));
            frame *= limiterGain;
        }
    }

    /// <summary>Starts a sound, or keeps it going for another frame at these gains.</summary>
    internal void Keep(int serialId, SoundClip clip, bool loops, Vector2 gains, float pitch = 1f)
    {
        lock (voices)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            {
                if (voice.SerialId != serialId)
                    continue;
                (voice.WantedGains, voice.IsKept) = (gains, true);
                return;
            }
            voices.Add(new Voice { SerialId = serialId, Clip = clip, Loops = loops, Pitch = pitch, Gains = gains, WantedGains = gains, IsKept = true });
        }
    }

    /// <summary>Ends every sound that was not kept since the last call.</summary>
    internal void FadeOutTheRest()
    {
        lock (voices)
        {
            voices.RemoveAll(static voice => !voice.IsKept && (voice.HasEnded || voice.Gains.Length() < Silence));
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                (voice.WantedGains, voice.IsKept) = (voice.IsKept ? voice.WantedGains : Vector2.Zero, false);
        }
    }

    struct Voice
    {
        public int SerialId;
        public SoundClip Clip;
        public bool Loops;
        public float Pitch;
        public bool IsKept;
        public Vector2 Gains;
        public Vector2 WantedGains;
        double cursor;

        public readonly bool HasEnded => cursor >= Clip.FrameCount;

        public void AddTo(Span<Vector2> frames)
        {
            var length = Clip.FrameCount;
            var stride = (double)Clip.SampleRate / SampleRate * Pitch;
            for (var i = 0; i < frames.Length && cursor < length; i++)
            {
                var index = (int)cursor;
                var next = index + 1 < length ? index + 1 : Loops ? 0 : index;
                Gains += (WantedGains - Gains) * Glide;
                frames[i] += Gains * Vector2.Lerp(FrameAt(index), FrameAt(next), (float)(cursor - index));
                cursor += stride;
                if (Loops && cursor >= length)
                    cursor %= length;
            }
        }

        readonly Vector2 FrameAt(int index) =>
            new Vector2(Clip.Samples[index * Clip.Channels], Clip.Samples[(index + 1) * Clip.Channels - 1]) / -(float)short.MinValue;
    }
}
