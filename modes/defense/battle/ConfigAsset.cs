using System.Collections.Frozen;

namespace Defense;

/// <summary>One level of zombie waves, copied from the level table for the battle.</summary>
public sealed record LevelConfig(
    int ID, Int2 NextRoundWaitTime, float NextLevelWait, int[] ZombieIDs, int Round, Int2 SpawnCountRange, int CardDrop, int SpecailZombie);

/// <summary>What the battle's systems need of a unit type; the per-star values hold one entry for each star from 0 to 3.</summary>
public readonly record struct SoldierConfig
{
    public int ID { get; init; }
    public int HP { get; init; }
    public Vector4 Damage { get; init; }
    public int ShootSound { get; init; }
    public Vector4 ReloadTime { get; init; }
    public bool IsDot { get; init; }
    public float DamageOverTime { get; init; }
    public float DoTInterval { get; init; }
    public bool IsThrow { get; init; }
    public Vector4 ThrowReloadTime { get; init; }
    public int AttackDistance { get; init; }
    public int UnderDamageSound { get; init; }
    public bool IsUnderDamageEffect { get; init; }
    public bool IsCombEffect { get; init; }
    public int StartAttackSound { get; init; }
    public int StartAttackEventSound { get; init; }
    public float BulletForce { get; init; }
    public bool IsAimTarget { get; init; }

    public int GetDamage(int star) => (int)Damage[Star(star)];

    public float GetReloadTime(int star) => ReloadTime[Star(star)];

    public float GetThrowReloadTime(int star) => ThrowReloadTime[Star(star)];

    static int Star(int star) => Math.Clamp(star, 0, 3);
}

/// <summary>What the battle's systems need of a zombie type.</summary>
public readonly record struct ZombieConfig(
    int ID, int HP, int Damage, float ReloadTime, float MoveSpeed, int BarkSound, int ShootSound, int DeadSound, float EffectScale);

/// <summary>The battle's own copy of the level, unit and zombie tables, made when the battle is set up.</summary>
public sealed class ConfigBlob(LevelConfig[] levels, SoldierConfig[] soldiers, ZombieConfig[] zombies)
{
    // Every soldier and zombie looks its type up several times a frame, so each lookup is one step; of two rows with one id,
    // the first counts.
    readonly FrozenDictionary<int, SoldierConfig> soldiersById = ById(soldiers, soldier => soldier.ID);
    readonly FrozenDictionary<int, ZombieConfig> zombiesById = ById(zombies, zombie => zombie.ID);

    public LevelConfig[] Levels => levels;

    public SoldierConfig[] Soldiers => soldiers;

    public ZombieConfig[] Zombies => zombies;

    /// <summary>The unit type, or a record of zeros when there is none.</summary>
    public SoldierConfig Soldier(int id) => soldiersById.GetValueOrDefault(id);

    /// <summary>The zombie type, or a record of zeros when there is none.</summary>
    public ZombieConfig Zombie(int id) => zombiesById.GetValueOrDefault(id);

    static FrozenDictionary<int, T> ById<T>(T[] rows, Func<T, int> idOf)
    {
        var byId = new Dictionary<int, T>(rows.Length);
        foreach (var row in rows)
            byId.TryAdd(idOf(row), row);
        return byId.ToFrozenDictionary();
    }
}

/// <summary>The battle's copy of the tables, with the lookups the systems use.</summary>
public sealed record ConfigAssetComponent(ConfigBlob Data)
{
    /// <summary>The unit type, or a record of zeros when there is none.</summary>
    public SoldierConfig GetSoldier(int id) => Data.Soldier(id);

    /// <summary>The zombie type, or a record of zeros when there is none.</summary>
    public ZombieConfig GetZombie(int id) => Data.Zombie(id);

    /// <summary>The level, or the last one when there is none, so that play goes on with the last level.</summary>
    public LevelConfig GetLevel(int id) => Array.Find(Data.Levels, level => level.ID == id) ?? Data.Levels[^1];

    public int GetTotalLevel() => Data.Levels.Length;
}
