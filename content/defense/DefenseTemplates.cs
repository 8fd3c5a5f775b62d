/*
 * Writes the battle's prefabs: the shots, the effects, and one for each unit and zombie kind.
 * DefenseUnits.Bake calls Write last, once it has written the figures' models; a figure's node
 * only names its model's path, while Drawn writes the model of a plain shape itself. Templates
 * refer to one another by path, so the shell can name its explosion before that is written. Parts
 * within one template are referred to by node, and each such node is also added to the tree.
 */
using Defense;
using Shell;
using static Content.DefenseUnits;
using static Content.Palette;

namespace Content;

/// <summary>The templates that the battle makes its units, zombies, shots and effects from.</summary>
internal static class DefenseTemplates
{
    /// <summary>
    /// These are paths: "arrow" becomes Folder + "Prefabs/arrow.prefab". Bullet and Explosion also
    /// stand as shorthand in anonymous objects below, where the field's name becomes the property's
    /// name, so renaming either would rename what SoldierAuthoring or LandmineAuthoring is given.
    /// </summary>
    public static readonly string Bullet = TemplateOf("bullet"), Arrow = TemplateOf("arrow"), Shell = TemplateOf("shell"),
        Explosion = TemplateOf("explosion"), Grenade = TemplateOf("grenade"), Puddle = TemplateOf("puddle"), Blast = TemplateOf("blast"),
        Blood = TemplateOf("blood"), BigBlood = TemplateOf("blood-big"), Coin = TemplateOf("coin"), Splatter = TemplateOf("splatter"),
        Barrel = TemplateOf("barrel"), Tile = TemplateOf("tile"), Dust = TemplateOf("dust"), Stomp = TemplateOf("stomp"), Relive = TemplateOf("relive");

    const int Ray = ECS.Const.RayLayer, Limb = ECS.Const.ZombieRagdollLayer;

    /// <summary>
    /// Units and zombies share one folder with the shots and effects, so a name must be unique
    /// among them all: a unit called "coin" would be written to the coin's path.
    /// </summary>
    public static void Write(BakeOutput output)
    {
        WriteShots(output);
        WriteEffects(output);
        foreach (var unit in Units)
            output.Write(TemplateOf(unit.Name), UnitNode(output, unit));
        foreach (var kind in Zombies)
            output.Write(TemplateOf(kind.Name), ZombieNode(kind));
    }

    /// <summary>
    /// Writes the model as well as returning the node that points at it, so each name should be
    /// drawn once: a second shape under the same name would go to the same .glb path.
    /// </summary>
    static Node Drawn(BakeOutput output, string name, Shape shape)
    {
        var path = ModelOf(name);
        output.Write(path, shape);
        return new Node(name).WithModel(path);
    }

    static void WriteShots(BakeOutput output)
    {
        output.Write(Bullet, Drawn(output, "bullet", DefenseProps.Slug()).With<BulletAuthoring>(new { Speed = 26f }).Add(Effects.Tracer(Yellow, 1.2f)));
        // The arrow is given a flight time, where the slug and the shell are given a speed.
        output.Write(Arrow, Drawn(output, "arrow", DefenseProps.Arrow()).With<BulletAuthoring>(new { IsArrow = true, FlyTime = 0.55f }));
        output.Write(Shell, Drawn(output, "shell", DefenseProps.Shell())
            .With<BulletAuthoring>(new { Speed = 14f, IsExplosion = true, ExplosionForce = 9f, ExplosionRange = 2.6f, ExplosionEffect = Explosion }).Add(Effects.Smoke()));
        output.Write(Explosion, Effects.Explosion().OnCue().With<ExplosionAuthoring>().With<LifeTimeAuthoring>(new { LifeTime = 2f }));
        output.Write(Grenade, Drawn(output, "grenade", Gear.Grenade().Shape)
            .WithSphereCollider(0.12f).Colliding(ECS.Const.BulletLayer, ECS.Const.Ground).WithSurface(bounce: 0.3f).WithDynamicBody(0.5f)
            .With<GrenadeAuthoring>(new { Damage = 70, Range = 3f, Force = 10f, ExplosionEffect = Explosion }));
        output.Write(Blast, Drawn(output, "blast", DefenseProps.Spikes()).Add(Effects.Dust(Dirt)));
    }

    static void WriteEffects(BakeOutput output)
    {
        output.Write(Blood, Effects.Blood().OnCue().With<LifeTimeAuthoring>(new { LifeTime = 2f }));
        output.Write(BigBlood, Effects.Blood().Scaled(1.8f).OnCue().With<LifeTimeAuthoring>(new { LifeTime = 2f }));
        output.Write(Coin, Drawn(output, "coin", DefenseProps.Coin()).Add(Effects.Sparkle(Gold, 0.3f)));
        output.Write(Splatter, Drawn(output, "splatter", DefenseProps.Splat()).With<LifeTimeAuthoring>(new { LifeTime = 65f }));
        // The grave's prefab goes to the path that DefenseBattle holds, not to one from
        // TemplateOf; its model still lies with the others.
        output.Write(DefenseBattle.GravePath, Drawn(output, "grave", Props.Grave(3)));
        output.Write(Dust, Effects.Dust().With<LifeTimeAuthoring>(new { LifeTime = 1.5f }));
        output.Write(Relive, Effects.Dust(Dirt).Add(Effects.Sparkle(Toxic)).With<LifeTimeAuthoring>(new { LifeTime = 2f }));
        // The damage reaches 1.8, a little past the ring's radius of 1.6. Only zombie kind 6 is
        // given this effect.
        output.Write(Stomp, Effects.GroundRing(Dirt, radius: 1.6f).Add(Effects.Dust(Dirt))
            .With<AreaDamageAuthoring>(new { Damage = 25, DamageRange = 1.8f }).With<LifeTimeAuthoring>(new { LifeTime = 1f }));

        // The box is 2 by 2, just enough to hold the puddle's main disc of radius 1.
        var puddle = Drawn(output, "puddle", DefenseProps.Puddle(Toxic.WithAlpha(0.85f)))
            .WithBoxCollider(new Vector3(2f, 0.2f, 2f)).Colliding(ECS.Const.CombEffectLayer, Ray).AsTrigger();
        var flames = Effects.Flame(0.8f).OnCue().As(out var flame);
        output.Write(Puddle, puddle.Add(flames).With<PuddlesAuthoring>(new { SpeedDampenPrecent = 0.4f, FlameDamage = 12, EffectInterval = 0.5f, FlameParticle = flame }));

        // The collider is divided by BarrelScale, as the model is, because the barrel is dropped
        // at that scale: 0.9 / 200 = 0.0045 high here becomes 0.9 again on the board. The centre
        // at half the height keeps the box's foot at the barrel's origin.
        output.Write(Barrel, Drawn(output, "barrel", DefenseProps.Barrel())
            .WithBoxCollider(new Vector3(0.7f, 0.9f, 0.7f) / DefenseProps.BarrelScale, new Vector3(0, 0.45f, 0) / DefenseProps.BarrelScale)
            .Colliding(ECS.Const.OilBarrelLayer, Ray, ECS.Const.Ground, ECS.Const.ZombieLayer).ReportingCollisions().WithDynamicBody(8f)
            .With<OilBarrelAuthoring>(new { Lifetime = 9, Damage = 30, DestroyWarningTime = 3 }).With<InBoundsAuthoring>());
        // The collider is 2.3 wide around a tile drawn 2.2 wide, so it reaches 0.05 beyond each
        // edge.
        output.Write(Tile, Drawn(output, "tile", DefenseProps.Tile()).With<ModelRenderer>(new { Blend = Blend.Transparent, CastsShadow = false })
            .WithBoxCollider(new Vector3(2.3f, 0.1f, 2.3f)).Colliding(ECS.Const.TileNodeLayer, Ray).With<TileNodeAuthoring>());
    }

    /// <summary>
    /// The mine and the barricade have no figure, and Bake writes no model for them, so they need
    /// arms of their own that call Drawn; the default arm would name a model that was never
    /// written. The mine's trigger is 1.6 wide around a disc 0.84 across, so it meets a zombie
    /// before the disc does.
    /// </summary>
    static Node UnitNode(BakeOutput output, Unit unit) => unit.Id switch
    {
        1009 => HumanBody(Figured(unit.Name, unit.Figure!, MinerController)).With<MinerAuthoring>(new { ID = unit.Id, SpawnRate = 11f }),
        1010 => Drawn(output, unit.Name, DefenseProps.Mine())
            .WithBoxCollider(new Vector3(1.6f, 0.6f, 1.6f), new Vector3(0, 0.3f, 0)).Colliding(ECS.Const.TriggerLayer, ECS.Const.ZombieLayer).AsTrigger()
            .WithKinematicBody().With<LandmineAuthoring>(new { ID = unit.Id, Explosion }),
        1011 => Drawn(output, unit.Name, Props.Sandbags(1.9f, 3).Turned(yaw: 90))
            .WithBoxCollider(new Vector3(1f, 1f, 1.9f), new Vector3(0, 0.5f, 0)).Colliding(ECS.Const.HumanLayer, Ray, ECS.Const.DeadZombieLayer, Limb).WithKinematicBody()
            .With<HumanObstacleAuthoring>(new { ID = unit.Id, HP = 400 }),
        _ => Soldier(unit),
    };

    /// <summary>
    /// Soldiers are turned by 90 and zombies by -90, so the two sides face each other.
    /// </summary>
    static Node Soldier(Unit unit)
    {
        var node = HumanBody(Figured(unit.Name, unit.Figure!, SoldierController)).Turned(yaw: 90);
        var muzzle = Effects.MuzzleFlash().OnCue().At(0.2f, 1.35f, 0.9f).With<ShootPointAuthoring>();
        node.Add(muzzle);
        // Declared as object because the arms make different anonymous types. For 1006 and 1007
        // the Bullet is a looping effect on the soldier itself rather than a template's path, and
        // choosing the arm adds those effects to the node. The bomber both shoots and throws from
        // the muzzle. The default arm serves the rifleman.
        object fields = unit.Id switch
        {
            1002 => new { ID = unit.Id, Bullet = Arrow, ShootPoint = muzzle },
            1003 => new { ID = unit.Id, Bullet = Shell, ShootPoint = muzzle },
            1004 => new { ID = unit.Id, IsMeleeAttack = true },
            1005 => new { ID = unit.Id, Bullet, ShootPoint = muzzle, IsThrow = true, ThrowObject = Grenade, ThrowPoint = muzzle },
            1006 => new { ID = unit.Id, Bullet = Loop(node, Effects.Spray(Toxic, 5f)), BulletShellEffect = Loop(node, Effects.Smoke(Toxic.WithAlpha(0.4f))), GroundEffect = Puddle },
            1007 => new { ID = unit.Id, Bullet = Loop(node, Effects.FlameJet(6f)), BulletShellEffect = Loop(node, Effects.Smoke()) },
            1008 => new { ID = unit.Id, IsMeleeAttack = true },
            _ => new { ID = unit.Id, Bullet, ShootPoint = muzzle },
        };
        node.With<SoldierAuthoring>(fields);
        // The knight alone gets the shield. Its emitters do not play by themselves, and their
        // Duration matches During, so change the two 5s together.
        if (unit.Id == 1004)
        {
            var shield = Effects.Sparkle(Sky, 1f).WithEveryEmitter(new { AutoPlay = false, Loops = true, Duration = 5f }).At(0, 1f, 0);
            node.Add(shield).With<SkillShieldAuthoring>(new { LowHPTrigger = 400f, During = 5f, ParticleObject = shield });
        }
        return node;
    }

    /// <summary>
    /// Adds the effect to the soldier and returns the placed node, so that the caller can refer to
    /// it in the soldier's fields.
    /// </summary>
    static Node Loop(Node soldier, Node effect)
    {
        var placed = effect.OnCue().WithEveryEmitter(new { Loops = true }).At(0.2f, 1.2f, 0.9f);
        soldier.Add(placed);
        return placed;
    }

    static Node ZombieNode(Kind kind)
    {
        var node = ZombieBody(Figured(kind.Name, kind.Figure, ZombieController), kind.Figure).Turned(yaw: -90).Scaled(kind.Scale);
        // Looked up after ZombieBody, whose ragdoll is built from limbs that include the hips.
        var hips = node.Find(Bones.Hips);
        // Kind 6 does not stop to attack: its walk clip raises the MoveAttack event, and Stomp is
        // its effect. Kind 4 alone changes road, with dust for both effects; the limits of 3 are
        // written for the other kinds too.
        node.With<ZombieAuthoring>(new
        {
            ID = kind.Id,
            HP = 100,
            RootBone = hips,
            IsStopToAttack = kind.Id != 6,
            MoveAttackEffect = kind.Id == 6 ? Stomp : null,
            NeedChangeRoad = kind.Id == 4,
            MaxChangeTimes = 3,
            Cooldown = 3,
            ChangeRoadEffect1 = kind.Id == 4 ? Dust : null,
            ChangeRoadEffect2 = kind.Id == 4 ? Dust : null,
        });
        // A fallen body's limbs are bodies of their own, so each is marked separately.
        foreach (var limb in node.Children.Where(child => child.Has<RagdollPart>()))
            limb.With<InBoundsAuthoring>();
        if (kind.Id == 5)
            node.With<ZombieHulkAuthoring>();
        return node;
    }
}
