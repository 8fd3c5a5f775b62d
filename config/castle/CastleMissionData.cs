namespace cfg;

/// <summary>A hand-in of items for coins, which can be repeated.</summary>
public sealed class CastleMissionData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly string MissionText = row.String(nameof(MissionText));
    public readonly int ItemID = row.Int(nameof(ItemID));
    public readonly int Count = row.Int(nameof(Count));
    public readonly int RewardCoin = row.Int(nameof(RewardCoin));

    /// <summary>Seconds before it can be done again.</summary>
    public readonly int Cooldown = row.Int(nameof(Cooldown));

    public static CastleMissionData DeserializeCastleMissionData(TableNode row) => new(row);
}

/// <summary>The table "castlemission".</summary>
public sealed class CastleMission(TableNode root)
    : MapTable<CastleMissionData>(root, CastleMissionData.DeserializeCastleMissionData);
