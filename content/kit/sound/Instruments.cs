/*
 * Makes the sounds of a band by layering tones and filtered noise. The drums are properties of
 * fixed length that build their signal anew on each read, with Foley supplying the blows. The
 * pitched methods match the Instrument delegate, so they can be handed to code that plays notes,
 * such as Foley.Jingle.
 */
namespace Content;

/// <summary>Plays one note.</summary>
public delegate Signal Instrument(float pitch, float seconds);

/// <summary>The band.</summary>
public static class Instruments
{
    /// <summary>
    /// Thump spans 1.6 to 0.4 times its pitch, so this falls from about 115 to 29 Hz.
    /// </summary>
    public static Signal Kick => (Foley.Thump(72f, 0.22f) + Foley.Crack(1500f, 0.012f) * 0.2f).Driven(1.5f);

    public static Signal Snare => Signal.Noise(0.16f, 2).BandPass(2600f, resonance: 0.8f).Struck() + Foley.Thump(190f, 0.09f) * 0.5f;

    public static Signal Hat => Signal.Noise(0.05f, 4).HighPass(7000f).Struck(5f) * 0.5f;

    public static Signal Tom => Foley.Thump(115f, 0.3f) + Foley.Crack(700f, 0.03f) * 0.4f;

    /// <summary>
    /// The overtones are shorter and quieter than the base note, so the sound grows purer as it
    /// rings. The upper one, at 4.2 times the pitch, is deliberately not a whole multiple.
    /// </summary>
    public static Signal Bell(float pitch, float seconds) =>
        Signal.Tone(Wave.Sine, seconds, pitch).Struck(2.5f) + Signal.Tone(Wave.Sine, 0.6f * seconds, 2f * pitch).Struck() * 0.3f
        + Signal.Tone(Wave.Sine, 0.3f * seconds, 4.2f * pitch).Struck() * 0.15f;

    /// <summary>
    /// The filter closes from 9 to 1.2 times the pitch; tying it to the pitch keeps high and low
    /// notes equally bright.
    /// </summary>
    public static Signal Pluck(float pitch, float seconds) =>
        Signal.Tone(Wave.Saw, seconds + 0.1f, pitch).LowPass(9f * pitch, 1.2f * pitch, 1.2f).Struck(3f);

    public static Signal Bass(float pitch, float seconds) =>
        (Signal.Tone(Wave.Saw, seconds, pitch).LowPass(9f * pitch, 2.5f * pitch) * 0.6f + Signal.Tone(Wave.Sine, seconds, pitch) * 0.7f).Struck(0.8f, 0.006f);

    public static Signal Horn(float pitch, float seconds) => Chorus(pitch, seconds, 0.003f).LowPass(3f * pitch, 5f * pitch, 1.1f).Held(0.025f, 0.4f * seconds);

    /// <summary>
    /// The tone lasts 0.3 s longer than the note asked for, so successive notes overlap.
    /// </summary>
    public static Signal Strings(float pitch, float seconds) => Chorus(pitch, seconds + 0.3f, 0.005f).LowPass(1500f).Held(0.25f, 0.4f);

    public static Signal Whistle(float pitch, float seconds)
    {
        // A long note starts straight and gains its vibrato as it is held.
        var tone = Signal.Tone(Wave.Triangle, seconds + 0.04f, time => pitch * (1f + 0.009f * Math.Min(1f, 3f * time) * float.SinPi(11f * time)));
        // The breath noise takes its length from the tone, which is 0.04 s longer than the note,
        // so both end together.
        return (tone + Signal.Noise(tone.Seconds, 6).BandPass(2f * pitch, resonance: 6f) * 0.25f).Held(0.025f, 0.07f);
    }

    /// <summary>
    /// Two saws are tuned equally far below and above the pitch and beat against each other: 440 Hz
    /// with a spread of 0.005 gives 437.8 and 442.2. Halving the sum keeps the peak no higher than
    /// that of one saw.
    /// </summary>
    static Signal Chorus(float pitch, float seconds, float spread) =>
        (Signal.Tone(Wave.Saw, seconds, pitch * (1f - spread)) + Signal.Tone(Wave.Saw, seconds, pitch * (1f + spread))) * 0.5f;
}
