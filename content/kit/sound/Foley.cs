namespace Content;

/// <summary>The layers that sound effects are stacked from.</summary>
public static class Foley
{
    /// <summary>The low body of a blow: a tone that drops fast.</summary>
    public static Signal Thump(float pitch = 120f, float seconds = 0.18f) => Signal.Tone(Wave.Sine, seconds, pitch * 1.6f, pitch * 0.4f).Struck(3f);

    /// <summary>The sharp edge of a click, a snap or a shot.</summary>
    public static Signal Crack(float pitch = 2500f, float seconds = 0.04f, int seed = 1) =>
        Signal.Noise(seconds, seed).BandPass(pitch, resonance: 1.2f).Struck(5f, attack: 0.0005f) * 2f;

    /// <summary>Something that moves through the air.</summary>
    public static Signal Whoosh(float from, float to, float seconds = 0.25f) => Signal.Noise(seconds, 3).BandPass(from, to).Swelling() * 2.5f;

    /// <summary>Something wet that is hit.</summary>
    public static Signal Splat(float seconds = 0.2f, int seed = 5) =>
        Signal.Noise(seconds, seed).BandPass(1800f, 350f, 3f).Fluttering(47f).Struck(3f) * 4f;

    /// <summary>Earth, gravel or sparks: many small cracks that thin out.</summary>
    public static Signal Debris(float seconds, float pitch = 2000f, int count = 14)
    {
        var random = new Random(count);
        return Signal.Sum(Enumerable.Range(0, count).Select(i =>
            Crack(pitch * (0.6f + random.NextSingle()), 0.03f, i).After(seconds * MathF.Pow(random.NextSingle(), 1.5f)) * (0.5f - 0.4f * i / count)));
    }

    /// <summary>Struck metal, whose overtones lie out of tune with each other.</summary>
    public static Signal Clang(float pitch, float seconds = 0.4f) => Signal.Sum(new[] { 1f, 1.52f, 2.37f, 2.76f, 4.07f }
        .Select((ratio, i) => Signal.Tone(Wave.Sine, seconds / (1f + 0.3f * i), pitch * ratio).Struck(4f) * (0.5f / (1f + 0.5f * i))));

    public static Signal Knock(float pitch = 400f) => Signal.Tone(Wave.Triangle, 0.07f, pitch * 1.2f, pitch * 0.9f).Struck(5f) + Crack(pitch * 4f, 0.015f) * 0.4f;

    /// <summary>A drop or a pop: a short tone that bends.</summary>
    public static Signal Blip(float from, float to, float seconds = 0.08f) => Signal.Tone(Wave.Sine, seconds, from, to).Struck(2f, attack: 0.004f);

    /// <summary>A gunshot; a <paramref name="size"/> of 1 is a pistol.</summary>
    public static Signal Shot(float size = 1f) =>
        (Crack(3200f / size, 0.05f) + Signal.Noise(0.16f * size, 7).LowPass(5000f, 400f).Struck(5f) * 1.5f + Thump(150f / size, 0.12f * size)).Driven(2f).InRoom(0.35f * size);

    public static Signal Blast(float seconds = 1f) =>
        (Signal.Noise(seconds, 9).LowPass(3000f, 90f).Struck(3.5f) * 3f + Thump(65f, 0.6f * seconds) * 1.2f + Debris(0.8f * seconds) * 0.4f).Driven(1.8f).InRoom(0.7f);

    public static Signal Flame(float seconds = 0.8f) =>
        Signal.Noise(seconds, 11).LowPass(500f, 1100f).Fluttering(23f, 0.35f).Held(0.08f, 0.3f * seconds) * 3f + Debris(seconds, 3500f, 20) * 0.4f;

    /// <summary>A throat, gliding between two pitches on a vowel; <paramref name="rasp"/> goes from a clean 0 to a zombie's 1.</summary>
    public static Signal Voice(float seconds, float from, float to, Vowel vowel, float rasp = 0f)
    {
        var cords = Signal.Tone(Wave.Saw, seconds, time => float.Lerp(from, to, time / seconds)
            * (1f + 0.1f * float.SinPi(time / seconds) + 0.02f * float.SinPi(12f * time) + 0.07f * rasp * float.SinPi(62f * time)));
        var source = cords.Fluttering(from / 3.1f, 0.7f * rasp) + Signal.Noise(seconds, 13) * (0.08f + 0.45f * rasp);
        var mouth = source.BandPass(vowel.First, vowel.First * 0.85f, 5f) + source.BandPass(vowel.Second, vowel.Second * 0.85f, 6f) * 0.6f
            + source.BandPass(2600f, resonance: 7f) * 0.2f + source.LowPass(300f) * 0.3f;
        return mouth.Driven(2f + 4f * rasp).Swelling(0.2f);
    }

    /// <summary>Notes such as <c>"C5 E5 G5"</c>, one after another; the last rings longest.</summary>
    public static Signal Jingle(Instrument instrument, string notes, float gap = 0.08f, float ring = 0.45f)
    {
        var names = notes.Split(' ');
        return Signal.Sum(names.Select((name, i) => instrument(Song.PitchOf(name), i == names.Length - 1 ? ring : 2f * gap).After(i * gap)));
    }
}

/// <summary>The two resonances of the mouth that make a vowel.</summary>
public readonly record struct Vowel(float First, float Second)
{
    public static Vowel Ah => new(750f, 1200f);

    public static Vowel Uh => new(560f, 1050f);

    public static Vowel Oh => new(430f, 800f);

    public static Vowel Eh => new(580f, 1800f);
}
