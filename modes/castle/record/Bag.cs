/*
 * Holds the carried items in memory, in the order they were added, and stores them as one JSON
 * text in the settings. The constructor loads that text through Parse, or starts with a default
 * bag. Adding and removing change only memory, so a caller must follow with Save, or with
 * WriteInto and a save of the store. Apart from AddItem and GetIndexByItemID, lookups go by bag
 * key, which equals the item id only for stacked items.
 */
using System.Globalization;
using System.Text.Json;
using cfg;

namespace Castle;

/// <summary>One entry of the bag; callers that look it up change it in place.</summary>
public sealed class BagItem(int id, int count)
{
    public int ItemID = id;
    public int Count = count;
    public int Level = 1;
    /// <summary>
    /// One seed for each level gained: a level 3 weapon needs two, and CalcWeaponProperty replays
    /// them in order to get its attack.
    /// </summary>
    public List<uint> Seeds = [];
}

/// <summary>The bag: entries by bag key, a weapon under a key of its own and everything else stacked under its item id.</summary>
public sealed class BagComponent
{
    /// <summary>
    /// Limits the sum of all counts, not the number of entries.
    /// </summary>
    public const int TempMaxCount = 30;
    const string dataKey = "BagData";
    const int WeaponKeys = 1000;

    public BagComponent()
    {
        // The default weapon sits under 9000, the key that a new player record names as its weapon
        // in hand.
        Data = StoredTexts.Read(dataKey, Parse) ?? new OrderedDictionary<int, BagItem> { [9000] = new(9, 1), [1] = new(1, 3) };
    }

    public static BagComponent Instance => Host.Get<BagComponent>();

    public OrderedDictionary<int, BagItem> Data { get; }

    /// <summary>
    /// Adds one of each id and ignores the results, so once the bag is full the remaining ids are
    /// left out, each with its own tip.
    /// </summary>
    public void AddItem(int[] items)
    {
        foreach (var item in items)
            AddItem(item, 1);
    }

    /// <summary>Whether the bag took the items; a full bag shows its tip and takes nothing.</summary>
    public bool AddItem(int itemID, int count)
    {
        var row = Config.Data.CastleItem.Get(itemID);
        if (IsFull)
        {
            UITip.Show("背包已满");
            return false;
        }
        if (row.Type == ECastleItem.Weapon)
        {
            // Takes the first free key from the item's base: for item 9 with 9000 and 9001 in use,
            // 9002. A key freed by removal is used again.
            var key = itemID * WeaponKeys;
            while (Data.ContainsKey(key))
                key++;
            Data.Add(key, new BagItem(row.ID, count));
        }
        else if (Data.TryGetValue(itemID, out var stack))
        {
            stack.Count += count;
        }
        else
        {
            Data.Add(itemID, new BagItem(itemID, count));
        }
        return true;
    }

    public bool IsFull => GetTotalCount() >= TempMaxCount;

    public int GetTotalCount() => Data.Values.Sum(item => item.Count);

    public void RemoveItem(int index, int count)
    {
        if (!Data.TryGetValue(index, out var item))
            return;
        item.Count -= count;
        if (item.Count <= 0)
            Data.Remove(index);
        // Fired after the change, so a listener that looks up the key finds the new count or no
        // entry. An unknown key returns earlier and fires nothing.
        GameEntry.Event.Fire(this, CastleEvent.BagUpdateItem, index);
    }

    public int GetItemCount(int index) => Data.TryGetValue(index, out var item) ? item.Count : 0;

    public BagItem? GetItem(int index) => Data.GetValueOrDefault(index);

    /// <summary>
    /// The first match in bag order, so of two equal weapons the one added earlier; 0 means none.
    /// </summary>
    public int GetIndexByItemID(int itemID)
    {
        foreach (var (key, item) in Data)
        {
            if (item.ItemID == itemID)
                return key;
        }
        return 0;
    }

    /// <summary>The properties of the weapon under a bag key, or null.</summary>
    public Dictionary<ECastleProperty, float>? GetWeapon(int itemID) =>
        Data.TryGetValue(itemID, out var item) && Config.Data.CastleItem.GetOrDefault(item.ItemID) is not null
            ? WeaponUpgradeComponent.CalcWeaponProperty(item) : null;

    public void Save()
    {
        WriteInto(GameEntry.Setting);
        GameEntry.Setting.Save();
    }

    /// <summary>
    /// Only puts the text into the store without saving it, which lets PlayerDataComponent write
    /// the bag and the player record in one save.
    /// </summary>
    internal void WriteInto(SettingsStore settings) => settings.SetString(dataKey, ToJson());

    public string ToJson() => StoredTexts.Write(writer =>
    {
        writer.WriteStartObject();
        foreach (var (key, item) in Data)
        {
            writer.WriteStartObject(key.ToString(CultureInfo.InvariantCulture));
            writer.WriteNumber("ItemID", item.ItemID);
            writer.WriteNumber("Count", item.Count);
            writer.WriteNumber("Level", item.Level);
            writer.WriteStartArray("Seeds");
            foreach (var seed in item.Seeds)
                writer.WriteNumberValue(seed);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    });

    // An entry of an item that the table lacks, or with fewer seeds than its level needs, is dropped rather than trusted.
    static OrderedDictionary<int, BagItem> Parse(JsonElement root)
    {
        var bag = new OrderedDictionary<int, BagItem>();
        foreach (var member in root.EnumerateObject())
        {
            // A member whose name is no integer, or whose value is no object, is skipped without a
            // log entry.
            if (!int.TryParse(member.Name, CultureInfo.InvariantCulture, out var key) || member.Value.ValueKind != JsonValueKind.Object)
                continue;
            var entry = member.Value;
            var item = new BagItem(StoredTexts.Int(entry, "ItemID", 0), StoredTexts.Int(entry, "Count", 0))
            {
                Level = Math.Max(1, StoredTexts.Int(entry, "Level", 1)),
            };
            // A number that does not fit a uint is left out, which can cost the whole entry below:
            // level 3 with seeds 5 and -1 keeps one seed where two are needed.
            if (entry.TryGetProperty("Seeds", out var seeds) && seeds.ValueKind == JsonValueKind.Array)
                item.Seeds = [.. seeds.EnumerateArray().Where(seed => seed.TryGetUInt32(out _)).Select(seed => seed.GetUInt32())];
            if (item.Count <= 0 || Config.Data.CastleItem.GetOrDefault(item.ItemID) is null || item.Seeds.Count < item.Level - 1)
            {
                Log.Error($"The stored bag's entry \"{member.Name}\" is not a known item in a whole state; it is left out.");
                continue;
            }
            // Assigning by key lets the later of two members with the same key win, where Add
            // would throw.
            bag[key] = item;
        }
        return bag;
    }
}
