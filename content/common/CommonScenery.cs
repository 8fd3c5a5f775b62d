/*
 * Lays out a small village, bakes it to a prefab, and renders a picture of a man holding off six
 * zombies in it. Bake builds the landscape once and uses it for both outputs, so the picture shows
 * the same village as the prefab.
 */
using static Content.Palette;

namespace Content;

/// <summary>
/// A village edge that belongs to no mode: the ground on which benchmarks stand their crowds, and a sample of the kit.
/// </summary>
public sealed class CommonScenery : ContentSource
{
    public const string VillagePath = BakeOutput.Root + "Common/Village.prefab";
    public const string PicturePath = BakeOutput.Root + "Common/Pictures/Village.png";

    /// <summary>
    /// Points of the road's middle line as (x, z). Village uses them twice, to paint the road 5
    /// wide and to keep a strip of 5.5 clear along it, so a change here moves both together.
    /// </summary>
    static readonly (float, float)[] Road = [(-45, -3), (-14, 0), (8, 0), (24, 5), (45, 6)];

    /// <summary>
    /// The order of the chain matters. Cracks, litter and pumpkins are scattered before the road,
    /// paving and furrows are kept clear, since they belong on those very places; undergrowth,
    /// trees, bushes and boulders follow and have to respect the clearings.
    /// </summary>
    public static Landscape Village()
    {
        Area green = Area.Centered(56, 36), woods = green.Grown(22);
        return new Landscape(seed: 3) { Height = Ground.HillsAround(green.Grown(2) with { MinX = -60, MaxX = 60, MinZ = -60 }) }
            .Field(woods.Grown(10), Ground.Farmland, cell: 2.5f)
            .Lay(Ground.DirtRoad(5, Road) + Ground.Paving(new Area(-13, 3, -3, 8), Stone) + Ground.Furrows(new Area(5, -12, 16, -6)))
            .Add(House.Varied(1, 6, 5, storeys: 2), -12, 11, yaw: 180)
            .Add(House.Varied(4, 6, 5, storeys: 1), -4.5f, 12, yaw: 185)
            .Add(Buildings.Barn(), 8, 14, yaw: 200)
            .Add(Buildings.WaterTower(), 17, 15)
            .Add(Props.Well(), -6, 5.5f, yaw: 20)
            .Add(Props.Stall(Red, Orange, Leaf, Yellow), -16, 5, yaw: 160)
            .Add(Props.LampPost(), -2.5f, 3.5f)
            .Add(Props.WreckedCar(Teal), 9, 3.6f, yaw: -110)
            .Add(Props.Cart(Props.HayBale()), 2, 7, yaw: 130)
            .Add(Props.CrateStack(), -10, 6.5f)
            .Add(Props.Barrel(), -8.4f, 7)
            .Add(Props.Sandbags(3.6f), -3, 0, yaw: 90)
            .Add(Props.Scarecrow(), 11, -9, yaw: 200)
            .Along(length => Props.Fence(length), solid: false, (1, -4.5f), (19, -4))
            .Scatter(8, Area.Centered(30, 4), seed => Ground.Crack(seed))
            .Scatter(5, Area.Centered(30, 5), Props.Litter)
            .Scatter(10, new Area(6, -11, 15, -7), Plants.Pumpkin)
            .KeepClear(5.5f, Road)
            .KeepClear(new Area(-13, 3, -3, 8))
            .KeepClear(new Area(5, -12, 16, -6))
            .Undergrowth(green, density: 45)
            .KeepClear(Area.Centered(36, 30, z: -6))
            .Scatter(60, woods, seed => Plants.Tree(seed))
            .Scatter(45, woods, seed => Plants.PineTree(seed), clumping: 0.9f)
            .Scatter(8, green, seed => Plants.Birch(seed))
            .Scatter(25, green, seed => Plants.Bush(seed))
            .Scatter(8, woods, seed => Rocks.Boulders(seed));
    }

    public override void Bake(BakeOutput output)
    {
        var village = Village();
        output.Write(VillagePath, village.Bake(output, BakeOutput.Root + "Common/Village/"));

        var human = CommonFigures.Human;
        var standOff = new Diorama().Add(village.ToShape()).Add(human, new(-4.2f, 0, -0.4f), yaw: 92, human.Shoot(), moment: 0.15f);
        for (var i = 0; i < 6; i++)
        {
            var zombie = Figure.Zombie(i);
            // Both operators bind equally and run from the left, so i * 7 % 4 gives 0, 3, 2, 1, 0,
            // 3 and z runs 1.3, -1.7, -0.7, 0.3, 1.3, -1.7: a loose crowd instead of a line. The
            // growing moment puts each zombie at a different point of its shamble.
            standOff.Add(zombie, new(0.5f + i * 1.2f, 0, 1.3f - i * 7 % 4), yaw: -100, zombie.Shamble(0.8f), moment: i * 0.17f);
        }
        output.Write(PicturePath, standOff, Shot.View(eye: new(-1, 4.2f, -13), target: new(0, 2, 4), Weather.Afternoon));
    }
}
