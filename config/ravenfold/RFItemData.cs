namespace cfg;

/// <summary>Something that can be dropped and picked up in Ravenfold.</summary>
public sealed class RFItemData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string Name = row.String(nameof(Name));

    /// <summary>Which template shows it on the ground.</summary>
    public readonly int ResID = row.Int(nameof(ResID));
    public readonly EItemRF Type = (EItemRF)row.Int(nameof(Type));

    /// <summary>The humans that a chest can hold.</summary>
    public readonly IReadOnlyList<WeightItem> ChestCardWeight =
        row.Records(nameof(ChestCardWeight), WeightItem.DeserializeWeightItem);
    public readonly EUseableItemRF UseableType = (EUseableItemRF)row.Int(nameof(UseableType));

    public static RFItemData DeserializeRFItemData(TableNode row) => new(row);
}

/// <summary>The table "rfitem".</summary>
public sealed class RFItem(TableNode root) : MapTable<RFItemData>(root, RFItemData.DeserializeRFItemData);
