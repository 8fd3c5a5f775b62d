using System.Runtime.InteropServices;
using Shell;

namespace Content;

/// <summary>How loud a sound is made, in decibels below full scale: the more often it plays, the quieter.</summary>
public enum Loudness { Faint = -27, Soft = -22, Plain = -18, Loud = -13 }

/// <summary>A row of the sound table and the way to make its file.</summary>
public sealed record SoundRecipe(int Id, string Name, Loudness Loudness, Func<Signal> Make, bool Loops = false)
{
    public string Resource => $"{Name}.wav";
}

/// <summary>A set of sounds; each is levelled, baked, and gets its row in the sound table.</summary>
public abstract class SoundSheet : ContentSource
{
    const float HighestPeak = 0.89f;
    const float LoudnessWindow = 0.08f;

    public abstract IEnumerable<SoundRecipe> Sounds { get; }

    public sealed override void Bake(BakeOutput output) =>
        Parallel.ForEach(Sounds, sound => output.Write(AssetPath.GetSound(sound.Resource), Wav(Finished(sound))));

    static Signal Finished(SoundRecipe sound)
    {
        // A one-shot starts and ends in silence and carries no offset, or it would click.
        var signal = sound.Loops ? sound.Make() : sound.Make().HighPass(25f).Held(attack: 0.001f, release: 0.01f);
        var loudest = signal.Samples.Chunk((int)(LoudnessWindow * Signal.Rate))
            .Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / (LoudnessWindow * Signal.Rate)));
        return signal * Math.Min(MathF.Pow(10f, (int)sound.Loudness / 20f) / loudest, HighestPeak / signal.Samples.Max(Math.Abs));
    }

    static byte[] Wav(Signal signal)
    {
        var data = MemoryMarshal.AsBytes<short>(Array.ConvertAll(signal.Samples, sample => (short)(sample * short.MaxValue)));
        int[] format = [16, 1 | (1 << 16), Signal.Rate, 2 * Signal.Rate, 2 | (16 << 16)];
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + data.Length), .. "WAVEfmt "u8, .. MemoryMarshal.AsBytes<int>(format),
            .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
    }
}
