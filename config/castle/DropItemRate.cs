namespace cfg;

/// <summary>An item of a drop group, with its rate.</summary>
public sealed class DropItemRate(TableNode row) : RecordBase
{
    public readonly int Item = row.Int(nameof(Item));
    public readonly float Rate = row.Float(nameof(Rate));

    public static DropItemRate DeserializeDropItemRate(TableNode row) => new(row);
}
