namespace Ravenfold;

/// <summary>The usable items held, at most four, and which one is selected.</summary>
public sealed class ItemUseCompnent(UIItemList ui)
{
    public const int MaxItemTypeCount = 4;
    public const int UnselectFlag = -1;

    public int CurrentIndex { get; private set; } = UnselectFlag;

    public List<int> OwnItemList { get; } = [100, 100, 102];

    /// <summary>Fires the use of the selected item and takes it off the bar; -1 when nothing is selected.</summary>
    public int UseItem()
    {
        if (CurrentIndex == UnselectFlag)
            return UnselectFlag;
        var used = CurrentIndex;
        GameEntry.Event.Fire(ui, Const.Event.UseItem, OwnItemList[used]);
        OwnItemList.RemoveAt(used);
        CurrentIndex = UnselectFlag;
        ui.RefreshItems();
        return used;
    }

    /// <summary>Puts an item on the bar; a full bar takes no more.</summary>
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
        if (index < OwnItemList.Count)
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
            btn.SetItem(btn.Index < ItemUseComp.OwnItemList.Count ? ItemUseComp.OwnItemList[btn.Index] : 0, btn.Index == ItemUseComp.CurrentIndex);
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
