using Shell;
using static Content.Palette;

namespace Content;

/// <summary>The battle's units and zombies: their figures, clips, controllers, card pictures and templates.</summary>
public sealed class DefenseUnits : ContentSource
{
    public const string Folder = BakeOutput.Root + "Defense/";
    public const string SoldierController = Folder + "Controllers/Soldier.controller";
    public const string ZombieController = Folder + "Controllers/Zombie.controller";
    public const string MinerController = Folder + "Controllers/Miner.controller";
    const int Human = ECS.Const.HumanLayer, Ray = ECS.Const.RayLayer, Limb = ECS.Const.ZombieRagdollLayer;

    /// <summary>The share of a living zombie's shove that it loses in a second.</summary>
    const float ShoveDamping = 6f;

    /// <summary>A unit that is placed from a card: its id, its name on picture files, and how it looks.</summary>
    public sealed record Unit(int Id, string Name, Figure? Figure);

    public static readonly Unit[] Units =
    [
        new(1001, "rifleman", new Figure { Mood = Mood.Stern, Outfit = Outfit.Fatigues(Olive), Headgear = Headgear.ArmyHelmet(Olive), Held = Gear.Rifle() }),
        new(1002, "archer", new Figure { Build = Build.Female, Outfit = Outfit.Tunic(Green, Leather), Hair = Hair.Short(HairGinger), Headgear = Headgear.FeatherCap(Green, Red), Held = Gear.Bow() }),
        new(1003, "grenadier", new Figure { Build = Build.Stout, Outfit = Outfit.Vest(Khaki, Denim, Mud), Headgear = Headgear.Beret(Crimson), Held = Gear.Launcher(Olive) }),
        new(1004, "knight", new Figure { Outfit = Outfit.Armour(Steel, Blue), Headgear = Headgear.KnightHelmet(Steel, Red), Held = Gear.Sword(), OffHand = Gear.Shield(Blue, Gold) }),
        new(1005, "bomber", new Figure { Outfit = Outfit.Jacket(Orange, Denim), Headgear = Headgear.Cap(Red), Beard = Beards.Stubble(HairBrown), Held = Gear.Pistol() }),
        new(1006, "sprayer", new Figure { Outfit = Outfit.Overalls(Teal, White), Headgear = Headgear.GasMask(Sky), Held = Gear.Sprayer(Toxic) }),
        new(1007, "flamer", new Figure { Build = Build.Brute, Outfit = Outfit.Hazmat(Orange), Headgear = Headgear.Goggles(Yellow), Held = Gear.Flamethrower() }),
        new(1008, "smasher", new Figure { Build = Build.Brute, Outfit = Outfit.BareChest(Mud), Headgear = Headgear.Bandana(Red), Held = Gear.Hammer() }),
        new(1009, "miner", new Figure { Build = Build.Stout, Outfit = Outfit.Overalls(Denim, Red), Headgear = Headgear.MinerHelmet(Yellow), Beard = Beards.Stubble(HairGrey), Held = Gear.Pickaxe() }),
        new(1010, "landmine", null),
        new(1011, "barricade", null),
    ];

    /// <summary>A zombie type: its id, file name, look, walking speed for its clip, and whether it is big.</summary>
    public sealed record Kind(int Id, string Name, Figure Figure, float Pace, float Scale);

    public static readonly Kind[] Zombies =
    [
        new(1, "walker", Figure.Zombie(1), 0.55f, 1f),
        new(2, "runner", Figure.Zombie(2) with { Build = Build.Slim }, 1.3f, 1f),
        new(3, "armoured", Figure.Zombie(3) with { Outfit = Outfit.Armour(Iron, Mud), Headgear = Headgear.KettleHelmet(Rust) }, 0.6f, 1.05f),
        new(4, "jumper", (Figure.Zombie(4) with { Build = Build.Slim, Outfit = Outfit.Rags(Purple, Charcoal) }).Undead(RotViolet, seed: 4), 1f, 0.95f),
        new(5, "hulk", (Figure.Zombie(5) with { Build = Build.Giant, Outfit = Outfit.BareChest(Navy) }).Undead(RotGrey, seed: 5), 0.5f, 1f),
        new(6, "stomper", (Figure.Zombie(6) with { Build = Build.Brute, Outfit = Outfit.Rags(Rust, Charcoal), Headgear = Headgear.Bucket() }).Undead(RotGreen, seed: 6), 0.5f, 1.15f),
        new(7, "risen", (Figure.Zombie(7) with { Outfit = Outfit.Suit(Charcoal, Crimson) }).Undead(RotGrey, seed: 7), 0.65f, 1f),
    ];

    public static string ModelOf(string name) => $"{Folder}Models/{name}.glb";

    public static string TemplateOf(string name) => $"{Folder}Prefabs/{name}.prefab";

    public override void Bake(BakeOutput output)
    {
        WriteControllers(output);
        foreach (var unit in Units)
        {
            if (unit.Figure is { } figure)
            {
                output.Write(ModelOf(unit.Name), figure.ToModel(UnitClips(unit.Id, figure)));
                var (attack, moment) = CardPose(unit.Id, figure);
                output.Write(AssetPath.GetSoldierTexture(unit.Name), new Diorama().Add(figure, motion: attack, moment: moment), Shot.Card(figure));
            }
        }
        foreach (var zombie in Zombies)
        {
            var figure = zombie.Figure;
            output.Write(ModelOf(zombie.Name), figure.ToModel(ZombieClips(zombie, figure)));
        }
        output.Write(AssetPath.GetSoldierTexture("landmine"), new Diorama().Add(DefenseProps.Mine()), Shot.Icon(256));
        output.Write(AssetPath.GetSoldierTexture("barricade"), new Diorama().Add(Props.Sandbags(1.8f, 2)), Shot.Icon(256));
        output.Write(AssetPath.GetSoldierTexture("oil"), new Diorama().Add(Props.OilDrum(Red, Yellow)), Shot.Icon(256));
        DefenseTemplates.Write(output);
    }

    // A card shows its unit in the middle of its attack: a blade or hammer high before it falls, a gun as the shot leaves it.
    internal static (Motion Attack, float Moment) CardPose(int id, Figure figure)
    {
        const float WindUp = 0.12f;
        var attack = id switch
        {
            1009 => figure.Dig(),
            1004 => figure.Slash(),
            1008 => figure.Smash(),
            1006 or 1007 => figure.Spray(),
            _ => figure.Shoot(),
        };
        return (attack, id is 1004 or 1008 or 1009 ? MathF.Max(attack.Blow - WindUp, 0) : attack.Blow);
    }

    // Every soldier's model holds the five clips of the soldiers' controller; the events fall on the frames of the blows.
    static IEnumerable<Motion> UnitClips(int id, Figure figure)
    {
        if (id == 1009)
            return [figure.Dig().On(0.55f, ECS.AniEvent.DigSound), figure.Hit(), figure.Die()];
        var attack = id switch
        {
            1004 => figure.Slash().OnBlow(ECS.AniEvent.SoldierMeleeAttack),
            1008 => figure.Smash().OnBlow(ECS.AniEvent.TushiSkill),
            1006 or 1007 => figure.Aim(),
            _ => figure.Shoot().OnBlow(ECS.AniEvent.SoldierShoot),
        };
        var loop = id is 1006 or 1007 ? figure.Spray().Looping() : figure.Aim();
        var idle = id is 1004 or 1008 ? figure.Idle() : figure.Aim();
        return [idle.Named("Aim"), attack.Named("Attack"), loop.Named("Loop"), figure.Throw().OnBlow(ECS.AniEvent.SoldierThrow), figure.Hit(), figure.Die()];
    }

    static IEnumerable<Motion> ZombieClips(Kind kind, Figure figure)
    {
        var walk = kind.Id == 6 ? figure.Stomp().Named("Walk").Looping().OnBlow(ECS.AniEvent.MoveAttack)
            : kind.Pace > 1.2f ? figure.Run(kind.Pace).Named("Walk") : figure.Shamble(kind.Pace);
        var attack = kind.Id == 5 ? figure.Claw(1.2f) : figure.Bite();
        return [figure.Idle(), walk, attack.Named("Attack").OnBlow(ECS.AniEvent.ZombieAttack), figure.Throw().OnBlow(ECS.AniEvent.ZombieThrow), figure.Rise(), figure.Die()];
    }

    // The parameters keep the indices that the systems address them by.
    static void WriteControllers(BakeOutput output)
    {
        output.Write(SoldierController, new ControllerDraft()
            .Trigger("Attack").Trigger("Die").Bool("Loop").Float("AttackSpeed", 1f).Trigger("Throw")
            .State("Idle", clip: "Aim")
            .State("Loop").Toggle("Idle", "Loop", "Loop")
            .Action("Attack", when: "Attack", speedBy: "AttackSpeed")
            .Action("Throw", when: "Throw")
            .Final("Death", when: "Die", clip: "Die"));
        // A stopped zombie asks for its bite every frame; the bite plays to its end before the next begins.
        output.Write(ZombieController, new ControllerDraft()
            .Bool("Walking").Trigger("Attack").Trigger("Die").Trigger("PickUp")
            .State("Idle").State("Walk").Toggle("Idle", "Walk", "Walking")
            .State("Attack").Go("Idle", "Attack", "Attack", seconds: 0.08f).Go("Walk", "Attack", "Attack", seconds: 0.08f).Go("Attack", "Idle", after: 0.9f)
            .Action("Throw", when: "PickUp")
            .Final("Death", when: "Die", clip: "Die"));
        output.Write(MinerController, new ControllerDraft()
            .Unused().Trigger("Die")
            .State("Dig")
            .Final("Death", when: "Die", clip: "Die"));
    }

    /// <summary>A figure's node: drawn, animated, with its capsule and, for a zombie, its ragdoll.</summary>
    public static Node Figured(string name, Figure figure, string controller) =>
        new Node(name).WithModel(ModelOf(name)).Animated(ModelOf(name), controller);

    /// <summary>
    /// A human's capsule: zombies stop at it and bite it, and a body that a hulk throws strikes it, which the battle hears of.
    /// </summary>
    public static Node HumanBody(Node node) => node.WithCapsuleCollider(0.45f, 1.8f)
        .Colliding(Human, Ray, ECS.Const.DeadZombieLayer, Limb).ReportingCollisions().WithKinematicBody();

    /// <summary>
    /// A zombie's capsule, which shots, mines and flying barrels find, and its limbs, which fall when it dies. A blast shoves
    /// the living zombie too: the shove fades within a fraction of a second, as a stagger would.
    /// </summary>
    public static Node ZombieBody(Node node, Figure figure) => node
        .WithCapsuleCollider(0.45f, 1.8f)
        .Colliding(ECS.Const.ZombieLayer, Ray, ECS.Const.BulletLayer, ECS.Const.ZombieLayer, ECS.Const.TriggerLayer, ECS.Const.OilBarrelLayer)
        .WithKinematicBody(damping: ShoveDamping)
        .WithRagdoll(figure, ZombieLimbs, Limb, ECS.Const.Ground, Limb, Human);

    /// <summary>
    /// The limbs that a zombie's body falls with: the trunk, the head, and each arm and leg from its upper bone. Hundreds of bodies
    /// lie about in a battle, so the elbows and knees keep the bend that they had when the body fell rather than take a body of
    /// their own each. A body also stops flailing and sliding a little sooner than a lone figure's would, so that a heap of them
    /// falls asleep soon after an explosion rather than trembling on, awake, while the horde walks in.
    /// </summary>
    static readonly RagdollBuild ZombieLimbs = new(
        new HashSet<string> { Bones.Hips, Bones.Chest, Bones.Head, Bones.UpperArmL, Bones.UpperArmR, Bones.ThighL, Bones.ThighR },
        AngularDamping: 3f, LinearDamping: 0.3f);
}
