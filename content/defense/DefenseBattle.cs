/*
 * Bakes two linked scenes: the world of entities, and the main scene with the light, land, camera
 * and display, whose SubScene node points to the world by its path. One landscape serves both, its
 * visible form in the main scene and its colliders in the world. Board positions are worked out
 * from the tile size, with the centre of the first tile at the origin, columns running along +x
 * and roads stacked along +z. Zombies come from the right, where the spawn line and graves stand,
 * towards the terminal line and the town on the left.
 */
using Defense;
using Shell;
using static Content.DefenseTemplates;
using static Content.DefenseUnits;
using static Content.Palette;

namespace Content;

/// <summary>
/// The "Battle" scene: a farm road before a barricaded town in the late afternoon, the board of 8 × 7 tiles on the field, the
/// camera that fits it, the heads-up display, and the battle's world of entities streamed in beside them.
/// </summary>
public sealed class DefenseBattle : ContentSource
{
    public const string WorldPath = Folder + "BattleWorld.scene";
    const float Tile = ECS.Const.TileNodeSize;
    /// <summary>
    /// Tile centres lie at 0 to 7 tiles in x and 0 to 6 in z, so the outer edges fall half a tile
    /// beyond the last centres, at 7.5 and 6.5.
    /// </summary>
    const float BoardRight = 7.5f * Tile, BoardTop = 6.5f * Tile;
    const float BoardEarthLift = 0.012f;
    /// <summary>
    /// The middle of the tile centres, not of the edges measured from zero: halfway from 0 to 7 is
    /// 3.5, and halfway from 0 to 6 is 3.
    /// </summary>
    static readonly Vector3 BoardCentre = new(3.5f * Tile, 0, 3 * Tile);

    public override int Stage => 1;

    public override void Bake(BakeOutput output)
    {
        // Built once and passed to both scenes, so that the colliders in the world stand exactly
        // where the props are seen.
        var land = Landscape();
        output.Write(WorldPath, World(land));
        output.Write(AssetPath.GetScene(ProcedureMain.SceneName), new Node(ProcedureMain.SceneName).Add(
            Atmospheres.LateAfternoon(yaw: 140f),
            land.Bake(output, Folder + "Land/"),
            Camera(),
            DefenseDisplay.Build(),
            new Node("World").With<SubScene>(new { Id = ProcedureMain.SubSceneId, Path = WorldPath })));
    }

    static Node Camera()
    {
        // The markers lie a little nearer than the board's middle, so that the board sits clear of the display's card bar.
        var left = new Node("Left").At(-6f, 0, BoardCentre.Z - 1.5f);
        // The right marker stands further out than the left one because the spawn line, at 3.2
        // past the board's edge, and the graves must fall between the two markers as well.
        var right = new Node("Right").At(BoardRight + 9f, 0, BoardCentre.Z - 1.5f);
        // The camera is captured as cam here because CameraSizeComponent, on the same node, needs
        // it along with both markers.
        var camera = new Node("Camera").Looking(new Vector3(BoardCentre.X, 24f, -13f), BoardCentre).WithMainCamera(40f).As(out var cam);
        return new Node("BattleCamera").Add(left, right, camera.With<ShakeCamera>()
            .With<CameraSizeComponent>(new { left, right, cam }));
    }

    /// <summary>The board's ground: earth worn bare by the fighting, with tufts of dry grass left in patches.</summary>
    static GroundPaint TrampledEarth => Ground.Patchy(6, Mud.Mixed(Dirt, 0.5f), Dirt, Dirt.Mixed(Sand, 0.4f), Dirt.Mixed(DryGrass, 0.55f), DryGrass.Mixed(Grass, 0.25f));

    /// <summary>The field that the roads cross, the town behind the barricade on the left, and the farm around.</summary>
    internal static Landscape Landscape()
    {
        // This board is larger than the grid of tiles: it starts a whole tile before the origin
        // and runs 6 past the right edge, so the worn earth also lies under the spawn line and the
        // graves. Cracks and litter go down before the board is kept clear, undergrowth after it,
        // and trees only once a margin of 4 around the board is closed too. The menu picture calls
        // this method as well, so a change here alters that picture.
        Area board = new(-Tile, -Tile, BoardRight + 6, BoardTop + 1), farm = board.Grown(26);
        return new Landscape(seed: 11) { Height = Ground.HillsAround(board.Grown(14), height: 5) }
            .Field(farm.Grown(12), Ground.Farmland, cell: 2.5f)
            // The board's earth lies a little above the farmland beneath it, so that the two never fight for the same pixels.
            .Lay(Ground.Field(board.Grown(1), TrampledEarth, cell: 2.3f).At(0, BoardEarthLift, 0)
                + Ground.DirtRoad(4, (-40, 7), (-14, 7), (-4, 7.5f))
                + Ground.DirtRoad(3.5f, (BoardRight + 5, 7), (40, 5), (70, 9))
                + Ground.Paving(new Area(-20, -4, -9, 18), Stone)
                + Ground.Furrows(new Area(BoardRight + 8, -14, BoardRight + 20, -4)))
            .Add(Props.Barricade(4, 1), -4.2f, 1.5f, yaw: 90)
            .Add(Props.Barricade(4, 2), -4.4f, 12.5f, yaw: 90)
            .Add(Props.Sandbags(3.4f), -3.6f, 7f, yaw: 90)
            .Add(Props.WreckedCar(Teal), -5.8f, -3f, yaw: 20)
            .Add(House.Varied(2, 6, 5, storeys: 2), -12, 2, yaw: 90)
            .Add(House.Varied(5, 6, 5, storeys: 1), -12, 11.5f, yaw: 95)
            .Add(House.Varied(8, 7, 5, storeys: 2), -19, 17, yaw: 100)
            .Add(Buildings.Watchtower(), -7.5f, 17)
            .Add(Buildings.Barn(Red), BoardRight + 14, 24, yaw: 190)
            .Add(Buildings.WaterTower(), BoardRight + 22, 19)
            .Add(Props.Cart(Props.HayBale()), BoardRight + 9, -6, yaw: 30)
            .Add(Props.Scarecrow(), BoardRight + 13, -9, yaw: 200)
            .Add(Props.CrateStack(), -9, -2)
            .Add(Props.Barrel(), -8, 4)
            .Add(Props.LampPost(), -6.5f, 8.5f)
            .Along(length => Props.Fence(length, seed: 2), solid: false, (-2, -3.2f), (BoardRight + 6, -3.2f))
            .Along(length => Props.Fence(length, seed: 5), solid: false, (-2, BoardTop + 2.6f), (BoardRight + 6, BoardTop + 2.6f))
            .Scatter(10, new Area(BoardRight + 8, -14, BoardRight + 20, -4), Plants.Pumpkin)
            .Scatter(14, board, seed => Ground.Crack(seed))
            .Scatter(8, board, Props.Litter)
            .KeepClear(board)
            .KeepClear(new Area(-20, -4, -3, 18))
            .Undergrowth(farm, density: 40)
            .KeepClear(board.Grown(4))
            .Scatter(50, farm.Grown(12), seed => Plants.Tree(seed))
            .Scatter(40, farm.Grown(12), seed => Plants.PineTree(seed), clumping: 0.9f)
            .Scatter(20, farm, seed => Plants.Bush(seed))
            .Scatter(8, farm.Grown(10), seed => Rocks.Boulders(seed));
    }

    /// <summary>The battle's entities: its state, the board and its lines, the template tables, the barrels and the graves.</summary>
    static Node World(Landscape land)
    {
        // Tile alone means the size constant in this class, hence the qualified name for the
        // template. The height of 0.03 puts the tile above the board's earth, which is lifted by
        // 0.012.
        var tile = Node.From(DefenseTemplates.Tile, "TileNode").At(0, 0.03f, 0);
        // Bare markers whose positions carry the battle's limits. The tile map below finds them by
        // name, so a marker renamed here must be renamed there too.
        var lines = new Node("Lines").Add(
            new Node("TerminalLine").At(-1.6f, 0, 0),
            new Node("SpawnLine").At(BoardRight + 3.2f, 0, 0),
            new Node("BoundLeft").At(-9f, 0, 0),
            new Node("BoundRight").At(BoardRight + 14f, 0, 0),
            new Node("BoundUp").At(0, 0, BoardTop + 10f),
            new Node("BoundDown").At(0, 0, -10f));
        // The zombie and soldier prefabs are listed in the order of the Zombies and Units tables,
        // so reordering a table reorders the prefabs. The same tile node serves the tile map and
        // the oil production. The ground's box is 1 high and centred at -0.5, which puts its upper
        // face at height 0, where the markers and graves stand.
        var world = new Node("BattleWorld").Add(
            new Node("GameState").With<GameStateAuthoring>(),
            tile, lines,
            new Node("TileMap").With<TileMapAuthoring>(new
            {
                TileNode = tile,
                TerminalLine = lines.Find("TerminalLine"),
                SpawnLine = lines.Find("SpawnLine"),
                BoundLeft = lines.Find("BoundLeft"),
                BoundRight = lines.Find("BoundRight"),
                BoundUp = lines.Find("BoundUp"),
                BoundDown = lines.Find("BoundDown"),
            }),
            new Node("Templates").With<PrefabAssetAuthoring>(new
            {
                ZombiePrefabs = Zombies.Select(kind => TemplateOf(kind.Name)).ToArray(),
                Soldiers = Units.Select(unit => TemplateOf(unit.Name)).ToArray(),
                TushiSkill = Blast,
            }),
            new Node("Effects").With<EffectAssetAuthoring>(new { BloodEffect = DefenseTemplates.Blood, BloodEffectBig = BigBlood, FlyCoinEffect = Coin }),
            new Node("Splatters").With<BloodSplatterSpawnerAuthoring>(new { MaxLifeTime = 65, Prefab = Splatter }),
            new Node("OilProduction").With<OilProductionAuthoring>(new
            {
                StartNode = tile,
                NodeCount = new Vector2(7f, 6f),
                SpawnHeight = 6f,
                OilBarrel = Barrel,
                SpawnRateRange = new Vector2(7f, 12f),
            }),
            new Node("Ground").WithBoxCollider(new Vector3(400, 1, 400), new Vector3(0, -0.5f, 0)).Colliding(ECS.Const.Ground, ECS.Const.RayLayer,
                ECS.Const.ZombieRagdollLayer, ECS.Const.OilBarrelLayer, ECS.Const.BulletLayer, ECS.Const.DeadZombieLayer));
        // Landscape props take the EnvProp layer and are paired with barrels and zombie ragdolls
        // only; the ground box above lists rays, bullets and dead zombies besides.
        world.Add(land.Colliders().Select(solid => solid.Colliding(ECS.Const.EnvProp, ECS.Const.OilBarrelLayer, ECS.Const.ZombieRagdollLayer)));
        for (var grave = 0; grave < 5; grave++)
        {
            // Spreads the graves over the roads without a repeat: 0, 3, 6, 2, 5. The step 3 shares
            // no factor with the 7 roads, so up to seven graves would each get a road of their
            // own.
            var road = grave * 3 % 7;
            // Graves alternate between 2 and 3.1 past the board's edge, and their LifeTime grows
            // by 95 each: 70, 165, 260, 355, 450.
            world.Add(new Node($"Grave{grave}").At(BoardRight + 2f + grave % 2 * 1.1f, 0, road * Tile + 0.5f).Turned(yaw: -90)
                .Add(Node.From(GravePath, "Stone"))
                .With<GraveAuthoring>(new { ZombieAsset = TemplateOf("risen"), ReliveEffect = Relive, RoadIndex = road, LifeTime = 70f + grave * 95f }));
        }
        return world;
    }

    /// <summary>
    /// Read only and not constant, because the path comes from a method call when the class is
    /// initialised.
    /// </summary>
    public static readonly string GravePath = TemplateOf("grave");
}
