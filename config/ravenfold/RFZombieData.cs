/*
 * Loads the zombies of the Ravenfold mode into a table that keeps the file's order and finds rows
 * by ID. The fields are read from top to bottom while a record is built, so the first bad one ends
 * the load and is the one reported. Sounds and dropped items stay plain IDs, which nothing here
 * checks against other tables.
 */
namespace cfg;

/// <summary>A zombie of the Ravenfold mode.</summary>
public sealed class RFZombieData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));

    /// <summary>Which template it uses.</summary>
    public readonly int ResID = row.Int(nameof(ResID));
    public readonly float Scale = row.Float(nameof(Scale));
    public readonly string Name = row.String(nameof(Name));
    public readonly int HP = row.Int(nameof(HP));
    public readonly int Damage = row.Int(nameof(Damage));
    public readonly float MoveSpeed = row.Float(nameof(MoveSpeed));
    public readonly float AttackCooldown = row.Float(nameof(AttackCooldown));

    /// <summary>Item IDs, 0 standing for no drop.</summary>
    public readonly IReadOnlyList<WeightItem> DropItem = row.Records(nameof(DropItem), WeightItem.DeserializeWeightItem);
    public readonly float AttackDistance = row.Float(nameof(AttackDistance));
    public readonly bool SpecialAttack = row.Bool(nameof(SpecialAttack));
    /// <summary>
    /// The file must give this even where SpecialAttack is false, because each field is read
    /// regardless of the others.
    /// </summary>
    public readonly float SpecialAttackDistance = row.Float(nameof(SpecialAttackDistance));
    public readonly int BarkSound = row.Int(nameof(BarkSound));
    public readonly int ShootSound = row.Int(nameof(ShootSound));
    public readonly int DeadSound = row.Int(nameof(DeadSound));

    public static RFZombieData DeserializeRFZombieData(TableNode row) => new(row);
}

/// <summary>The table "rfzombie".</summary>
public sealed class RFZombie(TableNode root) : MapTable<RFZombieData>(root, RFZombieData.DeserializeRFZombieData);
