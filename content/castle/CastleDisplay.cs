/*
 * Builds the castle mode's interface as trees of nodes. Bake writes seven forms, the input map and
 * the escort template, while Display returns the in-play form for a caller to place in its scene.
 * Each of the seven form builders adds the form's component empty, builds widgets whose clicks
 * point back at it or at a part's own component, and then calls With again on the same component
 * to fill in its fields. Those fields hold nodes, which DataWriter turns into paths only when the
 * tree is written, so by then each node referred to must hang under the written root.
 */
using Castle;
using cfg;
using Shell;

namespace Content;

/// <summary>The Castle display and the mode's own forms: the bag, the talk box and the got-item pop-up.</summary>
public sealed class CastleDisplay : ContentSource
{
    public override void Bake(BakeOutput output)
    {
        // The name given to Ui.Form also makes the asset path. PlaceButton and TalkButton pass the
        // same names as uiFormName, so a form is renamed in both places; two forms with one path
        // would make Write throw.
        foreach (var form in new[] { Bag(), TalkBox(), GetItem(), Hire(), Shop(), Mission(), EquipUpgrade() })
            output.Write(AssetPath.GetUIAsset(EGameplay.Castle, form.Name), form);
        output.Write(CastleInputAction.AssetPath, InputMap.Text);
        // The escort begins wholly dissolved, and its controller brings it in.
        output.Write(CastleScene.EscortPath, new Node("Escort").Add(new Node("Body").OnLayer(ECS.Const.PlayerLayer)
            .WithModel(CastleFigures.EscortModel).With<ModelRenderer>(new { Dissolve = 1f }).Playing(CastleFigures.EscortModel, "Beckon"))
            .With<DissolveController>().Hidden());
    }

    /// <summary>
    /// The cameras are only referred to, not added. The caller must put them and the returned form
    /// into one tree, or PathOf throws when that tree is written.
    /// </summary>
    public static Node Display(Node mainCamera, Node followCamera, Node deathCamera)
    {
        var form = Ui.Form("CastleDisplay").With<LocalizedTexts>();
        var info = PlayerInfo();
        // The key is given twice, to HotKey and to ShowKey, so change both together. The node also
        // serves as bagTransform of the pick-up effect below.
        var bag = Ui.RoundButton("Bag", Icons.Bag, Tone.Slate, 84).Place(Anchor.BottomRight, 28, 120)
            .OnClick(form.Call("OnClickBag")).HotKey(Key.B).ShowKey(Key.B);
        var kills = Ui.Counter("Kills", Icons.Skull, width: 150).Place(Anchor.Top, 0, 64);
        var stars = ShellWidgets.StarBar().Place(Anchor.Top, 0, 24);
        var hire = PlaceButton("Hire", "Castle.UIMain.Hire", Icons.Person, "UIHire", CastleScene.HireDeskName);
        var upgrade = PlaceButton("Upgrade", "Castle.UIMain.Upgrade", Icons.Anvil, "UIEquipUpgrade", CastleScene.SmithyName);
        var shop = PlaceButton("Shop", "Castle.UIMain.Shop", Icons.Shop, "UIShop", CastleScene.BunShopName);
        // This query is lazy and builds new buttons whenever it is walked. It is walked once, in
        // the Places list; a second walk would yield nodes that are not in the tree.
        var talks = CastleTown.Talkers.Select(talker => TalkButton(talker.Name, talker.Talk));
        var icon = Ui.Icon("FlyIcon", null, 56).Place(Anchor.Centre).Hidden();

        // The places' buttons are the root's first child, beneath all that is added after them: the interface draws children in
        // order and a click lands on the last one under the pointer. A button that follows its place about the screen thus
        // never hides, nor takes the clicks of, a control of the display's own.
        var root = Ui.Group("Root", Ui.Group("Places", [hire, upgrade, shop, .. talks]));
        // QuickSlots assigns slotMenu, so it must come before it in this list. The menu goes last
        // so that its mask and buttons lie above the other controls and get the click first.
        root.Add(
            info,
            stars, kills,
            Ui.MenuButton().Place(Anchor.TopRight, 24, 24).OnClick(form.Call("OnClickMenu")).HotKey(Key.Escape),
            bag,
            QuickSlots(out var slotMenu),
            Ui.Hint("Castle.UIMain.Hint", aboveBottom: HintAboveBottom),
            slotMenu);
        // By the same drawing order, the flash lies beneath the controls and the flying icon above
        // them.
        form.Add(ShellWidgets.DamageFlash().As(out var flash), root, icon);
        // The property names of these anonymous objects become the JSON keys, so a local passed in
        // shorthand, such as root, cannot be renamed alone. The field deathEffect is given the
        // form itself because PlayerDeathEffect sits on that node.
        return form
            .With<PlayerDeathEffect>(new { followerCam = followCamera, deathCam = deathCamera, mainCam = mainCamera, escortTemplate = CastleScene.EscortPath })
            .With<UIMain>(new
            {
                damageFlash = flash, hireBtn = hire, equipUpgradeBtn = upgrade, baoziShopBtn = shop, GameProcess = stars,
                killCountLabel = kills.Find("Label"), playerInfo = info, deathEffect = form, root,
            })
            .With<UIPickItemEffect>(new { iconTemplate = icon, bagTransform = bag });
    }

    // The quick slots' menu stands on their top edge, 166 units up; the hint line keeps above it.
    const float HintAboveBottom = 180;

    /// <summary>
    /// Find takes a direct child by its exact name and throws when there is none. Renaming the Bar
    /// of a gauge or the Label of a counter therefore stops the bake here instead of leaving a
    /// field empty.
    /// </summary>
    static Node PlayerInfo() => Ui.Column("PlayerInfo", 8,
            Ui.Gauge("HP", Icons.Heart, UiColors.Red, 300).As(out var hp),
            Ui.Gauge("Strength", Icons.Bolt, UiColors.Green, 300).As(out var strength),
            Ui.Counter("Coins", Icons.Coin, width: 170).As(out var coins))
        .Place(Anchor.TopLeft, 24, 24, 320, 160)
        .With<UIPlayerInfo>(new { hpSlider = hp.Find("Bar"), strengthSlider = strength.Find("Bar"), coinLabel = coins.Find("Label") });

    /// <summary>
    /// Returns the row of slots and hands the menu out separately, because Display adds the two at
    /// different depths of the drawing order.
    /// </summary>
    static Node QuickSlots(out Node menu)
    {
        // The slots' keys still reach them while the menu is up, which then leaves a slot or moves on to another.
        var slots = Slots();
        // The local slotMenu is the same node as menu. The row and the menu refer to each other,
        // so both must end up in one tree.
        menu = Ui.Group("SlotMenu").Hidden().With<Modal>(new { PassesKeysTo = slots }).As(out var slotMenu);
        var useButton = Ui.Button("Use", "Castle.UIMain.Use", Tone.Green, Icons.Heart).Sized(170, 56).HotKey(Key.F)
            .OnClick(slotMenu.Call("OnClickUse"));
        var putBack = Ui.Button("PutBack", "Castle.UIMain.PutBack", Tone.Slate, Icons.Bag).Sized(170, 56).HotKey(Key.R)
            .OnClick(slotMenu.Call("OnClickPutback"));
        // The slots reach from 24 to 102 units above the bottom edge, so buttons that start at 120
        // clear them by 18 and end at 176, below the hint at 180. The width of 350 is two buttons
        // of 170 and the gap of 10.
        var buttons = Ui.Row("Buttons", 10, useButton, putBack).Place(Anchor.Bottom, 0, 120, 350, 56);

        // While it is up the pointer is free to press it; a click beside it or Esc closes it.
        var beside = Ui.Mask(slotMenu.Call("Hide"), darkness: 0f).HotKey(Key.Escape, shown: false);
        // The mask goes in first, beneath the buttons; the other way round it would take their
        // clicks and close the menu.
        slotMenu.Add(beside, buttons).With<UIItemSoltMenu>(new { btnListTransform = buttons, useBtn = useButton });
        return slots.With<UIItemSoltList>(new { menu = slotMenu });
    }

    /// <summary>
    /// Three cells of 78 and two gaps of 12 take 258 of the row's 270 units.
    /// </summary>
    static Node Slots() => Ui.Row("QuickSlots", 12, Enumerable.Range(1, 3).Select(slot =>
    {
        // Slot 1 gives Digit1 and slot 3 the key two values above it, which relies on the digit
        // keys being numbered in sequence.
        var key = Key.Digit1 + (slot - 1);
        var cell = Ui.Slot($"{slot}", null, 78).AsButton().HotKey(key).ShowKey(key);
        var mark = Ui.Icon("Add", Icons.Plus, 36).Place(Anchor.Centre);
        // Icon and count start hidden while the plus mark shows, so each slot begins with the look
        // of an empty one.
        var icon = Ui.Image("Icon", null).Fill(8).Hidden();
        var count = Ui.Text("Count", "", TextStyle.Number.Sized(20)).Place(Anchor.BottomRight, 6, 2, 50, 26).Hidden();
        cell.Add(mark, icon, count);
        // The click targets the cell's own node, where UIItemSolt is added, so each slot answers
        // for itself and the row needs no index.
        return cell.OnClick(cell.Call("OnClick")).With<UIItemSolt>(new { addFlagBtn = mark, itemIcon = icon, countLabel = count, hotKey = key });
    })).Place(Anchor.Bottom, 0, 24, 270, 78);

    // The buttons of the places float over them: over the counter of a trading place, over the head of a townsperson.
    static Node PlaceButton(string name, string text, string icon, string formName, string counter) =>
        Ui.Button(name, text, Tone.Gold, icon).Sized(250, 60).HotKey(Key.E).ShowKey(Key.E).Hidden()
            .With<FlowBtn>(new { uiFormName = formName, targetName = counter }).As(out var button).OnClick(button.Call("OnClick"));

    /// <summary>
    /// FlowBtn sits on an outer box here and is given the hidden button as a field, whereas
    /// PlaceButton puts it on the button itself. The box thus stays active while its button is
    /// hidden.
    /// </summary>
    static Node TalkButton(string name, int talk)
    {
        var place = Ui.Box($"{name}Place", 250, 60);
        // The talker's name ends the text key and is also the targetName below, so a new or
        // renamed talker needs a text under Castle.UIMain.Talk with exactly that name.
        var button = Ui.Button(name, $"Castle.UIMain.Talk.{name}", Tone.Blue, Icons.Talk).Sized(250, 60).HotKey(Key.E).ShowKey(Key.E)
            .OnClick(place.Call("OnClick")).Hidden();
        return place.Add(button).With<FlowBtn>(new { uiFormName = "UITalkBox", uiParam = talk, targetName = name, Reach = 2.8f, button });
    }

    static Node Bag()
    {
        var form = Ui.Form("UIBag").With<UIBag>();
        form.Add(Ui.Dialog("Dialog", "Castle.UIBag.Title", 760, 520, out var body, onClose: form.Call("OnClickClose")));
        // ToArray is needed because the panels are walked twice, for the tabs and for the Panels
        // group. A lazy query would build a second set, and the tabs would refer to nodes outside
        // the form.
        var panels = new[] { (ECastleItem.Material, "Castle.UIBag.Materials"), (ECastleItem.Weapon, "Castle.UIBag.Weapons") }
            .Select(kind => BagPanel(kind.Item1, kind.Item2)).ToArray();
        // The Panels group takes the panels in as children, and a node has only one parent, so the
        // tab bar can do no more than refer to them. The 80 units left free at the bottom hold the
        // 64-unit Select button with 16 to spare.
        body.Add(
            ShellWidgets.TabBar("Tabs", 180, [.. panels.Select(panel => (panel.Name, panel.Text, panel.Node))]).Place(Anchor.TopLeft, 0, 0),
            Ui.Group("Panels", panels.Select(panel => panel.Node)).Fill(top: 52, bottom: 80),
            Ui.Text("ItemName", "", TextStyle.Heading, Anchor.Right).Place(Anchor.TopRight, 0, 4, 320, 40).As(out var itemName),
            Ui.Button("Select", "Castle.UIBag.Select", Tone.Green, Icons.Check).Place(Anchor.Bottom, 0, 0, 240, 64)
                .OnClick(form.Call("OnClickSelectBtn")).As(out var select));
        return form.With<UIBag>(new { isLocalization = true, selectBtn = select, itemName });
    }

    /// <summary>
    /// Returns what a tab needs along with its panel: the kind Weapon gives a panel named Weapon
    /// and a tab named WeaponTab, with text as the tab's text key.
    /// </summary>
    static (string Name, string Text, Node Node) BagPanel(ECastleItem kind, string text)
    {
        var list = Ui.GridList("Grid", out var content, 96, 96);
        var cell = Cell();
        // The template must hang in the tree even though it is hidden, since cellTemplate is
        // written as a path to it.
        content.Add(cell);
        var panel = Ui.Group($"{kind}", list.Fill()).With<UIBagItemListPanel>(new { cellTemplate = cell, content, ItemType = kind });
        return ($"{kind}Tab", text, panel);
    }

    /// <summary>
    /// Used by the bag and by the smith's lists, so a change here shows in both. Keys are written
    /// just as they stand, so selectFalg must keep the spelling of the component's member.
    /// </summary>
    static Node Cell()
    {
        var icon = Ui.Image("Icon", null).Fill(10);
        var count = Ui.Text("Count", "", TextStyle.Number.Sized(20)).Place(Anchor.BottomRight, 6, 2, 50, 26);
        var frame = Ui.Selection();
        var cell = Ui.Slot("Cell", null, 96).AsButton().Add(icon, count, frame);
        return cell.OnClick(cell.Call("OnClick")).With<UIBagItem>(new { icon, countLabel = count, selectFalg = frame }).Hidden();
    }

    static Node TalkBox()
    {
        var form = Ui.Form("UITalkBox").With<UITalkBox>();
        // Both template and link name this one node; link lets the button be the target of its own
        // click.
        var template = Ui.Button("Link", "", Tone.Green).Sized(260, 60).As(out var link);
        link.OnClick(link.Call("OnClick")).With<UILinkBtn>(new { label = link.Find("Label") });
        // The words begin at 230, which is the portrait's 20 + 190 and a gap of 20. The row of
        // links is 560 wide and centred 20 right of the middle, so it runs from 230 to 790 and
        // stops 10 short of the Next button at 800. Two links of 260 with a gap of 14 fit into it;
        // three do not.
        var window = Ui.Panel("Window").Place(Anchor.Bottom, 0, 30, 980, 230).Add(
            Ui.Image("Portrait", null).Place(Anchor.Left, 20, 0, 190, 190).As(out var portrait),
            Ui.Text("Words", "", TextStyle.Body.Sized(26)).Fill(left: 230, right: 30, top: 26, bottom: 90).As(out var words),
            Ui.Row("Links", 14, template).Place(Anchor.Bottom, 20, 16, 560, 64).As(out var links),
            Ui.Button("Next", "Castle.UITalkBox.Next", Tone.Slate, Icons.ArrowRight).Place(Anchor.BottomRight, 20, 16, 160, 56)
                .OnClick(form.Call("OnClickNext")).HotKey(Key.Escape, shown: false).As(out var close));
        // The mask is added before the window and so lies beneath it. It is given no click action,
        // so a click beside the window is not a way out; the Next button and its Esc key are, and
        // closeBtn refers to that button.
        form.Add(Ui.Group("Dialog", Ui.Mask(darkness: 0.3f), window).With<Modal>());
        return form.With<UITalkBox>(new
        {
            isLocalization = true, roleIcon = portrait, talkContent = words, linkContent = links, linkTemplate = template, closeBtn = close,
        });
    }

    /// <summary>
    /// The tree holds no button or mask, so no click in it closes the pop-up; that is left to code.
    /// </summary>
    static Node GetItem()
    {
        var form = Ui.Form("UIGetItem").With<UIGetItem>();
        var pill = Ui.Box("Plate", 260, 110).Place(Anchor.Centre, 0, 120).With<PopIn>().Add(
            Ui.Panel("Panel").Fill(),
            Ui.Image("Icon", null).Place(Anchor.Left, 16, 0, 80, 80).As(out var icon),
            Ui.Text("Count", "", TextStyle.Title).Fill(left: 110).As(out var count));
        return form.Add(pill).With<UIGetItem>(new { countLabel = count, icon });
    }

    static Node Hire()
    {
        var form = Ui.Form("UIHire").With<UIHire>();
        form.Add(Ui.Dialog("Dialog", "Castle.UIHire.Title", 820, 500, out var body, onClose: form.Call("OnClickClose")));
        // The node is both entry, the template placed in the list, and seeker, the target of its
        // own click.
        var entry = Ui.Button("Seeker", "", Tone.Slate, Icons.Person).Sized(300, 60).As(out var seeker);
        var hired = Ui.Icon("Hired", Icons.Check, 36).Place(Anchor.Right, 10).Hidden();
        seeker.Add(hired).OnClick(seeker.Call("OnClick")).With<JobseekerItem>(new { label = seeker.Find("Label"), hiredFlag = hired });
        // The right-hand column is 420 wide. The price stands 125 from the edge, (420 - 170) / 2,
        // and the button 80, (420 - 260) / 2, which centres both beneath the texts.
        body.Add(
            Ui.Column("Seekers", 8, entry).Place(Anchor.Left, 0, 0, 310, 400).As(out var list),
            Ui.Text("Name", "", TextStyle.Title).Place(Anchor.TopRight, 0, 10, 420, 44).As(out var name),
            Ui.Text("Profile", "", TextStyle.Body).Place(Anchor.TopRight, 0, 70, 420, 140).As(out var profile),
            Ui.Counter("Price", Icons.Coin, width: 170).Place(Anchor.TopRight, 125, 230).As(out var price),
            Ui.Button("Hire", "Castle.UIHire.Hire", Tone.Green, Icons.Person).Place(Anchor.BottomRight, 80, 10, 260, 66)
                .OnClick(form.Call("OnClickHire")));
        return form.With<UIHire>(new
        {
            isLocalization = true, nameLabel = name, contentLabel = profile, priceLabel = price.Find("Label"), itemTemplate = entry, itemContent = list,
        });
    }

    static Node Shop()
    {
        var form = Ui.Form("UIShop").With<UIShop>();
        form.Add(Ui.Dialog("Dialog", "Castle.UIShop.Title", 560, 420, out var body, onClose: form.Call("OnClickClose")));
        var offer = Ui.Slot("Offer", null, 200).Place(Anchor.Top, 0, 40).As(out var slot);
        slot.Add(
            Ui.Image("Icon", null).Fill(24).As(out var icon),
            Ui.Text("Count", "", TextStyle.Number).Place(Anchor.BottomRight, 8, 4, 80, 34).As(out var count));
        // The price is centred 190 right of the middle: half the button's width, 130, then a gap
        // of 20, then half its own width, 40.
        body.Add(
            Ui.Counter("Coins", Icons.Coin, width: 170).Place(Anchor.TopLeft, 0, 0).As(out var coins),
            offer,
            Ui.Button("Buy", "Castle.UIShop.Buy", Tone.Green, Icons.Coin).Place(Anchor.Bottom, 0, 10, 260, 66).As(out var buy),
            Ui.Text("Price", "", TextStyle.Number).Place(Anchor.Bottom, 190, 24, 80, 36).As(out var price));
        // Buying is handled by the UIShopItem on the slot and not by the form, unlike the close
        // button, so the slot has to exist before this line.
        buy.OnClick(slot.Call("OnClickBuy"));
        slot.With<UIShopItem>(new { icon, countLabel = count, priceLabel = price });
        return form.With<UIShop>(new { isLocalization = true, coinLabel = coins.Find("Label"), offer = slot });
    }

    static Node Mission()
    {
        // An errand's columns: the icon, then its words with the count under them from one left edge, then from the right edge
        // the button and the reward. The words take what is left between the icon and the reward, so that none runs under it.
        const float TextLeft = 104, ButtonWidth = 170, RewardRight = 200, RewardWidth = 130, Gap = 12;
        var form = Ui.Form("UIMission").With<UIMission>();
        form.Add(Ui.Dialog("Dialog", "Castle.UIMission.Title", 860, 460, out var body, onClose: form.Call("OnClickClose")));
        var row = Ui.ListRow("Errand", 110).As(out var errand);
        // The task's right margin is 200 + 130 + 12 = 342. The button ends 182 from the right
        // edge, 18 short of the reward. Submit and Done share one rectangle and Done starts
        // hidden, so only one of them should show at a time.
        row.Add(
            Ui.Image("Icon", null).Place(Anchor.Left, Gap, 0, 80, 80).As(out var icon),
            Ui.Text("Task", "", TextStyle.Body.Sized(21), Anchor.Left).Fill(left: TextLeft, right: RewardRight + RewardWidth + Gap, top: 8, bottom: 50)
                .As(out var task),
            Ui.Text("Count", "", TextStyle.Number, Anchor.Left).Place(Anchor.Left, TextLeft, -30, 140, 34).As(out var count),
            Ui.Counter("Reward", Icons.Coin, width: RewardWidth).Place(Anchor.Right, RewardRight, 0).As(out var reward),
            Ui.Button("Submit", "Castle.UIMission.Submit", Tone.Green, Icons.Check).Place(Anchor.Right, Gap, 0, ButtonWidth, 60).As(out var submit),
            Ui.Text("Done", "Castle.UIMission.Done", TextStyle.Title).Place(Anchor.Right, Gap, 0, ButtonWidth, 60).Hidden().As(out var done));
        // The target is the row, so a copy of the template handles its own button through its own
        // UIMissionItem.
        submit.OnClick(errand.Call("OnClickSubmit"));
        errand.With<UIMissionItem>(new
        {
            itemIcon = icon, taskLabel = task, countLabel = count, rewardCoinLabel = reward.Find("Label"), submitBtn = submit, completeFlag = done,
        });
        body.Add(Ui.Column("Errands", 10, row).Fill().As(out var content));
        return form.With<UIMission>(new { isLocalization = true, content, itemTemplate = row });
    }

    // The smith's counter: the bag's weapons and stones on the right, the forge on the left. While a weapon is chosen the
    // bag stands in the middle and the forge is put away; the form slides them between these points.
    static Node EquipUpgrade()
    {
        // The forge spans -500 to 0 and the bag 60 to 500 about the middle of the dialog, which is
        // 1040 wide. A wider panel needs its X moved too, or the two overlap.
        const float Forge = 500, Bag = 440, High = 430, LeftX = -250, RightX = 280;
        var form = Ui.Form("UIEquipUpgrade").With<UIEquipUpgrade>();
        form.Add(Ui.Dialog("Dialog", "Castle.UIEquipUpgrade.Title", 1040, 560, out var body, onClose: form.Call("OnClickClose")));
        // Each list is built once and used three times: by the tabs, by the Lists group that
        // becomes its parent, and by the form's fields.
        var (weapons, stones) = (ListOf(ECastleItem.Weapon), ListOf(ECastleItem.Material));
        // ToArray keeps the slots in the row and those in matItems the same nodes. Three of 84
        // with two gaps of 12 make the row's width of 276.
        var slots = Enumerable.Range(1, 3).Select(number =>
        {
            var stoneIcon = Ui.Image("Icon", null).Fill(10).Hidden();
            var slot = Ui.Slot($"Stone{number}", null, 84).AsButton().Add(stoneIcon).As(out var self);
            return slot.OnClick(self.Call("OnClick")).With<UIMaterialItem>(new { icon = stoneIcon });
        }).ToArray();
        // Back and Make are 230 wide and centred 125 either side of the middle, which leaves 20
        // between them.
        var forge = Ui.Box("Forge", Forge, High).Place(Anchor.Centre, LeftX, 0).Add(
            Ui.Image("Main", null).Place(Anchor.Top, 0, 0, 84, 84).Hidden().As(out var main),
            Ui.Text("Level", "", TextStyle.Heading).Place(Anchor.Top, 0, 88, 420, 34).As(out var level),
            Ui.Text("Properties", "", TextStyle.Body).Place(Anchor.Top, 0, 124, 420, 64).As(out var properties),
            Ui.Row("Slots", 12, slots).Place(Anchor.Top, 0, 192, 276, 84),
            Ui.Text("Rate", "", TextStyle.Heading).Place(Anchor.Top, 0, 284, 420, 34).As(out var rate),
            Ui.Counter("Price", Icons.Coin, width: 150).Place(Anchor.Top, 0, 322).As(out var price),
            Ui.Button("Back", "Castle.UIEquipUpgrade.Back", Tone.Slate, Icons.ArrowLeft).Place(Anchor.Bottom, -125, 0, 230, 60)
                .OnClick(form.Call("OnClickExitMakeMode")).As(out var back),
            Ui.Button("Make", "Castle.UIEquipUpgrade.Make", Tone.Gold, Icons.Anvil).Place(Anchor.Bottom, 125, 0, 230, 60)
                .OnClick(form.Call("OnClickMake")));
        var tabs = ShellWidgets.TabBar("Tabs", 170, ("WeaponsTab", "Castle.UIBag.Weapons", weapons), ("StonesTab", "Castle.UIBag.Materials", stones))
            .Place(Anchor.TopLeft, 0, 0).As(out var tabBar);
        var bag = Ui.Box("Bag", Bag, High).Place(Anchor.Centre, RightX, 0).Add(
            tabs,
            Ui.Group("Lists", weapons, stones).Fill(top: 52, bottom: 72),
            Ui.Button("Select", "Castle.UIEquipUpgrade.Select", Tone.Blue, Icons.Check).Place(Anchor.Bottom, 0, 0, 240, 60)
                .OnClick(form.Call("OnClickIntoMakeMode")).As(out var select));
        // The points reuse the panels' own X values, so the left and right points match where
        // forge and bag start. They hang in the same body as the panels, which keeps their
        // positions comparable.
        var (leftPoint, rightPoint, centerPoint) = (Point("LeftPoint", LeftX), Point("RightPoint", RightX), Point("CenterPoint", 0));
        body.Add(leftPoint, rightPoint, centerPoint, forge, bag);
        return form.With<UIEquipUpgrade>(new
        {
            isLocalization = true, leftPanel = forge, rightPanel = bag, leftPoint, rightPoint, centerPoint, tabComp = tabBar,
            weaponPanel = weapons, stonePanel = stones, selectMainItemBtn = select, backBtn = back, mainIcon = main,
            priceLabel = price.Find("Label"), rateLabel = rate, weaponInfoLabel = level, propertyLabel = properties, matItems = slots,
        });

        static Node Point(string name, float x) => Ui.Box(name, 1, 1).Place(Anchor.Centre, x, 0);

        // Differs from BagPanel in its cells of 90 and its plural name: Weapon gives Weapons. The
        // tabs are named by the caller.
        static Node ListOf(ECastleItem kind)
        {
            var list = Ui.GridList("Grid", out var content, 90, 90);
            var cell = Cell();
            content.Add(cell);
            return Ui.Group($"{kind}s", list.Fill()).With<UIBagItemListPanel>(new { cellTemplate = cell, content, ItemType = kind });
        }
    }
}
