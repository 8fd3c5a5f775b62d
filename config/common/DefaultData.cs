namespace cfg;

/// <summary>The values that exist once for the whole game.</summary>
public sealed class DefaultData(TableNode row) : RecordBase
{
    public readonly int Volume = row.Int(nameof(Volume));
    public readonly int InitOil = row.Int(nameof(InitOil));

    /// <summary>The cards that a Defense battle starts with, in the order of the bar.</summary>
    public readonly IReadOnlyList<int> InitSoldier = row.Ints(nameof(InitSoldier));

    /// <summary>Language numbers.</summary>
    public readonly IReadOnlyList<int> LanguageSupport = row.Ints(nameof(LanguageSupport));
    public readonly IReadOnlyDictionary<int, int> KillCountWithSoldierCard = row.IntMap(nameof(KillCountWithSoldierCard));

    /// <summary>The price of each spin of a battle, the last one for all further spins.</summary>
    public readonly IReadOnlyList<int> RuletteCost = row.Ints(nameof(RuletteCost));
    public readonly float RuletteCooldown = row.Float(nameof(RuletteCooldown));
    public readonly int NextLevelWait = row.Int(nameof(NextLevelWait));
    public readonly int FirstRoundWaitTime = row.Int(nameof(FirstRoundWaitTime));

    /// <summary>How many zombies breaking through lose the battle.</summary>
    public readonly int MaxIntruder = row.Int(nameof(MaxIntruder));
    public readonly int RFCoinValue = row.Int(nameof(RFCoinValue));
    public readonly int RFSingleDrawCost = row.Int(nameof(RFSingleDrawCost));

    /// <summary>The price of the draw of several cards.</summary>
    public readonly int RFTenDrawCost = row.Int(nameof(RFTenDrawCost));
    public readonly int RFADRewardCoinValue = row.Int(nameof(RFADRewardCoinValue));

    public static DefaultData DeserializeDefaultData(TableNode row) => new(row);
}

/// <summary>The table "default", which holds exactly one record.</summary>
public sealed class Default(TableNode root)
{
    readonly DefaultData _data = root.Rows().ToList() is [var row]
        ? DefaultData.DeserializeDefaultData(row)
        : throw root.Problem("table mode=one, but size != 1");

    public DefaultData Data => _data;
    public int Volume => _data.Volume;
    public int InitOil => _data.InitOil;
    public IReadOnlyList<int> InitSoldier => _data.InitSoldier;
    public IReadOnlyList<int> LanguageSupport => _data.LanguageSupport;
    public IReadOnlyDictionary<int, int> KillCountWithSoldierCard => _data.KillCountWithSoldierCard;
    public IReadOnlyList<int> RuletteCost => _data.RuletteCost;
    public float RuletteCooldown => _data.RuletteCooldown;
    public int NextLevelWait => _data.NextLevelWait;
    public int FirstRoundWaitTime => _data.FirstRoundWaitTime;
    public int MaxIntruder => _data.MaxIntruder;
    public int RFCoinValue => _data.RFCoinValue;
    public int RFSingleDrawCost => _data.RFSingleDrawCost;
    public int RFTenDrawCost => _data.RFTenDrawCost;
    public int RFADRewardCoinValue => _data.RFADRewardCoinValue;

    public void ResolveRef(Tables tables) => _data.ResolveRef(tables);
}
