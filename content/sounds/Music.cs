/*
 * Composes two looping pieces of 32 bars from written-out notes. Each method sets down its tunes
 * and chords as text, then gives a Song the instruments, their levels and the bars at which each
 * passage starts, and mixes the result. Passages are eight bars long, so they start at bars 0, 8,
 * 16 and 24, counted from nought.
 */
using static Content.Instruments;

namespace Content;

/// <summary>The two pieces of music: a jaunty one for the farm road, and a driving one for the moor.</summary>
public sealed class Music : SoundSheet
{
    /// <summary>
    /// The methods are handed over, not called, so no music is composed until a recipe is used.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(1014, "music-farm-road", Loudness.Loud, FarmRoad, Loops: true),
        new(1067, "music-moor", Loudness.Soft, Moor, Loops: true),
    ];

    // A minor; the verse twice, a bridge in the major, and the verse once more.
    static Signal FarmRoad()
    {
        // A stroke parts the bars, and every bar has eight places, each filled by a note, a dash
        // or a dot. The first half ends with a stroke because the second is joined straight on;
        // without it two bars would run together.
        const string VerseBass = "A2 . E2 . A2 . E2 G#2 | A2 . E2 . A2 B2 C3 C#3 | D3 . A2 . D3 . A2 . | A2 . E2 . A2 . G2 . |"
            + "F2 . C3 . F2 . C3 . | D2 . A2 . D3 . D#3 . | E3 . B2 . E2 . G#2 . | A2 . E2 . A2 E2 F#2 G#2";
        const string BridgeBass = "C3 . G2 . C3 . G2 . | G2 . D3 . G2 . B2 . | F2 . C3 . F2 . A2 . | C3 . G2 . C3 . E3 . |"
            + "D3 . A2 . D3 . A2 . | A2 . E2 . A2 . C3 . | B2 . F#2 . B2 . D#3 . | E3 . D3 . C3 . B2 .";
        const string Verse = "E5 - A4 B4 C5 - B4 A4 | E5 - - D#5 E5 - . . | F5 - D5 E5 F5 - A5 F5 | E5 - C5 - A4 - . . |"
            + "C5 - A4 C5 F5 - E5 C5 | D5 - F5 - A5 - F5 D5 | B4 - E5 - D5 C5 B4 G#4 | A4 - - - . . . .";
        const string Bridge = "G5 - - E5 C5 - E5 G5 | B5 - A5 G5 D5 - - . | A5 - - F5 C5 - F5 A5 | G5 - F5 E5 C5 - - . |"
            + "D5 E5 F5 - A5 - F5 - | C5 D5 E5 - A5 - E5 - | D#5 - F#5 - A5 - F#5 D#5 | E5 - - - G#5 - B5 -";
        // Plus signs join the notes of a chord without spaces, so that Bars can put the whole
        // chord in a single place. The notes all lie between G3 and F#4, which keeps the changes
        // smooth.
        const string Am = "A3+C4+E4", Dm = "A3+D4+F4", F = "A3+C4+F4", E = "G#3+B3+E4", C = "G3+C4+E4", G = "G3+B3+D4", B7 = "A3+D#4+F#4";
        var bars = Enumerable.Range(0, 32).ToArray();

        // The band fills up as it goes: kick from bar 0, snare from 4, hat from 8, with a Tom roll
        // in the last bar of every eight. The last verse has Pluck and Whistle together on the
        // tune.
        return new Song(beatsPerMinute: 124f, bars.Length)
            .Play(Bass, 0.5f, VerseBass, 0, 8, 24).Play(Bass, 0.5f, BridgeBass, 16)
            .Play(Pluck, 0.13f, Bars(". @ . @ . @ . @", Am, Am, Dm, Am, F, Dm, E, Am), 0, 8, 24)
            .Play(Pluck, 0.13f, Bars(". @ . @ . @ @ @", C, G, F, C, Dm, Am, B7, E), 16)
            .Play(Strings, 0.07f, Bars("@", C, G, F, C, Dm, Am, B7, E), 16)
            .Play(Pluck, 0.3f, Verse, 0, 24).Play(Whistle, 0.22f, Verse, 8, 24).Play(Whistle, 0.22f, Bridge, 16)
            .Beat(Kick, 0.55f, "X...X..x", bars).Beat(Snare, 0.3f, "..X...X.", bars[4..]).Beat(Hat, 0.25f, "xXxXxXxX", bars[8..])
            .Beat(Tom, 0.3f, "............xxXX", [7, 15, 23, 31])
            .Mix(roomSeconds: 0.7f);
    }

    // D minor; bells over a pulse, then the horns' theme, which climbs and comes back.
    static Signal Moor()
    {
        const string Theme = "D4 - - A4 A4 - G4 F4 | F4 - - D4 F4 - Bb4 - | A4 - - F4 C5 - A4 F4 | G4 - - - E4 - C4 - |"
            + "D4 - - A4 D5 - C5 A4 | Bb4 - - A4 G4 - D4 - | F4 - G4 - Bb4 - A4 G4 | A4 - - - C#5 - E5 -";
        const string Climb = "D5 - - - F5 - E5 D5 | D5 - Bb4 - F5 - - - | C5 - - - A5 - G5 F5 | E5 - C5 - G5 - - - |"
            + "F5 - E5 D5 A5 - - - | G5 - F5 D5 Bb4 - - - | D5 - F5 - D5 - Bb4 - | A4 - - - - - . .";
        const string Bells = "D5 A5 F5 A5 D6 A5 F5 A5 | D5 Bb5 F5 Bb5 D6 Bb5 F5 Bb5 | C5 A5 F5 A5 C6 A5 F5 A5 | C5 G5 E5 G5 C6 G5 E5 G5 |"
            + "D5 A5 F5 A5 D6 A5 F5 A5 | D5 Bb5 G5 Bb5 D6 Bb5 G5 Bb5 | D5 Bb5 F5 Bb5 D6 Bb5 F5 Bb5 | C#5 A5 E5 A5 C#6 A5 E5 A5";
        // The lowest notes stay between C3 and D3, so the chords shift little beneath the tune.
        const string Dm = "D3+A3+F4", Bb = "D3+Bb3+F4", F = "C3+A3+F4", C = "C3+G3+E4", Gm = "D3+Bb3+G4", A = "C#3+A3+E4";
        var bars = Enumerable.Range(0, 32).ToArray();

        // The bells rest in bars 8 to 15, where the horns first bring in the theme. A rhythm of
        // sixteen marks divides the bar twice as finely as one of eight.
        return new Song(beatsPerMinute: 136f, bars.Length)
            .Play(Bass, 0.45f, Bars("@ @ @ @ @ @ @ @", "D2", "Bb1", "F2", "C2", "D2", "G2", "Bb1", "A1"), 0, 8, 16, 24)
            .Play(Strings, 0.13f, Bars("@", Dm, Bb, F, C, Dm, Gm, Bb, A), 0, 8, 16, 24)
            .Play(Bell, 0.13f, Bells, 0, 16, 24)
            .Play(Horn, 0.36f, Theme, 8, 24).Play(Horn, 0.3f, Climb, 16)
            .Beat(Kick, 0.55f, "X..xX...", bars).Beat(Tom, 0.28f, "X..x..X...x.X.x.", bars).Beat(Snare, 0.3f, "..X...X.", bars[8..])
            .Beat(Hat, 0.2f, "XxxxXxxxXxxxXxxx", bars[16..]).Beat(Snare, 0.25f, "........xxxxXxXX", [7, 15, 23, 31])
            .Mix(roomSeconds: 1.3f);
    }

    /// <summary>One bar for each chord, which stands wherever the rhythm has an @.</summary>
    static string Bars(string rhythm, params string[] chords) => string.Join('|', chords.Select(chord => rhythm.Replace("@", chord)));
}
