/*
 * Bakes three user-interface forms as node trees: a shop, a chest and a relive box. Bake writes
 * each tree under its own asset path, and the shop and the chest share two parts, a hidden card
 * face and a face-down slot that flips. Each builder makes the form and its dialog, fills the
 * dialog's body, and last attaches the form's component with references to the nodes it works on.
 * Buttons name their handlers by string, so a handler renamed in a component must be renamed here
 * too.
 */
using cfg;
using Ravenfold;
using Shell;

namespace Content;

/// <summary>The shop with its three tabs, the chest and the relive box.</summary>
public sealed class RavenfoldForms : ContentSource
{
    /// <summary>The size of a card's face, at which its back is also drawn.</summary>
    public const int CardWidth = 150;

    /// <summary>
    /// RavenfoldPictures draws the quality backgrounds at this same size and measures their divider
    /// from it, 200 - 47 = 153, so a change here moves that artwork too.
    /// </summary>
    public const int CardHeight = 200;

    public override void Bake(BakeOutput output)
    {
        output.Write(AssetPath.GetUIAsset(EGameplay.Ravenfold, "UIShop"), Shop());
        output.Write(AssetPath.GetUIAsset(EGameplay.Ravenfold, "UIChest"), Chest());
        output.Write(AssetPath.GetUIAsset("UIReliveBox"), ReliveBox());
    }

    /// <summary>The face of a drawn card; the game fills it.</summary>
    static Node CardFace() => Ui.Image("CardFace", Skin.CardBack).Sized(CardWidth, CardHeight).Hidden().As(out var face).Add(
        Ui.Image("Background", null).Fill().As(out var background),
        Ui.Icon("Icon", null).Fill(left: 16, right: 16, bottom: 56, top: 16).As(out var icon),
        Ui.Text("Name", "", TextStyle.Caption).Dock(Anchor.Bottom, 28, offset: 12, margin: 10).As(out var nameLabel),
        Ui.Text("Quality", "", TextStyle.Heading).Place(Anchor.TopLeft, 8, 6, 56, 34).As(out var qualityLabel))
        .With<UIShopCardItem>(new { icon, background, nameLabel, qualityLabel });

    /// <summary>A face-down card that spins when it is turned.</summary>
    static Node FlipSlot(string name) => Ui.Box(name, CardWidth, CardHeight).Add(
        Ui.Image("Back", Skin.CardBack).Fill().As(out var back)).With<CardFlipEffect>(new { root = back });

    static Node Shop()
    {
        var form = Ui.Form("UIShop");
        form.Add(Ui.Dialog("Dialog", "RF.UIShop.Title", 1060, 600, out var body, onClose: form.Call("OnClickClose")));
        // One face serves two tabs: it is a hidden child of Single, and both draw components get
        // it as cardItemPrefab, so taking it out of Single also affects Five.
        var face = CardFace();

        var single = Ui.Group("Single").With<LocalizedTexts>();
        var singleSlot = FlipSlot("Slot").Place(Anchor.Centre, 0, 40);
        single.Add(singleSlot, face,
            Ui.Text("Note", "RF.UIShop.EachCard", TextStyle.Note).Place(Anchor.Bottom, 0, 96, 600, 30),
            Ui.Button("Draw", "RF.UIShop.Draw", Tone.Gold, Icons.Coin).Place(Anchor.Bottom, 0, 16, 260, 68).As(out var singleButton)
                .OnClick(single.Call("OnClickDraw")).HotKey(Key.Enter),
            Ui.Counter("Price", Icons.Coin, width: 140).Place(Anchor.Bottom, 220, 22).As(out var singlePrice));
        single.With<UIShopSingleDraw>(new
        {
            cardFlipEffect = singleSlot, cardItemPrefab = face, button = singleButton, priceLabel = singlePrice.Find("Label"),
        });

        // Five and Reward start hidden and Single does not, which matches the first tab in the
        // bar.
        var five = Ui.Group("Five").Hidden();
        // The width is five cards and four gaps of 18: 5 * 150 + 72 = 822. The 72 is written out,
        // so another gap or number of slots needs it worked out again.
        var slots = Ui.Row("Slots", 18, Enumerable.Range(0, 5).Select(i => FlipSlot($"Slot{i}"))).Place(Anchor.Centre, 0, 40, 5 * CardWidth + 72, CardHeight);
        five.Add(slots,
            Ui.Button("Draw", "RF.UIShop.Draw", Tone.Gold, Icons.Coin).Place(Anchor.Bottom, 0, 16, 260, 68).As(out var fiveButton)
                .OnClick(five.Call("OnClickDraw")).HotKey(Key.Enter),
            Ui.Counter("Price", Icons.Coin, width: 140).Place(Anchor.Bottom, 220, 22).As(out var fivePrice));
        five.With<UIShopFiveDraws>(new { cardItemPrefab = face, content = slots, button = fiveButton, priceLabel = fivePrice.Find("Label") });

        var reward = Ui.Group("Reward").Hidden();
        reward.Add(
            Offer("Fixed", "RF.UIShop.RewardFixed", "RF.UIShop.Watch", reward.Call("OnClickReward"), -220, out var btn),
            Offer("Random", "RF.UIShop.RewardRandom", "RF.UIShop.WatchRandom", reward.Call("OnClickRewardRandom"), 220, out var btnRandom));
        reward.With<UIShopADReward>(new { btn, btnRandom });

        var tabs = ShellWidgets.TabBar("Tabs", 200, ("SingleTab", "RF.UIShop.Single", single), ("FiveTab", "RF.UIShop.Five", five),
            ("RewardTab", "RF.UIShop.Reward", reward)).Place(Anchor.TopLeft, 10, 0).As(out var tabBar);
        var pages = Ui.Box("Pages").Fill(top: 52).Add(single, five, reward);
        var coins = Ui.Counter("Coins", Icons.Coin, width: 170).Place(Anchor.TopRight, 10, 0);
        body.Add(tabBar, coins, pages);
        // RewardTab is the name given to that tab in the TabBar call above, and Find looks it up
        // by name, so the two strings must stay equal.
        return form.With<UIShop>(new
        {
            isLocalization = true, tabComp = tabBar, adRewardBtn = tabBar.Find("RewardTab"), coinLabel = coins.Find("Label"),
        });
    }

    static Node Offer(string name, string text, string button, object onClick, float x, out Node buttonNode) =>
        Ui.Image(name, Skin.Well).Place(Anchor.Centre, x, 20, 380, 300).Add(
            Ui.Icon("Coin", Icons.Coin, 110).Place(Anchor.Top, 0, 30),
            Ui.Text("Text", text, TextStyle.Body).Place(Anchor.Centre, 0, -10, 320, 60),
            Ui.Button("Watch", button, Tone.Purple, Icons.Play).Place(Anchor.Bottom, 0, 24, 280, 64).OnClick(onClick).As(out buttonNode));

    /// <summary>
    /// Three face-down cards over the button that takes what the chosen one holds. The chosen card grows about its middle once it
    /// has turned, so the row and the window are laid out for that card at its grown size, not for the cards at rest.
    /// </summary>
    static Node Chest()
    {
        const int Cards = 3;
        const float Width = 760;
        const float ButtonHeight = 60;
        const float Clearance = 20;

        // A titled dialog's body is this much shorter than its window.
        const float DialogFrame = 80;

        // With a ChosenScale of 1.2, for example, a card grows to 180 by 240, growth is 20 and
        // spacing is 15 + 20 = 35. The spacing holds one side's growth only, because the neighbour
        // of the chosen card stays at rest. The body is then 20 + 240 + 20 + 60 = 340 high and the
        // window 420.
        var (grownWidth, grownHeight) = (CardWidth * UIChest.ChosenScale, CardHeight * UIChest.ChosenScale);
        var growth = (grownHeight - CardHeight) / 2;
        var spacing = (grownWidth - CardWidth) / 2 + Clearance;
        var bodyHeight = Clearance + grownHeight + Clearance + ButtonHeight;

        var form = Ui.Form("UIChest");
        form.Add(Ui.Dialog("Dialog", "RF.UIChest.Title", Width, bodyHeight + DialogFrame, out var body, onClose: form.Call("Close")));
        // ToList makes the slots once. They are used twice, as children of the row and as
        // emptyCards, and a lazy query would build a second set of cards that is not on the form.
        var slots = Enumerable.Range(0, Cards).Select(i => FlipSlot($"Slot{i}").Add(
            Ui.Box("Pick").Fill().AsButton().As(out var pick).With<UIChestCardButton>(new { btn = pick }))).ToList();
        // The resting row starts lower than the clearance by growth, so that the grown card's top
        // edge ends up Clearance below the top of the body: 40 - 20 = 20 at a scale of 1.2.
        var row = Ui.Row("Slots", spacing, slots).Place(Anchor.Top, 0, Clearance + growth, Cards * CardWidth + (Cards - 1) * spacing, CardHeight);
        body.Add(row, CardFace(),
            Ui.Button("Take", "RF.UIChest.Close", Tone.Green, Icons.Check).Place(Anchor.Bottom, 0, 0, 240, ButtonHeight)
                .OnClick(form.Call("Close")));
        return form.With<UIChest>(new { isLocalization = true, emptyCards = slots, CardItemPrefab = body.Find("CardFace") });
    }

    /// <summary>
    /// The message and the Relive label are baked empty and handed to UIReliveBox by reference.
    /// Dialog gets no onClose here, unlike in the other two forms, so the handlers wired here are
    /// those of Relive and Exit.
    /// </summary>
    static Node ReliveBox()
    {
        var form = Ui.Form("UIReliveBox");
        form.Add(Ui.Dialog("Dialog", "UIReliveBox.Title", 560, 360, out var body, tone: Tone.Red));
        body.Add(
            Ui.Text("Content", "", TextStyle.Title).Place(Anchor.Top, 0, 30, 480, 60).As(out var content),
            Ui.Button("Relive", "", Tone.Purple, Icons.Play).Place(Anchor.Bottom, 0, 86, 380, 68).OnClick(form.Call("OnClickRelive"))
                .HotKey(Key.Enter).As(out var relive),
            Ui.Button("Exit", "UIReliveBox.Exit", Tone.Red, Icons.Home).Place(Anchor.Bottom, 0, 8, 260, 60).OnClick(form.Call("OnClickExit")));
        return form.With<UIReliveBox>(new { isLocalization = true, content, reliveBtnLabel = relive.Find("Label") });
    }
}
