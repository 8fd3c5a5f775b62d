/*
 * Bakes the moor's characters, each as a model with its clips, an animation controller and a
 * prefab that points at both. Recruits and zombies come from tables and share one routine per
 * table, with special cases chosen by id; the boss, minion, miner and vehicle have routines of
 * their own. The parts are joined by strings: controller states by the names of clips, components
 * by the names of child nodes, and effects and bullets by the paths under which RavenfoldEffects
 * writes them. A name changed on one side must be changed on the other, since the compiler checks
 * neither.
 */
using Ravenfold;
using static Content.Palette;
using static Content.RavenfoldPaths;
using Layers = ECS.Const;

namespace Content;

/// <summary>The moor's people and its dead: every fighter, zombie, the boss, the minion, the miner and the vehicle.</summary>
public sealed class RavenfoldFigures : ContentSource
{
    /// <summary>A recruitable human: its looks, how it fights and the clips of its attacks.</summary>
    public sealed record Recruit(int ID, string Name, Figure Figure, bool IsMelee, float Speed, Func<Figure, Motion[]> Attacks, string? Bullet = null);

    /// <summary>
    /// The ids run from 1 in order, so a recruit stands at index ID - 1, and Driver relies on that.
    /// Ids 8, 9 and 10 also steer special cases in BakeRecruit, and 8 one in HumanController, so
    /// renumbering a row moves its behaviour to another recruit. The attacks are functions because
    /// their clips are made from the finished figure. A single attack must be named "Attack1" to
    /// match its state, except for id 8, whose state is "Spray".
    /// </summary>
    public static readonly Recruit[] Recruits =
    [
        new(1, "Brawler", new Figure
        {
            Build = Build.Stout, Mood = Mood.Angry, Outfit = Outfit.Vest(Leather, Cream, Denim), Headgear = Headgear.Bandana(Red),
            Beard = Beards.Full(HairBrown), Held = Gear.Axe(),
        }, true, 3.4f, figure => [figure.Slash(1, 0.7f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot).On(0.15f, ECS.AniEvent.AttackEffectStart)]),
        new(2, "Rifleman", new Figure
        {
            Mood = Mood.Stern, Outfit = Outfit.Jacket(Orange, Denim), Headgear = Headgear.Cap(Red), Beard = Beards.Stubble(HairBrown),
            Held = Gear.Rifle(),
        }, false, 3.2f, figure => [figure.Shoot(0.5f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot)], "Bullets/Rifle"),
        new(3, "Archer", new Figure
        {
            Build = Build.Female, Outfit = Outfit.Shirt(Green, Khaki), Hair = Hair.Ponytail(HairGinger), Back = BackGear.Quiver(Leather),
            Held = Gear.Bow(),
        }, false, 3.3f, figure => [figure.Shoot(0.8f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot)], "Bullets/Arrow"),
        new(4, "Harpooner", new Figure
        {
            Build = Build.Slim, Outfit = Outfit.Fatigues(Teal), Headgear = Headgear.Beanie(Navy), Beard = Beards.Moustache(HairBlack),
            Held = Gear.Crossbow(),
        }, false, 3.2f, figure => [figure.Shoot(0.7f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot)], "Bullets/Harpoon"),
        new(5, "Grenadier", new Figure
        {
            Build = Build.Stout, Outfit = Outfit.Fatigues(Olive, Khaki), Headgear = Headgear.Beret(Crimson), Held = Gear.Launcher(Olive),
        }, false, 3.0f, figure => [figure.Shoot(0.8f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot)], "Bullets/Grenade"),
        new(6, "Cleaver", new Figure
        {
            Build = Build.Brute, Mood = Mood.Angry, Outfit = Outfit.Apron(Ivory, Red, Charcoal), Hair = Hair.Bald, Beard = Beards.Goatee(HairBlack),
            Held = Gear.Cleaver(),
        }, true, 3.5f, figure =>
        [
            figure.Slash(1, 0.7f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot).On(0.15f, ECS.AniEvent.AttackEffectStart),
            figure.Slash(3, 0.9f).Named("Attack2").OnBlow(ECS.AniEvent.SoldierShoot).On(0.2f, ECS.AniEvent.AttackEffectStart),
        ]),
        new(7, "Flamer", new Figure
        {
            Outfit = Outfit.Fatigues(Rust, Charcoal), Headgear = Headgear.Bandana(Charcoal), Back = BackGear.Tanks(Rust), Held = Gear.Flamethrower(),
        }, false, 3.0f, figure => [figure.Spray(1f).Looping(false).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot).On(0.1f, ECS.AniEvent.AttackEffectStart)], "Bullets/Rifle"),
        new(8, "Plaguebearer", new Figure
        {
            Outfit = Outfit.Robe(Plum, Olive), Hair = Hair.Long(HairGrey), Held = Gear.Sprayer(Toxic), Back = BackGear.Vat(Iron, Toxic),
        }, false, 3.1f, figure => [figure.Spray(1f).Named("Spray")], "Bullets/Rifle"),
        new(9, "Captain", new Figure
        {
            Mood = Mood.Stern, Outfit = Outfit.Jacket(Navy, Denim, Cream), Headgear = Headgear.CowboyHat(Leather), Beard = Beards.Stubble(HairBlack),
            Held = Gear.Sword(),
        }, true, 3.5f, figure => [figure.Slash(1, 0.6f).Named("Attack1").OnBlow(ECS.AniEvent.SoldierShoot)]),
        new(10, "Warlock", new Figure
        {
            Build = Build.Slim, Outfit = Outfit.Robe(Purple, Gold), Hair = Hair.Long(HairBlack), Beard = Beards.Long(HairGrey),
            Held = Gear.Staff(Arcane),
        }, true, 3.0f, figure => [figure.Cast(1.1f).Named("Attack1").OnBlow(ECS.AniEvent.SpellSpawnSkill).OnBlow(ECS.AniEvent.SoldierShoot)]),
    ];

    /// <summary>The zombies by their resource id: a walker, a crowd runner, a jumper, a brute and a bloater.</summary>
    public static readonly (int ResID, string Name, Figure Figure, float Speed)[] Zombies =
    [
        (1, "Walker", Figure.Zombie(1), 1.6f),
        (2, "Runner", Figure.Zombie(2) with { Build = Build.Slim }, 4.6f),
        (3, "Jumper", Figure.Zombie(3).Undead(RotGrey, seed: 3) with { Build = Build.Slim, Back = BackGear.Spikes(Bone) }, 1.9f),
        (4, "Brute", Figure.Zombie(4).Undead(RotViolet, seed: 4) with { Build = Build.Giant, Size = 1.25f }, 1.3f),
        (5, "Bloater", Figure.Zombie(5) with { Build = Build.Stout, Back = BackGear.Boils(Toxic) }, 1.2f),
    ];

    /// <summary>
    /// Zombies reads this while it is being initialised. Static fields are set in the order they
    /// are written, so a field in this place would still hold its default value then; a property
    /// does not depend on that order.
    /// </summary>
    static Color Bone => Ivory;

    /// <summary>
    /// Each read builds a new figure, so BakeMiner reads it once and takes all the clips from that
    /// one.
    /// </summary>
    public static Figure Miner => new()
    {
        Outfit = Outfit.Overalls(Denim, Khaki),
        Headgear = Headgear.Cap(Yellow),
        Beard = Beards.Full(HairGinger),
        Held = Gear.Pickaxe(),
    };

    /// <summary>
    /// The size is part of the figure, and BakeBoss takes the height of the collider from the
    /// figure too.
    /// </summary>
    public static Figure Boss => Figure.Zombie(9).Undead(RotViolet, Red, seed: 9) with { Build = Build.Giant, Size = 1.6f, Back = BackGear.Spikes(Bone) };

    public static Figure Minion => new Figure { Build = Build.Child, Hair = Hair.Bald, Outfit = Outfit.Robe(Navy, Arcane) }
        .Undead(Arcane.Darker(0.3f), Arcane, seed: 6);

    /// <summary>
    /// Index 8 is the recruit with id 9, the captain. The with expression makes a copy, so the
    /// captain in the table keeps the sword while the driver's hands are empty.
    /// </summary>
    public static Figure Driver => Recruits[8].Figure with { Held = null };

    /// <summary>
    /// The routines share no state; each writes its own model, controller and prefab.
    /// </summary>
    public override void Bake(BakeOutput output)
    {
        foreach (var recruit in Recruits)
            BakeRecruit(output, recruit);
        foreach (var (resID, name, figure, speed) in Zombies)
            BakeZombie(output, resID, name, figure, speed);
        BakeBoss(output);
        BakeMinion(output);
        BakeMiner(output);
        BakeVehicle(output);
    }

    /// <summary>
    /// The one speed in the row feeds the run clip, the ground speed of the "Run" state and the
    /// crowd agent, so changing it in the table keeps the three in step.
    /// </summary>
    static void BakeRecruit(BakeOutput output, Recruit recruit)
    {
        var figure = recruit.Figure;
        // Made once and used twice: the clips go into the model, and their count tells
        // HumanController which attack states to build.
        var attacks = recruit.Attacks(figure);
        // The captain is the player's pawn: this adds a throw clip, a way back from death, a throw
        // point and the reach that picks things up.
        var isPawn = recruit.ID == 9;
        Motion[] clips = [figure.Idle(), figure.Run(recruit.Speed), figure.Hit(), figure.Die(), .. attacks, .. isPawn ? [figure.Throw().OnBlow(ECS.AniEvent.PlayerThrowItem)] : Array.Empty<Motion>()];
        var model = Model(recruit.Name);
        output.Write(model, figure.ToModel(clips));
        var controller = Controller(recruit.Name);
        output.Write(controller, HumanController(recruit, attacks, isPawn));

        // The plaguebearer harms by area. In place of a body capsule it gets a trigger sphere of
        // radius 2.8 that also meets the zombie layer, a looping spray and a "DoT" state.
        var isDoT = recruit.ID == 8;
        var human = new Node(recruit.ID.ToString()).WithModel(model).Animated(model, controller).InCrowd(0.35f, recruit.Speed);
        human = isDoT
            ? human.WithSphereCollider(2.8f, new Vector3(0, 1, 0)).AsTrigger().Colliding(Layers.HumanLayer, Layers.RayLayer, Layers.ZombieLayer)
            : human.WithCapsuleCollider(0.35f, 1.8f).Colliding(Layers.HumanLayer, Layers.RayLayer);
        // The result is dropped here and in the calls below, which works because these methods
        // change the node itself.
        human.WithKinematicBody();
        // The name is what ShootPoint refers to below.
        human.Add(new Node("Muzzle").At(0.1f, 1.35f, 0.75f).Add(Effects.MuzzleFlash().OnCue()));
        human.Add(Named(Effects.Sparks().OnCue().At(0, 1.1f, 0.8f), "Slash"));
        if (isDoT)
            human.Add(Named(Effects.Spray(Toxic, 3f).OnCue().At(0, 1.2f, 0.5f), "Plague"));
        // SlashEffect takes two kinds of value: the name of a child node for most recruits, and
        // the path of the "Summon" prefab for the warlock. Bullet stays null for the rows without
        // one, which are the four melee recruits.
        human.With<HumanAuthoring>(new
        {
            IsMeleeAttack = recruit.IsMelee,
            Bullet = recruit.Bullet is null ? null : Prefab(recruit.Bullet),
            ShootPoint = "Muzzle",
            SlashEffect = recruit.ID == 10 ? RavenfoldEffects.Path("Summon") : "Slash",
            DamageOverTimeEffect = isDoT ? "Plague" : null,
        });
        if (isPawn)
        {
            // ThrowPoint holds the name of the child added in the next step, so the two strings
            // must agree.
            human.With<PlayerPawnAuthoring>(new { Type = EPlayerPawn.Normal }).With<ThrowPointAuthoring>(new { ThrowPoint = "ThrowPoint" });
            human.Add(new Node("ThrowPoint").At(0.3f, 1.6f, 0.4f), Reach());
        }
        output.Write(Human(recruit.ID), human);
    }

    static Node Named(Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>What picks things up: only the pawn reaches items and miners.</summary>
    static Node Reach() =>
        new Node("Reach").WithSphereCollider(0.9f, new Vector3(0, 0.6f, 0)).Colliding(Layers.PlayerLayer, Layers.WeaponItemLayer, Layers.HumanLayer).WithKinematicBody();

    /// <summary>
    /// Builds the states to fit the clips that BakeRecruit put in the model. A state plays the clip
    /// of its own name unless another is given, as "Death" does with "Die".
    /// </summary>
    static ControllerDraft HumanController(Recruit recruit, Motion[] attacks, bool isPawn)
    {
        // Unused keeps a place in the parameter list, so "Die" stays second and "Moving" fifth.
        // BakeMinion and BakeMiner keep the same places.
        var draft = new ControllerDraft().Trigger("Attack").Trigger("Die").Unused().Unused().Bool("Moving").Int("Number");
        // The seventh place is "Relive" for the pawn and "DoT" for the others; "Throw" is eighth
        // for both.
        draft = isPawn ? draft.Trigger("Relive").Trigger("Throw") : draft.Bool("DoT").Trigger("Throw");
        draft.State("Idle").State("Run", groundSpeed: recruit.Speed).Toggle("Idle", "Run", "Moving");
        // The spray is held by a flag and not fired by a trigger: it starts when "DoT" is set and
        // returns to "Idle" when it is cleared. With two attacks, "Number" chooses: 0 or 1 plays
        // "Attack1", 2 plays "Attack2", and 3 matches neither. A third clip in a row would need a
        // further action here.
        if (recruit.ID == 8)
            draft.State("Spray").Go(null, "Spray", "DoT").Go("Spray", "Idle", "!DoT");
        else if (attacks.Length == 1)
            draft.Action("Attack1", when: "Attack");
        else
            draft.Action("Attack1", when: "Attack, Number < 2").Action("Attack2", when: "Attack, Number = 2");
        // The trigger is declared for each recruit, but the clip is baked for the pawn alone, so
        // the action must be limited in the same way.
        if (isPawn)
            draft.Action("Throw", when: "Throw");
        draft.Final("Death", when: "Die", clip: "Die");
        // The pawn alone can leave "Death"; for the other recruits the state has no way out.
        if (isPawn)
            draft.Go("Death", "Idle", "Relive");
        return draft;
    }

    /// <summary>
    /// Clips, controller and prefab follow from the table row, with id 3 getting a leap and id 4 a
    /// wider body.
    /// </summary>
    static void BakeZombie(BakeOutput output, int resID, string name, Figure figure, float speed)
    {
        var isJumper = resID == 3;
        // Speeds above 3 run and the rest shamble: the runner's 4.6 gives a run, the jumper's 1.9
        // a shamble. Both are renamed "Walk", so one controller layout fits either.
        var walk = speed > 3 ? figure.Run(speed) : figure.Shamble(speed);
        Motion[] clips =
        [
            figure.Idle(), walk.Named("Walk"), figure.Claw().Named("Claw").Looping(), figure.Die(),
            .. isJumper ? [figure.Leap(1.2f, 1.4f).Named("Leap").On(0.3f, ECS.AniEvent.SpecialAttackStep2)] : Array.Empty<Motion>(),
        ];
        var model = Model(name);
        output.Write(model, figure.ToModel(clips));
        var controller = Controller(name);
        // "Claw" is the state a zombie is in while not walking, which is why its clip is made to
        // loop. "Jump" is declared for all zombies, so that their parameters match, though it
        // leads somewhere only for the jumper.
        var draft = new ControllerDraft().Bool("Walking").Trigger("Die").Unused().Trigger("Jump")
            .State("Claw").State("Walk", groundSpeed: speed).Toggle("Claw", "Walk", "Walking");
        if (isJumper)
            draft.Action("Leap", when: "Jump");
        output.Write(controller, draft.Final("Death", when: "Die", clip: "Die"));

        // The same radius serves the crowd and the collider, so that neighbours keep a distance
        // that fits the body.
        var radius = resID == 4 ? 0.7f : 0.4f;
        var zombie = new Node(resID.ToString()).WithModel(model).Animated(model, controller).InCrowd(radius, speed)
            .WithCapsuleCollider(radius, figure.Height).Colliding(Layers.ZombieLayer, Layers.BulletLayer, Layers.HumanLayer, Layers.RayLayer)
            .WithKinematicBody()
            .WithRagdoll(figure, Layers.ZombieRagdollLayer, Layers.Ground, Layers.ZombieRagdollLayer);
        // This stands apart from the chain above because the hips are looked up on the zombie
        // itself, which cannot be read inside its own initialiser.
        zombie.With<RFZombieAuthoring>(new
        {
            ID = resID,
            RootRigidbody = zombie.Find(Bones.Hips),
            SpecialAttackEffect = isJumper ? RavenfoldEffects.Path("Landing") : null,
        });
        output.Write(Zombie(resID), zombie);
    }

    static void BakeBoss(BakeOutput output)
    {
        var figure = Boss;
        // The events tie the clips to the fight: in "Attack1" the left hand starts at 0.4 and is
        // done at 0.75, while "Attack2" casts its spell on the blow.
        Motion[] clips =
        [
            figure.Idle(), figure.Shamble(1.6f).Named("Walk").On(0.25f, ECS.AniEvent.WalkSound).On(0.75f, ECS.AniEvent.WalkSound),
            figure.Smash(1.4f).Named("Attack1").On(0.1f, ECS.AniEvent.AttackEffectStart).On(0.4f, ECS.AniEvent.BossAttackLeftHandStart)
                .On(0.75f, ECS.AniEvent.BossAttackLeftHandDone),
            figure.Stomp(1.4f).Named("Attack2").On(0.1f, ECS.AniEvent.AttackEffectStart).OnBlow(ECS.AniEvent.BossSpellAttack),
            figure.Die(1.6f),
        ];
        var model = Model("Boss");
        output.Write(model, figure.ToModel(clips));
        var controller = Controller("Boss");
        // "Walking" comes first and "Die" second, as for the zombies and unlike the human layout.
        // A "Variant" below 2 plays "Attack1" and exactly 2 plays "Attack2". The ground speed of
        // 1.6 repeats the speed of the walk clip above, so change both together.
        output.Write(controller, new ControllerDraft().Bool("Walking").Trigger("Die").Trigger("Attack").Unused().Int("Variant")
            .State("Idle").State("Walk", groundSpeed: 1.6f).Toggle("Idle", "Walk", "Walking")
            .Action("Attack1", when: "Attack, Variant < 2").Action("Attack2", when: "Attack, Variant = 2")
            .Final("Death", when: "Die", clip: "Die"));

        // The crowd's 2.4 is a separate number from the 1.6 that the clip and its state share.
        // LeftHand and RightHand name the two children added at the end of the chain.
        var boss = new Node("Boss").WithModel(model).Animated(model, controller).InCrowd(1.1f, 2.4f, weight: 0f)
            .WithCapsuleCollider(1.1f, figure.Height).Colliding(Layers.BossLayer, Layers.BulletLayer, Layers.RayLayer).WithKinematicBody()
            .With<BossAuthoring>(new
            {
                LeftHand = "HandL", RightHand = "HandR", HP = 1600, Damage = 40f, AttackCooldown = 3f, AttackDistance = 3f,
                SpecialAttackEffect = RavenfoldEffects.Path("Quake"),
            })
            .Add(Hand("HandL", Bones.HandL), Hand("HandR", Bones.HandR));
        output.Write(Prefab("Boss"), boss);
    }

    /// <summary>
    /// A trigger that hangs on a bone and so follows the hand through the attack clips. The name
    /// must be the one that the boss component is given.
    /// </summary>
    static Node Hand(string name, string bone) => new Node(name).OnBone(bone)
        .WithSphereCollider(0.9f).AsTrigger().Colliding(Layers.RayLayer, Layers.HumanLayer, Layers.ZombieLayer).WithKinematicBody()
        .With<AttackColliderAuthoring>();

    static void BakeMinion(BakeOutput output)
    {
        var figure = Minion;
        var model = Model("Minion");
        output.Write(model, figure.ToModel(figure.Idle(), figure.Run(3f), figure.Claw(0.7f).Named("Attack").OnBlow(ECS.AniEvent.SoldierShoot), figure.Die()));
        var controller = Controller("Minion");
        // The places match those of HumanController up to "Moving". The speed of 3 is given both
        // to the run clip and to its state.
        output.Write(controller, new ControllerDraft().Trigger("Attack").Trigger("Die").Unused().Unused().Bool("Moving")
            .State("Idle").State("Run", groundSpeed: 3f).Toggle("Idle", "Run", "Moving").Action("Attack", when: "Attack")
            .Final("Death", when: "Die", clip: "Die"));
        output.Write(Prefab("Minion"), new Node("Minion").WithModel(model).Animated(model, controller).InCrowd(0.3f, 2.5f)
            .WithCapsuleCollider(0.3f, 1.2f).Colliding(Layers.HumanLayer, Layers.RayLayer).WithKinematicBody().With<MinionAuthoring>());
    }

    static void BakeMiner(BakeOutput output)
    {
        var figure = Miner;
        var model = Model("Miner");
        output.Write(model, figure.ToModel(figure.Idle(), figure.Walk(1.6f), figure.Dig().On(0.5f, ECS.AniEvent.MinerSound), figure.Die()));
        var controller = Controller("Miner");
        // "Die", "Walking" and "Working" take the second, fifth and seventh places, where
        // HumanController has "Die", "Moving" and "DoT"; the miner carries the same HumanAuthoring
        // component.
        output.Write(controller, new ControllerDraft().Unused().Trigger("Die").Unused().Unused().Bool("Walking").Unused().Bool("Working")
            .State("Idle").State("Walk", groundSpeed: 1.6f).Toggle("Idle", "Walk", "Walking").State("Dig").Go(null, "Dig", "Working")
            .Final("Death", when: "Die", clip: "Die"));
        // The player layer is among those it meets because the pawn's reach lies on that layer and
        // looks for the human layer in turn.
        output.Write(Prefab("Miner"), new Node("Miner").WithModel(model).Animated(model, controller).InCrowd(0.35f, 2.5f)
            .WithSphereCollider(0.8f, new Vector3(0, 0.8f, 0)).AsTrigger().Colliding(Layers.HumanLayer, Layers.RayLayer, Layers.PlayerLayer)
            .With<HumanAuthoring>(new { IsMeleeAttack = true }).With<MinerAuthoring>(new { HP = 400 }));
    }

    /// <summary>
    /// Bakes two models: the cart, which is the body of the prefab, and the driver, an animated
    /// child riding on it.
    /// </summary>
    static void BakeVehicle(BakeOutput output)
    {
        var driver = Driver;
        var model = Model("Driver");
        output.Write(model, driver.ToModel(driver.Ride(0.55f).Named("Ride")));
        var controller = Controller("Driver");
        // The model has a single clip, so there is one state and "Moving" switches nothing.
        output.Write(controller, new ControllerDraft().Bool("Moving").State("Ride"));
        var cart = Model("Cart");
        output.Write(cart, Props.Cart(Props.Sack(Burlap)));
        // HumanEntity names the child "Driver". The vehicle is a pawn as well, of another type,
        // and so gets the same reach as the captain to pick things up.
        var vehicle = new Node("Rider").WithModel(cart).WithCapsuleCollider(0.8f, 1.6f).Colliding(Layers.HumanLayer, Layers.RayLayer)
            .WithKinematicBody()
            .With<PlayerPawnAuthoring>(new { Type = EPlayerPawn.Rider }).With<RiderAuthoring>(new { HumanEntity = "Driver" })
            .Add(new Node("Driver").At(0, 0.1f, -0.3f).Scaled(0.6f).WithModel(model).Animated(model, controller), Reach());
        output.Write(Prefab("Rider"), vehicle);
    }
}
