namespace cfg;

/// <summary>A weapon's base value of a property, or the change that using an item makes to it.</summary>
public sealed class CastlePropertyItem(TableNode row) : RecordBase
{
    public readonly ECastleProperty PropertyType = (ECastleProperty)row.Int(nameof(PropertyType));
    public readonly float Value = row.Float(nameof(Value));

    public static CastlePropertyItem DeserializeCastlePropertyItem(TableNode row) => new(row);
}
