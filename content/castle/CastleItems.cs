/*
 * Shapes the items by number and bakes each into a model and an icon, then writes the weapons for
 * the hand, the loose crate and the speakers' portraits. CastleTown.Bake calls Bake before it
 * makes the prefabs, which find these models through ModelPath.
 */
using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>The things of the town: stones, weapons, buns and mission goods, with their models, icons and the speakers' portraits.</summary>
public static class CastleItems
{
    /// <summary>
    /// The name may hold a folder: "Items/9" ends in Castle/Models/Items/9.glb.
    /// </summary>
    public static string ModelPath(string name) => $"{BakeOutput.Root}Castle/Models/{name}.glb";

    /// <summary>
    /// Item 31 takes the last arm, as would any unknown number, so a new item without an arm bakes
    /// as that slab and raises no error.
    /// </summary>
    public static Shape Look(int item) => item switch
    {
        1 => Rocks.Rock(3, 0.32f, Stone),
        2 => Rocks.Rock(5, 0.34f, Iron) + Rocks.Crystals(Steel, 2).Scaled(0.35f).At(0, 0.12f, 0),
        3 => Rocks.Crystals(Arcane, 4).Scaled(0.6f) + Rocks.Rock(1, 0.2f, DarkStone),
        9 => Sword.Shape,
        10 => Axe.Shape,
        20 => Bun(Cream) + Bun(Ivory).Scaled(0.35f).At(0, 0.14f, 0),
        30 => Plants.Tuft(4, Leaf, 0.4f) + Plants.Flowers(2, Pink),
        _ => Box(0.22f, 0.3f, 0.06f, Ivory, 0.03f) + Box(0.06f, 0.06f, 0.07f, Gold).At(0, 0.16f, 0),
    };

    static Gear Sword => Gear.Sword(Steel, Leather);

    static Gear Axe => Gear.Axe();

    /// <summary>
    /// The lift comes after the squash, so it stays 0.1. The small bun of item 20 scales it to
    /// 0.035 and adds 0.14, which puts its centre at 0.175.
    /// </summary>
    static Shape Bun(Color color) => Ball(0.16f, color).Scaled(1, 0.6f, 1).At(0, 0.1f, 0);

    public static void Bake(BakeOutput output)
    {
        foreach (var item in new[] { 1, 2, 3, 9, 10, 20, 30, 31 })
        {
            var shape = Look(item);
            output.Write(ModelPath($"Items/{item}"), new Model([shape.ToMesh()]));
            output.Write(Shell.AssetPath.GetItemTexture(cfg.EGameplay.Castle, item), new Diorama().Add(shape), Shot.Icon());
        }
        output.Write(ModelPath("Weapons/9"), new Model([Sword.Shape.ToMesh()]));
        output.Write(ModelPath("Weapons/10"), new Model([Axe.Shape.ToMesh()]));
        // Lowered by 0.45, half the crate's 0.9 box, because CastleTown centres that box on the
        // node.
        output.Write(ModelPath("Town/Crate"), new Model([Props.Crate().At(0, -0.45f, 0).ToMesh()]));

        // The numbers must pair with the names as in CastleTown.Talkers, or a speaker shows
        // another's face.
        foreach (var (name, figure) in new[]
        {
            ("Weaver", CastleFigures.Townsfolk(1)), ("Baker", CastleFigures.Townsfolk(2)), ("Farmer", CastleFigures.Townsfolk(3)),
            ("Clerk", CastleFigures.Townsfolk(4)), ("Escort", CastleFigures.Escort),
        })
            output.Write(Shell.AssetPath.GetRoleTexture(name), new Diorama().Add(figure, motion: figure.Idle()), Shot.Portrait(figure));
    }
}
