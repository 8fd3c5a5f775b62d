namespace cfg;

/// <summary>Somebody whom the hire desk offers.</summary>
public sealed class CastleJobSeekerData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string Name = row.String(nameof(Name));
    public readonly string Profile = row.String(nameof(Profile));

    /// <summary>The upper end is left out.</summary>
    public readonly Range Price = row.Record(nameof(Price), Range.DeserializeRange);
    public readonly float MoveSpeed = row.Float(nameof(MoveSpeed));

    public static CastleJobSeekerData DeserializeCastleJobSeekerData(TableNode row) => new(row);
}

/// <summary>The table "castlejobseeker".</summary>
public sealed class CastleJobSeeker(TableNode root)
    : MapTable<CastleJobSeekerData>(root, CastleJobSeekerData.DeserializeCastleJobSeekerData);
