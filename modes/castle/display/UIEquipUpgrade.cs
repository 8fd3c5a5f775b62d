/*
 * Runs the smith's form in two steps, told apart by one flag: first a click on a bag cell picks
 * the weapon, then clicks put stones into the slots. A stone in a slot is only set aside, by
 * lowering the number its cell shows; the bag itself changes when the player forges. Forging
 * checks stones, coins and level, takes the stones, rolls, and pays last, which saves the bag too.
 * Whenever the slots are emptied as a whole, the cells are set back to the bag's real counts, and
 * the price, which follows the filled slots, has to be worked out after that.
 */
using cfg;
using Utility.UI;

namespace Castle;

/// <summary>
/// The smith: the player picks a weapon, then up to three stones, sees the price and the chance, and forges. Coins and stones
/// are spent whether or not the forging takes; an upgrade that cannot be rolled takes nothing.
/// </summary>
public sealed class UIEquipUpgrade : UIBase
{
    const int PricePerStone = 10;
    const float SlideSeconds = 0.5f;
    const int StonesTab = 1;

    [Serialized] UiRect? leftPanel;
    [Serialized] UiRect? rightPanel;
    [Serialized] UiRect? leftPoint;
    [Serialized] UiRect? rightPoint;
    [Serialized] UiRect? centerPoint;
    [Serialized] TabComp? tabComp;
    [Serialized] UIBagItemListPanel? weaponPanel;
    [Serialized] UIBagItemListPanel? stonePanel;
    [Serialized] SceneObject? selectMainItemBtn;
    [Serialized] SceneObject? backBtn;
    [Serialized] Image? mainIcon;
    [Serialized] RichLabel? priceLabel;
    [Serialized] RichLabel? rateLabel;
    [Serialized] RichLabel? weaponInfoLabel;
    [Serialized] RichLabel? propertyLabel;
    [Serialized] UIMaterialItem[] matItems = [];
    /// <summary>
    /// Kept by RefreshMakePrice and charged by OnClickMake, so it has to be refreshed whenever a
    /// slot is filled or emptied.
    /// </summary>
    int price;
    Vector2 leftPanelSize;
    /// <summary>
    /// Decides what a click on a cell means: false picks the weapon, true adds a stone.
    /// </summary>
    bool isSelectMatProcess;
    UIBagItem? mainUIBagItem;
    XorShift random = XorShift.FromClock();

    protected override bool PausesGame => true;

    /// <summary>
    /// Looked up in the bag by the chosen cell's key at each use; null while no weapon is chosen.
    /// </summary>
    BagItem? Weapon => mainUIBagItem is null ? null : BagComponent.Instance.GetItem(mainUIBagItem.Index);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        weaponPanel?.Init(OnSelectUIItem);
        stonePanel?.Init(OnSelectUIItem);
        // Measured before EnterWeaponStep, which uses the width to push the panel out of view.
        leftPanelSize = leftPanel?.Area.Size ?? Vector2.Zero;
        EnterWeaponStep();
        tabComp?.SelectFirstTab();
        UISound.Play(UISound.Open);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Stones still in the slots were never taken from the bag, so closing only gives their
        // cells the real counts back.
        ClearMaterials();
        RefreshMakePrice();
        base.OnClose(isShutdown, userData);
    }

    void EnterWeaponStep()
    {
        // The bag comes to the middle and the forge is put away to the left.
        Slide(rightPanel, centerPoint?.AnchoredPosition ?? Vector2.Zero);
        // A panel 400 wide goes to x = -400 and is switched off on arrival.
        Slide(leftPanel, new Vector2(-leftPanelSize.X, 0), () => leftPanel?.Object.Active = false);
        isSelectMatProcess = false;
        selectMainItemBtn?.Active = false;
        backBtn?.Active = false;
        mainUIBagItem?.EnableSelectFrame(false);
        mainUIBagItem = null;
        rateLabel?.Text = "";
        weaponInfoLabel?.Text = "";
        propertyLabel?.Text = "";
        mainIcon?.Object.Active = false;
        // The slots are emptied first, because the price counts the filled ones and should come
        // out as 0.
        ClearMaterials();
        RefreshMakePrice();
    }

    public void OnSelectUIItem(UIBagItem cell)
    {
        if (!isSelectMatProcess)
        {
            ChooseWeapon(cell);
            return;
        }
        // Ignored without a word: the weapon's own cell, a cell with nothing left to set aside,
        // full slots, or no weapon. TrueForAll also holds for an empty array, so past this line a
        // free slot is certain to exist.
        if (cell == mainUIBagItem || cell.RuntimeCount <= 0 || Array.TrueForAll(matItems, slot => slot.HasItem) || Weapon is not { } weapon)
            return;
        var row = Config.Data.CastleItem.Get(cell.ItemID);
        if (row.Type != ECastleItem.Material)
        {
            UITip.Show(GameEntry.Localization.GetString("Castle.UIEquipUpgrade.NeedStoneMat"));
            return;
        }
        // A weapon of level 3 takes stones of level 3 and up; one of level 2 is refused.
        if (row.MatLevel < weapon.Level)
        {
            UITip.Show(GameEntry.Localization.GetString("Castle.UIEquipUpgrade.NeedMatLevelTip", weapon.Level));
            return;
        }
        // Only the shown number drops, from 3 to 2 say; a cell that reaches 0 hides itself.
        cell.SubCountRuntime(1);
        Array.Find(matItems, slot => !slot.HasItem)!.Fill(cell, OnClickTakeBackMat);
        RefreshAll();
    }

    void ChooseWeapon(UIBagItem cell)
    {
        if (cell.GetItemType() != ECastleItem.Weapon)
        {
            UITip.Show("请选择一把武器");
            return;
        }
        // The old frame goes off before the comparison, which serves both cases: another cell
        // takes over the choice, and a second click on the same cell drops it.
        mainUIBagItem?.EnableSelectFrame(false);
        if (mainUIBagItem == cell)
        {
            mainUIBagItem = null;
            selectMainItemBtn?.Active = false;
            return;
        }
        mainUIBagItem = cell;
        cell.EnableSelectFrame(true);
        selectMainItemBtn?.Active = true;
    }

    public void OnClickIntoMakeMode()
    {
        if (mainUIBagItem is null || Weapon is not { } weapon)
            return;
        UISound.Play(UISound.Click);
        isSelectMatProcess = true;
        selectMainItemBtn?.Active = false;
        backBtn?.Active = true;
        // The weapon step may have switched this panel off, or be about to: the Slide below also
        // cancels a move still under way, and with it the switching off at its end.
        leftPanel?.Object.Active = true;
        Slide(rightPanel, rightPoint?.AnchoredPosition ?? Vector2.Zero);
        Slide(leftPanel, leftPoint?.AnchoredPosition ?? Vector2.Zero);
        rateLabel?.Text = "";
        if (mainIcon is not null)
        {
            mainIcon.Object.Active = true;
            UIHelper.LoadImage(mainIcon, AssetPath.GetItemTexture(EGameplay.Castle, weapon.ItemID));
        }
        priceLabel?.Text = "0";
        ShowProperties(weapon);
        RefreshWeaponLevel();
        tabComp?.SelectByIndex(StonesTab);
    }

    public void OnClickExitMakeMode()
    {
        UISound.Play(UISound.Click);
        // Going back drops the weapon as well as the stones, so the player starts again from the
        // choice of weapon.
        EnterWeaponStep();
        tabComp?.SelectFirstTab();
    }

    // Panels move on real time, since the form stops the game's; a new move replaces the one under way, and what it would
    // have done at its end.
    static void Slide(UiRect? panel, Vector2 to, Action? done = null)
    {
        if (panel is null)
            return;
        Tween.KillAll(panel.Object);
        var move = panel.TweenAnchoredPosition(to, SlideSeconds).Eased(Ease.OutExpo).OnRealTime();
        if (done is not null)
            move.OnComplete(done);
    }

    public void OnClickTakeBackMat(UIMaterialItem slot)
    {
        // The cell gets its stone back before Clear, which forgets the cell.
        slot.BagItem?.AddCountRuntime(1);
        slot.Clear();
        RefreshAll();
    }

    public void OnClickMake()
    {
        // A list of the slots themselves: their Index and ItemID are read again below, so the
        // slots may not be cleared until the roll is over.
        var stones = matItems.Where(slot => slot.HasItem).ToList();
        if (stones.Count == 0 || Weapon is not { } weapon)
        {
            UITip.Show("选择强化所需的材料");
            return;
        }
        if (PlayerDataComponent.Instance.Coin < price)
        {
            UITip.Show(GameEntry.Localization.GetString("Castle.UIShop.NoCoins"));
            return;
        }
        // Asked before anything is taken, so that a level which cannot be rolled costs neither
        // stones nor coins.
        if (!WeaponUpgradeComponent.CanRoll(weapon.Level))
        {
            UITip.Show("强化失败");
            return;
        }
        // One piece for each slot, so two slots filled from the same cell take two from its entry.
        foreach (var stone in stones)
            BagComponent.Instance.RemoveItem(stone.Index, 1);
        // The properties are rewritten only when the roll succeeds; the level label is refreshed
        // below in either case.
        if (WeaponUpgradeComponent.Upgrade(weapon, [.. stones.Select(stone => stone.ItemID)], random.NextFloat()))
            ShowProperties(weapon);
        // Paid after the stones are gone and the weapon is changed, so the save that comes with it
        // holds both.
        PlayerDataComponent.Instance.ChangeCoinWithBag(-price);
        ClearMaterials();
        // Panels rebuild on a changed set of keys or a changed count, not on a weapon's level, so
        // a forging by itself leaves the chosen weapon's cell in place.
        weaponPanel?.Show(BagComponent.Instance.Data);
        stonePanel?.Show(BagComponent.Instance.Data);
        RefreshMakePrice();
        RefreshWeaponLevel();
        rateLabel?.Text = "";
        UISound.Play(UISound.Click);
    }

    public void OnClickClose() => Close();

    void ClearMaterials()
    {
        foreach (var slot in matItems)
        {
            // Needs the slot's Index, which Clear resets to -1. Two slots of one cell just set the
            // same count twice. After a forging that used one stone of 3, the cell's count becomes
            // 2 with nothing set aside.
            if (slot.HasItem)
                slot.BagItem?.SetRealCount(BagComponent.Instance.GetItemCount(slot.Index));
            slot.Clear();
        }
    }

    void RefreshAll()
    {
        RefreshMakePrice();
        RefreshRate();
        RefreshWeaponLevel();
    }

    void RefreshMakePrice()
    {
        // Two filled slots cost 20, none cost 0.
        price = PricePerStone * matItems.Count(slot => slot.HasItem);
        priceLabel?.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void RefreshRate()
    {
        if (Weapon is not { } weapon)
            return;
        var stones = matItems.Where(slot => slot.HasItem).Select(slot => slot.ItemID).ToList();
        // The chance comes as a fraction and is shown in percent, 0.25 as 25. A level that cannot
        // be rolled shows 0 and its probability is not asked for.
        var chance = WeaponUpgradeComponent.CanRoll(weapon.Level) ? WeaponUpgradeComponent.CalcSuccessProbability(weapon.Level, stones) * 100f : 0f;
        rateLabel?.Text = GameEntry.Localization.GetString("Castle.UIEquipUpgrade.SuccessRate", chance);
    }

    void RefreshWeaponLevel()
    {
        // Shows the present level and the one a success would bring, such as 3 and 4.
        if (Weapon is { } weapon)
            weaponInfoLabel?.Text = GameEntry.Localization.GetString("Castle.UIEquipUpgrade.WeaponInfo", weapon.Level, weapon.Level + 1);
    }

    // One line for each of the weapon's properties, in the order of its row.
    void ShowProperties(BagItem weapon) => propertyLabel?.Text = string.Join("\n",
        WeaponUpgradeComponent.CalcWeaponProperty(weapon).Select(property => $"攻击 : {(int)property.Value}"));
}

/// <summary>One stone slot of the smith.</summary>
public sealed class UIMaterialItem : Behaviour
{
    public Image? icon;

    Action<UIMaterialItem>? clickCallback;

    public int Index { get; private set; } = -1;

    public int ItemID { get; private set; } = -1;

    /// <summary>
    /// The bag cell the stone was set aside from, kept so that its shown count can be restored.
    /// </summary>
    public UIBagItem? BagItem { get; private set; }

    /// <summary>
    /// -1 in either number marks an empty slot; Fill and Clear set both together.
    /// </summary>
    public bool HasItem => Index != -1 && ItemID != -1;

    /// <summary>
    /// Only records the stone; the caller has already lowered the cell's count. Without an icon the
    /// slot still counts as filled.
    /// </summary>
    public void Fill(UIBagItem cell, Action<UIMaterialItem> callback)
    {
        (Index, ItemID, BagItem, clickCallback) = (cell.Index, cell.ItemID, cell, callback);
        if (icon is null)
            return;
        icon.Object.Active = true;
        UIHelper.LoadImage(icon, AssetPath.GetItemTexture(EGameplay.Castle, cell.ItemID));
    }

    /// <summary>
    /// Does not give the stone back to its cell; callers do that first, while BagItem is still
    /// known.
    /// </summary>
    public void Clear()
    {
        (Index, ItemID, BagItem) = (-1, -1, null);
        icon?.Object.Active = false;
    }

    public void OnClick()
    {
        // The callback outlives Clear, so this check is what keeps a click on an emptied slot from
        // doing anything.
        if (HasItem)
            clickCallback?.Invoke(this);
    }
}
