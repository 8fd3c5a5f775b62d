/*
 * Builds one armed human and one zombie and writes each as a model with its animation clips. The
 * human's shot and the zombie's claw are both renamed "Attack", so either model can be played by
 * that name.
 */
using static Content.Palette;

namespace Content;

/// <summary>A survivor and a zombie that belong to no mode, for benchmarks and tests.</summary>
public sealed class CommonFigures : ContentSource
{
    public const string HumanPath = BakeOutput.Root + "Common/Models/Human.glb";
    public const string ZombiePath = BakeOutput.Root + "Common/Models/Zombie.glb";

    /// <summary>
    /// Builds a new figure on each access, so Bake reads it once and takes model and clips from the
    /// same object.
    /// </summary>
    public static Figure Human => new()
    {
        Mood = Mood.Stern,
        Outfit = Outfit.Jacket(Orange, Denim),
        Headgear = Headgear.Cap(Red),
        Beard = Beards.Stubble(HairBrown),
        Held = Gear.Rifle(),
    };

    public static Figure Zombie => Figure.Zombie(seed: 1);

    public override void Bake(BakeOutput output)
    {
        var (human, zombie) = (Human, Zombie);
        output.Write(HumanPath, human.ToModel(
            human.Idle(), human.Walk(1.4f), human.Run(4.5f), human.Aim(), human.Shoot().Named("Attack").OnBlow(1),
                human.Hit(), human.Die()));
        output.Write(ZombiePath, zombie.ToModel(
            zombie.Idle(), zombie.Shamble(0.8f), zombie.Run(3.5f), zombie.Claw().Named("Attack").OnBlow(1), zombie.Bite().OnBlow(1),
            zombie.Scream(), zombie.Rise(), zombie.Hit(), zombie.Die()));
    }
}
