/*
 * Bakes the moor as two scenes: an entity world with the ground, the prefab registry, the boss
 * spawner, the mine and the miners, and a main scene with the landscape, the player and the
 * camera, which takes in the first through a SubScene node. EntityWorld and Moor build their parts
 * and Bake puts them together. Both use the constants for size, mine and boss, so colliders,
 * spawners and scenery stay in line. The menu picture calls Moor as well.
 */
using Ravenfold;
using Shell;
using static Content.Palette;
using static Content.RavenfoldPaths;
using Layers = ECS.Const;

namespace Content;

/// <summary>The moor at dusk: ruins to steer by, the gold mine and its miners, the boss's hollow, and the display.</summary>
public sealed class RavenfoldScene : ContentSource
{
    /// <summary>
    /// Half the side of the square playing field, which runs from -48 to 48 on x and z. The ground
    /// collider, the player's borders and the tall scenery to the north are measured from it.
    /// </summary>
    public const float HalfSize = 48f;
    public static readonly Vector3 MinePosition = new(-22f, 0f, 20f);
    public static readonly Vector3 BossHome = new(26f, 0f, -24f);

    /// <summary>
    /// World coordinates, not offsets from the mine: each spot lies about 10 to 12 units from
    /// MinePosition, and (-15, 13), for example, is 7 away on both axes. They have to be moved by
    /// hand if the mine moves.
    /// </summary>
    static readonly (float X, float Z)[] MinerSpots = [(-15, 13), (-28, 12), (-12, 27), (-30, 27), (-18, 31)];

    public override int Stage => 2;

    public override void Bake(BakeOutput output)
    {
        output.Write(WorldScene, EntityWorld());
        var moor = Moor();
        // The corners are drawn in by 2, to -46 and 46, so the borders given to Player lie inside
        // the edge of the ground. Player only refers to these nodes; the scene below holds them.
        var (leftDown, rightTop) = (new Node("BorderLeftDown").At(-HalfSize + 2, 0, -HalfSize + 2), new Node("BorderRightTop").At(HalfSize - 2, 0, HalfSize - 2));
        // Made ahead of the scene, because the camera and the display both take a reference to it.
        var player = new Node("Player").With<PlayerInput>().With<Player>(new { borderLeftDown = leftDown, borderRightTop = rightTop })
            .With<PlayerCore>().With<PlayerData>();
        output.Write(AssetPath.GetScene(ProcedureRavenfold.SceneName), new Node("Ravenfold").Add(
            Atmospheres.Dusk(),
            new Node("Landscape").Add(moor.Bake(output, Folder + "Moor/")),
            new Node("World").With<SubScene>(new { Id = ProcedureRavenfold.SubSceneId, Path = WorldScene }),
            leftDown,
            rightTop,
            player,
            new Node("Camera").At(0, 15, -11).WithMainCamera(50f).With<FollowCamera>(new { target = player }),
            RavenfoldDisplay.Display(player)));
    }

    static Node EntityWorld()
    {
        // The registry's lists follow the order of their tables. NormalPawn is picked by number
        // instead, so the prefab Humans/9 is needed whatever the Recruits table holds.
        int[] humans = [.. RavenfoldFigures.Recruits.Select(recruit => recruit.ID)];
        var registry = new Node("Prefabs").With<PrefabAssetAuthoring>(new
        {
            Humans = humans.Select(Human).ToList(),
            Zombies = RavenfoldFigures.Zombies.Select(zombie => Zombie(zombie.ResID)).ToList(),
            Items = RavenfoldEffects.Items.Select(item => Item(item.ResID)).ToList(),
            SceneItems = new List<string> { Prefab("SceneItems/100") },
            NormalPawn = Human(9),
            RiderPawn = Prefab("Rider"),
            BloodEffect = RavenfoldEffects.Path("Blood"),
            HealEffect = RavenfoldEffects.Path("Heal"),
            BloodSplatter = RavenfoldEffects.Path("Splatter"),
            BuffEffect = RavenfoldEffects.Path("Buff"),
            SpawnHumanEffect = RavenfoldEffects.Path("Spawn"),
            MinionPrefab = Prefab("Minion"),
            SummonEffect = RavenfoldEffects.Path("Summon"),
            CollectCoinEffect = RavenfoldEffects.Path("Coins"),
            ReliveEffect = RavenfoldEffects.Path("Relive"),
        });
        // The ground box is 1 high and centred at -0.5, which puts its upper face at y = 0, the
        // height at which the miners and the mine are placed. Its sides are 2 * 48 = 96 long.
        var world = new Node("RavenfoldWorld").Add(
            new Node("GameState").With<GameStateAuthoring>(),
            new Node("Ground").At(0, -0.5f, 0).WithBoxCollider(new Vector3(2 * HalfSize, 1, 2 * HalfSize))
                .Colliding(Layers.Ground, Layers.DefaultLayer, Layers.RayLayer, Layers.ZombieRagdollLayer).With<GroundInfoAuthoring>(),
            registry,
            new Node("BossSpawner").At(BossHome).With<BossSpawnerAuthoring>(new { Prefab = Prefab("Boss") }),
            new Node("GoldMine").At(MinePosition).With<GoldMineAuthoring>(new { Raadius = 3.5f }));
        // Each miner is turned 70 degrees further than the last, from 0 to 280, so no two face the
        // same way.
        foreach (var (index, (x, z)) in MinerSpots.Index())
            world.Add(Node.From(Prefab("Miner"), $"Miner{index}").At(x, 0, z).Turned(yaw: index * 70));
        return world;
    }

    /// <summary>
    /// Heather and peat under a violet sky, with ruins, standing stones, the mine and the boss's hollow to steer by. The camera
    /// looks north from above and behind the player, so what stands tall (the crags, the watchtower) stands beyond the north
    /// border, where it can never come between the camera and the pawn.
    /// </summary>
    public static Landscape Moor()
    {
        // Things around the mine and the boss are placed from mx, mz, bx and bz and follow those
        // constants, as do the trail points there. The walls, columns, graves and camp have fixed
        // coordinates and stay put, so look for overlaps after moving either place.
        Area field = Area.Centered(2 * HalfSize, 2 * HalfSize), wilds = field.Grown(24);
        var (mx, mz) = (MinePosition.X, MinePosition.Z);
        var (bx, bz) = (BossHome.X, BossHome.Z);
        var moor = new Landscape(seed: 11) { Height = Ground.HillsAround(field.Grown(4), height: 9, rise: 26) }
            .Field(wilds.Grown(10), Ground.Moor, cell: 3f)
            .Lay(Ground.Trail(3, Mud.Mixed(Dirt, 0.4f), (-50, 6), (-20, 2), (0, -2), (18, -12), (bx, bz), (50, -34))
                + Ground.Trail(2.4f, Dirt, (mx + 4, mz - 4), (-10, 8), (0, -2)))
            .Add(Rocks.Crag(3, 2.6f, DarkStone, Moss), mx - 3, mz + 6, solid: true)
            .Add(Rocks.Crag(5, 2.2f, DarkStone, Heather), mx - 8, mz + 2, yaw: 40, solid: true)
            .Add(Rocks.Crag(7, 10, DarkStone, Moss), mx - 4, HalfSize + 12)
            .Add(Rocks.Crag(8, 7, DarkStone, Heather), mx - 17, HalfSize + 9, yaw: 40)
            .Add(Rocks.Crag(9, 8, DarkStone, Moss), 20, HalfSize + 13, yaw: 110)
            .Add(Rocks.Crystals(Gold, 2), mx - 2, mz + 2)
            .Add(Rocks.Crystals(Gold, 5), mx - 6, mz + 4, yaw: 60)
            .Add(Props.Cart(Rocks.Rubble(3, Gold.Darker(0.3f))), mx + 4, mz - 1, yaw: 30)
            .Add(Props.LanternPost(), mx + 3, mz + 3)
            .Add(Props.Woodpile(), mx - 1, mz - 4, yaw: 80)
            .Add(Buildings.RuinedWall(7, 3, 1), -4, -14, yaw: 15, solid: true)
            .Add(Buildings.RuinedWall(5, 2.2f, 2), 3, -17, yaw: 100, solid: true)
            .Add(Buildings.Column(3.5f, broken: true, seed: 1), -8, -18)
            .Add(Buildings.Column(4f, broken: false, seed: 2), 6, -10)
            .Add(Buildings.Watchtower(), 34, HalfSize + 1, yaw: 200, solid: true)
            .Add(Props.Campfire(), 30, 40)
            .Add(Props.Tent(Plum), 37, 40, yaw: 30)
            .Add(Rocks.StandingStone(1), bx - 6, bz + 4)
            .Add(Rocks.StandingStone(2, 3.4f), bx + 5, bz + 5)
            .Add(Rocks.StandingStone(3), bx + 7, bz - 3)
            .Add(Rocks.StandingStone(4, 2.2f), bx - 4, bz - 6)
            .Add(Props.Gravestone(1), -30, -26, yaw: 10)
            .Add(Props.Gravestone(2), -27, -28, yaw: -8)
            .Add(Props.Gravestone(3), -33, -29, yaw: 20)
            .Add(Props.WreckedCar(Teal, 2), 14, 30, yaw: 70, solid: true)
            .Add(Props.Signpost(), 2, 4, yaw: 30)
            .Scatter(14, field, seed => Ground.Crack(seed))
            .Scatter(10, field, Props.Litter)
            .Scatter(12, field, seed => Rocks.Boulders(seed, 0.9f))
            .Scatter(16, field, seed => Plants.DeadTree(seed))
            .KeepClear(Area.Centered(12, 12))
            .KeepClear(Area.Centered(14, 14, mx, mz))
            .KeepClear(Area.Centered(16, 16, bx, bz))
            .Undergrowth(field, density: 40, grass: Heather.Mixed(Olive, 0.5f), flowers: Heather)
            .Scatter(70, wilds, seed => Plants.PineTree(seed, Pine.Darker(0.2f)), clumping: 0.8f)
            .Scatter(30, wilds, seed => Plants.DeadTree(seed))
            .Scatter(20, wilds, seed => Rocks.Boulders(seed));
        // Each call builds a new landscape from the same seed, 11. Bake turns it into assets for
        // the scene, and the menu picture turns its own into a shape.
        return moor;
    }
}
