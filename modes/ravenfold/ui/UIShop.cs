/*
 * Sells humans for coins and hands out coins for reward videos. UIShop is the form around the
 * tabs: it shows the wallet and swaps the music while it is open. UIShopDrawPanel checks the
 * price, takes the coins and calls Draw, which its two subclasses fill in with one card or a row
 * of them; ids are drawn only when a card has turned, and then leave through Recruit as a
 * SpawnHuman event. FinishRun settles a draw that is still running when its panel is hidden or
 * disabled. UIShopADReward stands apart from the draws and only raises ADRewardCoin.
 */
using Utility.UI;

namespace Ravenfold;

/// <summary>The shop, where coins become humans: a single card, a card for each slot, and coins for a video.</summary>
public sealed class UIShop : UIBase
{
    const int Music = 1067;

    public TabComp tabComp = null!;
    public TabButton adRewardBtn = null!;
    public RichLabel coinLabel = null!;
    readonly EventHelper eventHelper = new();

    protected override bool PausesGame => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // UpdateCoin only reports later totals, so the first value is read from the wallet, with 0
        // when there is no player data.
        coinLabel.Text = (PlayerData.Current?.Coin ?? 0).ToString();
        eventHelper.Subscribe<int>(Const.Event.UpdateCoin, OnUpdateCoin);
        if (userData is true)
            tabComp.OnClickTab(adRewardBtn);
        SoundManager.Instance.StopBGM();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        eventHelper.Destroy();
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
            SoundManager.Instance.PlayBGM(Music, 1f);
    }

    public void OnClickClose() => Close();

    void OnUpdateCoin(int total) => coinLabel.Text = total.ToString();
}

/// <summary>What both draw panels share: the price, the wallet, and the offer of a video when coins are short.</summary>
public abstract class UIShopDrawPanel : TabPanelBase
{
    const int CoinSound = 1016;
    protected const int TurnSound = 1065;
    protected const int ShownSound = 1066;
    protected const int HumansPerCard = 3;

    public SceneObject cardItemPrefab = null!;
    public Button button = null!;
    public RichLabel priceLabel = null!;

    protected abstract int Cost { get; }

    /// <summary>
    /// A running draw is settled before the panel is hidden. Showing the panel makes the button
    /// pressable again, whatever state the last visit left it in.
    /// </summary>
    public override void Enable(bool bShow)
    {
        if (!bShow)
            FinishRun();
        base.Enable(bShow);
        if (bShow)
            button.Interactable = true;
    }

    /// <summary>
    /// Having exactly the price is enough: with a cost of 100, a wallet of 100 draws and one of 99
    /// gets the video offer. The coins are taken before Draw starts, which is why FinishRun has to
    /// deliver whatever is still outstanding.
    /// </summary>
    public void OnClickDraw()
    {
        if (PlayerData.Current is not { } wallet)
            return;
        if (wallet.Coin < Cost)
        {
            OfferVideo();
            return;
        }
        wallet.CostCoin(Cost);
        Draw();
    }

    /// <summary>A paid draw delivers all its humans even when the panel is left before its cards have turned.</summary>
    protected abstract void FinishRun();

    protected abstract void Draw();

    protected override void OnStart()
    {
        priceLabel.Text = Cost.ToString();
    }

    /// <summary>
    /// Covers a panel that is disabled without Enable(false). FinishRun can therefore be called
    /// twice, or with no draw running, and each implementation has to cope with that.
    /// </summary>
    protected override void OnDisable() => FinishRun();

    /// <summary>
    /// The card becomes a child of its slot; UIShopFiveDraws.FinishRun relies on that parent to
    /// tell which slots already have their result.
    /// </summary>
    protected SceneObject ShowCard(SceneObject slot, int id)
    {
        var card = cardItemPrefab.Instantiate(slot);
        card.LocalPosition = Vector3.Zero;
        card.Get<UIShopCardItem>().Init(id);
        return card;
    }

    protected static void Recruit(List<int> ids) => GameEntry.Event.Fire(null, Const.Event.SpawnHuman, ids);

    /// <summary>Offers a video for coins in the shared message box, which a click beside it or its cross declines.</summary>
    void OfferVideo()
    {
        var reward = Config.Data.Default.RFADRewardCoinValue;
        UIMessageBox.Show(new MessageBoxData
        {
            Content = string.Format(GameEntry.Localization.GetString("RF.UIShop.ADRewardContent"), reward),
            CanCancel = true,
            OnConfirm = () => ADManager.Instance.PlayRewardAd(OnADRewardCoin),
        });
    }

    /// <summary>The offer pays only for a video that was watched to its end.</summary>
    void OnADRewardCoin(bool bCompleted)
    {
        if (!bCompleted)
            return;
        SoundManager.Instance.PlayUISound(CoinSound);
        GameEntry.Event.Fire(this, Const.Event.ADRewardCoin, Config.Data.Default.RFADRewardCoinValue);
    }
}

/// <summary>One face-down card for the single price.</summary>
public sealed class UIShopSingleDraw : UIShopDrawPanel
{
    public CardFlipEffect cardFlipEffect = null!;
    SceneObject? cardItem;

    protected override int Cost => Config.Data.Default.RFSingleDrawCost;

    /// <summary>
    /// Clears the last result and starts the flip. The id is not drawn here but in ShowResultCard,
    /// the flip's callback, which also gives the button back.
    /// </summary>
    protected override void Draw()
    {
        cardItem?.Destroy();
        cardItem = null;
        SoundManager.Instance.PlayUISound(TurnSound);
        cardFlipEffect.TriggerFlip(ShowResultCard);
        button.Interactable = false;
    }

    /// <summary>
    /// Only ShowResultCard recruits, so delivery depends on FinishNow running the callback that was
    /// given to TriggerFlip.
    /// </summary>
    protected override void FinishRun() => cardFlipEffect.FinishNow();

    void ShowResultCard()
    {
        var id = new DrawCardComponent().RandomCard();
        cardItem = ShowCard(cardFlipEffect.Object, id);
        // One card brings three humans of the same kind: id 7 is sent as 7, 7, 7.
        Recruit([id, id, id]);
        button.Interactable = true;
        SoundManager.Instance.PlayUISound(ShownSound);
    }
}

/// <summary>A face-down card for each slot, for the price of several.</summary>
public sealed class UIShopFiveDraws : UIShopDrawPanel
{
    const float BetweenCards = 0.1f;

    public SceneObject content = null!;
    readonly List<SceneObject> cardItems = [];
    readonly List<CardFlipEffect> emptyCards = [];
    /// <summary>
    /// The ids gathered by the running draw; null means that no draw is running, and both FinishRun
    /// and SlotTurned test for that.
    /// </summary>
    List<int>? cards;
    DrawCardComponent? drawCardComp;
    /// <summary>
    /// Slots of the running draw that have no result yet, counted down by SlotTurned.
    /// </summary>
    int iresult;
    Routine? flipping;

    protected override int Cost => Config.Data.Default.RFTenDrawCost;

    protected override void OnStart()
    {
        base.OnStart();
        // Each child of content is one slot, so the number of children decides how many cards a
        // draw gives.
        emptyCards.AddRange(content.Children.Select(child => child.Get<CardFlipEffect>()));
    }

    protected override void Draw()
    {
        button.Interactable = false;
        cardItems.ForEach(card => card.Destroy());
        cardItems.Clear();
        (cards, drawCardComp, iresult) = ([], new DrawCardComponent(), emptyCards.Count);
        flipping = StartRoutine(StartFlipCards());
    }

    /// <summary>
    /// Brings every slot to its result at once. A slot in mid-flip is finished, one that has not
    /// begun is resolved without a flip, and one that already holds a card is passed over, since a
    /// second result would upset the countdown.
    /// </summary>
    protected override void FinishRun()
    {
        if (cards is null)
            return;
        // The routine has to stop first, or it would go on to flip slots that are settled below.
        flipping?.Stop();
        foreach (var slot in emptyCards)
        {
            // Settling the last slot sets cards to null inside SlotTurned, which ends the run and
            // this loop.
            if (cards is null)
                return;
            if (slot.IsAnimating)
                slot.FinishNow();
            else if (!cardItems.Any(card => card.Parent == slot.Object))
                SlotTurned(slot);
        }
    }

    IEnumerable<Wait> StartFlipCards()
    {
        foreach (var slot in emptyCards)
        {
            SoundManager.Instance.PlayUISound(TurnSound);
            slot.TriggerFlip(() => SlotTurned(slot));
            // The shop pauses the game, so the gap between cards is measured in real time.
            yield return Wait.RealSeconds(BetweenCards);
        }
    }

    /// <summary>
    /// Gives one slot its result. With five slots the first four calls return at the countdown, and
    /// the fifth sends all fifteen ids in a single event, closes the run and frees the button.
    /// </summary>
    void SlotTurned(CardFlipEffect slot)
    {
        // A callback that arrives after the run has closed must not draw another card.
        if (cards is null || drawCardComp is null)
            return;
        var id = drawCardComp.RandomCard();
        cardItems.Add(ShowCard(slot.Object, id));
        cards.AddRange([id, id, id]);
        SoundManager.Instance.PlayUISound(ShownSound);
        if (--iresult > 0)
            return;
        Recruit(cards);
        cards = null;
        button.Interactable = true;
    }
}

/// <summary>Coins for a reward video: a fixed amount, or a random one.</summary>
public sealed class UIShopADReward : TabPanelBase
{
    const int CoinSound = 1016;

    public Button btn = null!;
    public Button btnRandom = null!;

    public void OnClickReward() => Watch(btn, () => Config.Data.Default.RFADRewardCoinValue);

    public void OnClickRewardRandom() => Watch(btnRandom, () => Host.Current.Random.Next(300, 900));

    /// <summary>Only a watched video pays; after one that did not complete, the button can be pressed again.</summary>
    static void Watch(Button button, Func<int> amount)
    {
        button.Interactable = false;
        ADManager.Instance.PlayRewardAd(completed =>
        {
            // The button is released before the result is checked, so a skipped video frees it as
            // well.
            button.Interactable = true;
            if (!completed)
                return;
            // The amount is worked out once, after the video, so that the message and the event
            // carry the same number even when it is random.
            var coins = amount();
            UIMessageBox.Show(new MessageBoxData { Content = string.Format(GameEntry.Localization.GetString("RF.UIShop.ADRewardResult"), coins) });
            GameEntry.Event.Fire(null, Const.Event.ADRewardCoin, coins);
            SoundManager.Instance.PlayUISound(CoinSound);
        });
    }
}
