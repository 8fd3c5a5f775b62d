namespace Content;

/// <summary>The shapes of an oscillator.</summary>
public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>A mono sound in the making. Every operation gives a new signal; frequencies are in hertz and times in seconds.</summary>
public sealed class Signal(float[] samples)
{
    public const int Rate = 32000;

    public float[] Samples => samples;

    public float Seconds => (float)samples.Length / Rate;

    /// <summary>Both at once.</summary>
    public static Signal operator +(Signal a, Signal b) => Of(Math.Max(a.Seconds, b.Seconds), i => a.At(i) + b.At(i));

    public static Signal operator *(Signal signal, float gain) => signal.Shaped(_ => gain);

    public static Signal Sum(IEnumerable<Signal> layers) => layers.Aggregate((sum, layer) => sum + layer);

    /// <summary>A tone that glides from one pitch to another.</summary>
    public static Signal Tone(Wave wave, float seconds, float from, float? to = null) =>
        Tone(wave, seconds, time => Glide(from, to ?? from, time / seconds));

    public static Signal Tone(Wave wave, float seconds, Func<float, float> pitchAt)
    {
        var phase = 0f;
        return Of(seconds, i =>
        {
            var step = pitchAt((float)i / Rate) / Rate;
            phase = (phase + step) % 1f;
            return wave switch
            {
                Wave.Sine => float.SinPi(2f * phase),
                Wave.Triangle => 4f * Math.Abs((phase + 0.75f) % 1f - 0.5f) - 1f,
                Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1f, step),
                _ => Saw(phase, step),
            };
        });
    }

    public static Signal Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Of(seconds, _ => 2f * random.NextSingle() - 1f);
    }

    /// <summary>Multiplies by a gain that depends on the time.</summary>
    public Signal Shaped(Func<float, float> gainAt) => Of(Seconds, i => samples[i] * gainAt((float)i / Rate));

    /// <summary>Rises in <paramref name="attack"/> and dies away by its end, the sooner the higher <paramref name="snap"/> is.</summary>
    public Signal Struck(float snap = 4f, float attack = 0.002f) =>
        Shaped(time => Math.Min(1f, time / attack) * MathF.Exp(-snap * time / Seconds) * (1f - time / Seconds));

    /// <summary>Swells to a peak at a share of its length, and falls again.</summary>
    public Signal Swelling(float peak = 0.4f) => Shaped(time => (time / Seconds) is var t && t < peak
        ? 0.5f - 0.5f * float.CosPi(t / peak)
        : 0.5f + 0.5f * float.CosPi((t - peak) / (1f - peak)));

    public Signal Held(float attack, float release) => Shaped(time => Math.Min(1f, Math.Min(time / attack, (Seconds - time) / release)));

    public Signal Fluttering(float rate, float depth = 0.6f) => Shaped(time => 1f - depth * (0.5f + 0.5f * float.SinPi(2f * rate * time)));

    public Signal LowPass(float from, float? to = null, float resonance = 0.7f) => Filtered(from, to, resonance, Vector3.UnitX);

    public Signal BandPass(float from, float? to = null, float resonance = 2f) => Filtered(from, to, resonance, Vector3.UnitY / resonance);

    public Signal HighPass(float from, float? to = null) => Filtered(from, to, 0.7f, Vector3.UnitZ);

    /// <summary>Rounds the peaks off, which adds grit and weight.</summary>
    public Signal Driven(float amount) => Of(Seconds, i => MathF.Tanh(samples[i] * amount));

    public Signal After(float seconds) => new([.. new float[(int)(seconds * Rate)], .. samples]);

    /// <summary>The same sound at each of these times.</summary>
    public Signal At(params float[] times) => Sum(times.Select(After));

    /// <summary>Adds the echoes of a room that rings for <paramref name="seconds"/>.</summary>
    public Signal InRoom(float seconds = 0.5f, float wet = 0.25f)
    {
        float[] walls = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];
        return this + Sum(walls.Select(delay => Echoes(delay, seconds))).LowPass(3500f) * (wet / 2f);
    }

    static Signal Of(float seconds, Func<int, float> sampleAt)
    {
        var made = new float[(int)MathF.Round(seconds * Rate)];
        for (var i = 0; i < made.Length; i++)
            made[i] = sampleAt(i);
        return new Signal(made);
    }

    static float Glide(float from, float to, float t) => from == to ? from : from * MathF.Pow(to / from, t);

    // The jump of the ramp is rounded over one sample on each side, which keeps high notes from aliasing.
    static float Saw(float phase, float step)
    {
        var edge = phase < step ? phase / step - 1f : phase > 1f - step ? (phase - 1f) / step + 1f : 0f;
        return 2f * phase - 1f - edge * Math.Abs(edge);
    }

    float At(int index) => index >= 0 && index < samples.Length ? samples[index] : 0f;

    Signal Echoes(float delay, float seconds)
    {
        var (gap, feedback) = ((int)(delay * Rate), MathF.Pow(0.001f, delay / seconds));
        var echoes = new float[samples.Length + (int)(seconds * Rate)];
        for (var i = gap; i < echoes.Length; i++)
            echoes[i] = feedback * (At(i - gap) + echoes[i - gap]);
        return new Signal(echoes);
    }

    // A state-variable filter gives its low, band and high outputs at once; the weights choose among them.
    Signal Filtered(float from, float? to, float resonance, Vector3 weights)
    {
        float bandState = 0f, lowState = 0f;
        return Of(Seconds, i =>
        {
            var g = float.TanPi(Math.Min(Glide(from, to ?? from, (float)i / samples.Length) / Rate, 0.45f));
            var high = (samples[i] - (1f / resonance + g) * bandState - lowState) / (1f + g / resonance + g * g);
            var band = g * high + bandState;
            var low = g * band + lowState;
            (bandState, lowState) = (g * high + band, g * band + low);
            return Vector3.Dot(weights, new Vector3(low, band, high));
        });
    }
}
