namespace Castle.Tests;

/// <summary>The quick slots' keys while one slot's menu is up, each as a click on its slot would act.</summary>
public sealed class SlotMenuTests : IDisposable
{
    const int Bun = 20;
    const int Stone = 1;

    readonly Town town = new();

    public void Dispose() => town.Dispose();

    // With slot 1 empty, buns on slot 2 and a stone on slot 3, slot 2's menu is up when the key is pressed.
    public static TheoryData<Key, int?, bool, int, bool> KeysWithSlot2sMenuUp => new()
    {
        // key, the slot that the menu then stands over, whether the bag opens to choose, buns eaten, slot 2 still filled
        { Key.Digit1, null, true, 0, true },
        { Key.Digit2, null, false, 0, true },
        { Key.Digit3, 3, false, 0, true },
        { Key.F, null, false, 1, true },
        { Key.R, null, false, 0, false },
        { Key.Escape, null, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(KeysWithSlot2sMenuUp))]
    public void With_a_slots_menu_up_its_own_key_closes_it_and_another_slots_key_acts_as_a_click_on_that_slot(
        Key key, int? menuOver, bool choosesForSlot1, int bunsEaten, bool slot2Kept)
    {
        var run = town.Enter();
        var bag = BagComponent.Instance;
        bag.AddItem(Bun, 10);
        bag.AddItem(Stone, 1);
        var (buns, stone) = (bag.GetIndexByItemID(Bun), bag.GetIndexByItemID(Stone));
        var slots = Scenes.FindAll<UIItemSolt>().OrderBy(slot => slot.SoltIndex).ToList();
        var menu = Scenes.Find<UIItemSoltMenu>(includeInactive: true)!;
        slots[1].SetItem(buns);
        slots[2].SetItem(stone);
        run.Hands.Press(Key.Digit2);
        Assert.Same(slots[1], menu.currentSolt);

        run.Hands.Press(key);
        run.Frame();

        var shownOver = menu.Object.Active ? menu.currentSolt?.SoltIndex : null;
        Assert.True(menuOver == shownOver, $"the menu stands over slot {shownOver?.ToString() ?? "none"}");
        var chooser = Tools.GameRun.Form<UIBag>();
        Assert.True(choosesForSlot1 == (chooser?.Object.Find("Dialog/Window/Body/Select")?.Active == true),
            $"the bag is {(chooser is null ? "shut" : "open")}");
        Assert.Equal(10 - bunsEaten, bag.GetItemCount(buns));
        Assert.Equal(slot2Kept, slots[1].HasItem);
        Assert.Null(Tools.GameRun.Form<EscapeLab.UISetting>());

        // What the bag offers goes on slot 1, and on no other.
        if (chooser is not null)
        {
            run.Hands.Click(chooser.Object.AllInChildren<UIBagItem>().First(cell => cell.ItemID == Bun && cell.Object.IsActiveInHierarchy).Object);
            run.Click(chooser, "Select");
            run.RunUntil(() => Tools.GameRun.Form<UIBag>() is null, 2f);
        }
        Assert.Equal(choosesForSlot1, slots[0].HasItem);
        Assert.Equal(stone, slots[2].Index);
        Assert.Empty(run.Errors);
    }
}
