using System.Globalization;

namespace Castle;

/// <summary>A zombie template: its weapon, the drop group it rolls at death, its speeds, its reach and its hit points.</summary>
public sealed class EnemyAuthoring : Component
{
    public SceneObject? BloodHitPoint;
    public SceneObject? Weapon;
    public int DropGroup;
    public float MaxSpeed = 3.5f;
    public float NormalSpeed = 1.2f;
    public float AttackDistance = 1.4f;
    public int HP = 30;
}

internal sealed class EnemyBaker : Baker<EnemyAuthoring>
{
    protected override void Bake(EnemyAuthoring source)
    {
        Add(new EnemyComponent(EntityOf(source.Weapon), source.DropGroup, source.HP));
        Add(new BodyPointComponent(EntityOf(source.BloodHitPoint)));
        AddBuffer<HPChangeComponent>();
        Add<HPComponent>();
        Add<LiveTag>();
        Add<AniComponent>();
        Add<TargetComponent>();
        Add<UnderAttackComponent>();
        Add<UnderAttackCounterComponent>();
        TaskBaking.AddEnemyTasks(World, Entity, source);
    }
}

/// <summary>An ally template; it also needs a body point, a hand, a path agent and an animator.</summary>
public sealed class MemberAuthoring : Component
{
    public int HP = CastleConst.DefaultHP;
}

internal sealed class MemberBaker : Baker<MemberAuthoring>
{
    protected override void Bake(MemberAuthoring source)
    {
        Add<MemberComponent>();
        AddBuffer<HPChangeComponent>();
        Add(new HPComponent(source.HP));
        Add<LiveTag>();
        Add<HumanTag>();
        Add<AniComponent>();
        Add<TargetComponent>();
        Add<UnderAttackComponent>();
        Add<UnderAttackCounterComponent>();
    }
}

/// <summary>Gives an ally the tasks of its role.</summary>
public sealed class MemberBehaviourAuthoring : Component;

internal sealed class MemberBehaviourBaker : Baker<MemberBehaviourAuthoring>
{
    protected override void Bake(MemberBehaviourAuthoring source) => TaskBaking.AddMemberTasks(World, Entity);
}

/// <summary>Gives a townsperson the tasks of its role.</summary>
public sealed class NPCBehaviourAuthoring : Component;

internal sealed class NPCBehaviourBaker : Baker<NPCBehaviourAuthoring>
{
    protected override void Bake(NPCBehaviourAuthoring source)
    {
        Add<NPCTag>();
        TaskBaking.AddTownsfolkTasks(World, Entity);
    }
}

/// <summary>A townsperson's body: alive, animated and walking by path.</summary>
public sealed class TownsfolkAuthoring : Component;

internal sealed class TownsfolkBaker : Baker<TownsfolkAuthoring>
{
    protected override void Bake(TownsfolkAuthoring source)
    {
        Add<LiveTag>();
        Add<AniComponent>();
    }
}

/// <summary>The player template; the camera target follows <see cref="CamTargetRoot"/>.</summary>
public sealed class PlayerAuthoring : Component
{
    public SceneObject? CamTargetRoot;
    public SceneObject? WeaponSocket;
}

internal sealed class PlayerBaker : Baker<PlayerAuthoring>
{
    protected override void Bake(PlayerAuthoring source)
    {
        Add(new PlayerComponent(EntityOf(source.CamTargetRoot)));
        Add<PlayerTag>();
        Add<HumanTag>();
        Add<LiveTag>();
        Add<UnderAttackComponent>();
        Add<UnderAttackCounterComponent>();
        Add<HPComponent>();
        AddBuffer<HPChangeComponent>();
    }
}

/// <summary>Where on a body the blood of a hit shows.</summary>
public sealed class BodyPointAuthoring : Component
{
    public SceneObject? BloodHitPoint;
}

internal sealed class BodyPointBaker : Baker<BodyPointAuthoring>
{
    protected override void Bake(BodyPointAuthoring source) => Add(new BodyPointComponent(EntityOf(source.BloodHitPoint)));
}

/// <summary>A weapon template: its knock-back and its damage.</summary>
public sealed class WeaponAuthoring : Component
{
    public float Force;
    public int Damage = 1;
}

internal sealed class WeaponBaker : Baker<WeaponAuthoring>
{
    protected override void Bake(WeaponAuthoring source)
    {
        Add(new WeaponComponent(source.Force, source.Damage, Vector3.Zero));
        AddDisabled<WeaponEnableColliderTag>();
        AddBuffer<WeaponHitTargetComponents>();
    }
}

/// <summary>The hand that holds a weapon.</summary>
public sealed class WeaponOperateAuthoring : Component
{
    public SceneObject? Socket;
    public float Force;
    public int Damage = 1;
}

internal sealed class WeaponOperateBaker : Baker<WeaponOperateAuthoring>
{
    protected override void Bake(WeaponOperateAuthoring source) =>
        Add(new WeaponOperateComponent(EntityOf(source.Socket), Entity.Null, source.Force, source.Damage));
}

/// <summary>Gives an ally a formation slot, empty until the first layout.</summary>
public sealed class FormationNodeAuthoring : Component;

internal sealed class FormationNodeBaker : Baker<FormationNodeAuthoring>
{
    protected override void Bake(FormationNodeAuthoring source) => Add(new FormationNodeComponent(Vector3.Zero, Entity.Null, 0));
}

/// <summary>The special marks that a character can carry.</summary>
public enum ETagComponent
{
    EmperorTag = 0,
}

public sealed class SpecialTagAuthoring : Component
{
    public ETagComponent TagType;
}

internal sealed class SpecialTagBaker : Baker<SpecialTagAuthoring>
{
    protected override void Bake(SpecialTagAuthoring source)
    {
        if (source.TagType == ETagComponent.EmperorTag)
            Add<EmperorTag>();
    }
}

/// <summary>A place where zombies come from; its object's name is its id and its position its centre.</summary>
public sealed class EnemySpawnAreaAuthoring : Component
{
    public float Radius = 5f;
    public int MaxCount = 3;
    public SceneObject? EnemyAsset;
    public float WanderDistance = 5f;
    public float SpawnDuring = 10f;
}

internal sealed class EnemySpawnAreaBaker : Baker<EnemySpawnAreaAuthoring>
{
    public override Placement Placement => Placement.None;

    protected override void Bake(EnemySpawnAreaAuthoring source) => Add(new EnemySpawnAreaComponent(
        int.Parse(source.Object.Name, CultureInfo.InvariantCulture), source.Object.Position, source.Radius, EntityOf(source.EnemyAsset),
        source.EnemyAsset?.WorldPose.Scale ?? 1f, source.MaxCount, 0, source.WanderDistance, source.SpawnDuring, 0f, true));
}

/// <summary>Where the player first stands, and the rectangle of the town.</summary>
public sealed class MapInfoAuthoring : Component
{
    static readonly Vector2 CityExtents = new(30, 55);

    public SceneObject? PlayerSpawnPoint;
    public SceneObject? CityRange;

    internal MapInfoData ToData() => new(
        PlayerSpawnPoint?.Position ?? Vector3.Zero,
        new MapBound(new LocalTransform(CityRange?.Position ?? Vector3.Zero, CityRange?.Rotation ?? Quaternion.Identity), CityExtents));
}

internal sealed class MapInfoBaker : Baker<MapInfoAuthoring>
{
    public override Placement Placement => Placement.None;

    protected override void Bake(MapInfoAuthoring source) => Add(new MapInfoComponent(source.ToData()));
}

/// <summary>The town's templates; each listed object's name is its id.</summary>
public sealed class PrefabAssetAuthoring : Component
{
    public SceneObject? PlayerPrefab;
    public SceneObject[] Humans = [];
    public SceneObject[] Enemies = [];
    public SceneObject[] Items = [];
    public SceneObject[] Weapons = [];
    public SceneObject? ZombieWeapon;
    public SceneObject? BloodHit;
}

internal sealed class PrefabAssetBaker : Baker<PrefabAssetAuthoring>
{
    public override Placement Placement => Placement.None;

    protected override void Bake(PrefabAssetAuthoring source)
    {
        Add(new SingleAssetComponent(EntityOf(source.PlayerPrefab)));
        var humans = AddBuffer<MemberAssetComponents>();
        foreach (var human in source.Humans)
            humans.Add(new(IdOf(human), EntityOf(human), human.LocalScale.X, human.Rotation));
        var enemies = AddBuffer<EnemyAssetComponents>();
        foreach (var enemy in source.Enemies)
            enemies.Add(new(IdOf(enemy), EntityOf(enemy), enemy.LocalScale.X, enemy.Rotation));
        var weapons = AddBuffer<WeaponAssetComponents>();
        foreach (var weapon in source.Weapons)
            weapons.Add(new(IdOf(weapon), EntityOf(weapon)));
        Add(new EffectAssetComponent(EntityOf(source.BloodHit)));
        Add(new EnemyWeaponAssetsComopnent(EntityOf(source.ZombieWeapon)));
        var items = AddBuffer<ItemAssetComponents>();
        foreach (var item in source.Items)
            items.Add(new(IdOf(item), EntityOf(item)));
    }

    static int IdOf(SceneObject listed) => int.Parse(listed.Name, CultureInfo.InvariantCulture);
}

/// <summary>A character that walks by path and steers round the others once the town has given it its avoidance.</summary>
public sealed class PathAgentAuthoring : Component
{
    public float Radius = 0.3f;
    public float Speed = 5f;
    public float TurnSpeed = 600f;
    public float SlowingSeconds = 0.5f;
    public float StopDistance = 0.2f;
}

internal sealed class PathAgentBaker : Baker<PathAgentAuthoring>
{
    protected override void Bake(PathAgentAuthoring source) => World.AddPathAgent(Entity, new PathMovement
    {
        Radius = source.Radius,
        Speed = source.Speed,
        TurnSpeed = source.TurnSpeed,
        SlowingSeconds = source.SlowingSeconds,
        StopDistance = source.StopDistance,
    });
}
