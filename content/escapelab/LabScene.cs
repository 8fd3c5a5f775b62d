using EscapeLab;
using EscapeLab.Weapons;
using Shell;
using static Content.Palette;
using static ECS.Const;

namespace Content;

/// <summary>
/// The laboratory: nine rooms on a three-by-three grid, every one joined to each neighbour by a corridor, so that every way
/// loops and none ends. Cold lamps light it, some of them broken; the player, the zombies and the floor items appear at markers.
/// </summary>
public sealed class LabScene : ContentSource
{
    public const float Spacing = 18f;
    public const float RoomSize = 12f;
    public const float DoorWidth = 3.2f;
    public const float WallHeight = 3.2f;
    const float Wall = 0.3f;
    const float SlabThickness = 0.2f;
    const float EyeHeight = 1.6f;

    // Beyond the next room but one all is dark, so the view ends there and nothing further is drawn; the shadows under the
    // furniture are seen no further than the next room.
    const float SightEnd = 38f;
    const float ShadowReach = 12f;
    const string Folder = BakeOutput.Root + "EscapeLab/Lab/";
    const string BodyModel = Folder + "DeadPlayer.glb";

    public static Vector3 CentreOf(int column, int row) => new((column - 1) * Spacing, 0, (row - 1) * Spacing);

    /// <summary>The rooms and corridors with all they hold, and the lamps and markers that go with them.</summary>
    public static Landscape Layout(List<Node> lamps, List<Node> markers)
    {
        // Cut into quarters of a room, so that what lies behind the eye or off to its side is left out of the drawing.
        var landscape = new Landscape(seed: 7) { ChunkSize = Spacing / 2 };
        foreach (var room in LabRoom.All)
            Room(landscape, room, lamps, markers);
        Corridors(landscape, lamps, markers);
        return landscape;
    }

    public override void Bake(BakeOutput output)
    {
        var lamps = new List<Node>();
        var markers = new List<Node>();
        var landscape = Layout(lamps, markers);

        // A spare last marker for the player and for the items, since a single draw of them never takes the last. Zombies are
        // drawn evenly among the markers far enough from the player, so a spare of theirs would only double a corridor's odds.
        markers.Add(Marker(ESpawnPoint.Player, new Vector3(0, 0, -Spacing / 2)));
        markers.Add(Marker(ESpawnPoint.Prop, new Vector3(-Spacing / 2, 0, Spacing)));

        var survivor = new Figure { Outfit = Outfit.Jacket(Navy, Denim, Sky), Hair = Hair.Short(HairBrown), Mood = Mood.Stern };
        output.Write(BodyModel, survivor.ToModel(survivor.Die()));

        var lab = new Node("Lab").Add(landscape.Bake(output, Folder)).Add(new Node("Solids").Add(landscape.Colliders()))
            .Add(new Node("Floors").Add(Slabs("Floor", 0, -SlabThickness))).Add(new Node("Ceilings").Add(Slabs("Ceiling", WallHeight, SlabThickness)))
            .Add(new Node("Lamps").Add(lamps)).Add(new Node("Markers").Add(markers));
        var points = new Node("SpawnPoints").With<SpawnPointManager>(new { envRoot = lab });
        var zombies = new Node("Zombies").With<ZombieSpawner>(new
        {
            zombiePrefab = LabZombie.TemplatePath, restlessPrefab = LabZombie.RestlessTemplatePath,
        });
        var items = new Node("Items").With<ItemSpawner>(new { pointMgr = points, entitiesName = LabWeapons.ItemNames, maxItemCount = 14 });
        var player = Player(out var input);
        var deathCam = new Node("DeathCam").Hidden().With<Camera>(new { FieldOfView = 60f, NearClip = 0.1f, CullingMask = ~(1 << LabLayers.Hands) })
            .Tagged(Camera.MainTag).With<DeathCam>(new { layers = new[] { DefaultLayer } });
        var body = new Node("DeadPlayer").Hidden().WithModel(BodyModel).Playing(BodyModel, "Die");
        var gameplay = new Node("GamePlay").With<GamePlay>(new
        {
            pointsMgr = points, player, zombieSpawner = zombies, MaxZombieCount = 8, deathCam, deathPlayerBody = body,
        });

        output.Write(AssetPath.GetScene("EscapeLab"), new Node("EscapeLab").Add(
            Atmospheres.Lamplit().With<Lighting>(new { FogEnd = SightEnd }).With<Sun>(new { ShadowDistance = ShadowReach }),
            lab,
            new Node("Walkable").At(0, 1, 0).Walkable(new Vector3(3 * Spacing, 6, 3 * Spacing), DefaultLayer),
            points, zombies, items, player, deathCam, body, gameplay,
            LabDisplay.Display(input)));
    }

    static Node Marker(ESpawnPoint type, Vector3 at) => new Node($"{type}Point").At(at).With<SpawnPoint>(new { Type = type });

    static Node Player(out Node input)
    {
        var camera = new Node("Camera").WithMainCamera(70f).With<Camera>(new { NearClip = 0.08f, FarClip = SightEnd, CullingMask = ~(1 << LabLayers.Hands) })
            .With<ForwardRay>().With<SoundListener>().As(out var cameraNode);
        var holder = new Node("WeaponHolder").OnLayer(LabLayers.Hands);
        var player = new Node("Player").Tagged(EscapeLab.AI.PlayerObject.Tag)
            .WithCharacterMotor(0.35f, 1.75f).Colliding(HumanLayer, DefaultLayer, ZombieLayer)
            .With<FirstPersonInputs>(new { inputMap = LabInput.Path }).As(out input)
            .With<EscapeLab.Player>()
            .With<PointerCapture>();
        var pivot = new Node("CameraRoot").At(0, EyeHeight, 0);
        player.Add(pivot.Add(camera.Add(
            new Node("HandsCamera").WithOverlayCamera(LabLayers.Hands, 55f),
            holder)));
        player.With<FirstPersonController>(new
        {
            RotationSpeed = 0.217f, GroundedRadius = 0.3f, GroundLayers = new[] { DefaultLayer }, cameraPivot = pivot,
            player, footStepSound = LabSounds.Footstep,
        });
        player.With<WeaponManager>(new { forwardRay = cameraNode, input });
        holder.With<bl_WeaponBob>(new { motor = player });

        foreach (var type in Enum.GetValues<WeaponType>())
            holder.Add(Weapon(type, cameraNode));
        return player;
    }

    static Node Weapon(WeaponType type, Node forwardRay)
    {
        var (model, controller) = (LabWeapons.HandsModel(type), LabWeapons.HandsController(type));
        var hands = new Node(type.ToString()).OnLayer(LabLayers.Hands).WithModel(model, castsShadow: false).Animated(model, controller);
        var holder = new Node($"{type}Holder").Hidden().OnLayer(LabLayers.Hands).Add(hands);
        // The picture that the display's ammunition box shows beside the count; the knife's count is never shown.
        var (fire, drawn, holstered, ammoIcon) = type switch
        {
            WeaponType.Knife => (LabSounds.KnifeSwing, LabSounds.Draw, LabSounds.Holster, null),
            WeaponType.Rifle => (LabSounds.RifleShot, LabSounds.Draw, LabSounds.Holster, Icons.Ammo),
            WeaponType.Pistol => (LabSounds.PistolShot, LabSounds.Draw, LabSounds.Holster, Icons.Ammo),
            _ => (LabSounds.Throw, LabSounds.Draw, LabSounds.Holster, Icons.Grenade),
        };
        var common = new { takeInClip = drawn, takeOutClip = holstered, fireAS = fire, forwardRay, ammoIcon };
        switch (type)
        {
            case WeaponType.Knife:
                hands.With<Knife>(common);
                break;
            case WeaponType.Grenade:
                hands.Add(
                    new Node("HandGrenade").OnLayer(LabLayers.Hands).WithModel(LabWeapons.HandGrenadeModel, castsShadow: false).As(out var inHand),
                    new Node("FirePoint").At(0.1f, -0.1f, 0.6f).Turned(pitch: -12).As(out var firePoint));
                hands.With<Grenade>(common).With<Grenade>(new { firePoint, grenadeItem = LabWeapons.ThrownGrenadePath, handGrenadeObject = inHand });
                break;
            default:
                var flash = Effects.MuzzleFlash().OnCue().OnLayer(LabLayers.Hands).Scaled(0.35f).Add(
                    new Node("Light").WithPointLight(Color.Hex(0xFFC070), intensity: 6f, range: 7f).With<EffectLight>(new { lifetime = 0.08f }));
                hands.Add(new Node("Muzzle").OnLayer(LabLayers.Hands).OnBone(Bones.Tip).Add(flash));
                var shots = new { fireFXs = new[] { flash }, veryShortFireAni = true };
                if (type == WeaponType.Rifle)
                    hands.With<Rifle>(common).With<Rifle>(shots);
                else
                    hands.With<Pistol>(common).With<Pistol>(shots);
                break;
        }
        return holder;
    }

    static void Room(Landscape landscape, LabRoom room, List<Node> lamps, List<Node> markers)
    {
        var (name, colour, centre) = (room.Name, room.Colour, room.Centre);
        var (x, z) = (centre.X, centre.Z);
        var half = RoomSize / 2;
        var area = Area.Centered(RoomSize, RoomSize, x, z);
        var seed = room.Row * 3 + room.Column;

        landscape.Lay(Ground.Floor(area, Color.Hex(0xC8D0CF), Color.Hex(0x9FAAAA), 1.5f, wear: 0.06f));
        landscape.Lay(Shapes.Tile(RoomSize + Wall, RoomSize + Wall, Color.Hex(0x707C80)).InsideOut().At(x, WallHeight, z));

        // The sides with a neighbour have a doorway in their middle.
        foreach (var (outwards, doorway) in room.Sides())
        {
            var edge = centre + outwards * half;
            var along = new Vector3(MathF.Abs(outwards.Z), 0, MathF.Abs(outwards.X));
            var yaw = along == Vector3.UnitX ? 0 : 90;
            if (doorway is null)
            {
                Solid(landscape, LabProps.Wall(RoomSize + Wall, WallHeight, Wall, colour), edge, yaw);
                continue;
            }
            var piece = (RoomSize - DoorWidth) / 2 + Wall / 2;
            foreach (var sign in new[] { -1f, 1f })
                Solid(landscape, LabProps.Wall(piece, WallHeight, Wall, colour), edge + along * sign * (DoorWidth / 2 + piece / 2), yaw);
            landscape.Add(Shapes.Block(DoorWidth + 0.3f, 0.5f, Wall + 0.1f, LabProps.WallBand.Darker(0.25f)), edge.X, edge.Z, yaw, lift: WallHeight - 0.5f);
            var inwards = -outwards;
            var sign3 = LabProps.Sign(colour);
            var signAt = edge + inwards * (Wall / 2 + 0.03f) + along * (DoorWidth / 2 + 1.1f);
            landscape.Add(sign3, signAt.X, signAt.Z, Quaternion.Looking(inwards).Yaw, lift: 2.2f);
            var leafAt = edge + inwards * 0.25f - along * (DoorWidth / 2 + 0.8f);
            landscape.Add(LabProps.DoorLeaf(colour.Darker(0.3f)), leafAt.X, leafAt.Z, yaw);
        }

        // Two lamps, which light the room and may be broken.
        foreach (var offset in new[] { new Vector3(-2.8f, 0, 0), new Vector3(2.8f, 0, 0) })
        {
            var at = centre + offset;
            landscape.Add(LabProps.CeilingLamp(), at.X, at.Z, lift: WallHeight - 0.05f);
            lamps.Add(new Node($"Lamp {name}").At(at.X, WallHeight - 0.35f, at.Z)
                .WithPointLight(Color.Hex(0xDDEBFF), intensity: 9f, range: 11f).With<LightController>());
        }

        LabFurniture.Furnish(landscape, room, seed);

        markers.Add(Marker(ESpawnPoint.Player, centre + new Vector3(1.2f, 0, -1.2f)));
        markers.Add(Marker(ESpawnPoint.Prop, centre + new Vector3(-1.5f, 0, 1.5f)));
        markers.Add(Marker(ESpawnPoint.Prop, centre + new Vector3(4.6f, 0, 4.6f)));
        markers.Add(Marker(ESpawnPoint.Prop, centre + new Vector3(-4.6f, 0, -4.6f)));
    }

    static void Solid(Landscape landscape, Shape shape, Vector3 at, float yaw = 0) => landscape.Add(shape, at.X, at.Z, yaw, solid: true);

    /// <summary>A corridor between each pair of neighbours, with a dim lamp in its middle.</summary>
    static void Corridors(Landscape landscape, List<Node> lamps, List<Node> markers)
    {
        var length = Spacing - RoomSize;
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var centre = CentreOf(column, row);
                // Zombies come out of the corridors, of which the game takes only those well away from the player.
                foreach (var (isThere, way, yaw) in new[] { (column < 2, Vector3.UnitX, 90f), (row < 2, Vector3.UnitZ, 0f) })
                {
                    if (!isThere)
                        continue;
                    Corridor(landscape, lamps, centre + way * (Spacing / 2), yaw, length);
                    markers.Add(Marker(ESpawnPoint.Zombie, centre + way * (Spacing / 2)));
                }
            }
        }
    }

    static void Corridor(Landscape landscape, List<Node> lamps, Vector3 middle, float yaw, float length)
    {
        var across = Quaternion.FromYaw(yaw).Right;
        var (width, depth) = yaw == 0 ? (DoorWidth, length) : (length, DoorWidth);
        landscape.Lay(Ground.Floor(Area.Centered(width, depth, middle.X, middle.Z), Color.Hex(0x8C9696), Color.Hex(0x7A8585), 0.8f, 0.08f));
        landscape.Lay(Shapes.Tile(width + Wall, depth + Wall, Color.Hex(0x5E686C)).InsideOut().At(middle.X, WallHeight, middle.Z));
        foreach (var sign in new[] { -1f, 1f })
        {
            var at = middle + across * sign * (DoorWidth / 2 + Wall / 2);
            Solid(landscape, LabProps.Wall(length - Wall, WallHeight, Wall, Color.Hex(0x2E3B48)), at, yaw + 90);
        }
        landscape.Add(LabProps.CeilingLamp(), middle.X, middle.Z, yaw + 90, lift: WallHeight - 0.05f);
        lamps.Add(new Node("Corridor lamp").At(middle.X, WallHeight - 0.35f, middle.Z).WithPointLight(Color.Hex(0xB8D0F0), intensity: 4f, range: 7f));
    }

    /// <summary>
    /// A slab for each room and corridor, its face at the given height: under them the floors to stand on, and over them the
    /// ceilings, against which a jump from a bench ends with the head under the drawn ceiling rather than the view above it.
    /// </summary>
    static IEnumerable<Node> Slabs(string name, float face, float thickness)
    {
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var centre = CentreOf(column, row);
                yield return Slab(centre, RoomSize + Wall, RoomSize + Wall);
                if (column < 2)
                    yield return Slab(centre + new Vector3(Spacing / 2, 0, 0), Spacing - RoomSize, DoorWidth + Wall);
                if (row < 2)
                    yield return Slab(centre + new Vector3(0, 0, Spacing / 2), DoorWidth + Wall, Spacing - RoomSize);
            }
        }

        // A positive thickness lies above the face, a negative one below it.
        Node Slab(Vector3 centre, float width, float depth) =>
            new Node(name).At(centre.WithY(face + thickness / 2)).WithBoxCollider(new Vector3(width, MathF.Abs(thickness), depth));
    }
}
