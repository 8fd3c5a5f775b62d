using cfg;

namespace Castle;

/// <summary>The player's hit points, stamina and coins, and the stamina clock that runs while the display is up.</summary>
public sealed class UIPlayerInfo : Behaviour
{
    public Slider? hpSlider;
    public Slider? strengthSlider;
    public RichLabel? coinLabel;

    StrengthComponent? strengthComp;
    int shownHP;

    protected override void OnWake()
    {
        strengthComp = new StrengthComponent();
        Refresh();
    }

    // The bar follows the record's hit points however they changed, a relive included, which no event tells.
    protected override void OnUpdate()
    {
        strengthComp?.Update();
        if (PlayerDataComponent.Instance.HP != shownHP)
            Refresh();
    }

    public void Refresh()
    {
        var record = PlayerDataComponent.Instance;
        shownHP = record.HP;
        hpSlider?.Value = record.HP / 100f;
        strengthSlider?.Value = record.Strength / 100f;
        coinLabel?.Text = record.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickAddCoin() => Log.Info("打开广告");
}

/// <summary>
/// A button of a place in the town, such as a townsperson or the smith: it floats over its target while it shows, and opens
/// that place's form. With a reach it shows itself while the player is that near; without one the display shows it.
/// </summary>
public sealed class FlowBtn : Behaviour
{
    // Pixels kept between a button and the edge of the screen, so that one for a place behind the camera can still be pressed.
    const float Margin = 12f;

    public string uiFormName = "";
    public int uiParam;

    /// <summary>What it floats over, and how far above it on the screen, in pixels.</summary>
    public SceneObject? targetObject;
    public float heightOffset = 40f;

    /// <summary>The anchor to float over, found by <see cref="FindTarget"/> once the town, which streams in after the display, is in.</summary>
    public string targetName = "";

    /// <summary>How near the player has to come for it to show; 0 leaves that to the display.</summary>
    public float Reach;

    /// <summary>What shows and floats; without one, its own object.</summary>
    public SceneObject? button;

    protected override void OnUpdate()
    {
        // Until the town is in, and after the one it floats over has gone, there is nothing to show and nothing to look for.
        if (targetObject is not { IsDestroyed: false } target)
        {
            button?.Active = false;
            return;
        }
        if (Reach > 0f)
        {
            var world = Host.Get<World>();
            var isNear = world.TryGetSingletonEntity<PlayerTag>(out var player) && world.Has<LiveTag>(player)
                && Vector3.Distance(world.Get<LocalTransform>(player).Position.WithY(0), target.Position.WithY(0)) < Reach;
            button?.Active = isNear;
        }
        var shown = button ?? Object;
        if (shown.IsActiveInHierarchy && Camera.Main is { } camera)
            shown.Position = new Vector3(ScreenPoint(camera, shown, target.Position), shown.Position.Z);
    }

    /// <summary>Looks for the anchor of its name among every loaded object: a walk to take once, when the town is in.</summary>
    public void FindTarget()
    {
        if (targetName.Length > 0)
            targetObject = Scenes.FindAll<FlowAnchor>().FirstOrDefault(anchor => anchor.Name == targetName)?.Object;
    }

    Vector2 ScreenPoint(Camera camera, SceneObject shown, Vector3 at)
    {
        var point = camera.ToScreen(at);
        var half = shown.Get<UiRect>().ScreenArea.Size / 2f + new Vector2(Margin);
        var screen = Screen.Size;

        // A place behind the camera is shown at the foot of the screen, on the side where it lies.
        var placed = point.Z > 0f ? new Vector2(point.X, point.Y + heightOffset) : new Vector2(screen.X - point.X, 0f);
        return Vector2.Clamp(placed, half, Vector2.Max(half, screen - half));
    }

    public void OnClick()
    {
        UISound.Play(UISound.Click);
        UIMain.Instance?.OpenTracked(uiFormName, uiParam > 0 ? uiParam : null);
    }
}

/// <summary>A point that a button of the display can float over; in the town it follows the one whose point it is.</summary>
public sealed class FlowAnchor : Component
{
    public string Name = "";
}

internal sealed class FlowAnchorBaker : Baker<FlowAnchor>
{
    protected override void Bake(FlowAnchor source) => AddCompanion(source);
}

/// <summary>Flies the icon of each picked item from the middle of the screen into the bag button, which then pulses.</summary>
public sealed class UIPickItemEffect : Behaviour
{
    const float flyDuring = 0.6f;
    const float scaleSize = 1.5f;
    const float bagEffectDuring = 0.35f;

    public SceneObject? iconTemplate;
    public SceneObject? bagTransform;

    readonly List<(SceneObject Icon, bool IsFlying)> flyItems = [];
    Vector3 bagOriginScale = Vector3.One;
    Tween? bagPulse;

    protected override void OnWake()
    {
        if (bagTransform is not null)
            bagOriginScale = bagTransform.LocalScale;
    }

    public void PickItem(int itemID)
    {
        if (iconTemplate is null || bagTransform is null)
            return;
        var index = flyItems.FindIndex(item => !item.IsFlying);
        if (index < 0)
        {
            flyItems.Add((iconTemplate.Instantiate(Object), true));
            index = flyItems.Count - 1;
        }
        var icon = flyItems[index].Icon;
        flyItems[index] = (icon, true);
        UIHelper.LoadImage(icon.Get<Image>(), AssetPath.GetItemTexture(EGameplay.Castle, itemID), texture =>
        {
            if (icon.IsDestroyed)
                return;
            icon.Get<Image>().Sprite = new Sprite(texture);
            Fly(index);
        });
    }

    void Fly(int index)
    {
        var icon = flyItems[index].Icon;
        icon.Position = Object.Position;
        icon.LocalScale = Vector3.One;
        icon.Active = true;
        Tween.Sequence(icon)
            .Then(icon.TweenScale(2.5f, 0.25f).Eased(Ease.OutBack))
            .Then(icon.TweenScale(1f, 0.15f).Eased(Ease.InBack))
            .Then(icon.TweenPosition(bagTransform!.Position, flyDuring))
            .Call(() =>
            {
                flyItems[index] = (icon, false);
                icon.Active = false;
                icon.LocalScale = Vector3.One;
                PulseBag();
            })
            .OnRealTime();
    }

    void PulseBag()
    {
        bagPulse?.Complete();
        bagTransform!.LocalScale = bagOriginScale;
        bagPulse = Tween.Sequence(bagTransform)
            .Then(bagTransform.TweenScale(bagOriginScale * scaleSize, bagEffectDuring / 2).Eased(Ease.OutBack))
            .Then(bagTransform.TweenScale(bagOriginScale, bagEffectDuring / 2).Eased(Ease.InBack))
            .OnRealTime();
        UISound.Play(CastleSounds.PickedUp);
    }
}

/// <summary>
/// The three quick slots and their pop-up menu. A filled slot, clicked or pressed with its key, opens the menu over itself:
/// use the item, or put it back in the bag and leave the slot empty. While the menu is up a click beside it only closes it,
/// but the slots' keys still reach them: the key of the slot under the menu closes it, another slot's key closes it and
/// does what a click on that slot does.
/// </summary>
public sealed class UIItemSoltList : Behaviour
{
    public UIItemSoltMenu? menu;

    public readonly List<UIItemSolt> solts = [];

    protected override void OnWake()
    {
        menu?.Hide();
        foreach (var solt in Object.AllInChildren<UIItemSolt>().Where(each => each.Object.IsActiveInHierarchy))
        {
            solts.Add(solt);
            solt.SetItem(PlayerDataComponent.Instance.ItemSoltIndexs[solt.SoltIndex - 1]);
            solt.onClickCallback = OnClickSolt;
        }
    }

    void OnClickSolt(UIItemSolt solt)
    {
        var under = menu?.currentSolt;
        menu?.Hide();
        if (solt == under)
            return;
        if (solt.HasItem)
            menu?.Show(solt);
        else
            solt.ChooseItem();
    }
}

/// <summary>The pop-up menu of a filled quick slot: use (for what can be used) and put back.</summary>
public sealed class UIItemSoltMenu : Behaviour
{
    const float Gap = 8f;

    public SceneObject? btnListTransform;
    public SceneObject? useBtn;

    public UIItemSolt? currentSolt;

    protected override void OnUpdate()
    {
        // A slot emptied under the menu, by a sale or a forging, has nothing left to use.
        if (currentSolt is { HasItem: false })
            Hide();
    }

    public void Show(UIItemSolt solt)
    {
        currentSolt = solt;
        Object.Active = true;
        useBtn?.Active = Config.Data.CastleItem.Get(solt.ItemID).Usetype != ECastleItemUsetype.None;
        if (btnListTransform is not null)
        {
            // The buttons stand on the slot's top edge, centred over it.
            var top = solt.Object.Get<UiRect>().Corner(Anchor.Top);
            var half = btnListTransform.Get<UiRect>().ScreenArea.Height / 2f;
            btnListTransform.Position = new Vector3(top.X, top.Y + half + Gap, btnListTransform.Position.Z);
        }
    }

    public void Hide()
    {
        Object.Active = false;
        currentSolt = null;
    }

    public void OnClickUse()
    {
        currentSolt?.Use();
        Hide();
        UISound.Play(CastleSounds.ItemUsed);
    }

    public void OnClickPutback()
    {
        currentSolt?.Clear();
        Hide();
    }
}

/// <summary>One quick slot: a bag key that the player keeps at hand, with a key of its own.</summary>
public sealed class UIItemSolt : Behaviour
{
    public SceneObject? addFlagBtn;
    public Image? itemIcon;
    public RichLabel? countLabel;
    public Key hotKey;

    public Action<UIItemSolt>? onClickCallback;

    int shownCount;

    public int ItemID { get; private set; }

    public int Index { get; private set; }

    public bool HasItem => ItemID > 0;

    public int SoltIndex => int.Parse(Object.Name, System.Globalization.CultureInfo.InvariantCulture);

    // The slot shows what the bag holds, however the bag changed: a hand-in, a forging, a pickup or a purchase.
    protected override void OnUpdate()
    {
        if (HasItem && BagComponent.Instance.GetItemCount(Index) != shownCount)
            UpdateCount();
    }

    public void SetItem(int key)
    {
        if (key == 0)
        {
            Clear();
            return;
        }
        if (BagComponent.Instance.GetItem(key) is not { } item)
            return;
        addFlagBtn?.Active = false;
        itemIcon?.Object.Active = true;
        countLabel?.Object.Active = true;
        (ItemID, Index) = (item.ItemID, key);
        ShowCount(item.Count);
        if (itemIcon is not null)
            UIHelper.LoadImage(itemIcon, AssetPath.GetItemTexture(EGameplay.Castle, item.ItemID));
        PlayerDataComponent.Instance.UpdateItemSolt(SoltIndex, key);
    }

    public void Clear()
    {
        addFlagBtn?.Active = true;
        itemIcon?.Object.Active = false;
        countLabel?.Object.Active = false;
        ItemID = 0;
        PlayerDataComponent.Instance.UpdateItemSolt(SoltIndex, 0);
    }

    public void UpdateCount()
    {
        var count = BagComponent.Instance.GetItemCount(Index);
        if (count <= 0)
            Clear();
        else
            ShowCount(count);
    }

    void ShowCount(int count)
    {
        shownCount = count;
        countLabel?.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Hands the press to the slots' list, which knows of the menu; a slot on its own can only be filled.</summary>
    public void OnClick()
    {
        if (onClickCallback is { } callback)
            callback(this);
        else if (!HasItem)
            ChooseItem();
    }

    /// <summary>Opens the bag to choose what goes on this slot.</summary>
    public void ChooseItem() =>
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UIBag"), Const.UIGroup.Dialog, new UIBagData(true, SetItem));

    /// <summary>Applies the item's effects to the record and the body and takes one from the bag.</summary>
    public void Use()
    {
        if (!HasItem || BagComponent.Instance.GetItem(Index) is null)
        {
            Clear();
            return;
        }
        var row = Config.Data.CastleItem.Get(ItemID);
        if (row.Usetype == ECastleItemUsetype.None)
            return;
        var record = PlayerDataComponent.Instance;
        var hp = record.HP;
        foreach (var effect in row.UseEffectProperty)
            record.ChangeProperty(effect.PropertyType, effect.Value);
        HealPlayer(record.HP - hp);
        BagComponent.Instance.RemoveItem(Index, 1);
        UpdateCount();
        UIMain.Instance?.playerInfo?.Refresh();
    }

    // Food heals the body by what it gave the record, so that the bar and the body stay in step; like every change of hit
    // points, it is queued for the body and applied with the others of the frame.
    static void HealPlayer(int hp)
    {
        var world = Host.Get<World>();
        if (hp != 0 && world.TryGetSingletonEntity<PlayerTag>(out var player) && world.Has<LiveTag>(player))
            world.Buffer<HPChangeComponent>(player).Add(new HPChangeComponent(hp));
    }
}
