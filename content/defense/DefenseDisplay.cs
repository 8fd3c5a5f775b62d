/*
 * Assembles the battle's interface as a tree of nodes and wires it to its components. Build makes
 * the bars first, because the roulette's result needs references to the card bar and the oil
 * counter, then adds the parts in drawing order and attaches UIMain last, once everything it
 * refers to exists. Components receive their references by field name, and many of those are
 * looked up by node name or path, so a renamed node or field has to be changed at both ends.
 * Buttons are bound to handlers by method name.
 */
using Defense;
using Shell;

namespace Content;

/// <summary>The battle's heads-up display: counters along the top, the card bar along the bottom, and the panels it opens.</summary>
internal static class DefenseDisplay
{
    public static Node Build()
    {
        // The root has to exist before the top bar, whose buttons call handlers on it. They are
        // bound by name here, although UIMain is attached only at the end of the method.
        var display = Ui.Form("UIMain", 100).With<LocalizedTexts>();
        // The node takes its name from the constant of the system that deals with such
        // directories, so the two names cannot drift apart.
        var directory = new Node(SceneBehaviourDirectoryInitSystem.DirectoryName).With<SelectItemDirectory>();
        var (topBar, bottom) = (TopBar(display), CardBar(directory, out var cards));
        var warning = Ui.Image("ZombieWarning", Skin.Vignette, UiColors.Red.WithAlpha(0.55f)).Fill().Hidden();
        var drop = DropCard();
        // Two nodes come back: the group that goes into the display, and the panel with the
        // UIRoulette component, which UIMain refers to.
        var roulette = Roulette(bottom, topBar.Find("OilBar"), out var rouletteLogic);
        var pause = ShellWidgets.PausePanel();
        // The hint lies under the panels that the display opens, which cover it while they are up.
        display.Add(directory, warning, topBar, bottom, Ui.Hint("Defense.Hint", aboveBottom: 170), drop, roulette, pause);
        // These paths rely on the names given in TopBar. A counter made without a label name of
        // its own, such as Intruders or Level, is reached through "Label".
        return display.With<UIMain>(new
        {
            soldierSelectComp = cards,
            oilCountLabel = topBar.Find("OilBar/OilCountLabel"),
            coinLabel = topBar.Find("CoinBar/CoinLabel"),
            levelLabel = topBar.Find("Level/Label"),
            zombieEnterCountLabel = topBar.Find("Intruders/Label"),
            dropItem = drop,
            zombieWarning = warning,
            pausePanel = pause,
            roulettePanel = rouletteLogic,
            debugButton = topBar.Find("Debug"),
            gameProcess = topBar.Find("GameProcess"),
        });
    }

    /// <summary>
    /// Positions are set by hand, so widening one item means moving its neighbours. From the left,
    /// oil covers 24 to 194, coins 214 to 364, and intruders start at 384, with gaps of 20. From
    /// the right, the roulette button covers 104 to 314 and the debug button starts at 330.
    /// </summary>
    static Node TopBar(Node display) => Ui.Box("TopBar").Dock(Anchor.Top, 78).Add(
        Ui.Image("Shade", Skin.Fade, UiColors.Ink.WithAlpha(0.5f)).Fill(top: -10, bottom: -30),
        Ui.Counter("OilBar", Icons.Oil, "OilCountLabel", 170).Place(Anchor.TopLeft, 24, 14),
        Ui.Counter("CoinBar", Icons.Coin, "CoinLabel", 150).Place(Anchor.TopLeft, 214, 14),
        Ui.Counter("Intruders", Icons.Skull, width: 120).Place(Anchor.TopLeft, 384, 14),
        Ui.Counter("Level", Icons.Flag, width: 130).Place(Anchor.Top, -60, 14),
        ShellWidgets.StarBar(width: 220).Place(Anchor.Top, 150, 30),
        Ui.Button("Debug", "Defense.Continue", Tone.Slate, Icons.Play).Place(Anchor.TopRight, 330, 14, 150, 52).OnClick(display.Call("OnClickDebugForceContinue")),
        Ui.Button("Roulette", "Defense.Roulette", Tone.Gold, Icons.Wheel).Place(Anchor.TopRight, 104, 14, 210, 52)
            .OnClick(display.Call("OnClickRoulette")).HotKey(Key.R),
        Ui.MenuButton().Place(Anchor.TopRight, 24, 12).OnClick(display.Call("OnClickMenu")).HotKey(Key.Escape, shown: false));

    /// <summary>
    /// The single card built here sits in the row and is also handed over as cardPrefab, so a
    /// change to Card changes the pattern for the whole bar.
    /// </summary>
    static Node CardBar(Node directory, out Node logic)
    {
        var template = Card().As(out var card);
        var content = Ui.Box("Content", 1100, 140).AsRow(10, Anchor.Centre).Place(Anchor.Bottom, 0, 10, 1100, 140).Add(template);
        logic = Ui.Box("SoldierSelect").Fill().Add(content);
        return logic.With<SoldierSelectComponent>(new { directory, cardPrefab = card, content });
    }

    /// <summary>
    /// The card node fills three roles: it is the item itself, its button and its cooldown, so
    /// AsButton and WithCooldown must both be applied to it. The one star likewise serves as the
    /// prefab of the star panel.
    /// </summary>
    static Node Card()
    {
        var card = Ui.Card("Card", Tone.Blue).AsButton();
        var stars = Ui.Box("Stars", 80, 22).AsRow(0).Place(Anchor.Top, 0, 6, 80, 22).Add(Ui.Icon("Star", Skin.StarOn, 22).As(out var star));
        card.Add(stars.With<UIStarPanel>(new { starPrefab = star }),
            Ui.Icon("Oil", Icons.Oil, 24).Place(Anchor.BottomLeft, 10, 12));
        return card.WithCooldown().With<SoldierItem>(new
        {
            icon = card.Find("Icon"),
            selectFrame = card.Find("Selected"),
            cooldownComp = card,
            costLabel = card.Find("Label"),
            starPanel = stars,
            btn = card,
        });
    }

    static Node DropCard()
    {
        // Starts hidden; UIMain holds it as dropItem, and a click goes to the card's own
        // OnClickPick.
        var card = Ui.Card("DropCard", Tone.Gold).Place(Anchor.Centre).AsButton().Hidden();
        card.OnClick(card.Call("OnClickPick"));
        return card.With<ItemDropCard>(new { nameLabel = card.Find("Label"), soldierIcon = card.Find("Icon") });
    }

    static Node Roulette(Node cardBar, Node oilBar, out Node logic)
    {
        var panel = Ui.Group("Roulette").Hidden();
        var dialog = Ui.Dialog("Dialog", "Defense.Roulette", 760, 600, out var body, onClose: panel.Call("OnClickClose"));
        var wheel = Ui.Image("Wheel", DefenseWheelArt.Wheel).Place(Anchor.Left, 20, 0, 420, 420);
        var items = Ui.Box("Items").Fill();
        for (var number = 1; number <= 8; number++)
        {
            // Spaces the eight slots 45 degrees apart on a circle of radius 150, beginning at 90.
            // Item 1 lands at (0, 150), item 2 at 135 degrees or about (-106, 106), and item 7
            // wraps from 360 to 0, at (150, 0).
            var angle = float.DegreesToRadians((number * 45 + 45) % 360);
            var slot = Ui.Slot($"Item-{number}", null, 76).Place(Anchor.Centre, 150 * MathF.Cos(angle), 150 * MathF.Sin(angle));
            var segmentStars = Ui.Box("Stars", 66, 18).AsRow(0).Place(Anchor.Top, 0, -6, 66, 18).Add(Ui.Icon("Star", Skin.StarOn, 18).As(out var star));
            slot.Add(segmentStars.With<UIStarPanel>(new { starPrefab = star }));
            items.Add(slot.With<UIRouletteItem>(new { icon = slot.Find("Icon"), countLabel = slot.Find("Count"), starPanel = segmentStars }));
        }
        // The pointer is added after the items so that it is drawn over them.
        wheel.Add(items, Ui.Image("Pointer", DefenseWheelArt.Pointer).Place(Anchor.Centre, 0, 0, 60, 300).As(out var pointer));
        // WithCooldown puts the cooldown on the button's own node, which is why spin is passed
        // below both as spinBtn and as cooldown.
        var spin = Ui.Button("Spin", "Defense.Spin", Tone.Green, Icons.Play).Place(Anchor.Right, 20, 60, 230, 70).OnClick(panel.Call("OnClickSpin")).WithCooldown().HotKey(Key.Space);
        // The price lies on a dark plate, where it reads in white and in the red of a price that cannot be paid.
        var cost = Ui.Box("Cost", 230, 52).Place(Anchor.Right, 20, -20, 230, 52).Add(
            Ui.Image("Plate", Skin.Plate, tint: new Color(0.7f, 0.7f, 0.7f)).Fill(left: 16, bottom: 5, top: 5),
            Ui.Icon("CoinIcon", Icons.Coin, 44).Place(Anchor.Left),
            Ui.Icon("AdIcon", Icons.Video, 44).Place(Anchor.Left).Hidden(),
            Ui.Text("Label", "", TextStyle.Number).Fill(left: 50));
        var reroll = Ui.Button("Reroll", "Defense.Reroll", Tone.Purple, Icons.Refresh).Place(Anchor.Right, 20, -110, 230, 60).OnClick(panel.Call("OnClickRecharge"));
        body.Add(wheel, spin, cost, reroll);
        var confirm = ShellWidgets.ConfirmBox();
        var result = Result(cardBar, oilBar);
        // The confirm box follows the dialog so that it covers it when shown.
        panel.Add(dialog, confirm);
        logic = panel.With<UIRoulette>(new
        {
            forceArrow = pointer,
            itemRoot = items,
            resultPanel = result,
            CostLabel = cost.Find("Label"),
            spinBtn = spin,
            confirmbox = confirm,
            coinIcon = cost.Find("CoinIcon"),
            adIcon = cost.Find("AdIcon"),
            cooldown = spin,
        });
        // Panel and result are siblings, each hidden on its own, so the result can be shown while
        // the panel is closed; as a child it would vanish with its parent.
        return Ui.Group("RouletteRoot", panel, result);
    }

    /// <summary>
    /// The card bar and the oil counter stay where they are in the display; the result only keeps
    /// references to them.
    /// </summary>
    static Node Result(Node cardBar, Node oilBar)
    {
        var result = Ui.Group("RouletteResult").Hidden();
        var item = Ui.Box("Item", 220, 260).Place(Anchor.Centre).Add(
            Ui.Image("Glow", Skin.Rays, UiColors.Gold.WithAlpha(0.5f)).Fill(-60),
            Ui.Icon("Icon", null, 160).Place(Anchor.Top, 0, 10),
            Ui.Text("Label", "", TextStyle.Heading).Place(Anchor.Bottom, 0, 30, 220, 34),
            Ui.Box("Stars", 96, 30).AsRow(0).Place(Anchor.Bottom, 0, 0, 96, 30).Add(Ui.Icon("Star", Skin.StarOn, 30).As(out var star)));
        var stars = item.Find("Stars").With<UIStarPanel>(new { starPrefab = star });
        // The mask comes first and so lies behind the item, where a click on it closes the result.
        result.Add(Ui.Mask(result.Call("OnClickClose"), 0.4f), item);
        return result.With<UIRouletteResult>(new
        {
            icon = item.Find("Icon"),
            label = item.Find("Label"),
            starPanel = stars,
            itemPanel = item,
            soldierListTran = cardBar,
            oilPanelTran = oilBar,
        });
    }
}
