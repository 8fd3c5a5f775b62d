namespace cfg;

/// <summary>An integer range; each reader has its own way of drawing from it.</summary>
public sealed class Range(TableNode row) : RecordBase
{
    public readonly int Min = row.Int(nameof(Min));
    public readonly int Max = row.Int(nameof(Max));

    public static Range DeserializeRange(TableNode row) => new(row);
}
