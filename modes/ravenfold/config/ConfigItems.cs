using cfg;

namespace Ravenfold;

/// <summary>An id with its relative weight; the mode's own, with a float weight.</summary>
public readonly record struct WeightItem(int ID, float Weight);

/// <summary>One level of the zombie waves, as plain values.</summary>
public readonly record struct LevelConfigItem(
    int ID, int Round, (int Min, int Max) SpawnCount, Vector2 RoundSpawnInterval, int SpecailZombie, int[] ZombieIDs, bool IsCrowd);

/// <summary>One human row; its attacks lie in the flat attack array from <see cref="AttackDataIndex"/> on.</summary>
public readonly record struct HumanConfigItem(
    int ID, float HP, float MoveSpeed, float ReloadTime, int AttackDataIndex, int AttackDataCount, int AttackWeightSum)
{
    public int GetHP() => (int)HP;

    /// <summary>The attack at a 1-based position of the row's list; any other position gives the all-zero attack.</summary>
    public AttackData GetAttackData(int id, AttackData[] attacks) =>
        id >= 1 && id <= AttackDataCount ? attacks[AttackDataIndex + id - 1] : default;

    public float GetMaxAttackDistance(AttackData[] attacks)
    {
        var longest = 0f;
        for (var i = 0; i < AttackDataCount; i++)
            longest = MathF.Max(longest, attacks[AttackDataIndex + i].Distance);
        return longest;
    }
}

/// <summary>One attack of a human row, as plain values.</summary>
public readonly record struct AttackData(
    int AniID, EAttack AttackType, float Damage, float Cooldown, float Distance, float Force, float AttackDuring, bool IsAoE,
    EShape RangeShape, Vector2 RangeParams, WeightItem Weight, int AttackSound, int StartSound);

/// <summary>One zombie row, as plain values.</summary>
public readonly record struct ZombieConfigItem(
    int ID, int ResID, float Scale, int HP, int Damage, float MoveSpeed, float AttackCooldown, bool SpecialAttack,
    float SpecialAttackDistance, float AttackDistance, WeightItem[] DropItemWeight);

/// <summary>One item row, as plain values.</summary>
public readonly record struct DropItemConfigItem(int ID, int ResID, EItemRF Type, EUseableItemRF UseableType);

/// <summary>One buff row, as plain values.</summary>
public readonly record struct BuffConfigItem(int ID, int ResID, EBuff Type, float During, float Interval, int HPChange);

/// <summary>The mode's fixed numbers.</summary>
public static class RFConst
{
    public const float CanAttackViewAngle = 15f;
    public const float MinStepDistance = 0.1f;
    public const float MaxDistanceWithFormationPoint = 12f;
    public const float SoundDistance = 25f;
    public const float SpawnHumanDelay = 1.5f;
    public const float SpawnHumanPrepare = 1.3f;
    public const float ItemDefaultY = 1f;
    public const float GoldMineOutputRate = 10f;
}
