using cfg;
using Utility.UI;

namespace Castle;

/// <summary>How the bag is opened: to look, or to pick an entry whose key goes back to the caller.</summary>
public sealed record UIBagData(bool IsSelectMode, Action<int>? SelectCallback);

/// <summary>
/// The bag, one tab of cells for each kind of item and the name of the one picked; in select mode its button hands back the
/// chosen entry's key.
/// </summary>
public sealed class UIBag : UIBase
{
    [Serialized] SceneObject? selectBtn;
    [Serialized] RichLabel? itemName;
    Action<int>? selectCallback;
    UIBagItem? currentSelected;

    protected override bool PausesGame => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        selectCallback = (userData as UIBagData)?.SelectCallback;
        selectBtn?.Active = userData is UIBagData { IsSelectMode: true };
        foreach (var panel in Object.AllInChildren<UIBagItemListPanel>(includeInactive: true))
            panel.Init(OnSelectItem);
        UISound.Play(UISound.Open);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        currentSelected?.EnableSelectFrame(false);
        currentSelected = null;
        // The answer goes to the display that asked, which ends with its game while the bag is kept.
        selectCallback = null;
        itemName?.Text = "";
        base.OnClose(isShutdown, userData);
    }

    public void OnSelectItem(UIBagItem cell)
    {
        if (currentSelected != cell)
            currentSelected?.EnableSelectFrame(false);
        currentSelected = cell;
        cell.EnableSelectFrame(true);
        itemName?.Text = Config.Data.CastleItem.GetOrDefault(cell.ItemID) is { } item ? GameEntry.Localization.GetString(item.Name) : "";
    }

    public void OnClickSelectBtn()
    {
        if (currentSelected is not null)
            selectCallback?.Invoke(currentSelected.Index);
        Close();
    }

    public void OnClickClose() => Close();
}

/// <summary>A tab of the bag that lists the entries of one kind of item, rebuilt only when they changed.</summary>
public sealed class UIBagItemListPanel : TabPanelBase
{
    public SceneObject? cellTemplate;
    public SceneObject? content;
    public ECastleItem ItemType;

    readonly OrderedDictionary<int, UIBagItem> bagItems = [];
    Action<UIBagItem>? selectItemCallback;
    BagComponent? bagComp;

    public IEnumerable<UIBagItem> Cells => bagItems.Values;

    public void Init(Action<UIBagItem> callback)
    {
        (selectItemCallback, bagComp) = (callback, BagComponent.Instance);
        if (Object.IsActiveInHierarchy)
            Show(bagComp.Data);
    }

    public override void Enable(bool show)
    {
        base.Enable(show);
        if (show && bagComp is not null)
            Show(bagComp.Data);
    }

    public void Show(OrderedDictionary<int, BagItem> data)
    {
        var entries = GetTypeItems(data);
        if (!NeedUpdate(entries) || content is null || cellTemplate is null)
            return;
        bagItems.Clear();
        UIHelper.DestroyAllChilds(content, cellTemplate);
        foreach (var (key, item) in entries)
        {
            var cell = cellTemplate.Instantiate(content).Get<UIBagItem>();
            cell.Object.Active = true;
            cell.Init(item.ItemID, item.Count, key, picked => selectItemCallback?.Invoke(picked));
            bagItems[key] = cell;
        }
        cellTemplate.Active = false;
    }

    public List<(int Key, BagItem Item)> GetTypeItems(OrderedDictionary<int, BagItem> data) =>
        [.. data.Where(entry => Config.Data.CastleItem.GetOrDefault(entry.Value.ItemID)?.Type == ItemType).Select(entry => (entry.Key, entry.Value))];

    public bool NeedUpdate(List<(int Key, BagItem Item)> entries) =>
        entries.Count != bagItems.Count
        || entries.Exists(entry => !bagItems.TryGetValue(entry.Key, out var cell) || cell.Count != entry.Item.Count);
}

/// <summary>One cell of the bag: an icon and a count, less whatever the upgrade form has set aside.</summary>
public sealed class UIBagItem : Behaviour
{
    public Image? icon;
    public RichLabel? countLabel;
    public SceneObject? selectFalg;

    Action<UIBagItem>? clickCallback;
    int runtimeChange;

    public int ItemID { get; private set; }

    public int Count { get; private set; }

    public int Index { get; private set; }

    public int RuntimeCount => Count + runtimeChange;

    public void Init(int itemID, int count, int index, Action<UIBagItem> callback)
    {
        (ItemID, Index, clickCallback, runtimeChange) = (itemID, index, callback, 0);
        Config.Data.CastleItem.Get(itemID);
        if (icon is not null)
            UIHelper.LoadImage(icon, AssetPath.GetItemTexture(EGameplay.Castle, itemID));
        UpdateCount(count);
        EnableSelectFrame(false);
    }

    public void UpdateCount(int count)
    {
        Count = count;
        var shown = count + runtimeChange;
        countLabel?.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        countLabel?.Object.Active = shown > 1;
        Object.Active = shown > 0;
    }

    public void OnClick() => clickCallback?.Invoke(this);

    public void SubCountRuntime(int val)
    {
        runtimeChange -= val;
        UpdateCount(Count);
    }

    public void AddCountRuntime(int val)
    {
        runtimeChange += val;
        UpdateCount(Count);
    }

    public void SetRealCount(int val)
    {
        runtimeChange = 0;
        UpdateCount(val);
    }

    public ECastleItem GetItemType() => Config.Data.CastleItem.Get(ItemID).Type;

    public void EnableSelectFrame(bool enable) => selectFalg?.Active = enable;
}
