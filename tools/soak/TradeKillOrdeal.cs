using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Castle;
using cfg;
using Shell;

namespace Tools;

/// <summary>
/// A trader buys buns in the walled town's shop as fast as it can while the whole process is killed at random moments. After each
/// death the settings file must still load, and its coins and buns must add up to the same worth: no purchase half done.
/// </summary>
public sealed class TradeKillOrdeal : Ordeal
{
    const int FullKills = 200;
    const double LongestLifeSeconds = 0.08;
    const int RichCoins = 5000;
    const string RecordKey = "PlayerDataKey";
    const string BagKey = "BagData";

    public override string Name => "kills";

    public override IEnumerable<string> Run(double share, int seed)
    {
        using var data = new TempFolder();
        var random = new Random(seed);
        var (kills, purchases) = ((int)Math.Ceiling(share * FullKills), 0);
        for (var kill = 0; kill < kills; kill++)
        {
            var before = Stock.Read(data) is { } stock && stock.CanBuy ? stock : Restock(data);
            using (var trader = new ChildProgram(typeof(DevCommand).Assembly.Location, [TraderCommand.Name, data.Path], []))
            {
                trader.WaitUntil(() => trader.Lines.Contains(TraderCommand.Trading), "the trader to open the shop");
                Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * LongestLifeSeconds));
            }
            Demand(!Directory.EnumerateFiles(data.Path, $"{SettingsStore.FileName}.unreadable-*").Any(), $"kill {kill}: the settings were kept aside as unreadable");
            var after = Stock.Read(data) ?? throw new SoakException($"kill {kill}: the settings file is gone");
            Demand(after.Worth == before.Worth, $"kill {kill}: {before} became {after}, which is not a whole number of purchases");
            purchases += (before.Coins - after.Coins) / UIShop.ShopConfigData[1].Price;
        }
        return [$"kills={kills} purchases={purchases}"];
    }

    /// <summary>Empties the bag of buns and fills the purse, so that the trader has something to do in its next life.</summary>
    static Stock Restock(TempFolder data)
    {
        var file = data[SettingsStore.FileName];
        var settings = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        var record = Inner(settings, RecordKey) ?? [];
        var bag = Inner(settings, BagKey) ?? new JsonObject { ["9000"] = new JsonObject { ["ItemID"] = 9, ["Count"] = 1 } };
        record["Coin"] = RichCoins;
        bag.Remove(Bun.ToString(System.Globalization.CultureInfo.InvariantCulture));
        (settings[RecordKey], settings[BagKey]) = (record.ToJsonString(), bag.ToJsonString());
        AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(settings));
        return Stock.Read(data)!;
    }

    static JsonObject? Inner(JsonObject settings, string key) =>
        settings[key]?.GetValue<string>() is { } text ? JsonNode.Parse(text)?.AsObject() : null;

    static int Bun => UIShop.ShopConfigData[1].ItemID;

    /// <summary>What the settings file holds of the trade: coins, buns and the bag's fill.</summary>
    sealed record Stock(int Coins, int Buns, int BagCount)
    {
        static ShopItemConfig Offer => UIShop.ShopConfigData[1];

        /// <summary>Coins and buns at the shop's price, which a purchase leaves as it was.</summary>
        public int Worth => Coins * Offer.Count + Buns * Offer.Price;

        public bool CanBuy => Coins >= Offer.Price && BagCount + Offer.Count < BagComponent.TempMaxCount;

        public static Stock? Read(TempFolder data)
        {
            var file = data[SettingsStore.FileName];
            if (!File.Exists(file))
                return null;
            var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var (record, bag) = (Inner(settings, RecordKey), Inner(settings, BagKey));
            if (record is null || bag is null)
                return null;
            var counts = bag.Select(entry => (Key: entry.Key, Count: entry.Value!["Count"]!.GetValue<int>())).ToList();
            var buns = counts.Where(entry => entry.Key == Bun.ToString(System.Globalization.CultureInfo.InvariantCulture)).Sum(entry => entry.Count);
            return new Stock(record["Coin"]!.GetValue<int>(), buns, counts.Sum(entry => entry.Count));
        }
    }
}

/// <summary>The other side of <see cref="TradeKillOrdeal"/>: plays the walled town with a data folder and buys until it is killed.</summary>
public sealed class TraderCommand : DevCommand
{
    public const string Trading = "trading";
    public new const string Name = "soak-trader";

    readonly Argument<string> folder = new("FOLDER");

    public TraderCommand() : base(Name, "Buys buns in the walled town until killed; the kill ordeal starts it.")
    {
        Hidden = true;
        Add(folder);
    }

    protected override int Run(ParseResult arguments)
    {
        using var run = GameRun.In(EGameplay.Castle, GameRun.Options with { DataFolder = arguments.GetValue(folder) });
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, nameof(UIShop)), Const.UIGroup.Dialog);
        var shop = run.WaitFor<UIShop>();
        Console.WriteLine(Trading);
        while (true)
        {
            run.Click(shop, "Buy");
            run.Frame();
            if (GameRun.Form<UIGetItem>() is { } got)
                got.Close();
        }
    }
}
