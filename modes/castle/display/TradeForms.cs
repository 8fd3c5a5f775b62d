/*
 * Three town forms and the entries they list: a hire desk, a shop with one offer, and a list of
 * errands. Each form fills its entries through their Init, which keeps the config row and writes
 * the labels; the entry then answers its own clicks. The hire desk differs in that a click on an
 * entry goes back to the form through a callback, and the form's own button does the hiring.
 * Buying and handing in check everything first, then change the bag, and touch the coins last,
 * since the coin change is what saves the bag along with them.
 */
using cfg;

namespace Castle;

/// <summary>The hire desk: five job seekers drawn from the table; hiring one asks the town for an ally, and costs nothing.</summary>
public sealed class UIHire : UIBase
{
    const int Listed = 5;

    [Serialized] RichLabel? nameLabel;
    [Serialized] RichLabel? contentLabel;
    [Serialized] RichLabel? priceLabel;
    [Serialized] SceneObject? itemTemplate;
    [Serialized] SceneObject? itemContent;
    /// <summary>
    /// The entry whose details are on show and whom OnClickHire hires; only ShowJobseekerDetail
    /// sets it.
    /// </summary>
    JobseekerItem? currentItem;
    /// <summary>
    /// Passed by ref to each entry's Init, so the draws of rows and of prices advance one sequence.
    /// </summary>
    XorShift random = XorShift.FromClock();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The full list is drawn here; OnOpen only replaces those who were hired, so the others
        // keep their place and their price between openings.
        MakeEntries(GetRandomItems(Listed));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // ToList ends the walk over the children before the first of them is destroyed. Without a
        // content object the list is empty and nothing is replaced.
        var hired = itemContent?.Children.Where(child => child.Active && child.GetOrNull<JobseekerItem>() is { IsHired: true }).ToList() ?? [];
        hired.ForEach(entry => entry.Destroy());
        // As many newcomers as were hired, drawn from the whole table again, so a row that is
        // still listed can come up. MakeEntries also moves the selection to the first newcomer,
        // away from the destroyed entry.
        if (hired.Count > 0)
            MakeEntries(GetRandomItems(hired.Count));
        InputFuncs.EnableCharacterInput(false);
        UISound.Play(UISound.Open);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        InputFuncs.EnableCharacterInput(true);
    }

    /// <summary>So many different rows of the table, each drawn from those that are left.</summary>
    public List<CastleJobSeekerData> GetRandomItems(int count)
    {
        // A copy, because drawn rows are removed from it and the table's own list has to stay
        // whole.
        var pool = Config.Data.CastleJobSeeker.DataList.ToList();
        var drawn = new List<CastleJobSeekerData>();
        // Ends early when the pool runs out: asked for 5 with 3 rows in the table, it returns 3.
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            // With 8 rows left, a draw of 0.5 gives index 4 and 0.99 gives 7; the Min keeps a
            // product that reaches 8 inside the list.
            var index = Math.Min((int)(random.NextFloat() * pool.Count), pool.Count - 1);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return drawn;
    }

    void MakeEntries(List<CastleJobSeekerData> rows)
    {
        if (itemTemplate is null || itemContent is null)
            return;
        JobseekerItem? first = null;
        foreach (var row in rows)
        {
            var entry = itemTemplate.Instantiate(itemContent);
            // The template is switched off once the first fill is done, so a copy made later has
            // to be switched on by itself.
            entry.Active = true;
            var item = entry.Get<JobseekerItem>();
            item.Init(row, ShowJobseekerDetail, ref random);
            first ??= item;
        }
        itemTemplate.Active = false;
        // With no rows drawn, the labels and the selection stay as they were.
        if (first is not null)
            ShowJobseekerDetail(first);
    }

    public void ShowJobseekerDetail(JobseekerItem entry)
    {
        currentItem = entry;
        // Name and Profile hold localization keys, not text to show.
        nameLabel?.Text = GameEntry.Localization.GetString(entry.Name);
        contentLabel?.Text = GameEntry.Localization.GetString(entry.Profile);
        priceLabel?.Text = entry.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickHire()
    {
        if (currentItem is null)
            return;
        UISound.Play(UISound.Click);
        // The event carries the row's ID, and this form takes no coins. The entry stays in the
        // list with its flag up until the next OnOpen clears it away.
        GameEntry.Event.Fire(this, CastleEvent.HireMember, currentItem.ID);
        currentItem.BeHired();
    }

    public void OnClickClose() => Close();
}

/// <summary>One job seeker of the hire desk, with the price he asked when he came.</summary>
public sealed class JobseekerItem : Behaviour
{
    public RichLabel? label;
    public SceneObject? hiredFlag;

    CastleJobSeekerData? config;
    Action<JobseekerItem>? onClickCallback;

    public bool IsHired { get; private set; }

    /// <summary>
    /// Drawn once in Init, so the same figure shows each time the entry is picked.
    /// </summary>
    public int Price { get; private set; }

    public int ID => config?.ID ?? 0;

    public string Name => config?.Name ?? "";

    public string Profile => config?.Profile ?? "";

    public void Init(CastleJobSeekerData row, Action<JobseekerItem> callback, ref XorShift random)
    {
        (config, onClickCallback) = (row, callback);
        // From 10 to 20, a draw of 0.55 gives 10 + 5 = 15, the fraction being cut off. When Max is
        // not above Min the price is Min and no number is drawn.
        Price = row.Price.Max > row.Price.Min ? row.Price.Min + (int)(random.NextFloat() * (row.Price.Max - row.Price.Min)) : row.Price.Min;
        label?.Text = GameEntry.Localization.GetString(row.Name);
        hiredFlag?.Active = false;
    }

    public void OnClick() => onClickCallback?.Invoke(this);

    public void BeHired()
    {
        IsHired = true;
        hiredFlag?.Active = true;
    }
}

/// <summary>What the bun shop sells: item, count and price.</summary>
public sealed record ShopItemConfig(int ItemID, int Count, int Price);

/// <summary>The bun shop: one offer, paid in coins.</summary>
public sealed class UIShop : UIBase
{
    /// <summary>
    /// Keyed by the shop ID that UIShopItem.Init takes: offer 1 is 3 pieces of item 20 for 20
    /// coins.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, ShopItemConfig> ShopConfigData = new Dictionary<int, ShopItemConfig> { [1] = new(20, 3, 20) };

    [Serialized] RichLabel? coinLabel;
    [Serialized] UIShopItem? offer;
    EventHelper? eventHelper;

    protected override bool PausesGame => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A new helper for each opening, since OnClose destroys the one before together with its
        // subscription.
        eventHelper = new EventHelper();
        eventHelper.Subscribe<int>(CastleEvent.CoinUpdate, OnCoinUpdate);
        // The event only brings later changes, so the present balance is written by hand.
        OnCoinUpdate(PlayerDataComponent.Instance.Coin);
        offer?.Init(1);
        UISound.Play(UISound.Open);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        eventHelper?.Destroy();
        base.OnClose(isShutdown, userData);
    }

    void OnCoinUpdate(int coins) => coinLabel?.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickClose() => Close();
}

/// <summary>One offer of the shop.</summary>
public sealed class UIShopItem : Behaviour
{
    public Image? icon;
    public RichLabel? countLabel;
    public RichLabel? priceLabel;

    ShopItemConfig? config;

    public void Init(int shopID)
    {
        // An ID that is not in the dictionary throws here, before anything is shown.
        config = UIShop.ShopConfigData[shopID];
        if (icon is not null)
            UIHelper.LoadImage(icon, AssetPath.GetItemTexture(EGameplay.Castle, config.ItemID));
        countLabel?.Text = $"x {config.Count}";
        priceLabel?.Text = config.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A purchase is refused before it is paid when the bag is full; a paid one is saved with the bag at once.</summary>
    public void OnClickBuy()
    {
        if (config is null)
            return;
        // Both refusals come before the first change, so a refused purchase leaves coins and bag
        // alone. Exactly the price is enough: 20 coins buy the offer of 20.
        if (PlayerDataComponent.Instance.Coin < config.Price)
        {
            UITip.Show(GameEntry.Localization.GetString("Castle.UIShop.NoCoins"));
            return;
        }
        if (BagComponent.Instance.IsFull)
        {
            UITip.Show("背包已满");
            return;
        }
        // The items go in before the coins change, so the save that comes with the payment already
        // holds them.
        BagComponent.Instance.AddItem(config.ItemID, config.Count);
        PlayerDataComponent.Instance.ChangeCoinWithBag(-config.Price);
        UIGetItem.Show(config.ItemID, config.Count);
    }
}

/// <summary>Errands: hand in so many of one item for coins, then wait out the errand's cooldown.</summary>
public sealed class UIMission : UIBase
{
    [Serialized] SceneObject? content;
    [Serialized] SceneObject? itemTemplate;

    protected override bool PausesGame => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The caller has to pass the mission IDs; with anything else, or without the template, the
        // form closes itself again.
        if (userData is not IEnumerable<int> missions || content is null || itemTemplate is null)
        {
            Close();
            return;
        }
        // Entries of the last opening go, while the template is handed over as the child to spare,
        // because the loop copies it again.
        UIHelper.DestroyAllChilds(content, itemTemplate);
        foreach (var mission in missions)
        {
            var entry = itemTemplate.Instantiate(content);
            entry.Active = true;
            entry.Get<UIMissionItem>().Init(mission);
        }
        itemTemplate.Active = false;
        UISound.Play(UISound.Open);
    }

    public void OnClickClose() => Close();
}

/// <summary>One errand: what to bring, how many are held, the reward and whether it was done lately.</summary>
public sealed class UIMissionItem : Behaviour
{
    public Image? itemIcon;
    public RichLabel? taskLabel;
    public RichLabel? countLabel;
    public RichLabel? rewardCoinLabel;
    public SceneObject? submitBtn;
    public SceneObject? completeFlag;

    CastleMissionData? config;

    public void Init(int missionID)
    {
        config = Config.Data.CastleMission.Get(missionID);
        taskLabel?.Text = GameEntry.Localization.GetString(config.MissionText);
        // With a cooldown of 300, an errand handed in 120 ago counts as done and hides the button;
        // at 300 it is open again.
        var isDone = PlayerDataComponent.Instance.GetCompleteMissionPassTime(config.ID) < config.Cooldown;
        submitBtn?.Active = !isDone;
        completeFlag?.Active = isDone;
        rewardCoinLabel?.Text = config.RewardCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemIcon is not null)
            UIHelper.LoadImage(itemIcon, AssetPath.GetItemTexture(EGameplay.Castle, config.ItemID));
        RefreshCountLabel();
    }

    /// <summary>
    /// The bag counts by its own index, so the item ID is turned into one first. Before Init the
    /// count is 0.
    /// </summary>
    public int GetItemCount() => config is null ? 0 : BagComponent.Instance.GetItemCount(BagComponent.Instance.GetIndexByItemID(config.ItemID));

    public void RefreshCountLabel()
    {
        if (config is null || countLabel is null)
            return;
        var held = GetItemCount();
        // Needed first, held second: "5 / 3" is two short and takes the shortfall colour.
        countLabel.Text = $"{config.Count} / {held}";
        countLabel.Color = held < config.Count ? UIHelper.Shortfall : Color.White;
    }

    /// <summary>The items and the reward change hands, and are saved with the hand-in, in one write.</summary>
    public void OnClickSubmit()
    {
        if (config is null)
            return;
        // Counted afresh at the click, not read from the label, which only shows the count of its
        // last refresh.
        if (GetItemCount() < config.Count)
        {
            UITip.Show("道具不足");
            return;
        }
        // Items out, errand marked, coins last: the coin change does the saving, so the two steps
        // before it have to be finished by then.
        BagComponent.Instance.RemoveItem(BagComponent.Instance.GetIndexByItemID(config.ItemID), config.Count);
        PlayerDataComponent.Instance.CompleteMission(config.ID);
        PlayerDataComponent.Instance.ChangeCoinWithBag(config.RewardCoin);
        RefreshCountLabel();
        // Init alone works out whether the errand is done, so the button and the flag are swapped
        // by hand here.
        submitBtn?.Active = false;
        completeFlag?.Active = true;
    }
}
