/*
 * Bakes what the laboratory's weapons need to be held, picked up, thrown and seen to strike. Bake
 * first writes a hands model and an animator controller for each WeaponType, then the grenade
 * shown in the hand, the floor items, the thrown grenade and the effects. Clips and Controller
 * depend on each other through names: a state such as "Fire2" needs a clip of that name in the
 * same weapon's model. Models and entities are joined by path, so both must use the same path
 * strings.
 */
using EscapeLab;
using EscapeLab.Weapons;
using Shell;
using static ECS.Const;

namespace Content;

/// <summary>
/// The hands with each weapon and their clips, the floor items, the thrown grenade, and the pooled blood, blast and bullet hole.
/// </summary>
public sealed class LabWeapons : ContentSource
{
    public const string Folder = BakeOutput.Root + "EscapeLab/Weapons/";
    public static readonly string ThrownGrenadePath = AssetPath.GetEscapeLabEntity("ThrownGrenade");
    /// <summary>
    /// Bake pairs these names with weapon types by position, so the order must stay rifle, pistol,
    /// grenade. Zip stops at the shorter list: a fourth name without a fourth type would be dropped
    /// without an error.
    /// </summary>
    public static readonly string[] ItemNames = ["RifleItem", "PistolItem", "GrenadeItem"];

    public static Color Sleeve => Palette.Navy.Darker(0.1f);

    public static string HandsModel(WeaponType type) => $"{Folder}{type}Hands.glb";

    public static string HandsController(WeaponType type) => $"{Folder}{type}Hands.controller";

    public static string HandGrenadeModel => $"{Folder}HandGrenade.glb";

    /// <summary>
    /// The last case takes whatever is not named above it, so a new WeaponType would get the
    /// grenade's gear until it has a case of its own.
    /// </summary>
    public static Gear GearOf(WeaponType type) => type switch
    {
        WeaponType.Knife => Gear.Knife(),
        WeaponType.Rifle => Gear.Rifle(),
        WeaponType.Pistol => Gear.Pistol(),
        _ => Gear.Grenade(),
    };

    public override void Bake(BakeOutput output)
    {
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            // The grenade's hands come without it, since the grenade shown in them comes and goes.
            var gear = type == WeaponType.Grenade ? GearOf(type) with { Shape = [] } : GearOf(type);
            // The clips are made by the same hands object that becomes the model, so they fit its
            // gear.
            var hands = new FirstPersonHands(gear, Palette.SkinTan, Sleeve);
            output.Write(HandsModel(type), hands.ToModel(Clips(hands, type)));
            output.Write(HandsController(type), Controller(type));
        }
        // A second pair of hands that does hold the grenade, written with the idle clip alone and
        // no controller.
        var withGrenade = new FirstPersonHands(Gear.Grenade(), Palette.SkinTan, Sleeve);
        output.Write(HandGrenadeModel, withGrenade.ToModel(withGrenade.Idle()));

        foreach (var (name, type) in ItemNames.Zip([WeaponType.Rifle, WeaponType.Pistol, WeaponType.Grenade]))
        {
            var path = $"{Folder}{name}.glb";
            output.Write(path, ItemShape(type).ToModel(Detail.Close));
            output.Write(AssetPath.GetEscapeLabEntity(name), Item(name, type, path));
        }

        var grenadeModel = $"{Folder}Grenade.glb";
        output.Write(grenadeModel, Gear.Grenade().Shape.Scaled(0.9f).ToModel(Detail.Close));
        // Nameof and the type arguments tie these entities to game classes at compile time, but
        // the model is tied only by its path, written just above.
        output.Write(ThrownGrenadePath, new Node("ThrownGrenade")
            .WithModel(grenadeModel)
            .WithSphereCollider(0.08f).Colliding(LabLayers.Thrown, DefaultLayer, ZombieLayer).WithSurface(0.6f, 0.35f).ReportingCollisions()
            .WithDynamicBody(0.35f)
            .With<GrenadeEntity>());

        output.Write(AssetPath.GetEscapeLabEntity(LabEffects.Blood), Effects.Blood().With<EffectEntity>());
        // The explosion's path comes from GetEscapeLabEffect, while the blood and the bullet hole
        // use GetEscapeLabEntity. Its light is a child node 1.2 above the origin, with a lifetime
        // of 0.9.
        output.Write(AssetPath.GetEscapeLabEffect(LabEffects.Explosion), Effects.Explosion().With<EffectEntity>().Add(
            new Node("Light").At(0, 1.2f, 0).WithPointLight(Color.Hex(0xFFB060), intensity: 14f, range: 14f)
                .With<EffectLight>(new { lifetime = 0.9f })));
        output.Write(AssetPath.GetEscapeLabEntity("BulletDecalEntity"),
            new Node("BulletDecalEntity").Add(new Node("Hole").WithDecal(EffectTextures.BulletHole, 0.16f, Color.Hex(0x2A2A2E)))
                .With<BulletDecalEntity>());
    }

    static Motion[] Clips(FirstPersonHands hands, WeaponType type)
    {
        // The shared clips are built once here; the switch below adds only what differs by weapon.
        Motion draw = hands.TakeOut().Named("Draw").On(0f, method: nameof(WeaponBase.TakeIn));
        Motion[] common = [hands.Idle(), draw, hands.TakeIn().Named("Holster")];
        // Knife and grenade clips call OnFireEvent from the animation, so the hit or throw falls
        // in step with the movement: the grenade's pin comes at 0.05 and its release at 0.45. The
        // rifle and pistol clips carry no such event.
        return type switch
        {
            WeaponType.Knife =>
            [
                .. common, hands.Slash(0.5f).Named("Fire").OnBlow(method: nameof(WeaponBase.OnFireEvent)),
                hands.Slash(0.6f).Named("Fire2").BlowAt(0.3f).OnBlow(method: nameof(WeaponBase.OnFireEvent)),
            ],
            WeaponType.Grenade =>
            [
                .. common, hands.Throw().Named("Fire").On(0.05f, method: nameof(Grenade.OnPullPin)).On(0.45f, method: nameof(WeaponBase.OnFireEvent)),
            ],
            WeaponType.Rifle => [.. common, hands.Fire(0.12f, kick: 0.6f)],
            _ => [.. common, hands.Fire(0.25f, kick: 1.2f)],
        };
    }

    static ControllerDraft Controller(WeaponType type)
    {
        // A null origin stands for no particular state, so holstering and firing need not wait for
        // Idle. Draw and Fire return to Idle near their end, but Holster has no way out of its
        // own.
        var draft = new ControllerDraft().Trigger("Fire1").Trigger("Fire2").Trigger("TakeOut")
            .State("Draw").State("Idle").State("Fire").State("Holster")
            .Go("Draw", "Idle", after: 0.95f)
            .Go(null, "Holster", "TakeOut", seconds: 0.05f)
            .Go(null, "Fire", "Fire1", seconds: 0.03f)
            .Go("Fire", "Idle", after: 0.9f);
        // The Fire2 trigger is declared for every weapon, but only the knife has a state and a
        // clip to answer it.
        if (type == WeaponType.Knife)
            draft.State("Fire2").Go(null, "Fire2", "Fire2", seconds: 0.03f).Go("Fire2", "Idle", after: 0.9f);
        return draft;
    }

    /// <summary>
    /// The grenade item is a pair, set apart and turned differently; the others are one weapon at
    /// 1.3 times its size.
    /// </summary>
    static Shape ItemShape(WeaponType type) => type switch
    {
        // Laid on their side, so that they read as weapons at a glance.
        WeaponType.Grenade => Gear.Grenade().Shape.At(-0.09f, 0, 0) + Gear.Grenade().Shape.Turned(yaw: 40).At(0.1f, 0, 0.03f),
        _ => GearOf(type).Shape.Turned(roll: 90).Scaled(1.3f),
    };

    /// <summary>
    /// The trigger box sits on the root, while model and halo share the child "Float", so moving
    /// that child moves both and leaves the pick-up area in place.
    /// </summary>
    static Node Item(string name, WeaponType type, string model) => new Node(name)
        .With<WeaponItemInfo>(new { Type = type })
        .WithBoxCollider(new Vector3(0.9f, 0.6f, 0.9f), new Vector3(0, 0.45f, 0)).AsTrigger().OnLayer(WeaponItemLayer)
        .With<WeaponItemEntity>()
        .Add(new Node("Float").At(0, 0.35f, 0).Add(
            new Node("Model").WithModel(model).Turned(yaw: 30),
            new Node("Halo").WithHalo(Color.Hex(0xFFD86A, 0.55f), 1.1f)));
}
