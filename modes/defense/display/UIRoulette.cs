/*
 * Sells spins for coins and hands out what they win. `Show` holds the battle and fills the
 * segments if needed, `OnClickSpin` takes the coins and draws the winner at once, and `OnUpdate`
 * merely turns the pointer until it reaches that segment. `Stop` then starts a short wait, after
 * which `ShowResult` passes the prize to `UIRouletteResult`, which grants it by event. A prize is
 * always owed in exactly one place: `bSpin`, then `pendingResult`, then the pop-up's `itemConfig`;
 * closing a panel moves it onward instead of dropping it.
 */
using cfg;

namespace Defense;

/// <summary>
/// The roulette: coins buy a spin of eight segments of oil, new cards and stars; a reward video can pay a spin or roll the
/// segments anew. A paid spin always ends and pays, however the frames fall and whenever the panel or the pop-up is closed.
/// </summary>
public sealed class UIRoulette : Behaviour
{
    const float MaxSpeed = 720f;
    const float MinSpeed = 35f;
    const float SlowdownPerFrame = 3f;
    const float LeastSpinSeconds = 2f;
    const float StopWithin = 5f;
    const float ResultDelay = 1f;
    const int OpenSound = 1038;
    const int PaidSound = 1037;
    const int SpinSound = 1034;
    static readonly Color Enough = Color.White;
    static readonly Color Short = Color.Red;

    [Serialized] SceneObject forceArrow = null!;
    [Serialized] SceneObject itemRoot = null!;
    [Serialized] UIRouletteResult resultPanel = null!;
    [Serialized] RichLabel CostLabel = null!;
    [Serialized] Button spinBtn = null!;
    [Serialized] UIConfirmBox confirmbox = null!;
    [Serialized] SceneObject coinIcon = null!;
    [Serialized] SceneObject adIcon = null!;
    [Serialized] CooldownComponent cooldown = null!;

    /// <summary>
    /// Keyed by the number in the segment's name, not by its angle; the spin draws from 1 to the
    /// count, so the numbers must run from 1 without gaps.
    /// </summary>
    readonly SortedDictionary<int, UIRouletteItem> angleWithItem = [];
    Dictionary<int, SoldierItem> soldierInfos = [];
    UIMain mainUI = null!;
    int targetIndex;
    bool bSpin;
    /// <summary>
    /// In real time; negative until the first spin, which tells `Show` that there is no cooldown to
    /// display.
    /// </summary>
    float startSpinTime = -1;
    float slowdonwSpeed;
    bool bHasItems;
    /// <summary>
    /// Holds the number of spins passed to `Show`, and serves as the index of the price.
    /// </summary>
    int getADRewardTimes;
    /// <summary>
    /// Not null while a finished spin still waits to show its prize.
    /// </summary>
    Routine? pendingResult;

    public bool IsSpinning => bSpin;

    public int GetRuletteCost()
    {
        var costs = Config.Data.Default.RuletteCost;
        // Prices rise along the list and then stay at its last entry: with three prices, the fifth
        // spin costs the third. The list must not be empty.
        return getADRewardTimes < costs.Count ? costs[getADRewardTimes] : costs[^1];
    }

    public void Show(UIMain main, Dictionary<int, SoldierItem> cards, int spins)
    {
        (mainUI, getADRewardTimes) = (main, spins);
        // With a cooldown of 10 seconds and a spin 4 seconds ago, 6 remain and the display starts
        // at 0.6. Real time is used because the battle's own time is held while the panel is open.
        var remaining = startSpinTime > 0 ? startSpinTime + Config.Data.Default.RuletteCooldown - (float)Time.RealNow : 0f;
        mainUI.GameState(this, false);
        Object.Active = true;
        soldierInfos = cards;

        // The spin is offered again on every opening; the cooldown of the last spin is only shown.
        if (remaining > 0)
            cooldown.StartCooldown(remaining, current: remaining / Config.Data.Default.RuletteCooldown);
        spinBtn.Interactable = true;
        // Segments are kept between openings until a result is shown, so reopening the panel does
        // not reroll them. The cards must be assigned before this, as the roll reads them.
        if (!bHasItems)
            RollItems();
        RefreshCost();
        SoundManager.Instance.PlayUISound(OpenSound);
    }

    public void OnClickSpin()
    {
        var price = GetRuletteCost();
        if (bSpin)
            return;
        if (mainUI.Coin < price)
        {
            // The video adds the price in coins but does not spin; the player has to press again.
            confirmbox.Show("Roulette.Content.GetCoin", () => ADManager.Instance.PlayRewardAd(isRewarded =>
            {
                if (!isRewarded)
                    return;
                mainUI.AddKillCoin(price);
                RefreshCost();
            }), price);
            return;
        }
        cooldown.StartCooldown(Config.Data.Default.RuletteCooldown);
        // Stays off until the next `Show`, so one opening gives one spin.
        spinBtn.Interactable = false;
        bSpin = true;
        // The upper bound is exclusive: eight segments give 1 to 8. The winner is settled here,
        // before the pointer moves.
        targetIndex = Host.Current.Random.Next(1, angleWithItem.Count + 1);
        startSpinTime = (float)Time.RealNow;
        slowdonwSpeed = 0;
        mainUI.CostKillCount(price);
        RefreshCost();
        SoundManager.Instance.PlayUISound(PaidSound);
        SoundManager.Instance.PlayUISound(SpinSound);
    }

    /// <summary>A new roll of the segments, paid by a video that is watched to its reward.</summary>
    public void OnClickRecharge() => confirmbox.Show("Roulette.Content.Recharge", () => ADManager.Instance.PlayRewardAd(isRewarded =>
    {
        if (isRewarded)
            RollItems();
    }));

    /// <summary>Closing in the middle of a spin lets the pointer land at once, so that the coins paid are not lost.</summary>
    public void OnClickClose()
    {
        // `Stop` sets `pendingResult`, so the next check also shows the result at once instead of
        // after its delay. A close during that delay takes just the second step.
        if (bSpin)
            Stop();
        if (pendingResult is not null)
            ShowResult();
        Object.Active = false;
        mainUI.GameState(this, true);
    }

    protected override void OnWake()
    {
        foreach (var item in itemRoot.AllInChildren<UIRouletteItem>())
        {
            var number = int.Parse(item.Object.Name[(item.Object.Name.LastIndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            // "Item-3" gives 3 and 180 degrees; number 7 wraps round to 0.
            item.Angle = (number * 45 + 45) % 360;
            angleWithItem[number] = item;
        }
        resultPanel.Object.Active = false;
        confirmbox.Object.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!bSpin)
            return;
        // Slowing goes by frames but turning by real time. The speed falls from 720 by 3 a frame
        // and rests at 35 from the 229th frame on.
        slowdonwSpeed += SlowdownPerFrame;
        var before = Angle;
        var turn = Time.RealDelta * Math.Clamp(MaxSpeed - slowdonwSpeed, MinSpeed, MaxSpeed);
        forceArrow.LocalRotation = Quaternion.FromAngle(before + turn, Vector3.UnitZ);
        if (Time.RealNow - startSpinTime <= LeastSpinSeconds)
            return;

        // A long frame may carry the pointer over its segment; it then stops there, as it would have on a short one.
        var target = angleWithItem[targetIndex].Angle;
        // Degrees still ahead of the pointer before this turn, wrapped past zero: from 350 to a
        // target of 0 it is 10, so a turn of 12 has passed it. The plain difference alone would
        // miss a target across the 360 seam.
        var passed = (target - before + 360f) % 360f;
        if (MathF.Abs(Angle - target) < StopWithin || passed <= turn)
            Stop();
    }

    /// <summary>
    /// `Atan2` gives -180 to 180; the shift and remainder bring it to 0 up to 360, so -90 reads as
    /// 270 and can be compared with the segments' angles.
    /// </summary>
    float Angle => ((MathF.Atan2(forceArrow.LocalRotation.Rotate(Vector3.UnitX).Y, forceArrow.LocalRotation.Rotate(Vector3.UnitX).X) * 180f / MathF.PI) + 360f) % 360f;

    void Stop()
    {
        bSpin = false;
        // Snaps to the exact angle, as the pointer may be a few degrees short or already past.
        forceArrow.LocalRotation = Quaternion.FromAngle(angleWithItem[targetIndex].Angle, Vector3.UnitZ);

        // The battle goes on under the panel while the result is awaited, unless something else still holds it.
        mainUI.GameState(this, true);
        pendingResult?.Stop();
        // The wait runs on the display, not on this panel, whose object can be switched off.
        pendingResult = mainUI.After(ResultDelay, ShowResult);
    }

    void ShowResult()
    {
        pendingResult?.Stop();
        // Cleared before the prize is shown, so that a later close does not show it again.
        pendingResult = null;
        var item = angleWithItem[targetIndex];
        resultPanel.Show(item.ItemConfig, item.Star);
        Object.Active = false;
        mainUI.GameState(this, true);
        // The segments are used up; the next opening rolls new ones.
        bHasItems = false;
        GameEntry.Event.Fire(this, Const.Event.SpinRoulette);
    }

    void RefreshCost()
    {
        var price = GetRuletteCost();
        var isShort = mainUI.Coin < price;
        CostLabel.Color = isShort ? Short : Enough;
        coinIcon.Active = !isShort;
        adIcon.Active = isShort;
        CostLabel.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void RollItems()
    {
        var rows = Config.Data.Roulette.DataList;
        var oilRows = rows.Where(row => row.Type == ERouletteItem.Oil).ToList();
        var random = Host.Current.Random;
        foreach (var item in angleWithItem.Values)
        {
            // Each row is equally likely, and the same row may fill several segments.
            var row = rows[random.Next(rows.Count)];
            var star = 0;
            if (row.Type == ERouletteItem.SoldierCard && soldierInfos.TryGetValue(row.Value, out var card))
            {
                // An owned card offers its next star, so one with 2 offers 3; an unowned card
                // keeps star 0, which adds it to the bar. A card with 3 stars has nothing left to
                // gain and becomes oil, which needs at least one oil row in the table.
                if (card.Star < 3)
                    star = card.Star + 1;
                else
                    row = oilRows[random.Next(oilRows.Count)];
            }
            item.Set(row, star);
        }
        bHasItems = true;
    }
}

/// <summary>One segment of the roulette.</summary>
public sealed class UIRouletteItem : Component
{
    [Serialized] Image icon = null!;
    [Serialized] RichLabel countLabel = null!;
    [Serialized] UIStarPanel starPanel = null!;

    public int Angle { get; set; }

    public RouletteData ItemConfig { get; private set; } = null!;

    public int Star { get; private set; }

    public void Set(RouletteData row, int star)
    {
        (ItemConfig, Star) = (row, star);
        // `row.Value` is a unit id for a card and an amount otherwise, which is why the number is
        // hidden on cards.
        var isCard = row.Type == ERouletteItem.SoldierCard;
        countLabel.Object.Active = !isCard;
        starPanel.Object.Active = isCard;
        countLabel.Text = row.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        starPanel.ShowStar(star);
        UIHelper.LoadImage(icon, AssetPath.GetSoldierTexture(isCard ? Config.Data.SoldierRole.Get(row.Value).Name : "oil"));
    }
}

/// <summary>The prize pop-up: it turns, grows, then flies to the oil counter or the card bar, where the prize is granted.</summary>
public sealed class UIRouletteResult : Behaviour
{
    const int ShowSound = 1013;

    [Serialized] Image icon = null!;
    [Serialized] RichLabel label = null!;
    [Serialized] UIStarPanel starPanel = null!;
    [Serialized] SceneObject itemPanel = null!;
    [Serialized] SceneObject soldierListTran = null!;
    [Serialized] SceneObject oilPanelTran = null!;
    /// <summary>
    /// The prize still owed; null once it has been granted.
    /// </summary>
    RouletteData? itemConfig;
    int star;

    public void Show(RouletteData row, int stars)
    {
        // Pays a prize that is still on show before the new one overwrites it.
        Grant();
        // Undoes the previous flight, which left the panel small and at its target.
        itemPanel.LocalPosition = Vector3.Zero;
        itemPanel.LocalScale = Vector3.One;
        Object.Active = true;
        (itemConfig, star) = (row, stars);
        var isCard = row.Type == ERouletteItem.SoldierCard;
        starPanel.Object.Active = isCard;
        UIHelper.LoadImage(icon, AssetPath.GetSoldierTexture(isCard ? Config.Data.SoldierRole.Get(row.Value).Name : "oil"));
        label.Text = isCard ? GameEntry.Localization.GetString($"Role.{row.Value}") : row.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isCard)
            starPanel.ShowStar(stars);
        SoundManager.Instance.PlayUISound(ShowSound);

        var target = isCard ? soldierListTran : oilPanelTran;
        // Five turns of 0.2 seconds, 1 of growth, 1.5 of rest and 0.8 of flight: the prize arrives
        // after about 4.3 seconds.
        Tween.Sequence(Object)
            .Then(Tween.Between(Object, 1f, -1f, 0.2f, x => Object.LocalScale = Object.LocalScale with { X = x }).Looped(5))
            .Then(Object.TweenScale(2f, 1f))
            .Wait(1.5f)
            .Then(Tween.Between(itemPanel, 0f, 1f, 0.8f, t =>
            {
                itemPanel.Position = Vector3.Lerp(Object.Position, target.Position, t);
                itemPanel.LocalScale = new Vector3(float.Lerp(1f, 0.3f, t));
            }))
            .OnComplete(() =>
            {
                Grant();
                Object.Active = false;
            });
    }

    /// <summary>Closed before the prize has flown: it is granted all the same.</summary>
    public void OnClickClose()
    {
        // The animation is stopped first, so that it does not go on moving a closed pop-up.
        Tween.KillAll(Object);
        Grant();
        Object.Active = false;
    }

    void Grant()
    {
        if (itemConfig is not { } row)
            return;
        // Cleared before the event is fired, so that repeated calls, from the flight's end, a
        // close or the next `Show`, pay once.
        itemConfig = null;
        if (row.Type == ERouletteItem.Oil)
            GameEntry.Event.Fire(this, Const.Event.AddOil, row.Value);
        else
            GameEntry.Event.Fire(this, Const.Event.UpgradeSoldier, new UpgradeSoldierUserData(row.Value, star));
    }
}
