/*
 * Ties each sound's id to a resource name, a loudness and a function that mixes it from the Foley
 * building blocks; TableFiles collects the ids and resource names from here for the sound table.
 */
using static Content.Foley;
using static Content.Loudness;

namespace Content;

/// <summary>The laboratory's steps, shots and the handling of its weapons.</summary>
public sealed class LabSoundSheet : SoundSheet
{
    /// <summary>
    /// Each mix sits behind a lambda, so listing the recipes for the table synthesises nothing.
    /// </summary>
    public override IEnumerable<SoundRecipe> Sounds =>
    [
        new(EscapeLab.LabSounds.Footstep, "lab-footstep", Faint, () => Thump(120f, 0.06f) + Crack(1800f, 0.015f) * 0.3f),
        new(EscapeLab.LabSounds.KnifeSwing, "knife-swing", Soft, () => Whoosh(2600f, 900f, 0.18f)),
        new(EscapeLab.LabSounds.PistolShot, "pistol-shot", Plain, () => Shot(0.8f)),
        new(EscapeLab.LabSounds.RifleShot, "rifle-shot", Plain, () => Shot(1.1f) + Thump(100f, 0.1f) * 0.5f),
        new(EscapeLab.LabSounds.Holster, "weapon-holster", Faint, () => Clang(1400f, 0.08f) * 0.5f + Whoosh(800f, 400f, 0.12f) * 0.4f),
        new(EscapeLab.LabSounds.Draw, "weapon-draw", Faint, () => Clang(2200f, 0.06f) * 0.4f + Knock(600f)),
        new(EscapeLab.LabSounds.Ricochet, "bullet-wall", Faint, () => Crack(3200f, 0.03f) + Debris(0.15f, 2600f, 5) * 0.6f),
    ];
}
