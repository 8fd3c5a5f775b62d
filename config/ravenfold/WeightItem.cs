namespace cfg;

/// <summary>An ID with its relative weight in a draw.</summary>
public sealed class WeightItem(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly int Weight = row.Int(nameof(Weight));

    public static WeightItem DeserializeWeightItem(TableNode row) => new(row);
}
