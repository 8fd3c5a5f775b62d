using System.Globalization;
using System.Text.Json;
using cfg;

namespace Castle;

/// <summary>The player's lasting record: coins, the weapon in hand, hit points, stamina, quick slots, missions and place.</summary>
public sealed class PlayerData
{
    public int Coin = 99;
    public int CurrentWeapon = 9000;
    public int HP = 100;
    public float Strength = 100f;
    public long LastStrengthUpdate;
    public List<int> ItemSoltIndexs = [0, 0, 0];
    public Dictionary<int, long> LastCompleteMission = [];
    public Vector3 Position;
}

/// <summary>The owner of the player record, which it reads from the settings on first use and writes back on request.</summary>
public sealed class PlayerDataComponent
{
    const string dataKey = "PlayerDataKey";
    const int SlotCount = 3;
    const float WorldLimit = 10_000f;

    readonly PlayerData data;

    public PlayerDataComponent()
    {
        data = StoredTexts.Read(dataKey, Parse) ?? new PlayerData { LastStrengthUpdate = Now };
    }

    public static PlayerDataComponent Instance => Host.Get<PlayerDataComponent>();

    public int Coin => data.Coin;
    public int CurrentWeapon => data.CurrentWeapon;
    public int HP => data.HP;
    public float Strength => data.Strength;
    public long LastStrengthUpdate => data.LastStrengthUpdate;
    public IReadOnlyList<int> ItemSoltIndexs => data.ItemSoltIndexs;
    public Vector3 Position => data.Position;

    /// <summary>Whole seconds since 1970 on the run's calendar.</summary>
    public static long Now => Host.Current.Clock.Date.ToUnixTimeSeconds();

    public Dictionary<ECastleProperty, float>? GetCurrentWeaponData() => BagComponent.Instance.GetWeapon(data.CurrentWeapon);

    public void ChangeStrength(float val)
    {
        data.Strength = Math.Clamp(data.Strength + val, 0f, 100f);
        GameEntry.Event.Fire(this, CastleEvent.StrengthUpdate);
    }

    public void ChangeHP(int val) => data.HP = Math.Clamp(data.HP + val, 0, 100);

    public void ChangeProperty(ECastleProperty pType, float val)
    {
        switch (pType)
        {
            case ECastleProperty.HP:
                ChangeHP((int)val);
                break;
            case ECastleProperty.Strength:
                ChangeStrength(val);
                break;
            default:
                Log.Error($"未处理属性:{pType}");
                break;
        }
    }

    public void ChangeCoin(int val)
    {
        // Coins neither fall below none nor wrap past the most that the record can hold.
        var coins = (int)Math.Clamp((long)data.Coin + val, 0, int.MaxValue);
        if (coins != data.Coin)
        {
            data.Coin = coins;
            GameEntry.Event.Fire(this, CastleEvent.CoinUpdate, coins);
        }
        Save();
    }

    /// <summary>Changes the coins and saves the record and the bag in the same write, for a trade that is then complete.</summary>
    public void ChangeCoinWithBag(int val)
    {
        BagComponent.Instance.WriteInto(GameEntry.Setting);
        ChangeCoin(val);
    }

    public void UpdateLastStrengthChangeTime() => data.LastStrengthUpdate = Now;

    public long GetCompleteMissionPassTime(int missionID) =>
        Now - (data.LastCompleteMission.TryGetValue(missionID, out var time) ? time : 0);

    public void CompleteMission(int missionID) => data.LastCompleteMission[missionID] = Now;

    public void UpdatePosition(Vector3 pos) => data.Position = pos;

    public void UpdateItemSolt(int soltIndex, int itemIndex) => data.ItemSoltIndexs[soltIndex - 1] = itemIndex;

    /// <summary>Writes the record into the settings store and saves the store.</summary>
    public void Save()
    {
        GameEntry.Setting.SetString(dataKey, ToJson());
        GameEntry.Setting.Save();
    }

    /// <summary>Writes the record and the bag in one save, so that neither is stored without the other.</summary>
    public static void SaveWithBag()
    {
        GameEntry.Setting.SetString(dataKey, Instance.ToJson());
        BagComponent.Instance.WriteInto(GameEntry.Setting);
        GameEntry.Setting.Save();
    }

    public string ToJson() => StoredTexts.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteNumber("Coin", data.Coin);
        writer.WriteNumber("CurrentWeapon", data.CurrentWeapon);
        writer.WriteNumber("HP", data.HP);
        StoredTexts.WriteFloat(writer, "Strength", data.Strength);
        writer.WriteNumber("LastStrengthUpdate", data.LastStrengthUpdate);
        writer.WriteStartArray("ItemSoltIndexs");
        foreach (var slot in data.ItemSoltIndexs)
            writer.WriteNumberValue(slot);
        writer.WriteEndArray();
        writer.WriteStartObject("LastCompleteMission");
        foreach (var (mission, time) in data.LastCompleteMission)
            writer.WriteNumber(mission.ToString(CultureInfo.InvariantCulture), time);
        writer.WriteEndObject();
        writer.WritePropertyName("Position");
        StoredTexts.WriteVector(writer, data.Position, []);
        writer.WriteEndObject();
    });

    // Members that are missing or unreadable keep their defaults; a place that is not finite, or lies off the world, is none.
    static PlayerData Parse(JsonElement root)
    {
        var read = new PlayerData { LastStrengthUpdate = Now };
        read.Coin = Math.Max(0, StoredTexts.Int(root, "Coin", read.Coin));
        read.CurrentWeapon = StoredTexts.Int(root, "CurrentWeapon", read.CurrentWeapon);
        read.HP = Math.Clamp(StoredTexts.Int(root, "HP", read.HP), 0, 100);
        read.Strength = Math.Clamp(StoredTexts.Float(root, "Strength", read.Strength), 0f, 100f);
        read.LastStrengthUpdate = StoredTexts.Long(root, "LastStrengthUpdate", read.LastStrengthUpdate);
        if (root.TryGetProperty("ItemSoltIndexs", out var slots) && slots.ValueKind == JsonValueKind.Array)
        {
            var keys = slots.EnumerateArray().Select(slot => slot.TryGetInt32(out var key) ? key : 0).Take(SlotCount).ToList();
            read.ItemSoltIndexs = [.. keys, .. Enumerable.Repeat(0, SlotCount - keys.Count)];
        }
        if (root.TryGetProperty("LastCompleteMission", out var missions) && missions.ValueKind == JsonValueKind.Object)
        {
            foreach (var mission in missions.EnumerateObject())
            {
                if (int.TryParse(mission.Name, CultureInfo.InvariantCulture, out var id) && mission.Value.TryGetInt64(out var time))
                    read.LastCompleteMission[id] = time;
            }
        }
        if (root.TryGetProperty("Position", out var position) && position.ValueKind == JsonValueKind.Object)
        {
            var place = new Vector3(StoredTexts.Float(position, "x", 0), StoredTexts.Float(position, "y", 0), StoredTexts.Float(position, "z", 0));
            read.Position = place.IsAllFinite && MathF.Abs(place.X) < WorldLimit && MathF.Abs(place.Y) < WorldLimit
                && MathF.Abs(place.Z) < WorldLimit ? place : Vector3.Zero;
        }
        return read;
    }
}
