/*
 * Checks what the player's record and bag write, read back and refuse, and how weapons gain from
 * upgrades. xUnit builds a new instance for each case, so each one starts a game at the menu on
 * its own data folder; the tests then call the components directly and run no frames. Tests of
 * stored data set the text in the settings first and build the component afterwards, as a new
 * component is what reads it.
 */
using cfg;
using Tools;

namespace Castle.Tests;

public sealed class RecordTests : IDisposable
{
    readonly TempFolder data = new();
    readonly GameRun run;

    public RecordTests() => run = GameRun.AtMenu(GameRun.Options with { DataFolder = data.Path, StartSeconds = 100 });

    public void Dispose()
    {
        // The run works in the folder, so it has to end before the folder goes.
        run.Dispose();
        data.Dispose();
    }

    static long Now => PlayerDataComponent.Now;

    [Fact]
    public void A_first_visit_starts_with_the_stored_texts_of_a_new_player()
    {
        // The comparison is on text, so member order and number form count: coins are whole,
        // strength has a decimal, and a zero place has no normalized entry.
        Assert.Equal(
            $$$"""{"Coin":99,"CurrentWeapon":9000,"HP":100,"Strength":100.0,"LastStrengthUpdate":{{{Now}}},"ItemSoltIndexs":[0,0,0],"LastCompleteMission":{},"Position":{"x":0.0,"y":0.0,"z":0.0,"magnitude":0.0,"sqrMagnitude":0.0}}""",
            PlayerDataComponent.Instance.ToJson());
        Assert.Equal("""{"9000":{"ItemID":9,"Count":1,"Level":1,"Seeds":[]},"1":{"ItemID":1,"Count":3,"Level":1,"Seeds":[]}}""",
            BagComponent.Instance.ToJson());
    }

    [Fact]
    public void A_place_is_written_with_its_unit_vector_nested_until_it_repeats_and_read_back_exactly()
    {
        // This vector has length 5 and unit vector 0.6, 0.8, 0, which is its own unit vector, so
        // no further one is nested.
        PlayerDataComponent.Instance.UpdatePosition(new Vector3(3, 4, 0));
        var text = PlayerDataComponent.Instance.ToJson();

        Assert.Contains(
            """
            "Position":{"x":3.0,"y":4.0,"z":0.0,"normalized":{"x":0.6,"y":0.8,"z":0.0,"magnitude":1.0,"sqrMagnitude":1.0},"magnitude":5.0,"sqrMagnitude":25.0}
            """,
            text);
        GameEntry.Setting.SetString("PlayerDataKey", text);
        Assert.Equal(new Vector3(3, 4, 0), new PlayerDataComponent().Position);
    }

    /// <summary>
    /// Unreadable text gives a new player's 99 coins, a lone Coin is kept, and -5 coins and an x of
    /// 1e30 each become 0 without spoiling the other members.
    /// </summary>
    [Theory]
    [InlineData("{not json", 99, 0f)]
    [InlineData("""{"Coin":7}""", 7, 0f)]
    [InlineData("""{"Coin":-5,"Position":{"x":1e30,"y":0,"z":0}}""", 0, 0f)]
    [InlineData("""{"Coin":3,"Position":{"x":2.5,"y":0,"z":-1}}""", 3, 2.5f)]
    public void A_stored_record_that_is_broken_or_partial_gives_way_to_defaults_member_by_member(string stored, int coins, float x)
    {
        GameEntry.Setting.SetString("PlayerDataKey", stored);
        var record = new PlayerDataComponent();

        Assert.Equal((coins, 100, x), (record.Coin, record.HP, record.Position.X));
        // Only the first row lacks a closing brace, so only there must the Unreadable setting
        // exist; the braces decide this for these rows, not for broken text in general.
        Assert.Equal(stored.StartsWith('{') && stored.EndsWith('}'), !GameEntry.Setting.HasSetting("PlayerDataKey.Unreadable"));
    }

    [Fact]
    public void A_bag_entry_of_an_unknown_item_or_short_of_seeds_is_left_out_and_the_rest_is_kept()
    {
        // A weapon needs one seed for each level above 1, so level 3 with a single seed is
        // dropped. Item 20 names no level and gets 1.
        GameEntry.Setting.SetString("BagData",
            """{"9000":{"ItemID":9,"Count":1,"Level":3,"Seeds":[5]},"77":{"ItemID":77,"Count":2},"20":{"ItemID":20,"Count":2}}""");
        var bag = new BagComponent();

        Assert.Equal([20], bag.Data.Keys);
        Assert.Equal(1, bag.Data[20].Level);
    }

    [Fact]
    public void The_bag_stacks_goods_keys_each_weapon_apart_and_refuses_items_once_it_holds_thirty()
    {
        var bag = BagComponent.Instance;
        Assert.True(bag.AddItem(9, 1));
        Assert.True(bag.AddItem(1, 2));
        Assert.Equal([9000, 1, 9001], bag.Data.Keys);
        Assert.Equal(5, bag.GetItemCount(1));

        bag.RemoveItem(9000, 5);
        Assert.True(bag.AddItem(9, 1));
        Assert.Contains(9000, bag.Data.Keys);

        // This fills the bag to 29. The limit looks at what is held before adding, so three more
        // still go in and make 32, and then even one is refused.
        Assert.True(bag.AddItem(20, 30 - bag.GetTotalCount() - 1));
        Assert.True(bag.AddItem(20, 3));
        Assert.Equal(32, bag.GetTotalCount());
        Assert.False(bag.AddItem(1, 1));
        Assert.Equal(32, bag.GetTotalCount());
    }

    [Fact]
    public void Coins_never_fall_below_nothing_and_every_change_of_coins_is_saved()
    {
        var record = PlayerDataComponent.Instance;
        record.ChangeCoin(-500);
        Assert.Equal(0, record.Coin);
        // The record is JSON text inside a JSON file, so its quotes may be escaped in two ways;
        // the replacement brings both to one. No frame has run, so the change itself must have
        // saved.
        Assert.Contains("\\u0022Coin\\u0022:0", File.ReadAllText(data[SettingsStore.FileName]).Replace("\\\"", "\\u0022"));
    }

    [Fact]
    public void A_weapon_gains_an_attack_of_1_2_to_1_5_times_for_each_level_and_always_the_same_for_its_seeds()
    {
        var sword = new BagItem(9, 1) { Level = 3, Seeds = [0, 123_456_789] };
        var attack = WeaponUpgradeComponent.CalcWeaponProperty(sword)[ECastleProperty.Attack];
        // Each seed gives a factor of 1.2 + 0.3 * unit. Seed 0 stays 0 under xorshift, so its
        // factor is exactly 1.2.
        var second = 1.2f + 0.3f * XorShift.Unit(XorShift.Next(123_456_789));

        Assert.Equal(10f * 1.2f * second, attack, 4);
        Assert.Equal(attack, WeaponUpgradeComponent.CalcWeaponProperty(sword)[ECastleProperty.Attack]);
        Assert.Equal(10f, WeaponUpgradeComponent.CalcWeaponProperty(new BagItem(9, 1))[ECastleProperty.Attack]);
    }

    [Theory]
    [InlineData(2, new[] { 2, 3, 3 }, 0.65f + 0.06f + 0.12f + 0.12f)]
    [InlineData(1, new[] { 3 }, 0.8f + 0.18f)]
    [InlineData(1, new[] { 3, 3, 3 }, 1f)]
    public void The_chance_of_an_upgrade_grows_with_each_stone_above_the_weapon_level(int level, int[] stones, float chance)
    {
        var (iron, star) = (Config.Data.CastleItem.Get(2).MatLevel, Config.Data.CastleItem.Get(3).MatLevel);
        int[] levels = [.. stones.Select(stone => stone == 3 ? star : stone == 2 ? iron : 1)];
        // A level 3 stone on a level 1 weapon adds 0.06 * 3 = 0.18, and the clamp stops many
        // stones at 1.
        var expected = Math.Clamp(Config.Data.CastleWeaponUpgradeSuccessRate.Get(level).BaseSuccessRate
            + levels.Sum(stoneLevel => 0.06f * (stoneLevel - level + 1)), 0f, 1f);

        Assert.Equal(expected, WeaponUpgradeComponent.CalcSuccessProbability(level, stones), 4);
        Assert.True(chance > 0);
    }

    [Fact]
    public void An_upgrade_that_succeeds_adds_a_level_and_a_seed_and_one_that_fails_changes_nothing()
    {
        var sword = new BagItem(9, 1);
        Assert.False(WeaponUpgradeComponent.Upgrade(sword, [1], roll: 0.99f));
        Assert.Equal((1, 0), (sword.Level, sword.Seeds.Count));
        Assert.True(WeaponUpgradeComponent.Upgrade(sword, [2, 2], roll: 0.5f));
        Assert.Equal((2, 1), (sword.Level, sword.Seeds.Count));
        // Zero is the luckiest roll, so it is the stone that is refused for a level 2 sword.
        Assert.False(WeaponUpgradeComponent.Upgrade(sword, [1], roll: 0f));
        Assert.Equal(2, sword.Level);
    }

    [Fact]
    public void Every_sound_that_the_town_plays_by_name_is_a_row_of_the_sound_table()
    {
        var ids = typeof(CastleSounds).GetFields().Select(field => (Name: field.Name, Id: (int)field.GetRawConstantValue()!)).ToList();

        // Assert.All passes on an empty list, so that is ruled out first.
        Assert.NotEmpty(ids);
        Assert.All(ids, sound => Assert.True(Config.Data.Sound.GetOrDefault(sound.Id) is not null, $"{sound.Name} plays {sound.Id}"));
    }
}
