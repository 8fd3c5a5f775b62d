/*
 * Bakes the models and prefabs of effects, bullets and items, mostly from tables: a row gives the
 * name and settings, and a loop turns it into a node and writes it. A prefab refers to its model
 * by path, so the model is written under the same path helper that the prefab uses. The character
 * prefabs also point at some of these effects and bullets by name, which makes the names in the
 * tables part of a contract between the two sources.
 */
using Ravenfold;
using Ravenfold.Common;
using Shell;
using static Content.Palette;
using static Content.Shapes;
using static Content.RavenfoldPaths;
using Layers = ECS.Const;

namespace Content;

/// <summary>The bullets, one-shot effects and items of the moor.</summary>
public sealed class RavenfoldEffects : ContentSource
{
    /// <summary>The items by their resource id, each with the model that lies on the ground and shows on its icon.</summary>
    public static readonly (int ResID, string Name, Func<Shape> Look)[] Items =
    [
        (1, "Coin", () => Prism(0.32f, 0.08f, Gold, 10).Turned(pitch: 90).At(0, 0.4f, 0)),
        (2, "Chest", () => Box(0.8f, 0.5f, 0.55f, Wood, 0.03f).Grounded() + Box(0.84f, 0.1f, 0.59f, Iron).At(0, 0.5f, 0)
            + Box(0.12f, 0.16f, 0.06f, Gold).At(0, 0.42f, 0.29f)),
        (3, "Potion", () => Ball(0.22f, Crimson).At(0, 0.25f, 0) + Prism(0.07f, 0.2f, Glass, 6).At(0, 0.45f, 0) + Prism(0.08f, 0.06f, Wood, 6).At(0, 0.62f, 0)),
        (4, "Magnet", () => Box(0.5f, 0.14f, 0.14f, Red).At(0, 0.6f, 0) + Box(0.14f, 0.5f, 0.14f, Red).At(-0.18f, 0.3f, 0)
            + Box(0.14f, 0.5f, 0.14f, Red).At(0.18f, 0.3f, 0) + Box(0.15f, 0.12f, 0.15f, Steel).At(-0.18f, 0.02f, 0) + Box(0.15f, 0.12f, 0.15f, Steel).At(0.18f, 0.02f, 0)),
        (100, "CatchBall", () => Ball(0.3f, Red).At(0, 0.3f, 0) + Hoop(0.3f, 0.04f, Ink).Turned(pitch: 90).At(0, 0.3f, 0) + Ball(0.08f, White).At(0, 0.3f, 0.29f)),
        (101, "CapturedBoss", () => Ball(0.3f, Purple).At(0, 0.3f, 0) + Hoop(0.3f, 0.04f, Gold).Turned(pitch: 90).At(0, 0.3f, 0) + Ball(0.1f, Red).At(0, 0.3f, 0.29f)),
        (102, "Vehicle", () => Props.Cart().Scaled(0.35f)),
    ];

    /// <summary>
    /// RavenfoldFigures calls this with "Landing", "Summon" and "Quake", so those names must stay
    /// in step with the rows in BakeEffects.
    /// </summary>
    public static string Path(string effect) => Prefab($"Effects/{effect}");

    /// <summary>
    /// The row "Coin" gives the model name "ItemCoin". The thrown ball in BakeCatchBall borrows the
    /// model of the "CatchBall" row through this too.
    /// </summary>
    public static string ItemModel(string name) => Model($"Item{name}");

    public override void Bake(BakeOutput output)
    {
        BakeEffects(output);
        BakeBullets(output);
        foreach (var (resID, name, look) in Items)
        {
            output.Write(ItemModel(name), look());
            // The prefab goes by its number and the model by its name, so a renamed row moves the
            // model but not the prefab.
            var item = new Node(resID.ToString()).WithModel(ItemModel(name))
                .WithSphereCollider(0.7f, new Vector3(0, 0.3f, 0)).AsTrigger().Colliding(Layers.WeaponItemLayer, Layers.PlayerLayer)
                .Add(new Node("Shine").At(0, 0.4f, 0).WithHalo(resID == 1 ? Gold.WithAlpha(0.6f) : Lamplight.WithAlpha(0.5f), 1.2f));
            output.Write(Item(resID), item);
        }
        BakeCatchBall(output);
    }

    static void BakeEffects(BakeOutput output)
    {
        (string Name, Node Effect, float Seconds)[] effects =
        [
            ("Blood", Effects.Blood(), 1f),
            ("Heal", Effects.Sparkle(Green, 0.7f), 1.5f),
            ("Buff", Effects.Sparkle(Toxic, 0.4f).At(0, 1f, 0), 0f),
            ("Spawn", Effects.GroundRing(Lamplight, 1.2f), 1f),
            ("Summon", Effects.GroundRing(Arcane, 2.5f, 1f), 0f),
            ("Coins", Effects.SparkleBurst(Gold), 5f),
            ("Relive", Effects.Shine(Lamplight, 4f, 1f), 3f),
            ("Landing", Effects.Dust(Mud), 2f),
            ("Quake", Effects.GroundRing(Crimson, 2f, 0.8f), 2f),
        ];
        foreach (var (name, effect, seconds) in effects)
        {
            var node = new Node(name).Add(effect);
            // Zero seconds means no lifetime component, so "Buff" and "Summon" get no time limit
            // here; "Coins" gets one of 5.
            if (seconds > 0f)
                node.With<LifeTimeAuthoring>(new { LifeTime = seconds });
            output.Write(Path(name), node);
        }
        output.Write(Model("Splatter"), Ground.Blot(0.7f, Blood, seed: 3));
        output.Write(Path("Splatter"), new Node("Splatter").WithModel(Model("Splatter"), castsShadow: false));
        // The explosion needs a component of its own besides the lifetime, so it stands outside
        // the table. The grenade row in BakeBullets refers to this path.
        output.Write(Path("Explosion"), new Node("Explosion").Add(Effects.Explosion()).With<RFExplosionAuthoring>()
            .With<LifeTimeAuthoring>(new { LifeTime = 2f }));
    }

    static void BakeBullets(BakeOutput output)
    {
        output.Write(Model("Slug"), Prism(0.04f, 0.3f, Yellow, 5).Turned(pitch: 90));
        output.Write(Model("ArrowShaft"), Gear.Arrow());
        // Shafts lie along z: the rod runs from 0 to 0.8, and the cone is pitched by 90 degrees to
        // carry on from it at 0.85.
        output.Write(Model("HarpoonShaft"), Rod(Vector3.Zero, new Vector3(0, 0, 0.8f), 0.03f, Steel) + Cone(0.07f, 0.18f, Iron).Turned(pitch: 90).At(0, 0, 0.85f));
        output.Write(Model("Shell"), Ball(0.12f, Olive.Darker(0.2f)));
        (string Name, string Model, object Fields)[] bullets =
        [
            ("Rifle", "Slug", new { Track = EBulletTrack.Line, Speed = 26f, Radius = 0.35f }),
            ("Arrow", "ArrowShaft", new { Track = EBulletTrack.Arrow, Speed = 10f, Radius = 0.3f }),
            ("Harpoon", "HarpoonShaft", new { Track = EBulletTrack.Line, Speed = 18f, Radius = 0.45f, HitTimes = 3, AttachBuff = 1 }),
            ("Grenade", "Shell", new { Track = EBulletTrack.Line, Speed = 14f, Radius = 0.4f, IsExplosion = true, ExplosionRange = 3.5f, ExplosionEffect = Path("Explosion") }),
        ];
        // The fields are typed as object because rows set different ones; only the grenade names
        // an explosion. The tracer sits at z -0.3, behind the origin of the bullet.
        foreach (var (name, model, fields) in bullets)
            output.Write(Prefab($"Bullets/{name}"), new Node(name).WithModel(RavenfoldPaths.Model(model), castsShadow: false).With<RFBulletAuthoring>(fields)
                .Add(Effects.Tracer(Lamplight, 0.8f).At(0, 0, -0.3f)));
    }

    static void BakeCatchBall(BakeOutput output)
    {
        // The model's ball is centred 0.3 above its own origin, so the child is lowered by 0.3 to
        // bring it onto the centre of the collider, which has the same radius. "Burst" and "Ball"
        // in the component are the names of the two children.
        var ball = new Node("100").WithSphereCollider(0.3f).Colliding(Layers.DefaultLayer, Layers.Ground).WithDynamicBody(1f)
            .With<CatchBallAuthoring>(new { Effect = "Burst", Mesh = "Ball" })
            .Add(new Node("Ball").At(0, -0.3f, 0).WithModel(ItemModel("CatchBall")), Named(Effects.GroundRing(Red, 15f, 1.2f).OnCue(), "Burst"));
        output.Write(Prefab("SceneItems/100"), ball);
    }

    /// <summary>
    /// Renames the given node itself and hands it back, so that it can be named inside an Add call.
    /// </summary>
    static Node Named(Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
