/*
 * Lists the moor's fighting sounds, each with a number, a name, a loudness and a lambda that makes
 * it from Foley parts, many of them scaled and added together.
 */
using static Content.Foley;
using static Content.Loudness;

namespace Content;

/// <summary>The shots, strings and spells of the moor's fighters.</summary>
public sealed class RavenfoldSounds : SoundSheet
{
    /// <summary>
    /// The list is built anew at each read, but a lambda makes its sound only when it is called.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(2101, "squad-rifle-shot", Soft, () => Shot(0.8f)),
        new(2102, "moor-bow-loosed", Soft, () => Whoosh(900f, 2600f, 0.18f) + Knock(240f) * 0.6f),
        new(2103, "moor-harpoon-fired", Soft, () => Clang(420f, 0.2f) * 0.5f + Whoosh(500f, 1800f, 0.3f)),
        new(2104, "moor-grenade-launched", Soft, () => Thump(140f, 0.12f) + Whoosh(300f, 1200f, 0.25f)),
        new(2105, "moor-flame-burst", Soft, () => Flame(0.7f)),
        new(2106, "moor-plague-cloud", Faint, () => Whoosh(200f, 900f, 0.9f) + Splat(0.25f, 3) * 0.5f),
        new(2107, "moor-spell-cast", Soft, () => Whoosh(300f, 3000f, 0.5f) * 0.6f + Jingle(Instruments.Bell, "E5 B5 E6", 0.07f, 0.5f) * 0.5f),
    ];
}
