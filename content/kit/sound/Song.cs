namespace Content;

/// <summary>A loop of bars in four-four time. What rings on past its end is heard at its start, so it has no seam.</summary>
public sealed class Song(float beatsPerMinute, int barCount)
{
    const string Letters = "C D EF G A B";

    readonly float barSeconds = 4f * 60f / beatsPerMinute;
    readonly float[] samples = new float[(int)(barCount * 4f * 60f / beatsPerMinute * Signal.Rate)];

    /// <summary>The pitch of a note such as <c>A4</c>, <c>F#3</c> or <c>Bb2</c>.</summary>
    public static float PitchOf(string note)
    {
        var semitone = Letters.IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0) + 12 * (note[^1] - '0');
        return 440f * MathF.Pow(2f, (semitone - 57) / 12f);
    }

    /// <summary>
    /// Plays bars that <c>|</c> divides, each shared evenly among its steps: a note, notes joined by <c>+</c>, a <c>-</c> that
    /// holds the last note, or a <c>.</c> that rests. The part is played once from each of <paramref name="startBars"/>.
    /// </summary>
    public Song Play(Instrument instrument, float gain, string part, params int[] startBars)
    {
        var voiced = new Dictionary<(string, float), Signal>();
        foreach (var (bar, steps) in part.Split('|').Select(bar => bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).Index())
        {
            foreach (var (index, step) in steps.Index().Where(each => each.Item is not ("-" or ".")))
            {
                var seconds = (1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count()) * barSeconds / steps.Length;
                if (!voiced.TryGetValue((step, seconds), out var sound))
                    sound = voiced[(step, seconds)] = Signal.Sum(step.Split('+').Select(note => instrument(PitchOf(note), seconds)));
                foreach (var start in startBars)
                    Add(sound, gain, start + bar + (float)index / steps.Length);
            }
        }
        return this;
    }

    /// <summary>Beats a one-bar pattern, in which <c>X</c> is a hit and <c>x</c> a soft one, in each of <paramref name="bars"/>.</summary>
    public Song Beat(Signal drum, float gain, string pattern, IEnumerable<int> bars)
    {
        foreach (var bar in bars)
        {
            foreach (var (index, step) in pattern.Index().Where(each => each.Item != '.'))
                Add(drum, step == 'X' ? gain : gain / 2f, bar + (float)index / pattern.Length);
        }
        return this;
    }

    /// <summary>The finished loop, as heard in a room that rings for <paramref name="roomSeconds"/>.</summary>
    public Signal Mix(float roomSeconds)
    {
        var wet = new Signal(samples).InRoom(roomSeconds, 0.2f);
        Array.Clear(samples);
        Add(wet, 1f, 0f);
        return new Signal(samples);
    }

    void Add(Signal sound, float gain, float atBar)
    {
        var start = (int)(atBar * barSeconds * Signal.Rate);
        for (var i = 0; i < sound.Samples.Length; i++)
            samples[(start + i) % samples.Length] += gain * sound.Samples[i];
    }
}
