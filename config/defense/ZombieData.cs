/*
 * Loads the zombies of the Defense mode, one record for each row, keyed by ID. A field that is
 * missing or of the wrong kind throws a TableException naming the file, row and field, and a
 * repeated ID stops the load as well.
 */
namespace cfg;

/// <summary>A zombie of the Defense mode.</summary>
public sealed class ZombieData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string Name = row.String(nameof(Name));
    /// <summary>
    /// Integer fields drop a fraction, so 99.9 in the file loads as 99.
    /// </summary>
    public readonly int HP = row.Int(nameof(HP));
    public readonly int Damage = row.Int(nameof(Damage));
    public readonly float ReloadTime = row.Float(nameof(ReloadTime));
    public readonly float MoveSpeed = row.Float(nameof(MoveSpeed));
    public readonly int BarkSound = row.Int(nameof(BarkSound));
    public readonly int ShootSound = row.Int(nameof(ShootSound));
    public readonly int DeadSound = row.Int(nameof(DeadSound));

    /// <summary>The size of its blood effect.</summary>
    public readonly float EffectScale = row.Float(nameof(EffectScale));

    public static ZombieData DeserializeZombieData(TableNode row) => new(row);
}

/// <summary>The table "zombie".</summary>
public sealed class Zombie(TableNode root) : MapTable<ZombieData>(root, ZombieData.DeserializeZombieData);
