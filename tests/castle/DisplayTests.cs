namespace Castle.Tests;

public sealed class DisplayTests : IDisposable
{
    readonly Town town = new();

    public void Dispose() => town.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void With_the_hint_up_and_a_quick_slots_menu_open_nothing_on_the_display_overlaps(int width, int height)
    {
        var run = town.Enter();
        BagComponent.Instance.AddItem(20, 2);
        var slot = Scenes.FindAll<UIItemSolt>().Single(each => each.SoltIndex == 1);
        slot.SetItem(BagComponent.Instance.GetIndexByItemID(20));

        // The menu is opened in the window as it first was, which then takes its new size.
        run.Hands.Press(Key.Digit1);
        Screen.Size = new Vector2(width, height);
        run.Frame();
        run.Frame();

        var root = UIMain.Instance!.Object.Find("Root")!;
        Assert.True(root.Find("Hint")!.Active, "the hint is still up");
        var (buttons, slotArea) = (root.Find("SlotMenu/Buttons")!.Get<UiRect>().ScreenArea, slot.Object.Get<UiRect>().ScreenArea);
        Assert.True(buttons.Min.Y >= slotArea.Max.Y && MathF.Abs(buttons.Centre.X - slotArea.Centre.X) < 1f,
            $"the menu stands at {buttons}, the slot at {slotArea}");
        var parts = new[] { "PlayerInfo", "GameProcess", "Kills", "Menu", "Bag", "QuickSlots", "Hint", "SlotMenu/Buttons" }
            .Select(path => (Name: path, Area: (root.Find(path) ?? throw new ArgumentException(path)).Get<UiRect>().ScreenArea)).ToList();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var (name, area) in parts)
        {
            Assert.True(screen.Intersect(area) == area, $"{name} at {area} leaves the screen of {Screen.Size}");
            foreach (var (other, its) in parts.Where(part => part.Name != name))
                Assert.True(area.Intersect(its).IsEmpty, $"{name} at {area} overlaps {other} at {its} on a screen of {Screen.Size}");
        }
        Assert.Empty(run.Errors);
    }
}
