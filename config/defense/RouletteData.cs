namespace cfg;

/// <summary>A prize of the Defense roulette.</summary>
public sealed class RouletteData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly ERouletteItem Type = (ERouletteItem)row.Int(nameof(Type));
    public readonly string Name = row.String(nameof(Name));

    /// <summary>A soldier's ID, or an amount of oil.</summary>
    public readonly int Value = row.Int(nameof(Value));

    public static RouletteData DeserializeRouletteData(TableNode row) => new(row);
}

/// <summary>The table "roulette".</summary>
public sealed class Roulette(TableNode root) : MapTable<RouletteData>(root, RouletteData.DeserializeRouletteData);
