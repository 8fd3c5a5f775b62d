/*
 * Lists the battle's sounds as recipes, each with a number, a name, a loudness and a function that
 * mixes its signal from short noises and tones.
 */
using static Content.Foley;
using static Content.Loudness;

namespace Content;

/// <summary>The shots and blows of the battle's units, and the thud of a unit set down on its tile.</summary>
public sealed class DefenseSounds : SoundSheet
{
    /// <summary>
    /// Each read builds a new list, but a signal is mixed only when its recipe's function runs.
    /// Layers are summed: in the sword's hit, After sets the clang 0.08 and the splat 0.09 behind
    /// the whoosh.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(1101, "board-rifle-shot", Faint, () => Shot(0.9f) + Crack(3200f, 0.03f) * 0.4f),
        new(1102, "bow-twang", Faint, () => Signal.Tone(Wave.Triangle, 0.22f, 196f, 180f).Struck() * 0.5f + Whoosh(1200f, 3000f, 0.16f) * 0.5f),
        new(1103, "launcher-thump", Soft, () => Thump(70f, 0.25f) * 1.4f + Whoosh(300f, 900f, 0.3f) * 0.5f),
        new(1104, "sword-hit", Soft, () => Whoosh(2600f, 800f, 0.16f) + Clang(2100f, 0.22f).After(0.08f) * 0.3f + Splat(0.12f).After(0.09f) * 0.5f),
        new(1105, "board-pistol-shot", Faint, () => Shot(0.7f) + Crack(3600f, 0.025f) * 0.3f),
        new(1106, "spray-hiss", Soft, () => Signal.Noise(0.9f, 4).HighPass(2400f).Swelling(0.3f) * 0.6f),
        new(1107, "flame-roar", Soft, () => Flame(1.1f)),
        new(1108, "unit-placed", Soft, () => Thump(150f, 0.12f) + Debris(0.18f, 1600f, 6) * 0.5f + Knock(500f).After(0.05f) * 0.4f),
    ];
}
