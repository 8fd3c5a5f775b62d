namespace Ravenfold;

/// <summary>The usable items held, at most four, and which one is selected.</summary>
public sealed class ItemUseCompnent(UIItemList ui)
{
    public const int MaxItemTypeCount = 4;
    public const int UnselectFlag = -1;

    /// <summary>
    /// The slots of the uses that the moor has not answered yet, oldest first. Such an item keeps its slot, shown empty, until
    /// the answer: a spent one leaves it, and one that the moor refuses is back in it, whatever the bar took in meanwhile.
    /// </summary>
    readonly List<int> awaiting = [];

    public int CurrentIndex { get; private set; } = UnselectFlag;

    public List<int> OwnItemList { get; } = [100, 100, 102];

    /// <summary>Fires the use of the selected item and holds its slot until the moor answers; -1 when nothing is selected.</summary>
    public int UseItem()
    {
        if (CurrentIndex == UnselectFlag)
            return UnselectFlag;
        var used = CurrentIndex;
        GameEntry.Event.Fire(ui, Const.Event.UseItem, OwnItemList[used]);
        awaiting.Add(used);
        CurrentIndex = UnselectFlag;
        ui.RefreshItems();
        return used;
    }

    /// <summary>
    /// Settles the oldest use still waiting, as the moor answers them in the order in which they were fired: a spent item
    /// leaves its slot and the later ones move up; a refused one is held again where it was.
    /// </summary>
    public void OnUseAnswered(bool used)
    {
        if (awaiting.Count == 0)
            return;
        var slot = awaiting[0];
        awaiting.RemoveAt(0);
        if (used)
        {
            OwnItemList.RemoveAt(slot);
            for (var i = 0; i < awaiting.Count; i++)
            {
                if (awaiting[i] > slot)
                    awaiting[i]--;
            }
            if (CurrentIndex > slot)
                CurrentIndex--;
        }
        ui.RefreshItems();
    }

    /// <summary>Whether a slot shows an item that can be chosen: one held and not on its way to be used.</summary>
    public bool IsHeld(int index) => index < OwnItemList.Count && !awaiting.Contains(index);

    /// <summary>Puts an item on the bar; a full bar takes no more, and a slot whose use is waiting for its answer is not free.</summary>
    public void AddItem(int itemID)
    {
        if (OwnItemList.Count >= MaxItemTypeCount)
            return;
        OwnItemList.Add(itemID);
        if (CurrentIndex == UnselectFlag)
            CurrentIndex = OwnItemList.Count - 1;
        ui.RefreshItems();
    }

    public void SelectItem(int index)
    {
        if (IsHeld(index))
        {
            CurrentIndex = index;
            GameEntry.Event.Fire(ui, Const.Event.SelectItem, OwnItemList[index]);
            return;
        }
        CurrentIndex = UnselectFlag;
        GameEntry.Event.Fire(ui, Const.Event.SelectItem, 0);
    }
}

/// <summary>The bar of usable items on the display.</summary>
public sealed class UIItemList : Behaviour
{
    const int SelectSound = 1035;

    public SceneObject itemRoot = null!;
    readonly List<UIItemListBtn> btns = [];

    public ItemUseCompnent ItemUseComp { get; private set; } = null!;

    public void RefreshItems()
    {
        foreach (var btn in btns)
            btn.SetItem(ItemUseComp.IsHeld(btn.Index) ? ItemUseComp.OwnItemList[btn.Index] : 0, btn.Index == ItemUseComp.CurrentIndex);
    }

    public void UseItem() => ItemUseComp.UseItem();

    protected override void OnWake()
    {
        foreach (var (index, child) in itemRoot.Children.Index())
            btns.Add(child.Get<UIItemListBtn>().Init(index, OnSelect));
        ItemUseComp = new ItemUseCompnent(this);
        RefreshItems();
    }

    void OnSelect(int index)
    {
        ItemUseComp.SelectItem(index);
        RefreshItems();
        SoundManager.Instance.PlayUISound(SelectSound);
    }
}

/// <summary>One slot of the item bar.</summary>
public sealed class UIItemListBtn : Behaviour
{
    public Image img = null!;
    public SceneObject? selected;
    Action<int>? selectCallback;

    public int Index { get; private set; }

    public UIItemListBtn Init(int index, Action<int> callback)
    {
        (Index, selectCallback) = (index, callback);
        img.Object.Active = false;
        var button = Get<Button>();
        button.ClearListeners();
        button.Clicked += OnClick;
        return this;
    }

    public void SetItem(int itemID, bool isSelected = false)
    {
        selected?.Active = isSelected && itemID > 0;
        if (itemID <= 0)
        {
            img.Object.Active = false;
            return;
        }
        img.Object.Active = true;
        UIHelper.LoadImage(img, AssetPath.GetItemTexture(cfg.EGameplay.Ravenfold, itemID));
    }

    void OnClick() => selectCallback?.Invoke(Index);
}
