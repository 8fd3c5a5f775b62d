/*
 * Checks how the configuration tables are read from JSON: order, lookup, conversion of numbers,
 * and the messages for broken input. Load builds a whole set of Tables in which one named file has
 * the test's text and the others have the least that is valid. The broken cases are made by
 * replacing a piece of one of the two sample texts, so a change to a sample must keep the pieces
 * that the cases look for.
 */
namespace cfg.Tests;

public sealed class TableTests
{
    /// <summary>
    /// The fractions in InitOil and NextLevelWait, and the third number in [2, 7, 9], are there for
    /// the conversion test.
    /// </summary>
    const string Defaults = """
        [{ "Volume": 1, "InitOil": 2.9, "InitSoldier": [], "LanguageSupport": [8, 14], "KillCountWithSoldierCard": [[1, 5], [2, 7, 9]],
           "RuletteCost": [10], "RuletteCooldown": 3, "NextLevelWait": -2.9, "FirstRoundWaitTime": 0, "MaxIntruder": 3, "RFCoinValue": 1,
           "RFSingleDrawCost": 1, "RFTenDrawCost": 1, "RFADRewardCoinValue": 1 }]
        """;

    /// <summary>
    /// The IDs fall from 7 to 3, so file order cannot be mistaken for sorted order. Remark belongs
    /// to no field and must be passed over.
    /// </summary>
    const string Levels = """
        [{ "IsCrowd": true, "ID": 7, "RoundCount": 1, "SpawnCount": { "Min": 1, "Max": 5 }, "WaitTime": { "Min": 3, "Max": 2 },
           "ZombieIDs": [1, 2], "SpecailZombie": 0, "Remark": "not a field" },
         { "IsCrowd": false, "ID": 3, "RoundCount": 4, "SpawnCount": { "Min": 0, "Max": 0 }, "WaitTime": { "Min": 0, "Max": 0 },
           "ZombieIDs": [], "SpecailZombie": 9 }]
        """;

    [Fact]
    public void Rows_keep_their_file_order_and_are_found_by_id()
    {
        var levels = Load("rflevel", Levels).RFLevel;

        Assert.Equal([7, 3], levels.DataList.Select(level => level.ID));
        Assert.Equal(4, levels[3].RoundCount);
        // A missing ID gives null here, whereas Get throws.
        Assert.Null(levels.GetOrDefault(1));
        Assert.Throws<KeyNotFoundException>(() => levels.Get(1));
        Assert.Equal(
            "{ ID:7,RoundCount:1,SpawnCount:{ Min:1,Max:5,},WaitTime:{ Min:3,Max:2,},ZombieIDs:[1,2],SpecailZombie:0,IsCrowd:True,}", levels[7].ToString());
    }

    [Fact]
    public void Numbers_are_converted_and_loose_roots_are_read_through_their_children()
    {
        // The root is an object, not an array: its values are taken as the rows, and the name
        // "first" plays no part.
        var tables = Load("roulette", """{ "first": { "ID": 1, "Type": 7, "Name": "", "Value": 0 } }""");

        // Whole numbers are cut towards zero: 2.9 gives 2 and -2.9 gives -2, where rounding would
        // give 3 and -3.
        Assert.Equal((2, -2, 3f), (tables.Default.InitOil, tables.Default.NextLevelWait, tables.Default.RuletteCooldown));
        // A pair is read from the first two numbers, so [2, 7, 9] becomes 2:7 and the 9 is
        // dropped.
        Assert.Contains("KillCountWithSoldierCard:{1:5,2:7,}", tables.Default.Data.ToString());
        Assert.Equal("{ ID:1,Type:7,Name:,Value:0,}", tables.Roulette[1].ToString());
        Assert.Empty(Load("sound", "null").Sound.DataList);
    }

    /// <summary>
    /// In the messages rows count from 1 but list elements from 0, so ZombieIDs[1] is the second
    /// entry. Each case names the file, the piece to replace, its replacement and the start of the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("rflevel", "\"RoundCount\": 4", "\"RoundCount\": \"4\"", "rflevel, row 2, field RoundCount: expected a JSON number")]
    [InlineData("rflevel", "\"RoundCount\": 4", "\"roundCount\": 4", "rflevel, row 2, field RoundCount: it is missing")]
    [InlineData("rflevel", "true", "1", "rflevel, row 1, field IsCrowd: expected true or false")]
    [InlineData("rflevel", "\"Max\": 5", "\"Max\": null", "rflevel, row 1, field SpawnCount, field Max")]
    [InlineData("rflevel", "[1, 2]", "[1, {}]", "rflevel, row 1, field ZombieIDs[1]")]
    [InlineData("rflevel", "\"ID\": 3", "\"ID\": 7", "rflevel, row 2: an earlier row has the ID 7")]
    [InlineData("rflevel", "9 }]", "9 }, 5]", "rflevel, row 3: expected a JSON object")]
    [InlineData("rflevel", "9 }]", "9", "rflevel, line 4")]
    [InlineData("rflevel", "\"RoundCount\": 4", "\"RoundCount\": 3e9", "rflevel, row 2, field RoundCount: expected a number that fits in 32 bits, found 3e9")]
    [InlineData("rflevel", "\"Max\": 5", "\"Max\": -1e400", "rflevel, row 1, field SpawnCount, field Max: expected a number that fits in 32 bits")]
    [InlineData("default", "\"RuletteCooldown\": 3", "\"RuletteCooldown\": 1e39", "default, row 1, field RuletteCooldown: expected a number that fits")]
    [InlineData("default", "[2, 7, 9]", "[1, 7]", "default, row 1, field KillCountWithSoldierCard[1]: the key 1 is there twice")]
    [InlineData("default", "[2, 7, 9]", "[2]", "default, row 1, field KillCountWithSoldierCard[1]")]
    [InlineData("default", "1 }]", "1 }, {}]", "default: table mode=one, but size != 1")]
    public void A_broken_file_abandons_the_load_and_names_the_place(string file, string from, string to, string expected)
    {
        var text = (file == "default" ? Defaults : Levels).Replace(from, to);

        // Only the start is compared, so a case may leave the rest of the message open. If the
        // replacement found nothing, the text would stay valid and Throws would fail.
        Assert.StartsWith(expected, Assert.Throws<TableException>(() => Load(file, text)).Message);
    }

    [Fact]
    public void The_loader_is_asked_for_exactly_the_listed_names_in_order()
    {
        List<string> asked = [];
        Load("sound", "[]", asked.Add);

        Assert.Equal(Tables.Names, asked);
    }

    /// <summary>
    /// Tables asks the function for each file by name. The default table must have exactly one row,
    /// so it gets its sample even when another file is tested; the rest may be empty.
    /// </summary>
    static Tables Load(string file, string text, Action<string>? onAsked = null) => new(name =>
    {
        // Noted before parsing, so a name counts as asked for even if its text is then refused.
        onAsked?.Invoke(name);
        return Tables.Parse(name, name == file ? text : name == "default" ? Defaults : "[]");
    });
}
