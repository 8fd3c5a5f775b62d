/*
 * Reads the buffs of the Ravenfold mode into a table keyed by ID.
 */
namespace cfg;

/// <summary>A lasting effect that an attack leaves.</summary>
public sealed class RFBuffData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    /// <summary>
    /// The kinds combine as bits: 5 is Property (1) with Damage (4), so test single bits instead of
    /// comparing for equality.
    /// </summary>
    public readonly EBuff Type = (EBuff)row.Int(nameof(Type));
    public readonly int ResID = row.Int(nameof(ResID));
    public readonly float During = row.Float(nameof(During));
    public readonly float Interval = row.Float(nameof(Interval));
    public readonly int HPChange = row.Int(nameof(HPChange));

    public static RFBuffData DeserializeRFBuffData(TableNode row) => new(row);
}

/// <summary>The table "rfbuff".</summary>
public sealed class RFBuff(TableNode root) : MapTable<RFBuffData>(root, RFBuffData.DeserializeRFBuffData);
