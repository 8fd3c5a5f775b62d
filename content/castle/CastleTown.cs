using Castle;
using Shell;
using static Content.Palette;
using static Content.Shapes;
using Layer = ECS.Const;

namespace Content;

/// <summary>
/// The walled town on a clear morning: walls and a gate, a market square, houses, a terrace with steps and a ramp, the hire
/// desk, the smith and the bun shop, townsfolk, the lord who must live, and four yards from which ever worse dead come.
/// </summary>
public sealed class CastleTown : ContentSource
{
    public const string ScenePath = BakeOutput.Root + "Scenes/Castle.scene";
    public const string TownPath = BakeOutput.Root + "Scenes/CastleTown.scene";

    /// <summary>The boxes about all that the town draws, which the follow camera keeps out of; streamed beside the town, so
    /// that the town is not held up by them.</summary>
    public const string SightPath = BakeOutput.Root + "Scenes/CastleSight.scene";
    public const string Entities = BakeOutput.Root + "Castle/Entity/";
    public const string PlayerPath = Entities + "Player.prefab";
    public const string LordPath = Entities + "Lord.prefab";
    public const string GuardPath = Entities + "Guard.prefab";
    public const string BloodPath = Entities + "BloodHit.prefab";
    public const string ZombieClawPath = Entities + "Weapons/Claw.prefab";
    public static string ZombiePath(int kind) => $"{Entities}Zombies/{kind}.prefab";
    public static string WeaponPath(int item) => $"{Entities}Weapons/{item}.prefab";
    public static string ItemPath(int item) => $"{Entities}Items/{item}.prefab";
    public static string TownsfolkPath(int kind) => $"{Entities}Townsfolk/{kind}.prefab";

    /// <summary>Half the town's width and depth, in metres, within its walls.</summary>
    public const float HalfWidth = 30f;
    public const float HalfDepth = 55f;

    public static readonly Vector3 PlayerSpawn = new(0, 0, -44);
    public static readonly Vector3 TerraceTop = new(0, 1.5f, 46);
    const float TerraceHeight = 1.5f;

    // Where the townsfolk stand to talk: each clear of the others and of the trading places, so that E always means one of them.
    public static readonly Vector3 Weaver = new(-6, 0, -4);
    public static readonly Vector3 Baker = new(5.5f, 0, 12.5f);
    public static readonly Vector3 Farmer = new(6, 0, -13);
    public static readonly Vector3 Clerk = new(-6, 0, -13);

    static readonly int[] DroppedItems = [1, 2, 3, 20, 30, 31];

    /// <summary>The townsfolk who talk, by the kind of their figure: who they are, and the row of the talk table they say.</summary>
    public static readonly (int Kind, string Name, int Talk)[] Talkers = [(1, "Weaver", 1), (3, "Farmer", 4), (4, "Clerk", 5), (2, "Baker", 6)];

    // The point over a townsperson's head that the button of its talk floats over.
    static readonly Vector3 OverHead = new(0, 2.1f, 0);

    public override int Stage => 1;

    public override void Bake(BakeOutput output)
    {
        CastleFigures.Bake(output);
        CastleItems.Bake(output);
        output.Write(PlayerPath, Player());
        output.Write(LordPath, Ally("Lord", CastleFigures.LordModel, isLord: true));
        output.Write(GuardPath, Ally("0", CastleFigures.GuardModel, isLord: false));
        output.Write(BloodPath, new Node("BloodHit").With<LifeTimeAuthoring>(new { LifeTime = 2f }).Add(Effects.Blood()));
        output.Write(ZombieClawPath, Claw());
        foreach (var (item, damage, force) in new[] { (9, 10, 0f), (10, 16, 2.5f) })
            output.Write(WeaponPath(item), Weapon(item, damage, force));
        for (var kind = 1; kind <= 3; kind++)
            output.Write(ZombiePath(kind), Zombie(kind));
        for (var kind = 1; kind <= 4; kind++)
            output.Write(TownsfolkPath(kind), Townsperson(kind));
        foreach (var item in DroppedItems)
            output.Write(ItemPath(item), Drop(item));

        var town = Town();
        var sight = new List<Node>();
        output.Write(TownPath, new Node("CastleTown").Add(
            town.Bake(output, BakeOutput.Root + "Castle/Town/"),
            new Node("Colliders").Add(town.Colliders().Concat(Gate()).Concat(LanternSolids()).Select(solid => solid.OnLayer(Layer.EnvProp))),
            Ground(), Terrace(output, sight), Crates(),
            new Node("Walkable").At(0, 0, 0).Walkable(new Vector3(2 * HalfWidth + 4, 12, 2 * HalfDepth + 4), Layer.Ground, Layer.EnvProp),
            MapInfo(),
            Assets(),
            SpawnArea(1, new(-19, 2, -22), kind: 1, max: 4, during: 8f),
            SpawnArea(2, new(20, 2, -6), kind: 1, max: 4, during: 8f),
            SpawnArea(3, new(-18, 2, 24), kind: 2, max: 4, during: 10f),
            SpawnArea(4, TerraceTop + new Vector3(12, 2, 0), kind: 3, max: 3, during: 12f),
            Node.From(LordPath, "Lord").At(-2.5f, 0, -48).Turned(yaw: 20),
            Node.From(TownsfolkPath(1), "Weaver").At(Weaver).Turned(yaw: 60),
            Node.From(TownsfolkPath(2), "Baker").At(Baker).Turned(yaw: -100),
            Node.From(TownsfolkPath(3), "Farmer").At(Farmer).Turned(yaw: -90),
            Node.From(TownsfolkPath(4), "Clerk").At(Clerk).Turned(yaw: 90)));
        output.Write(SightPath, new Node("CastleSight")
            .Add(town.Hulls(Area.Centered(2 * HalfWidth, 2 * HalfDepth).Grown(1), ShoulderCamera.SightLayer)).Add(sight));
        output.Write(ScenePath, CastleScene.Scene());
    }

    /// <summary>The dressing of the town: walls, gate, streets, houses, the square and the three trading places.</summary>
    public static Landscape Town()
    {
        Area inside = Area.Centered(2 * HalfWidth, 2 * HalfDepth), outside = inside.Grown(30);
        var land = new Landscape(seed: 5)
            .Field(outside, Content.Ground.Meadow, cell: 2.5f)
            .Lay(Content.Ground.Paving(new Area(-3, -HalfDepth - 8, 3, HalfDepth), Stone))
            .Lay(Content.Ground.Paving(Area.Centered(22, 18), Sandstone, size: 1.1f, seed: 2))
            .Lay(Content.Ground.Paving(new Area(-20, -26, 3, -22), Stone, seed: 3))
            .Lay(Content.Ground.Paving(new Area(-3, -8, 22, -4), Stone, seed: 4))
            .Lay(Content.Ground.DirtRoad(4, (0, -HalfDepth - 30), (0, -HalfDepth - 4)));

        // The walls, with the gate in the south wall.
        land.Along(length => Buildings.Rampart(length, color: DarkStone), solid: true,
                (-4, -HalfDepth), (-HalfWidth, -HalfDepth), (-HalfWidth, HalfDepth), (HalfWidth, HalfDepth), (HalfWidth, -HalfDepth), (4, -HalfDepth))
            .Add(Buildings.Gatehouse(opening: 5, banners: Crimson, color: DarkStone), 0, -HalfDepth, solid: false)
            .Add(Buildings.Tower(2.6f, 9, RoofTile, DarkStone), -HalfWidth, -HalfDepth, solid: true)
            .Add(Buildings.Tower(2.6f, 9, RoofTile, DarkStone), HalfWidth, -HalfDepth, solid: true)
            .Add(Buildings.Tower(2.6f, 10, RoofTile, DarkStone), -HalfWidth, HalfDepth, solid: true)
            .Add(Buildings.Tower(2.6f, 10, RoofTile, DarkStone), HalfWidth, HalfDepth, solid: true);

        // Houses along the street, their fronts to it.
        float[] rows = [-44, -33, -12, 22];
        for (var i = 0; i < rows.Length; i++)
        {
            land.Add(House.Varied(20 + i, 7, 6, storeys: 1 + i % 2), -12, rows[i], yaw: 90, solid: true)
                .Add(House.Varied(30 + i, 7, 6, storeys: 2 - i % 2), 12, rows[i] + 3, yaw: -90, solid: true);
        }
        land.Add(House.Varied(41, 8, 6, storeys: 2), -22, -40, yaw: 90, solid: true)
            .Add(House.Varied(42, 8, 6, storeys: 1), 22, -38, yaw: -90, solid: true)
            .Add(House.Varied(43, 6, 6, storeys: 1), 22, 22, yaw: -90, solid: true);

        // The market square: a well, lanterns, stalls and bunting. What stands on the ground is solid, so that neither a
        // walker nor the camera passes through a post or a bench.
        foreach (var (x, z, light) in Lanterns)
            land.Add(Props.LanternPost(light), x, z);
        land.Add(Props.Well(), 0, 0, solid: true)
            .Add(Props.Stall(Orange, Yellow, Red), 4.5f, -6, yaw: 180, solid: true)
            .Add(Props.Stall(Teal, Leaf, Cream), -5, -6.5f, yaw: 170, solid: true)
            .Add(Props.Bunting(new Vector3(-9.5f, 2.6f, -8), new Vector3(9.5f, 2.6f, -8), Red, Yellow, Sky), 0, 0)
            .Add(Props.Bench(), -3, 6, yaw: 180, solid: true)
            .Add(Props.Bench(), 3.5f, 6, yaw: 180, solid: true);

        // The three places where the player trades: the hire desk, the smith and the bun shop.
        land.Add(Props.Table(), -9, 4, yaw: 90, solid: true)
            .Add(Props.Flag(Navy, 3.5f), -10.5f, 6, solid: true)
            .Add(Props.Signpost(DarkWood), -8, 6.2f, yaw: 90, solid: true)
            .Add(Block(1.1f, 0.8f, 0.7f, Iron, 0.05f) + Block(0.5f, 0.2f, 1.2f, Gunmetal).At(0, 0.8f, 0), 9, 4, yaw: -90, solid: true)
            .Add(Props.Barrel(Water), 10, 6, solid: true)
            .Add(Props.CrateStack(), 10.5f, 1.5f, solid: true)
            .Add(Props.Stall(Crimson, Cream, Ivory, Yellow), 0, 14, yaw: 180, solid: true)
            .Add(Props.PaperLantern(Red), -1.6f, 15, lift: 2.7f)
            .Add(Props.PaperLantern(Red), 1.6f, 15, lift: 2.7f);

        // Gardens, yards and what lies about.
        land.Add(Props.Cart(Props.HayBale()), -19, -18, yaw: 30, solid: true)
            .Add(Props.Woodpile(), -24, -25, yaw: 90, solid: true)
            .Add(Props.Barricade(4), 17, -1, yaw: 20, solid: true)
            .Add(Props.Sandbags(3), 24, -10, yaw: 90, solid: true)
            .Add(Props.Well(), -20, 28, solid: true)
            .Scatter(8, new Area(-26, 18, -10, 34), seed => Plants.Bush(seed), solid: true)
            .Scatter(6, new Area(-26, 18, -10, 34), seed => Plants.Tree(seed), solid: true)
            .Scatter(10, inside, seed => Content.Ground.Crack(seed))
            .Scatter(12, inside, Props.Litter)
            .KeepClear(6.5f, (0, -HalfDepth - 30), (0, HalfDepth))
            .KeepClear(Area.Centered(24, 20))
            .KeepClear(new Area(-HalfWidth, 36, HalfWidth, HalfDepth))
            .Undergrowth(new Area(-HalfWidth + 2, -HalfDepth + 2, HalfWidth - 2, HalfDepth - 2), density: 9)
            .KeepClear(inside.Grown(4))
            .Undergrowth(outside, density: 12)
            .Scatter(40, outside, seed => Plants.Tree(seed), clumping: 0.7f)
            .Scatter(30, outside, seed => Plants.PineTree(seed), clumping: 0.9f)
            .Scatter(10, outside, seed => Rocks.Boulders(seed));
        return land;
    }

    // The lanterns of the square, and the smith's by his anvil.
    static readonly (float X, float Z, Color Light)[] Lanterns =
        [(-9.5f, -8, Lamplight), (9.5f, -8, Lamplight), (-9.5f, 8, Lamplight), (9.5f, 8, Lamplight), (8.2f, 6.5f, Flame)];

    // A lantern hangs at the height of a head from the arm of its post, so it is solid from the post out to the lamp.
    static IEnumerable<Node> LanternSolids() => Lanterns.Select(lantern => new Node("Lantern").At(lantern.X, 0, lantern.Z)
        .WithBoxCollider(new Vector3(0.5f, 2.8f, 1f), new Vector3(0, 1.4f, 0.38f)));

    // The gatehouse stands in the town's dressing without a footprint, since its arch spans the way in; its piers and the
    // towers beside them are solid all the same.
    static IEnumerable<Node> Gate() => new[] { -1f, 1f }.SelectMany(side => new[]
    {
        new Node("GatePier").At(side * 3.2f, 0, -HalfDepth).WithBoxCollider(new Vector3(1.4f, 6.4f, 2.6f), new Vector3(0, 3.2f, 0)),
        new Node("GateTower").At(side * 5.4f, 0, -HalfDepth).WithBoxCollider(new Vector3(4.4f, 8.5f, 4.4f), new Vector3(0, 4.25f, 0)),
    });

    // The level's floor: one slab under everything, its top at height 0.
    static Node Ground() => new Node("Floor").OnLayer(Layer.Ground).At(0, -0.5f, 0).WithBoxCollider(new Vector3(200, 1, 240));

    // A raised yard at the north wall, reached by steps on the west and a ramp on the east. Its walls are plain boxes, which
    // its steps only roughly follow, so what it draws also goes among the boxes that the camera keeps out of.
    static Node Terrace(BakeOutput output, List<Node> sight)
    {
        const float Front = 38;
        var slab = new Vector3(44, TerraceHeight, HalfDepth - Front);
        var look = Buildings.Stonework(slab.X, TerraceHeight, Sandstone, seed: 7).At(0, 0, -slab.Z / 2)
            + Block(slab.X, TerraceHeight, slab.Z, Stone).At(0, 0.001f, 0)
            + Content.Ground.Paving(Area.Centered(slab.X - 0.4f, slab.Z - 0.4f), Stone, seed: 9).At(0, TerraceHeight + 0.01f, 0);
        var steps = Buildings.Steps(5, TerraceHeight, 3, Sandstone);
        const float RampLength = 6f;
        var pitch = float.RadiansToDegrees(MathF.Atan2(TerraceHeight, RampLength));
        var terraceCentre = new Vector3(0, 0, Front + slab.Z / 2);
        return new Node("Terrace").Add(
            new Node("Yard").OnLayer(Layer.EnvProp).At(terraceCentre).WithBoxCollider(slab, new Vector3(0, TerraceHeight / 2, 0))
                .WithModel(Write("Terrace", look, terraceCentre)),
            new Node("Steps").OnLayer(Layer.EnvProp).At(-12, 0, Front - 1.5f)
                .WithBoxCollider(new Vector3(5, TerraceHeight / 2, 3), new Vector3(0, TerraceHeight / 4, -0.75f))
                .WithModel(Write("Steps", steps.Turned(yaw: 180), new Vector3(-12, 0, Front - 1.5f))),
            new Node("StepsTop").OnLayer(Layer.EnvProp).At(-12, 0, Front - 0.75f)
                .WithBoxCollider(new Vector3(5, TerraceHeight, 1.5f), new Vector3(0, TerraceHeight / 2, 0)),
            new Node("Ramp").OnLayer(Layer.EnvProp).At(12, TerraceHeight / 2 - 0.15f, Front - RampLength / 2).Turned(pitch: -pitch)
                .WithBoxCollider(new Vector3(4, 0.3f, RampLength / MathF.Cos(float.DegreesToRadians(pitch))))
                .WithModel(Write("Ramp", Box(4, 0.3f, RampLength / MathF.Cos(float.DegreesToRadians(pitch)), Stone))));

        string Write(string name, Shape shape, Vector3? at = null)
        {
            var path = CastleItems.ModelPath($"Town/{name}");
            output.Write(path, new Model([shape.ToMesh()]));
            if (at is { } place)
                sight.AddRange(Landscape.Hull(shape, Pose.At(place), ShoulderCamera.SightLayer));
            return path;
        }
    }

    // Crates in the square that the player can shove about.
    static Node Crates() => new Node("Crates").Add(Enumerable.Range(0, 3).Select(i => new Node($"Crate{i}").OnLayer(Layer.EnvProp)
        .At(-6 + i * 1.3f, 0.45f, 9.5f).Turned(yaw: i * 17).WithModel(CastleItems.ModelPath("Town/Crate"))
        .WithBoxCollider(new Vector3(0.9f)).WithDynamicBody(25)));

    static Node MapInfo()
    {
        var (spawn, city) = (new Node("Spawn").At(PlayerSpawn), new Node("City"));
        return new Node("MapInfo").With<MapInfoAuthoring>(new { PlayerSpawnPoint = spawn, CityRange = city }).Add(spawn, city);
    }

    static Node Assets() => new Node("Assets").With<PrefabAssetAuthoring>(new
    {
        PlayerPrefab = PlayerPath,
        Humans = new[] { GuardPath },
        Enemies = new[] { ZombiePath(1), ZombiePath(2), ZombiePath(3) },
        Items = DroppedItems.Select(ItemPath).ToArray(),
        Weapons = new[] { WeaponPath(9), WeaponPath(10) },
        ZombieWeapon = ZombieClawPath,
        BloodHit = BloodPath,
    });

    static Node SpawnArea(int id, Vector3 centre, int kind, int max, float during) => new Node($"{id}").At(centre)
        .With<EnemySpawnAreaAuthoring>(new { Radius = 4f, MaxCount = max, EnemyAsset = ZombiePath(kind), WanderDistance = 5f, SpawnDuring = during });

    static Node Player()
    {
        var hand = new Node("Hand").OnBone(Bones.HandR);
        var cameraRoot = new Node("CamTargetRoot").At(0, 1.55f, 0);
        // The body collides as a human, but is drawn on the player's own layer, which the death camera alone looks at.
        return new Node("Player").WithModel(CastleFigures.PlayerModel)
            .Animated(CastleFigures.PlayerModel, CastleFigures.PlayerController)
            .WithCapsuleCollider(0.35f, 1.75f).Colliding(Layer.HumanLayer, Layer.WeaponLayer).OnLayer(Layer.PlayerLayer)
            .WithKinematicBody().With<MovedEveryFrame>()
            .With<PlayerAuthoring>(new { CamTargetRoot = cameraRoot, WeaponSocket = hand })
            .With<WeaponOperateAuthoring>(new { Socket = hand })
            .With<CharacterControllerAuthoring>(new { RaiseTriggerEvents = true, RaiseCollisionEvents = true })
            .Add(hand, cameraRoot);
    }

    static Node Ally(string name, string model, bool isLord)
    {
        var hand = new Node("Hand").OnBone(Bones.HandR);
        var blood = new Node("Blood").At(0, 1.3f, 0.1f);
        var node = new Node(name).OnLayer(Layer.HumanLayer).WithModel(model).Animated(model, CastleFigures.AllyController)
            .WithCapsuleCollider(0.35f, 1.8f).Colliding(Layer.HumanLayer, Layer.WeaponLayer).WithKinematicBody(damping: 6f)
            .With<MemberAuthoring>(new { HP = isLord ? 150 : 100 })
            .With<BodyPointAuthoring>(new { BloodHitPoint = blood })
            .With<WeaponOperateAuthoring>(new { Socket = hand })
            .With<PathAgentAuthoring>(new { Speed = 3.5f, Radius = 0.35f })
            .With<MemberBehaviourAuthoring>().With<FormationNodeAuthoring>()
            .Add(hand, blood);
        return isLord ? node.With<SpecialTagAuthoring>(new { TagType = ETagComponent.EmperorTag }) : node;
    }

    static Node Zombie(int kind)
    {
        var hand = new Node("Hand").OnBone(Bones.HandR);
        var blood = new Node("Blood").At(0, 1.3f, 0.1f);
        var (hp, normal, max, reach, drop) = kind switch
        {
            1 => (30, 1.1f, 3.4f, 1.4f, 1),
            2 => (40, 1.4f, 4.2f, 1.4f, 2),
            _ => (90, 1.0f, 3.0f, 1.8f, 3),
        };
        return new Node($"{kind}").OnLayer(Layer.ZombieLayer).Scaled(kind == 3 ? 1.15f : 1f).WithModel(CastleFigures.ZombieModel(kind))
            .Animated(CastleFigures.ZombieModel(kind), CastleFigures.ZombieController)
            .WithCapsuleCollider(0.35f, 1.75f).Colliding(Layer.ZombieLayer, Layer.WeaponLayer, Layer.RayLayer).WithKinematicBody(damping: 6f)
            .With<EnemyAuthoring>(new
            {
                BloodHitPoint = blood, Weapon = ZombieClawPath, DropGroup = drop, MaxSpeed = max, NormalSpeed = normal,
                AttackDistance = reach, HP = hp,
            })
            .With<WeaponOperateAuthoring>(new { Socket = hand })
            .With<PathAgentAuthoring>(new { Speed = normal, Radius = 0.35f })
            .Add(hand, blood);
    }

    static Node Townsperson(int kind) => new Node($"{kind}").OnLayer(Layer.HumanLayer).WithModel(CastleFigures.TownsfolkModel(kind))
        .Animated(CastleFigures.TownsfolkModel(kind), CastleFigures.TownsfolkController)
        .With<TownsfolkAuthoring>().With<NPCBehaviourAuthoring>().With<PathAgentAuthoring>(new { Speed = 4f, Radius = 0.35f })
        .Add(new Node("TalkPoint").At(OverHead).With<FlowAnchor>(new { Name = Array.Find(Talkers, talker => talker.Kind == kind).Name ?? "" }));

    // A weapon in the hand: its model along the blade and a thin box that sweeps for hits.
    static Node Weapon(int item, int damage, float force) => new Node($"{item}").OnLayer(Layer.WeaponLayer)
        .WithModel(CastleItems.ModelPath($"Weapons/{item}"))
        .WithBoxCollider(new Vector3(0.12f, 0.12f, 0.95f), new Vector3(0, 0, 0.55f)).AsTrigger().Colliding(Layer.WeaponLayer, Layer.ZombieLayer)
        .With<WeaponAuthoring>(new { Damage = damage, Force = force });

    static Node Claw() => new Node("Claw").OnLayer(Layer.WeaponLayer).WithSphereCollider(0.3f).AsTrigger()
        .Colliding(Layer.WeaponLayer, Layer.HumanLayer).With<WeaponAuthoring>(new { Damage = 4, Force = 0f });

    static Node Drop(int item) => new Node($"{item}").OnLayer(Layer.EnvProp).WithModel(CastleItems.ModelPath($"Items/{item}"))
        .WithSphereCollider(0.55f).AsTrigger().Colliding(Layer.EnvProp, Layer.HumanLayer)
        .Add(new Node("Shine").WithHalo(Gold.WithAlpha(0.5f), 0.9f));
}
