namespace cfg;

/// <summary>One level of Ravenfold's zombie waves.</summary>
public sealed class RFLevelData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly int RoundCount = row.Int(nameof(RoundCount));
    public readonly Range SpawnCount = row.Record(nameof(SpawnCount), Range.DeserializeRange);
    public readonly Range WaitTime = row.Record(nameof(WaitTime), Range.DeserializeRange);
    public readonly IReadOnlyList<int> ZombieIDs = row.Ints(nameof(ZombieIDs));
    public readonly int SpecailZombie = row.Int(nameof(SpecailZombie));

    /// <summary>Whether a round comes as one crowd that crosses the player's way.</summary>
    public readonly bool IsCrowd = row.Bool(nameof(IsCrowd));

    public static RFLevelData DeserializeRFLevelData(TableNode row) => new(row);
}

/// <summary>The table "rflevel".</summary>
public sealed class RFLevel(TableNode root) : MapTable<RFLevelData>(root, RFLevelData.DeserializeRFLevelData);
