namespace Castle;

/// <summary>A zombie: the weapon template it is given, the drop group it rolls at death and its hit points at spawn.</summary>
public record struct EnemyComponent(Entity Weapon, int DropItemGroup, int HP);

/// <summary>Marks a hired ally.</summary>
public struct MemberComponent;

/// <summary>Marks the player and the allies, whom the zombies hunt.</summary>
public struct HumanTag;

/// <summary>Marks a townsperson.</summary>
public struct NPCTag;

/// <summary>The player: the child that the camera target follows.</summary>
public record struct PlayerComponent(Entity CamTargetRoot);

/// <summary>Marks the ally whose death ends the game.</summary>
public struct EmperorTag;

/// <summary>Where on a body the blood of a hit shows.</summary>
public record struct BodyPointComponent(Entity BloodHitPoint);

/// <summary>How a character kept in its animation state.</summary>
public enum EAniState
{
    None = 0,
    PrepareAttack = 1,
    Attacking = 2,
    UnderAttack = 3,
    Jumping = 4,
}

/// <summary>What the tasks and the hit reaction ask of a character's animation; its behaviour system consumes the requests.</summary>
public record struct AniComponent(float Speed, bool IsAttack, bool IsUnderAttack, EAniState CurrentAniState);

/// <summary>Whom a zombie or an ally fights, and when its search last chose or looked.</summary>
public record struct TargetComponent(Entity Target, float SetTargetTime, float SearchTime, float LastTouchTime);

/// <summary>A hit that has arrived and is yet to be felt: its knock-back velocity and its signed change of hit points.</summary>
public record struct UnderAttackComponent(bool IsUnderAttack, Vector3 HitForce, int Damage);

public record struct UnderAttackCounterComponent(int HitTimes);

/// <summary>A weapon: how hard it pushes, how much it hurts, and where its last sweep ended.</summary>
public record struct WeaponComponent(float Force, int Damage, Vector3 LastPosition);

/// <summary>Switched on while the weapon's hit window is open.</summary>
public struct WeaponEnableColliderTag;

/// <summary>What a weapon has struck in its current window.</summary>
public record struct WeaponHitTargetComponents(Entity Target) : IBufferElement;

/// <summary>The hand that holds a weapon, and the weapon it holds.</summary>
public record struct WeaponOperateComponent(Entity Socket, Entity Body, float Force, int Damage);

/// <summary>An ally's slot: its offset in the frame of the one it follows.</summary>
public record struct FormationNodeComponent(Vector3 Offset, Entity FollowerTarget, int Index)
{
    const float InFormationDistance = 1f;

    /// <summary>Whether the member stands within a metre of its slot.</summary>
    public readonly bool IsInFormation(in LocalTransform transform, in LocalTransform targetTransform) =>
        Vector3.Distance(transform.Position, SlotOf(targetTransform)) <= InFormationDistance;

    public readonly Vector3 SlotOf(in LocalTransform targetTransform) =>
        targetTransform.Position + targetTransform.Rotation.Rotate(Offset);
}

/// <summary>A place where zombies come from, and how full it is.</summary>
public record struct EnemySpawnAreaComponent(
    int ID, Vector3 Center, float Radius, Entity EnemyAsset, float EnemyAssetScale, int MaxCount, int CurrentCount,
    float WanderDistance, float SpawnDuring, float LastSpawnTime, bool IsInitSpawn);

/// <summary>The rectangle of the town.</summary>
public record struct MapBound(LocalTransform Transform, Vector2 Extents);

/// <summary>The town's fixed facts.</summary>
public sealed record MapInfoData(Vector3 PlayerSpawnPoint, MapBound CityRange);

public record struct MapInfoComponent(MapInfoData Blob);

/// <summary>The player template.</summary>
public record struct SingleAssetComponent(Entity Player);

public record struct MemberAssetComponents(int ID, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

public record struct EnemyAssetComponents(int ID, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

public record struct WeaponAssetComponents(int ID, Entity Prefab) : IBufferElement;

public record struct ItemAssetComponents(int ID, Entity Prefab) : IBufferElement;

public record struct EffectAssetComponent(Entity BloodHit);

public record struct EnemyWeaponAssetsComopnent(Entity Normal);
