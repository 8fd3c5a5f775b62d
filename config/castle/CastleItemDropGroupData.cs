namespace cfg;

/// <summary>What one kind of Castle enemy may drop.</summary>
public sealed class CastleItemDropGroupData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly IReadOnlyList<DropItemRate> DropRate = row.Records(nameof(DropRate), DropItemRate.DeserializeDropItemRate);

    /// <summary>The sum of the rates, as the file gives it.</summary>
    public readonly float WeigthSum = row.Float(nameof(WeigthSum));

    public static CastleItemDropGroupData DeserializeCastleItemDropGroupData(TableNode row) => new(row);
}

/// <summary>The table "castleitemdropgroup".</summary>
public sealed class CastleItemDropGroup(TableNode root)
    : MapTable<CastleItemDropGroupData>(root, CastleItemDropGroupData.DeserializeCastleItemDropGroupData);
