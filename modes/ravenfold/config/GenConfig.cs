/*
 * Each builder walks one loaded table and returns a new map, so Config.Data has to be filled
 * before the first call. Human rows need a second result: their attacks go into one flat array,
 * and each row keeps only its start and count there. HumanConfigItem reads that array back, so the
 * map and the array of one call belong together.
 */
using cfg;

namespace Ravenfold;

/// <summary>
/// Copies the horde tables into maps of plain rows by id. Every system that needs one builds its own when it starts and
/// drops it when it stops.
/// </summary>
public static class GenConfig
{
    static Tables Data => Config.Data;

    /// <summary>
    /// ToDictionary throws on a repeated id, here and in the other maps built this way; the human
    /// map lets the later row win.
    /// </summary>
    public static Dictionary<int, LevelConfigItem> CreateZombieSpawnData() =>
        Data.RFLevel.DataList.ToDictionary(row => row.ID, row => new LevelConfigItem(
            row.ID, row.RoundCount, (row.SpawnCount.Min, row.SpawnCount.Max), new Vector2(row.WaitTime.Min, row.WaitTime.Max),
            row.SpecailZombie, [.. row.ZombieIDs], row.IsCrowd));

    /// <exception cref="ArgumentOutOfRangeException">An attack's animation index has no weight in its row.</exception>
    public static Dictionary<int, HumanConfigItem> CreateHumanConfigData(out AttackData[] attacks)
    {
        var rows = Data.RFHuman.DataList;
        attacks = new AttackData[rows.Sum(row => row.AttackData.Count)];
        var map = new Dictionary<int, HumanConfigItem>(rows.Count);
        // Where the current row's attacks begin. Rows with 2 and 3 attacks start at 0 and 2, and
        // the array holds 5.
        var start = 0;
        foreach (var row in rows)
        {
            // Sums every weight of the row, including those that no attack refers to.
            var weightSum = row.AttackWeight.Sum(weight => weight.Weight);
            for (var i = 0; i < row.AttackData.Count; i++)
                attacks[start + i] = ToAttack(row, row.AttackData[i]);
            map[row.ID] = new HumanConfigItem(row.ID, row.HP, row.MoveSpeed, row.ReloadTime, start, row.AttackData.Count, weightSum);
            start += row.AttackData.Count;
        }
        return map;
    }

    public static Dictionary<int, ZombieConfigItem> CreateZombieConfigData() =>
        Data.RFZombie.DataList.ToDictionary(row => row.ID, row => new ZombieConfigItem(
            row.ID, row.ResID, row.Scale, row.HP, row.Damage, row.MoveSpeed, row.AttackCooldown, row.SpecialAttack,
            row.SpecialAttackDistance, row.AttackDistance, [.. row.DropItem.Select(drop => new WeightItem(drop.ID, drop.Weight))]));

    public static Dictionary<int, DropItemConfigItem> CreateDropItemConfigData() =>
        Data.RFItem.DataList.ToDictionary(row => row.ID, row => new DropItemConfigItem(row.ID, row.ResID, row.Type, row.UseableType));

    public static Dictionary<int, BuffConfigItem> CreateBuffConfigData() =>
        Data.RFBuff.DataList.ToDictionary(row => row.ID, row => new BuffConfigItem(row.ID, row.ResID, row.Type, row.During, row.Interval, row.HPChange));

    /// <summary>The first two numbers, missing ones counting as 0.</summary>
    public static Vector2 ListToFloat2(IReadOnlyList<float> list) =>
        new(list.Count > 0 ? list[0] : 0f, list.Count > 1 ? list[1] : 0f);

    static AttackData ToAttack(RFHumanData row, RFAttackData attack)
    {
        // Animation indexes count from 1 and pick the weight by position, so index 3 reads
        // AttackWeight[2]. One bad index stops the building of the whole human map.
        if (attack.AniIndex < 1 || attack.AniIndex > row.AttackWeight.Count)
            throw new ArgumentOutOfRangeException(nameof(attack), $"rfhuman {row.ID}: the attack of animation {attack.AniIndex} has no weight.");
        // The cooldown is set to 0 for each attack, not read from the table. The weight's ID is
        // the animation index, which may differ from the attack's place in the list that
        // GetAttackData counts by.
        return new AttackData(
            attack.AniIndex, attack.AttackType, attack.Damage, 0f, attack.Distance, attack.Force, attack.AttackDuring,
            attack.IsAreaofEffect, attack.RangeShape, ListToFloat2(attack.RangeParams),
            new WeightItem(attack.AniIndex, row.AttackWeight[attack.AniIndex - 1].Weight), attack.AttackSound, attack.StartSound);
    }
}
