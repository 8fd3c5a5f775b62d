/*
 * Builds the mode's display as one form node, widget by widget, and returns it with its components
 * attached. Clicks are routed to the form by method names given as strings, so the compiler does
 * not check them. Nodes caught by out variables or looked up by name are handed to UIMain last,
 * once the widgets they point at exist.
 */
using Ravenfold;
using Shell;

namespace Content;

/// <summary>The mode's display: the time and stars, the coins, the shop and pause buttons, the stick and the item bar.</summary>
public static class RavenfoldDisplay
{
    /// <summary>
    /// The row and plate widths below are written for four keys: 4 * 76 plus three gaps of 10 gives
    /// 334 for the row, and the plate's 362 leaves 14 on each side.
    /// </summary>
    static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    public static Node Display(Node player)
    {
        var hud = Ui.Form("UIMain", sortingOrder: -10).With<LocalizedTexts>();
        var bar = Ui.Bar("Bar", UiColors.Green, width: 74, height: 12).Hidden().As(out var barNode);
        barNode.With<UIHumanBar>(new { hpSlider = barNode });
        var pool = Ui.Group("HumanUIPool").Add(bar).With<HumanUIPool>(new { uibarPrefab = barNode });

        var timer = Ui.Counter("Timer", Icons.Clock, width: 150).Place(Anchor.TopLeft, 20, 16);
        var stars = ShellWidgets.StarBar().Place(Anchor.TopLeft, 36, 84).As(out var starBar);
        var coins = Ui.Counter("CoinBar", Icons.Coin, width: 170).AsButton().Place(Anchor.TopRight, 96, 18).OnClick(hud.Call("OnClickCoinbar"));
        var shop = Ui.Button("Shop", "UIMain.RouletteBtn", Tone.Purple, Icons.Shop).Sized(180, 64).Place(Anchor.TopRight, 96, 82)
            .OnClick(hud.Call("OnClickShop")).HotKey(Key.B);
        var menu = Ui.MenuButton().OnClick(hud.Call("OnClickMenu"));
        var stick = Ui.Stick("Stick", followsDevices: true).Place(Anchor.BottomLeft, 40, 40);

        var slots = Ui.Row("Slots", 10, SlotKeys.Select((key, index) => Slot(index, key))).Sized(4 * 76 + 30, 76).Place(Anchor.Centre);
        var itemBar = Ui.Image("ItemBar", Skin.Plate).Sized(4 * 76 + 58, 100).Place(Anchor.BottomRight, 150, 38).Add(slots).As(out var itemBarNode);
        itemBarNode.With<UIItemList>(new { itemRoot = slots });
        var use = Ui.RoundButton("UseItem", null, Tone.Gold, 104).Place(Anchor.BottomRight, 28, 36).OnClick(hud.Call("OnClickUseItem")).HotKey(Key.Space)
            .Add(Ui.Icon("Item", null, 64).Place(Anchor.Centre).As(out var itemImg));

        // The hint sits above the item bar, whose keys it would otherwise hide in a narrow window.
        hud.Add(pool, timer, stars, coins, shop, menu, stick, itemBar, use, Ui.Hint("RF.UIMain.Hint", 156));
        // The property names stand for fields of the component. Those of itemImg and player come
        // from the variables, so renaming either variable here also renames its property.
        return hud.With<UIMain>(new
        {
            coinLabel = coins.Find("Label"),
            GameProcess = starBar,
            gametimeLabel = timer.Find("Label"),
            luckyBtnLabel = shop.Find("Label"),
            itemList = itemBarNode,
            itemImg,
            player,
            useItemBtn = use,
        });
    }

    /// <summary>
    /// As stands before With in the chain because the arguments of With look up children of the
    /// slot it catches.
    /// </summary>
    static Node Slot(int index, Key key) =>
        Ui.Slot($"Slot{index}").Sized(76).AsButton().HotKey(key).As(out var slot)
            .With<UIItemListBtn>(new { img = slot.Find("Icon"), selected = slot.Find("Selected") });
}
