/*
 * Describes the sounds of fighting as recipes, each with a number, a name, a loudness and a
 * function that makes the signal. The functions layer small noises from Foley and Instruments: a
 * plus sign mixes two signals, a multiplier sets how strong one is in the mix, After puts a signal
 * off, and At repeats it at the given times. Reading Sounds builds the list of recipes but makes
 * no signal; that waits until a recipe's function is called. The rules ask by number, so a number
 * must keep its meaning even if the name or the noise changes.
 */
using static Content.Foley;
using static Content.Instruments;
using static Content.Loudness;

namespace Content;

/// <summary>The blows, voices and blasts that the modes' rules ask for by number.</summary>
public sealed class BattleSounds : SoundSheet
{
    /// <summary>
    /// The numbers rise through the list, and none recurs in InterfaceSounds or Music; a new entry
    /// must keep clear of all three. Calls bind before the multiplier, and that before the plus, so
    /// brackets decide what an effect covers: in 1009 the 0.7 quiets the thump alone, while in 1003
    /// Driven works on thump and debris together. Delays are matched to lengths by hand. In 1051
    /// the first voice lasts 0.35 and the second is put off by 0.35, so they join; in 1078 the
    /// knock and bell come at 0.68, just before the 0.7 of the rising tone runs out. Change both
    /// numbers together.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(1003, "stomp", Plain, () => (Thump(62f, 0.4f) * 1.5f + Debris(0.35f, 900f)).Driven(1.6f)),
        new(1004, "grave-opens", Plain, () => Signal.Noise(0.8f).LowPass(220f).Swelling() * 6f + Debris(0.7f, 1100f, 24)
            + Voice(0.7f, 70f, 88f, Vowel.Oh, 1f).After(0.35f) * 0.5f),
        new(1005, "bullet-hit", Faint, () => Thump(210f, 0.07f) + Splat(0.08f) * 0.7f),
        new(1009, "zombie-killed", Plain, () => Voice(0.9f, 135f, 52f, Vowel.Ah, 1f) + Thump(80f).After(0.65f) * 0.7f),
        new(1010, "human-killed", Soft, () => Voice(0.5f, 240f, 120f, Vowel.Ah, 0.15f) + Thump(90f).After(0.38f) * 0.7f),
        new(1011, "barrel-bump", Soft, () => Clang(190f, 0.35f) + Thump(110f, 0.12f) + Blip(300f, 420f).After(0.06f) * 0.3f),
        new(1012, "zombie-growl", Soft, () => Voice(1.2f, 78f, 64f, Vowel.Oh, 1f).InRoom()),
        new(1017, "zombie-chew", Soft, () => (Crack(1300f, 0.05f) + Splat(0.11f, 8)).At(0f, 0.14f) + Thump(130f, 0.08f)),
        new(1018, "player-hurt", Plain, () => Voice(0.24f, 190f, 130f, Vowel.Uh, 0.25f) + Thump(120f, 0.12f)),
        new(1021, "mine-armed", Soft, () => Crack(2000f) * 0.5f + Signal.Tone(Wave.Square, 0.06f, 1568f).LowPass(4000f).Held(0.004f, 0.01f).At(0.04f, 0.16f, 0.26f) * 0.4f),
        new(1026, "dig", Faint, () => Thump(140f, 0.08f) + Signal.Noise(0.16f).BandPass(1400f, 600f).Struck() * 2f + Debris(0.25f, 1500f, 8)),
        new(1029, "throw", Soft, () => Whoosh(450f, 1500f, 0.28f) + Crack(900f, 0.03f) * 0.2f),
        new(1030, "grenade-bounce", Soft, () => Clang(780f, 0.16f) + Knock(330f)),
        new(1031, "explosion", Loud, () => Blast(1.1f)),
        new(1042, "ground-spike", Soft, () => Thump(95f, 0.16f) + Crack(1100f, 0.09f) + Debris(0.22f, 1700f, 9)),
        new(1046, "jump", Faint, () => Voice(0.13f, 150f, 185f, Vowel.Uh, 0.2f) * 0.5f + Whoosh(400f, 1100f, 0.16f)),
        new(1047, "land", Soft, () => Thump(95f, 0.12f) + Crack(700f, 0.06f).At(0f, 0.04f) * 0.5f),
        new(1049, "grenade-pin", Soft, () => Crack(3000f, 0.02f) + Clang(2700f, 0.3f).After(0.05f)),
        new(1051, "zombie-chase", Plain, () => (Voice(0.35f, 110f, 130f, Vowel.Ah, 1f) + Voice(0.6f, 125f, 85f, Vowel.Eh, 1f).After(0.35f)).InRoom()),
        new(1052, "zombie-bite", Plain, () => Voice(0.25f, 140f, 100f, Vowel.Ah, 1f) + (Crack(1800f) + Splat(0.18f)).After(0.12f)),
        new(1053, "zombie-alert", Plain, () => Voice(0.45f, 95f, 190f, Vowel.Uh, 0.8f).InRoom()),
        new(1055, "flesh-hit", Plain, () => (Thump(135f, 0.13f) + Splat(0.2f, 6) + Crack(2200f, 0.025f) * 0.6f).Driven(1.5f)),
        new(1056, "lamp-flicker", Faint, () => Signal.Tone(Wave.Saw, 0.7f, 100f).HighPass(500f).Fluttering(9f, 1f).Fluttering(23f).Held(0.01f, 0.1f)
            + Debris(0.6f, 5000f, 12)),
        new(1059, "human-hurt", Faint, () => Voice(0.18f, 260f, 190f, Vowel.Eh, 0.1f) + Thump(160f, 0.07f) * 0.6f),
        new(1060, "recruit-arrives", Soft, () => Whoosh(500f, 4000f, 0.3f) * 0.5f + Jingle(Bell, "D5 A5 D6", 0.07f, 0.35f).After(0.08f) * 0.6f),
        new(1061, "sword-swing", Soft, () => Whoosh(2400f, 700f, 0.2f) + Clang(3400f, 0.2f).After(0.05f) * 0.06f),
        new(1062, "zombie-leap", Soft, () => Voice(0.4f, 150f, 290f, Vowel.Eh, 0.9f) * 0.6f + Whoosh(300f, 1300f, 0.4f)),
        new(1063, "zombie-lands", Plain, () => (Thump(75f, 0.3f) * 1.3f + Splat(0.12f) * 0.5f + Debris(0.3f, 1300f, 10)).Driven(1.5f)),
        new(1068, "pickaxe", Faint, () => Clang(1650f, 0.25f) + Crack(3000f, 0.02f) + Debris(0.2f, 2200f, 5)),
        new(1069, "zombie-falls", Faint, () => Voice(0.3f, 120f, 65f, Vowel.Uh, 1f) * 0.6f + Splat(0.16f, 9)),
        new(1070, "coin-collected", Soft, () => Jingle(Bell, "E6 B6", 0.04f, 0.16f) + Clang(3600f, 0.07f) * 0.25f),
        new(1071, "boss-step", Plain, () => (Thump(52f, 0.35f) * 1.5f + Crack(300f, 0.12f) + Debris(0.2f, 700f, 6) * 0.5f).Driven(2f)),
        new(1072, "boss-roar", Loud, () => (Voice(1.1f, 72f, 55f, Vowel.Ah, 1f) + Voice(1f, 108f, 76f, Vowel.Oh, 1f) * 0.7f).InRoom(0.8f)),
        new(1073, "heavy-hit", Plain, () => (Thump(85f, 0.25f) * 1.4f + Crack(900f, 0.08f) + Splat(0.15f) * 0.5f).Driven(2.2f)),
        new(1074, "boss-killed", Loud, () => (Voice(1.8f, 95f, 36f, Vowel.Oh, 1f) + Blast(0.8f).LowPass(500f).After(1.3f)).InRoom(0.9f)),
        new(1078, "catch-ball", Plain, () => Signal.Tone(Wave.Triangle, 0.7f, 200f, 1500f).Fluttering(18f).Swelling(0.8f) + Whoosh(300f, 4000f, 0.7f) * 0.4f
            + (Knock(700f) + Bell(1568f, 0.4f)).After(0.68f)),
        new(1079, "ball-thrown", Soft, () => Whoosh(600f, 2200f, 0.3f) + Signal.Tone(Wave.Sine, 0.35f, 700f, 1400f).Swelling() * 0.2f),
    ];
}
