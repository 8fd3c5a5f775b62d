/*
 * Checks the town's dealings: errands that take items for coins, the smith's forge, and the
 * wording and layout of the forms in both languages. Tests enter directly or through EnterIn,
 * which sets the language first, and InEveryErrandForm leads a check through the errands of each
 * talk that offers some. Expected values come partly from the game's own tables and localized
 * strings, so those tests follow the data. The bag, the player's record and the interface are
 * static and shared with the running game.
 */
using cfg;

namespace Castle.Tests;

public sealed class TradeTests : IDisposable
{
    /// <summary>
    /// The errand's ID, as handed to the form. It takes five stones, which is why seven leave two.
    /// </summary>
    const int StonesErrand = 2;

    // Words that promise to heal, in English and in Chinese.
    static readonly string[] Healing = ["heal", "cure", "medic", "remed", "药", "治", "疗", "愈"];

    readonly Town town = new();

    public void Dispose() => town.Dispose();

    [Fact]
    public void Handing_in_five_of_seven_stones_on_a_quick_slot_leaves_two_on_it_and_a_reward_beyond_the_most_coins_keeps_the_most()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var bag = BagComponent.Instance;
        // The bag starts with three of them, so four more make the seven that the label shows
        // below.
        bag.AddItem(1, 4);
        var slot = Scenes.FindAll<UIItemSolt>().Single(each => each.SoltIndex == 1);
        // A quick slot is given the item's index in the bag, not its ID.
        slot.SetItem(bag.GetIndexByItemID(1));
        // The argument is a difference, so this brings the coins to exactly int.MaxValue. Any
        // reward added to that in plain int arithmetic would wrap round to a negative number.
        PlayerDataComponent.Instance.ChangeCoin(int.MaxValue - PlayerDataComponent.Instance.Coin);
        Assert.Equal("7", slot.countLabel!.Text);

        UIMain.Instance!.OpenTracked("UIMission", new List<int> { StonesErrand });
        run.Click(run.WaitFor<UIMission>(), "Submit");
        run.Frame();

        // The bag and the slot's label are compared as one pair, so a failure shows both and
        // reveals a label that was not refreshed.
        Assert.Equal((2, "2"), (bag.GetItemCount(bag.GetIndexByItemID(1)), slot.countLabel.Text));
        Assert.Equal(int.MaxValue, PlayerDataComponent.Instance.Coin);
        // The record is saved as JSON text inside a JSON string, so its quotes are escaped: the
        // text sought is Coin, a backslash, a quote, a colon and the number. The closing comma
        // makes sure that the number ends there.
        Assert.Contains($"Coin\\\":{int.MaxValue},", town.SavedSettings);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_smith_lists_every_property_shows_the_chance_without_stones_and_names_the_level_a_stone_lacks()
    {
        var run = town.Enter();
        var bag = BagComponent.Instance;
        bag.AddItem(20, 1);
        bag.AddItem(10, 1);
        run.Run(0.5f);
        UIMain.Instance!.OpenTracked("UIEquipUpgrade");
        var smith = run.WaitFor<UIEquipUpgrade>();
        run.Run(0.6f);
        UIBagItem Cell(int key) => smith.Object.AllInChildren<UIBagItem>().Single(cell => cell.Index == key && cell.Object.IsActiveInHierarchy);
        string Label(string name) => smith.Object.AllInChildren<RichLabel>().Single(label => label.Object.Name == name).Text;
        // Builds the text from the same localized pattern, so only the percentage is at stake and
        // not the wording.
        string Chance(float percent) => GameEntry.Localization.GetString("Castle.UIEquipUpgrade.SuccessRate", percent);

        run.Hands.Click(Cell(9000).Object);
        run.Click(smith, "Select");
        run.Run(0.6f);
        // Two entries of the same property stay two lines; they are neither merged into 11 nor
        // reduced to one.
        Assert.Equal("攻击 : 10\n攻击 : 1", Label("Properties"));

        // A stone of the weapon's level adds 0.06 to the level's 0.8; taken back, the chance is the level's own.
        run.Hands.Click(Cell(1).Object);
        Assert.Equal(Chance(86f), Label("Rate"));
        // Clicking a filled material slot takes its stone out again.
        run.Hands.Click(smith.Object.AllInChildren<UIMaterialItem>().First(slot => slot.HasItem).Object);
        Assert.Equal(Chance(80f), Label("Rate"));

        // A bun is no stone of any level; a weapon is no stone at all.
        run.Hands.Click(Cell(bag.GetIndexByItemID(20)).Object);
        run.Hands.Click(smith.Object.AllInChildren<Button>().Single(button => button.Object.Name == "WeaponsTab"));
        run.Hands.Click(Cell(10000).Object);
        run.Frame();
        // The bun was clicked first and the weapon second, so the tips are expected in that order.
        // Only one frame has passed, and both are still open.
        Assert.Equal(
            [GameEntry.Localization.GetString("Castle.UIEquipUpgrade.NeedMatLevelTip", 1), GameEntry.Localization.GetString("Castle.UIEquipUpgrade.NeedStoneMat")],
            GameEntry.UI.OpenForms.OfType<UITip>().Select(tip => tip.Object.GetInChildren<RichLabel>()!.Text));
        // A refused item must not be left lying in a material slot.
        Assert.DoesNotContain(smith.Object.AllInChildren<UIMaterialItem>(), slot => slot.HasItem);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    public void Every_errands_texts_keep_to_their_own_columns_clear_of_the_reward_and_the_button_from_4_3_to_21_9(Language language)
    {
        var run = EnterIn(language);
        InEveryErrandForm(run, (_, errands) =>
        {
            // The shapes are 16:9, 4:3 and 21:9. The form stays open while the screen changes, so
            // the frame after each change is needed to lay it out anew.
            foreach (var size in new Vector2[] { new(1280, 720), new(1024, 768), new(1680, 720) })
            {
                Screen.Size = size;
                run.Frame();
                foreach (var row in errands.Object.AllInChildren<UIMissionItem>())
                    AssertKeepsToItsColumns(row.Object, $"{language} at {size.X} × {size.Y}");
            }
        });
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    public void What_cannot_be_used_promises_no_healing_by_its_name_in_the_bag_nor_in_the_errands_that_ask_for_it(Language language)
    {
        var run = EnterIn(language);
        // Materials without a use. Only their texts are examined, as a usable item may well speak
        // of healing.
        var unusable = Config.Data.CastleItem.DataList
            .Where(item => item.Usetype == ECastleItemUsetype.None && item.Type == ECastleItem.Material).Select(item => item.ID).ToHashSet();
        // The bag shows a cell only for what it holds, so one of each is added before it is
        // opened.
        foreach (var item in unusable)
            BagComponent.Instance.AddItem(item, 1);

        run.Hands.Press(Key.B);
        var bag = run.WaitFor<UIBag>();
        foreach (var item in unusable)
        {
            run.Hands.Click(bag.Object.AllInChildren<UIBagItem>().Single(cell => cell.ItemID == item && cell.Object.IsActiveInHierarchy));
            AssertPromisesNoHealing(bag.Object.Find("Dialog/Window/Body/ItemName")!.Get<RichLabel>().Text);
        }
        run.Click(bag, "Close");

        InEveryErrandForm(run, (talk, errands) =>
        {
            var rows = errands.Object.AllInChildren<UIMissionItem>().ToList();
            // Rows carry no errand ID here, so they are matched by position: row i is taken to
            // show the i-th parameter of the link that opened the form.
            var missions = talk.LinkBtns.Single(link => link.UIAsset == "UIMission").Params;
            for (var i = 0; i < missions.Count; i++)
            {
                if (unusable.Contains(Config.Data.CastleMission.Get(missions[i]).ItemID))
                    AssertPromisesNoHealing(rows[i].taskLabel!.Text);
            }
        });
        Assert.Empty(run.Errors);

        // Finds the words anywhere and in any case, so the stem "remed" catches both "Remedy" and
        // "remedies".
        static void AssertPromisesNoHealing(string text) =>
            Assert.False(Healing.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)), $"\"{text}\" promises to heal");
    }

    /// <summary>
    /// Talks with at least one link to the errand form. A talk with two such links would fail at
    /// the Single that reads its parameters.
    /// </summary>
    static IEnumerable<CastleTalkData> ErrandTalks => Config.Data.CastleTalk.DataList.Where(talk => talk.LinkBtns.Any(link => link.UIAsset == "UIMission"));

    Tools.GameRun EnterIn(Language language)
    {
        // Must be written before the town is entered, so that the game starts with this language.
        // The doubled dollar sign keeps the outer braces as JSON and fills in only the part in
        // double braces.
        town.Data.Write(SettingsStore.FileName, $$"""{ "Language": {{(int)language}} }""");
        var run = town.Enter();
        run.Run(0.5f);
        return run;
    }

    // Opens the errands of each townsperson who offers some, as he does: his talk's link opens them; and closes them again.
    static void InEveryErrandForm(Tools.GameRun run, Action<CastleTalkData, UIMission> look)
    {
        // The link is recognized by its text, so the text is fetched in the language that the run
        // is using.
        var link = GameEntry.Localization.GetString("Castle.Talk.Missions");
        foreach (var talk in ErrandTalks)
        {
            UITalkBox.Show(talk.ID);
            var box = run.WaitFor<UITalkBox>();
            run.Hands.Click(box.Object.AllInChildren<UILinkBtn>().Single(each => each.Object.IsActiveInHierarchy && each.label!.Text == link));
            var errands = run.WaitFor<UIMission>();
            look(talk, errands);
            run.Click(errands, "Close");
            // Without this wait the next round's WaitFor could find the form that is still closing
            // and examine the wrong errands.
            run.RunUntil(() => Tools.GameRun.Form<UIMission>() is null, 1f);
        }
    }

    // Each text of the row is drawn within its own rectangle, and what it draws meets nothing else of the row: neither another
    // text nor a picture, the reward or the button.
    static void AssertKeepsToItsColumns(SceneObject row, string view)
    {
        // Only the row's direct and visible children are possible obstacles.
        var parts = row.Children.Where(part => part.IsActiveInHierarchy).ToList();
        foreach (var text in row.AllInChildren<RichLabel>().Where(text => text.Text.Length > 0))
        {
            var (drawn, own) = (DrawnArea(text), text.UiRect.ScreenArea);
            // The overlap equals the drawn area only if the letters lie wholly inside the
            // rectangle.
            Assert.True(own.Intersect(drawn) == drawn, $"\"{text.Text}\" ({view}) is drawn over {drawn}, outside its own {own}");
            // A part that contains the text is left out, since a text would meet itself or its own
            // parent.
            foreach (var other in parts.Where(part => !text.Object.IsWithin(part)))
            {
                // Another text counts only where its letters go, so two rectangles may overlap
                // while their words do not. Anything else counts with its whole rectangle.
                var its = other.GetOrNull<TextGraphic>() is { } words ? DrawnArea(words) : other.Get<UiRect>().ScreenArea;
                Assert.True(drawn.Intersect(its).IsEmpty, $"\"{text.Text}\" ({view}) is drawn over {drawn}, under {other.Name} at {its}");
            }
        }
    }

    // Where the letters go: the room that the text takes, placed in its rectangle as its alignment says.
    static Rect DrawnArea(TextGraphic text)
    {
        var area = text.UiRect.ScreenArea;
        // TextSize is in the rectangle's own units and is scaled to the screen. If a 200 × 40
        // rectangle covers 300 × 60, a text of 100 × 20 takes 150 × 30; centred, it starts half of
        // the remaining room, 75 and 15, from the corner.
        var size = text.TextSize * (area.Size / text.UiRect.Area.Size);
        var min = area.Min + (area.Size - size) * text.Alignment.Fractions();
        return new Rect(min, min + size);
    }
}
