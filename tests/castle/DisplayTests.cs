namespace Castle.Tests;

public sealed class DisplayTests : IDisposable
{
    // A step of the mouse, in pixels, and as many as turn the camera once round.
    const float LookStep = 80;
    const int FullTurn = 90;

    // A step of the mouse that tilts the view, and how many tilts a search for a view tries.
    const float TiltStep = 60;
    const int Tilts = 4;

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

    [Fact]
    public void A_place_button_over_the_pause_button_lies_beneath_it_and_every_other_control_and_a_click_there_pauses()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var display = UIMain.Instance!;
        var (root, shop) = (display.Object.Find("Root")!, display.baoziShopBtn!);
        var pause = Tools.Hands.PlaceOf(root.Find("Menu")!);

        // He stands before the bun stall and looks round, once at each of a few tilts of the view, until its button floats over
        // the pause button: with his back to the stall, whose counter then stands over the camera. Where the camera has no room
        // for that, he steps to another place before it.
        var stall = Scenes.FindAll<FlowAnchor>().Single(anchor => anchor.Name == "BunShop").Object.Position;
        var world = Town.World;
        foreach (var (x, z) in new[] { (1.5f, -1.5f), (1.5f, -2.5f), (-1.5f, -2.5f), (0f, -1.2f) })
        {
            world.Set(town.Player, world.Get<LocalTransform>(town.Player) with { Position = new Vector3(stall.X + x, 0, stall.Z + z) });
            run.RunUntil(() => shop.IsActiveInHierarchy, 2f);
            for (var turns = 0; turns < FullTurn * Tilts && !shop.Get<UiRect>().ScreenArea.Contains(pause); turns++)
                run.Hands.MoveBy(new Vector2(-LookStep, turns % FullTurn == FullTurn - 1 ? TiltStep : 0));
            if (shop.Get<UiRect>().ScreenArea.Contains(pause))
                break;
        }
        Assert.True(shop.Get<UiRect>().ScreenArea.Contains(pause), $"the shop's button stands at {shop.Get<UiRect>().ScreenArea}, the pause button at {pause}");

        // Every picture and text of the display is drawn after, and so over, those of the places' buttons.
        var drawn = Host.Get<UiDrawList>();
        drawn.Build();
        var owners = drawn.Owners.ToArray();
        var places = shop.Parent!;
        var lastOfAPlace = Array.FindLastIndex(owners, owner => owner.IsWithin(places));
        var firstOfTheRest = Array.FindIndex(owners, owner => owner.IsWithin(root) && !owner.IsWithin(places));
        Assert.True(lastOfAPlace >= 0 && firstOfTheRest > lastOfAPlace, $"{owners[firstOfTheRest]} is drawn before {owners[lastOfAPlace]}");

        // With the pointer freed, a click there pauses.
        run.Hands.Hold(Key.LeftAlt);
        run.Hands.Click(pause);
        run.Frame();
        Assert.True(Tools.GameRun.Form<EscapeLab.UISetting>() is not null,
            $"the click opened {string.Join(", ", GameEntry.UI.OpenForms.Select(form => form.GetType().Name))}");
        Assert.Empty(run.Errors);
    }
}
