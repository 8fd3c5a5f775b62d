/*
 * Turns the rows of the castle item table into read-only records found by ID. The table's
 * constructor hands each row to the deserializer, and the field initializers read the members by
 * the C# field names, so renaming a field also changes the key that the file must have.
 */
namespace cfg;

/// <summary>Something that can lie in the bag.</summary>
public sealed class CastleItemData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string Name = row.String(nameof(Name));
    public readonly int ResID = row.Int(nameof(ResID));
    public readonly float DropProbability = row.Float(nameof(DropProbability));
    public readonly ECastleItem Type = (ECastleItem)row.Int(nameof(Type));

    /// <summary>The highest weapon level that this material may be spent on.</summary>
    public readonly int MatLevel = row.Int(nameof(MatLevel));
    public readonly float Attack = row.Float(nameof(Attack));
    public readonly IReadOnlyList<CastlePropertyItem> WeaponProperty =
        row.Records(nameof(WeaponProperty), CastlePropertyItem.DeserializeCastlePropertyItem);
    /// <summary>
    /// The cast checks nothing against the enum, so a number without a matching member still loads.
    /// </summary>
    public readonly ECastleItemUsetype Usetype = (ECastleItemUsetype)row.Int(nameof(Usetype));
    public readonly IReadOnlyList<CastlePropertyItem> UseEffectProperty =
        row.Records(nameof(UseEffectProperty), CastlePropertyItem.DeserializeCastlePropertyItem);

    public static CastleItemData DeserializeCastleItemData(TableNode row) => new(row);
}

/// <summary>The table "castleitem".</summary>
public sealed class CastleItem(TableNode root) : MapTable<CastleItemData>(root, CastleItemData.DeserializeCastleItemData);
