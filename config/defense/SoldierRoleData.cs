namespace cfg;

/// <summary>A unit of the Defense mode. Its lists hold one entry for each star from 0 to 3, or none.</summary>
public sealed class SoldierRoleData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));

    /// <summary>The file name of its picture.</summary>
    public readonly string Name = row.String(nameof(Name));
    public readonly int OilCost = row.Int(nameof(OilCost));

    /// <summary>Seconds before its card can be played again.</summary>
    public readonly float Recharge = row.Float(nameof(Recharge));
    public readonly int HP = row.Int(nameof(HP));
    public readonly IReadOnlyList<int> Damage = row.Ints(nameof(Damage));
    public readonly IReadOnlyList<float> ReloadTime = row.Floats(nameof(ReloadTime));
    public readonly float BulletForce = row.Float(nameof(BulletForce));

    /// <summary>Whether it attacks in a loop that damages over time.</summary>
    public readonly bool IsDoT = row.Bool(nameof(IsDoT));

    /// <summary>The length of that loop in seconds.</summary>
    public readonly float DamageOverTime = row.Float(nameof(DamageOverTime));
    public readonly float DoTInterval = row.Float(nameof(DoTInterval));
    public readonly bool IsThrow = row.Bool(nameof(IsThrow));
    public readonly IReadOnlyList<float> ThrowReloadTime = row.Floats(nameof(ThrowReloadTime));

    /// <summary>Its reach in tiles.</summary>
    public readonly int AttackDistance = row.Int(nameof(AttackDistance));

    /// <summary>Whether it bleeds when hit.</summary>
    public readonly bool IsUnderDamageEffect = row.Bool(nameof(IsUnderDamageEffect));

    /// <summary>Whether its loop attack ignites puddles.</summary>
    public readonly bool IsCombEffect = row.Bool(nameof(IsCombEffect));
    public readonly int UnderDamageSound = row.Int(nameof(UnderDamageSound));
    public readonly int SetSound = row.Int(nameof(SetSound));
    public readonly int StartShootSound = row.Int(nameof(StartShootSound));
    public readonly int ShootSound = row.Int(nameof(ShootSound));
    public readonly int StartEventSound = row.Int(nameof(StartEventSound));
    public readonly bool IsAimTarget = row.Bool(nameof(IsAimTarget));

    public static SoldierRoleData DeserializeSoldierRoleData(TableNode row) => new(row);
}

/// <summary>The table "soldierrole".</summary>
public sealed class SoldierRole(TableNode root) : MapTable<SoldierRoleData>(root, SoldierRoleData.DeserializeSoldierRoleData);
