/*
 * Runs the bar from which the player picks units, and the dropped card that flies into it.
 * `SoldierSelectComponent` keeps one `SoldierItem` per unit id and shares the chosen id with the
 * placement through `SelectItemDirectory`; each item reports its clicks back through the callback
 * given to `Init`. `ItemDropCard` does not touch the bar: it fires `PickSoldierCard` on landing,
 * and `UIMain` passes that on to `OnPickSoldierCard`. Oil, recharge and selection are separate
 * states of a card, each changed by its own call.
 */
using cfg;

namespace Defense;

/// <summary>The card bar: one card per unit type that the player may place, newest first.</summary>
public sealed class SoldierSelectComponent : Behaviour
{
    const int CardSound = 1033;
    const int SelectSound = 1035;

    [Serialized] SelectItemDirectory directory = null!;
    [Serialized] SceneObject cardPrefab = null!;
    [Serialized] SceneObject content = null!;

    public Dictionary<int, SoldierItem> SoldierCards { get; } = [];

    public SelectItemDirectory Directory => directory;

    /// <summary>
    /// Returns false and changes nothing when the unit already has a card, so callers may offer the
    /// same id repeatedly.
    /// </summary>
    public bool AddSoldierItem(int id)
    {
        if (SoldierCards.ContainsKey(id))
            return false;
        // The template is switched on just for the copying, so that the copy starts active while
        // the template stays hidden.
        cardPrefab.Active = true;
        var card = cardPrefab.Instantiate(content);
        card.SiblingIndex = 0;
        var item = card.Get<SoldierItem>();
        item.Init(id, OnClickSelectItem);
        SoldierCards[id] = item;
        cardPrefab.Active = false;
        return true;
    }

    public void OnClickSelectItem(int id)
    {
        // Cancelling unit 4 leaves `SoldierID` at 4 with `IsSelected` false, so the next tap on 4
        // skips this branch and clears the id; the tap after that selects it. Tapping any other
        // card selects at once.
        if (id != directory.SoldierID || directory.IsSelected)
        {
            // The old frame must be cleared before `SoldierID` is overwritten, as that id is the
            // only way to find it.
            if (directory.IsSelected && directory.SoldierID != id && SoldierCards.TryGetValue(directory.SoldierID, out var other))
                other.SetSelected(false);
            directory.IsSelected = true;
            directory.SoldierID = id;
            SoldierCards[id].SetSelected(true);
            SoundManager.Instance.PlayUISound(SelectSound);
            return;
        }

        // Right after a cancel: the first tap on the same card selects nothing.
        directory.SoldierID = 0;
    }

    public void OnSetSoldier(int id)
    {
        if (!SoldierCards.TryGetValue(id, out var card))
            return;
        card.StartRecharge();
        card.SetSelected(false);
    }

    public void OnPickSoldierCard(int id)
    {
        if (AddSoldierItem(id))
            SoundManager.Instance.PlayUISound(CardSound);
    }

    /// <summary>
    /// `Star` is the level to reach, not a step. Zero stands for a new card, and does nothing if
    /// the card exists; for any other value the card must already be in the bar, or the lookup
    /// throws.
    /// </summary>
    public void OnUpgradeSoldier(UpgradeSoldierUserData upgrade)
    {
        if (upgrade.Star == 0)
        {
            AddSoldierItem(upgrade.SoldierID);
            return;
        }
        SoldierCards[upgrade.SoldierID].Upgrade(upgrade.Star);
        SoundManager.Instance.PlayUISound(CardSound);
    }

    public void OnCancelSelect(int id)
    {
        if (SoldierCards.TryGetValue(id, out var card))
            card.SetSelected(false);
    }

    /// <summary>
    /// Has to be called regularly, not just when oil changes: it also brings a card's button up to
    /// date after its recharge ends.
    /// </summary>
    public void UpdateItemOilEnoughState(int oil)
    {
        foreach (var card in SoldierCards.Values)
            card.SetOilNotEnough(oil);
    }

    protected override void OnStart()
    {
        cardPrefab.Active = false;
        foreach (var id in Config.Data.Default.InitSoldier)
            AddSoldierItem(id);
    }
}

/// <summary>One card of the bar: the unit's picture, oil cost and stars, its selection frame and its recharge.</summary>
public sealed class SoldierItem : Component
{
    static readonly Color Enough = Color.White;
    static readonly Color Short = Color.Red;

    [Serialized] Image icon = null!;
    [Serialized] SceneObject selectFrame = null!;
    [Serialized] CooldownComponent cooldownComp = null!;
    [Serialized] RichLabel costLabel = null!;
    [Serialized] UIStarPanel starPanel = null!;
    [Serialized] Button btn = null!;
    Action<int> onClickCallback = _ => { };
    bool isOnCooldown;

    public int Star { get; private set; }

    public int SoldierID { get; private set; }

    public SoldierRoleData Row { get; private set; } = null!;

    public Button Button => btn;

    public bool IsSelected => selectFrame.Active;

    public void Init(int id, Action<int> handler)
    {
        (SoldierID, onClickCallback) = (id, handler);
        Row = Config.Data.SoldierRole.Get(id);
        UIHelper.LoadImage(icon, AssetPath.GetSoldierTexture(Row.Name));
        costLabel.Text = Row.OilCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Star = 0;
        starPanel.ShowStar(0);
        selectFrame.Active = false;
        // Listeners are cleared first so that a repeated `Init` leaves one click handler, not two.
        btn.ClearListeners();
        btn.Clicked += () => onClickCallback(SoldierID);
    }

    public void SetSelected(bool isSelected) => selectFrame.Active = isSelected;

    public void StartRecharge()
    {
        isOnCooldown = true;
        cooldownComp.StartCooldown(Row.Recharge, () => isOnCooldown = false);
    }

    public void SetOilNotEnough(int oil)
    {
        var isShort = oil < Row.OilCost;
        // During a recharge the oil colours the cost but leaves the button alone; otherwise a rise
        // in oil would enable a card that is still recharging.
        if (!isOnCooldown)
            btn.Interactable = !isShort;
        costLabel.Color = isShort ? Short : Enough;
    }

    public void Upgrade(int star)
    {
        // A card with three stars ignores further upgrades; one with two can still be set to
        // three.
        if (Star > 2)
            return;
        Star = star;
        starPanel.ShowStar(star);
    }
}

/// <summary>A row of star icons.</summary>
public sealed class UIStarPanel : Component
{
    [Serialized] SceneObject starPrefab = null!;

    public void ShowStar(int n)
    {
        // The template must survive this clearing, since the new stars are copied from it.
        UIHelper.DestroyAllChilds(Object, starPrefab);
        starPrefab.Active = true;
        for (var i = 0; i < n; i++)
            starPrefab.Instantiate(Object);
        starPrefab.Active = false;
    }
}

/// <summary>A card that a zombie carried: it pops up where the zombie fell and flies into the card bar.</summary>
public sealed class ItemDropCard : Behaviour
{
    const float FlightDelay = 3f;
    const int ShowSound = 1013;

    [Serialized] RichLabel nameLabel = null!;
    [Serialized] Image soldierIcon = null!;
    Vector2 flyTargetPosition;
    int soldierID;
    Routine? flight;

    public int SoldierID => soldierID;

    public void Show(Vector2 start, Vector2 target, int id)
    {
        Object.Active = true;
        (flyTargetPosition, soldierID) = (target, id);
        PlaceAt(start);
        Object.LocalScale = new Vector3(0.3f);
        Object.TweenScale(1f, 0.3f);

        // A card that drops while another still shows takes its place; the first one's flight still leaves on time, and
        // brings the new card.
        flight = After(FlightDelay, Fly);
        UIHelper.LoadImage(soldierIcon, AssetPath.GetSoldierTexture(Config.Data.SoldierRole.Get(id).Name));
        nameLabel.Text = GameEntry.Localization.GetString($"Role.{id}");
        SoundManager.Instance.PlayUISound(ShowSound);
    }

    public void OnClickPick()
    {
        // Stops the waiting flight so that an early click does not let it start a second time when
        // the delay ends.
        flight?.Stop();
        Fly();
    }

    // A display's world points are its screen pixels.
    void PlaceAt(Vector2 screenPoint) => Object.Position = new Vector3(screenPoint, Object.Position.Z);

    void Fly()
    {
        flight = null;
        // The start is fixed here, while the target and the id are read as the flight runs. A
        // `Show` in mid-flight therefore changes where it lands and which card it delivers.
        var from = Object.Get<UiRect>().ScreenArea.Centre;
        Object.TweenScale(0.3f, 0.8f);
        Tween.Between(Object, 0f, 1f, 1f, t => PlaceAt(Vector2.Lerp(from, flyTargetPosition, t))).OnComplete(() =>
        {
            Object.Active = false;
            GameEntry.Event.Fire(this, Const.Event.PickSoldierCard, soldierID);
        });
    }
}
