/*
 * Feeds the running mode's display and passes events on to the parts that act on them. OnWake
 * makes the subscriptions that OnDestroy releases, and OnStart launches the Ticking routine, which
 * advances gameTime once a second and hands it to the time label and GameProcess. Clicks open
 * forms directly, while coins, item choices, speed changes and the end of the game arrive as
 * events. Using an item takes two steps: the click asks ItemUseComp to use it, and ItemUseAnswered
 * later brings the result back to the same component.
 */
using cfg;

namespace Ravenfold;

/// <summary>The mode's display: time survived, stars, coins, the item bar, and the buttons of the shop, the pause and the items.</summary>
public sealed class UIMain : Behaviour
{
    const float CountSeconds = 0.2f;
    const float SlideSeconds = 0.3f;
    const int UseSound = 1080;

    public RichLabel coinLabel = null!;
    readonly EventHelper eventHelper = new();
    public ProcessSlider GameProcess = null!;
    public RichLabel gametimeLabel = null!;
    public RichLabel luckyBtnLabel = null!;
    public UIItemList itemList = null!;
    public Image itemImg = null!;
    public Player player = null!;
    public SceneObject useItemBtn = null!;
    int gameTime;
    /// <summary>
    /// The latest coin count, kept so that the next update can kill it; otherwise two tweens would
    /// write the same label.
    /// </summary>
    Tween? counting;

    public int GameTime => gameTime;

    public void OnClickShop()
    {
        UISound.Play(UISound.Click);
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Ravenfold, "UIShop"), Const.UIGroup.Dialog);
    }

    /// <summary>
    /// The extra true is the user data that UIShop.OnOpen checks for to go straight to the reward
    /// video tab; OnClickShop passes nothing and leaves the tab alone.
    /// </summary>
    public void OnClickCoinbar()
    {
        UISound.Play(UISound.Click);
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Ravenfold, "UIShop"), Const.UIGroup.Dialog, true);
    }

    public void OnClickMenu()
    {
        UISound.Play(UISound.Click);
        GameEntry.UI.OpenUIForm(AssetPath.GetEscapeUIAsset("UISetting"), Const.UIGroup.Dialog);
    }

    /// <summary>Uses the selected item; while the pawn is down nothing happens and the item stays where it is.</summary>
    public void OnClickUseItem()
    {
        if (!PlayerPawnComponent.IsAlive(Host.Get<World>()))
            return;
        itemList.ItemUseComp.UseItem();
        itemList.RefreshItems();
        itemImg.Object.Active = false;
        SoundManager.Instance.PlayUISound(UseSound);
    }

    /// <summary>Minutes and seconds, the hours left out.</summary>
    public static string TimerText(int seconds) => $"{seconds / 60 % 60:00}:{seconds % 60:00}";

    protected override void OnWake()
    {
        eventHelper.Subscribe<int>(Const.Event.UpdateCoin, OnUpdateCoin);
        eventHelper.Subscribe(Const.Event.GameOver, OnGameOver);
        eventHelper.Subscribe<int>(Const.Event.ShowReliveBox, OnShowReliveBox);
        eventHelper.Subscribe<int>(Const.Event.SelectItem, OnSelectItem);
        eventHelper.Subscribe<int>(Const.Event.AddUsebaleItem, OnAddUseableItem);
        eventHelper.Subscribe<bool>(Const.Event.ItemUseAnswered, OnItemUseAnswered);
        eventHelper.Subscribe<float>(Const.Event.UdpatePlayerPawnMoveSpeed, UpdateMoveSpeed);
        eventHelper.Subscribe<bool>(Const.Event.ShowItemList, OnShowItemList);
        // A number has to stand here from the start, because OnUpdateCoin reads the label back as
        // the value it counts from.
        coinLabel.Text = "0";
        luckyBtnLabel.Text = GameEntry.Localization.GetString("UIMain.RouletteBtn");
    }

    protected override void OnStart()
    {
        GameProcess.Init(EGameplay.Ravenfold);
        // Ticking waits before its first tick, so without this line the label would keep its old
        // text for the first second.
        gametimeLabel.Text = TimerText(gameTime);
        StartRoutine(Ticking());
        itemImg.Object.Active = false;
    }

    protected override void OnDestroy() => eventHelper.Destroy();

    IEnumerable<Wait> Ticking()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            GameTimeTick();
        }
    }

    void GameTimeTick()
    {
        gameTime++;
        gametimeLabel.Text = TimerText(gameTime);
        GameProcess.UpdateProcess(gameTime);
    }

    /// <summary>
    /// Counts from what the label shows, not from the previous total. If a count is cut short at 80
    /// and the new total is 200, the label runs from 80 to 200; text that is no number counts from
    /// 0.
    /// </summary>
    void OnUpdateCoin(int total)
    {
        counting?.Kill();
        var shown = int.TryParse(coinLabel.Text, out var value) ? value : 0;

        // Coins are mostly spent and paid while the shop or another form holds the game still, and the counter behind it
        // should show the wallet by then, so it counts on the real clock.
        counting = Tween.Between(coinLabel.Object, shown, total, CountSeconds, count => coinLabel.Text = ((int)MathF.Round(count)).ToString())
            .OnRealTime();
    }

    void OnGameOver()
    {
        UIGameOver.Show(new UIGameOver.UIGameOverData(GameProcess.CurrentStar, EGameplay.Ravenfold));
        SoundManager.Instance.StopBGM();
    }

    static void OnShowReliveBox(int relives) => GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset("UIReliveBox"), Const.UIGroup.Dialog, relives);

    /// <summary>
    /// An id of 0 means that nothing is selected, so the picture is hidden and no texture is
    /// loaded.
    /// </summary>
    void OnSelectItem(int itemID)
    {
        itemImg.Object.Active = itemID != 0;
        if (itemID != 0)
            UIHelper.LoadImage(itemImg, AssetPath.GetItemTexture(EGameplay.Ravenfold, itemID));
    }

    void OnAddUseableItem(int itemID) => itemList.ItemUseComp.AddItem(itemID);

    void OnItemUseAnswered(bool used) => itemList.ItemUseComp.OnUseAnswered(used);

    /// <summary>
    /// A speed of zero or less is the signal to go back to the player's original speed, so this
    /// event cannot bring the player to a stop.
    /// </summary>
    void UpdateMoveSpeed(float speed) => player.speed = speed > 0f ? speed : Player.originSpeed;

    void OnShowItemList(bool show)
    {
        var bar = itemList.Get<UiRect>();
        // A bar 100 high goes to y 50 when shown and to y -100 when hidden; x keeps its value.
        var y = show ? bar.Height / 2f : -bar.Height;
        bar.TweenAnchoredPosition(bar.AnchoredPosition with { Y = y }, SlideSeconds).Eased(Ease.OutExpo);
        useItemBtn.Active = show;
    }
}
