namespace cfg;

/// <summary>A fighter that the player can recruit in Ravenfold.</summary>
public sealed class RFHumanData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));

    /// <summary>Shown on its card, and the file name of its picture.</summary>
    public readonly string Name = row.String(nameof(Name));
    public readonly EQuality Quality = (EQuality)row.Int(nameof(Quality));
    public readonly float HP = row.Float(nameof(HP));
    public readonly float MoveSpeed = row.Float(nameof(MoveSpeed));
    public readonly float ReloadTime = row.Float(nameof(ReloadTime));

    /// <summary>Entry i weighs the attack whose animation index is i + 1.</summary>
    public readonly IReadOnlyList<WeightItem> AttackWeight =
        row.Records(nameof(AttackWeight), WeightItem.DeserializeWeightItem);
    public readonly IReadOnlyList<RFAttackData> AttackData =
        row.Records(nameof(AttackData), RFAttackData.DeserializeRFAttackData);
    public readonly bool IsDoT = row.Bool(nameof(IsDoT));
    public readonly float DamageOverTime = row.Float(nameof(DamageOverTime));
    public readonly float DoTInterval = row.Float(nameof(DoTInterval));

    public static RFHumanData DeserializeRFHumanData(TableNode row) => new(row);
}

/// <summary>The table "rfhuman".</summary>
public sealed class RFHuman(TableNode root) : MapTable<RFHumanData>(root, RFHumanData.DeserializeRFHumanData);
