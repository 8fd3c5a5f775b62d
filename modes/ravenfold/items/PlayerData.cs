using cfg;

namespace Ravenfold;

/// <summary>The coin wallet of one visit to the mode; it also opens chests and passes usable items on to the item bar.</summary>
public sealed class PlayerData : Behaviour
{
    const int ChestSound = 1064;
    const int CoinSound = 1016;

    readonly EventHelper eventHelper = new();

    /// <summary>
    /// The wallet of the game being played, or none between games. The shop's forms are kept from one game to the next, so
    /// they ask for it at each use rather than keep it.
    /// </summary>
    public static PlayerData? Current => Scenes.Find<PlayerData>();

    public int Coin { get; private set; }

    public void CostCoin(int cost)
    {
        Coin -= cost;
        GameEntry.Event.Fire(this, Const.Event.UpdateCoin, Coin);
    }

    protected override void OnWake()
    {
        eventHelper.Subscribe<AcquireItemCompnent>(Const.Event.AcquireItem, OnAcquireItem);
        eventHelper.Subscribe<int>(Const.Event.ADRewardCoin, OnADRewardCoin);
    }

    protected override void OnDestroy() => eventHelper.Destroy();

    void OnAcquireItem(AcquireItemCompnent item)
    {
        var row = Config.Data.RFItem.Get(item.ItemID);
        switch (row.Type)
        {
            case EItemRF.Useable:
                GameEntry.Event.Fire(this, Const.Event.AddUsebaleItem, item.ItemID);
                break;
            case EItemRF.Chest:
                SoundManager.Instance.PlayUISound(ChestSound);
                GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Ravenfold, "UIChest"), Const.UIGroup.Dialog, item.ItemID);
                break;
            case EItemRF.Coin:
                Coin += Config.Data.Default.RFCoinValue;
                GameEntry.Event.Fire(this, Const.Event.UpdateCoin, Coin);
                SoundManager.Instance.PlayUISound(CoinSound);
                break;
        }
    }

    void OnADRewardCoin(int coins)
    {
        Coin += coins;
        GameEntry.Event.Fire(this, Const.Event.UpdateCoin, Coin);
    }
}
