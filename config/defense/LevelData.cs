namespace cfg;

/// <summary>One level of a Defense battle.</summary>
public sealed class LevelData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly int RoundCount = row.Int(nameof(RoundCount));

    /// <summary>Zombies a round, both ends included.</summary>
    public readonly Range SpawnCount = row.Record(nameof(SpawnCount), Range.DeserializeRange);

    /// <summary>Seconds between rounds, both ends included.</summary>
    public readonly Range WaitTime = row.Record(nameof(WaitTime), Range.DeserializeRange);
    public readonly IReadOnlyList<int> ZombieIDs = row.Ints(nameof(ZombieIDs));

    /// <summary>The zombie that opens each round, or 0 for none.</summary>
    public readonly int SpecailZombie = row.Int(nameof(SpecailZombie));
    public readonly float NextLevelWait = row.Float(nameof(NextLevelWait));

    /// <summary>The soldier whose card one zombie of the level carries, or 0 for none.</summary>
    public readonly int CardDrop = row.Int(nameof(CardDrop));

    public static LevelData DeserializeLevelData(TableNode row) => new(row);
}

/// <summary>The table "level".</summary>
public sealed class Level(TableNode root) : MapTable<LevelData>(root, LevelData.DeserializeLevelData);
