/*
 * Describes the sounds of buttons, cards, coins and prizes as recipes, in the same way as
 * BattleSounds: number, name, loudness, and a function that makes the signal when called. Most are
 * short runs of notes from Jingle laid over a knock, clang or whoosh, and the larger moments are
 * given an echo with InRoom.
 */
using static Content.Foley;
using static Content.Instruments;
using static Content.Loudness;

namespace Content;

/// <summary>Clicks, prizes and pick-ups.</summary>
public sealed class InterfaceSounds : SoundSheet
{
    /// <summary>
    /// In 1034 the wheel slows down: knock number tick falls at 0.045 tick + 0.0012 tick², so the
    /// gaps grow from 0.046 at the start to 0.123 before the last of the 34 knocks, at about 2.79.
    /// The wheel's turning has to be timed to match if either factor changes. In 1044 the notes
    /// stand 0.3 apart, so the fourth comes at 0.9, where the Tom is placed to strike with it.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(1013, "prize", Plain, () => (Jingle(Bell, "C5 E5 G5 C6 E6", 0.07f, 0.7f) + Jingle(Horn, "C4 G4 C5", 0.14f) * 0.4f).InRoom()),
        new(1016, "coin", Soft, () => Jingle(Bell, "B5 E6", 0.06f, 0.3f) + Clang(3100f, 0.12f) * 0.3f),
        new(1025, "oil-gained", Soft, () => Blip(260f, 520f) + Blip(330f, 700f).After(0.07f) + Bell(1047f, 0.25f).After(0.14f) * 0.5f),
        new(1033, "card-gained", Plain, () => Whoosh(900f, 3500f, 0.14f) * 0.4f + Jingle(Bell, "G5 C6 G6").After(0.08f).InRoom()),
        new(1034, "wheel-spin", Soft, () => Knock(900f).At([.. Enumerable.Range(0, 34).Select(tick => 0.045f * tick + 0.0012f * tick * tick)])),
        new(1035, "card-picked", Soft, () => Crack(2800f, 0.03f) * 0.6f + Blip(520f, 880f)),
        new(1036, "click", Soft, () => Knock(620f) + Blip(900f, 1300f, 0.05f) * 0.4f),
        new(1037, "coins-paid", Plain, () => Clang(2400f, 0.15f).At(0f, 0.11f) + Clang(2900f, 0.2f).At(0.05f, 0.18f) + Knock(260f)),
        new(1038, "panel-open", Soft, () => Whoosh(500f, 2200f, 0.16f) * 0.6f + Jingle(Bell, "E5 A5", 0.06f, 0.22f).After(0.04f) * 0.6f),
        new(1044, "game-over", Plain, () => (Jingle(Horn, "G4 F#4 F4 E4", 0.3f, 1.1f) + Jingle(Bass, "C3 B2 Bb2 A2", 0.3f, 1.2f) + Tom.After(0.9f)).InRoom(1f)),
        new(1045, "debug-continue", Soft, () => Jingle(Pluck, "A4 A5", 0.07f, 0.15f)),
        new(1048, "mode-chosen", Plain, () => (Tom + Jingle(Horn, "D4 A4 D5", 0.07f, 0.35f) + Whoosh(400f, 3000f, 0.3f) * 0.4f).InRoom()),
        new(1050, "nothing-to-switch", Faint, () => Knock(260f).At(0f, 0.09f)),
        new(1054, "weapon-picked-up", Plain, () => Crack(1500f) + Clang(900f, 0.1f) * 0.5f + (Crack(2600f) + Clang(1400f, 0.14f)).After(0.11f)),
        new(1057, "potion", Plain, () => Blip(240f, 480f).At(0f, 0.1f) + Jingle(Bell, "E5 G#5 B5 E6", 0.06f).After(0.18f).InRoom() * 0.6f),
        new(1064, "chest", Plain, () => Knock(180f) + Signal.Tone(Wave.Saw, 0.3f, 55f, 110f).BandPass(900f, 1500f, 6f).Swelling() * 3f
            + Jingle(Bell, "F5 A5 C6 F6").After(0.25f).InRoom()),
        new(1065, "card-turning", Soft, () => Whoosh(1200f, 3800f, 0.09f).At(0f, 0.1f, 0.2f, 0.3f) + Crack(3500f, 0.02f).After(0.4f)),
        new(1066, "card-shown", Plain, () => (Jingle(Pluck, "A4 E5 A5", 0.05f) + Bell(1760f, 0.5f).After(0.1f) * 0.6f).InRoom()),
        new(1080, "item-used", Plain, () => Blip(300f, 1200f, 0.16f) + Whoosh(800f, 4000f, 0.22f) * 0.5f + Bell(1319f, 0.3f).After(0.14f) * 0.5f),
    ];
}
