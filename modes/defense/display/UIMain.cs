/*
 * Shows the state of the battle and passes the player's choices on. `OnStart` hides the panels,
 * subscribes to the game's events and hooks the oil callback; from then on everything is driven by
 * those handlers and by button clicks. Coins are owned here, and the roulette reads and spends
 * them through this class, whereas oil is only mirrored: spending it means firing `CostOil` and
 * waiting for the new count to come back. Number labels count up by tween, so a label may lag
 * behind the value it shows.
 */
using cfg;

namespace Defense;

/// <summary>
/// The battle's heads-up display: coins, oil, level and round, the intruder warning, star progress, the card bar, the drop card,
/// the roulette and the pause panel. It meets the battle's world only through events and the game manager's oil callback.
/// </summary>
public sealed class UIMain : Behaviour, IPausableDisplay
{
    const int KillCoins = 5;
    const float CoinCountSeconds = 1f;
    const float OilCountSeconds = 0.8f;
    const int CoinSound = 1016;
    const int ClickSound = 1036;
    const int DebugSound = 1045;
    const float WarningFadeSeconds = 0.2f;
    const int WarningFades = 10;

    [Serialized] SoldierSelectComponent soldierSelectComp = null!;
    [Serialized] RichLabel oilCountLabel = null!;
    [Serialized] RichLabel coinLabel = null!;
    [Serialized] RichLabel levelLabel = null!;
    [Serialized] RichLabel zombieEnterCountLabel = null!;
    [Serialized] ItemDropCard dropItem = null!;
    [Serialized] Image zombieWarning = null!;
    [Serialized] UIPausePanel pausePanel = null!;
    [Serialized] UIRoulette roulettePanel = null!;
    [Serialized] SceneObject debugButton = null!;
    [Serialized] ProcessSlider gameProcess = null!;

    readonly EventHelper eventHelper = new();
    Color originZombieWarningColor;
    /// <summary>
    /// Spins whose result has been shown since `OnStart`; the roulette takes its price from this.
    /// </summary>
    int spinRouletteTimes;
    int oilCount;
    Tween? colorTween;
    Tween? coinTween;
    Tween? oilTween;

    public ProcessSlider GameProcess => gameProcess;

    /// <summary>
    /// The true balance, ahead of the label while that is still counting up.
    /// </summary>
    public int Coin { get; set; }

    public SoldierSelectComponent Cards => soldierSelectComp;

    public void AddKillCoin(int val)
    {
        Coin += val;
        coinLabel.Text = Count(Coin);
        SoundManager.Instance.PlayUISound(CoinSound);
    }

    /// <summary>
    /// Does not check the balance: the caller must have compared `Coin` with the price first.
    /// </summary>
    public void CostKillCount(int val)
    {
        Coin -= val;
        coinLabel.Text = Count(Coin);
    }

    /// <summary>
    /// Holds the battle still for <paramref name="holder"/>, or lets go of it for that holder: time runs again only once no panel
    /// or form holds it any more.
    /// </summary>
    public void GameState(object holder, bool isRunning)
    {
        // Each holder releases its own hold, so closing the roulette does not restart a battle
        // that the pause panel still stops.
        if (isRunning)
            GamePause.Release(holder);
        else
            GamePause.Hold(holder);
    }

    /// <summary>The pause panel stops and resumes the battle through the display.</summary>
    void IPausableDisplay.GameState(bool isRunning) => GameState(pausePanel, isRunning);

    public void OnOilCountUpdate(int count)
    {
        if (count != oilCount)
        {
            // The old tween is killed so that two do not write the same label. The new one starts
            // from the last reported count, not from the number on screen: going 100, 150, 130 in
            // quick succession, the second count runs from 150 to 130.
            oilTween?.Kill();
            oilTween = CountUp(oilCountLabel, oilCount, count, OilCountSeconds);
        }
        oilCount = count;
        // Passed on even when the count is unchanged, because a card whose recharge has just ended
        // gets its button updated through this call.
        soldierSelectComp.UpdateItemOilEnoughState(count);
    }

    public void OnClickMenu()
    {
        pausePanel.Show(this);
        SoundManager.Instance.PlayUISound(ClickSound);
    }

    public void OnClickRoulette()
    {
        // Hands over the live dictionary, not a copy, so cards gained later are seen by the
        // roulette too.
        roulettePanel.Show(this, soldierSelectComp.SoldierCards, spinRouletteTimes);
        SoundManager.Instance.PlayUISound(ClickSound);
    }

    public void OnClickDebugForceContinue()
    {
        SoundManager.Instance.PlayUISound(DebugSound);
        GameEntry.Event.Fire(this, Const.Event.DebugForceContinue);
    }

    protected override void OnStart()
    {
        dropItem.Object.Active = false;
        roulettePanel.Object.Active = false;
        pausePanel.Object.Active = false;
        debugButton.Active = GameEntry.Base.Developer;

        eventHelper.Subscribe<int>(Const.Event.PickSoldierCard, soldierSelectComp.OnPickSoldierCard);
        eventHelper.Subscribe<int>(Const.Event.CancelSelectSoldier, soldierSelectComp.OnCancelSelect);
        eventHelper.Subscribe(Const.Event.GameOver, OnGameOver);
        eventHelper.Subscribe<ZombieDeadData>(Const.Event.ZombieDeath, OnZombieDeath);
        eventHelper.Subscribe<ZombieDeadData>(Const.Event.DropCard, ShowDropCard);
        eventHelper.Subscribe<int>(Const.Event.ZombieEnter, OnZombieEnter);
        eventHelper.Subscribe<int>(Const.Event.SetSoldierDone, OnSetSoldierDone);
        // Fired when a spin's result appears, so the dearer price applies from the next opening.
        eventHelper.Subscribe(Const.Event.SpinRoulette, () => spinRouletteTimes++);
        eventHelper.Subscribe<LevelLabelData>(Const.Event.UpdateLevelLabel, OnUpdateLevelLabel);
        eventHelper.Subscribe(Const.Event.Explosion, () => Camera.Main?.Object.GetOrNull<ShakeCamera>()?.Shake());
        eventHelper.Subscribe<UpgradeSoldierUserData>(Const.Event.UpgradeSoldier, soldierSelectComp.OnUpgradeSoldier);
        // A single delegate is assigned here, not added to a list, so this replaces any callback
        // set before.
        Host.Get<World>().GetSystem<GameManagerSystem>().OnOilCountUpdate = OnOilCountUpdate;

        Coin = 0;
        oilCount = 0;
        // Taken before any warning fades the image; each later warning starts again from this
        // colour.
        originZombieWarningColor = zombieWarning.Color;
        zombieWarning.Object.Active = false;
        coinLabel.Text = "0";
        oilCountLabel.Text = "0";
        zombieEnterCountLabel.Text = Config.Data.Default.MaxIntruder.ToString(System.Globalization.CultureInfo.InvariantCulture);
        spinRouletteTimes = 0;
        gameProcess.Init(EGameplay.Defense);
    }

    protected override void OnDestroy() => eventHelper.Destroy();

    void OnZombieDeath(ZombieDeadData data)
    {
        var before = Coin;
        // The coins can be spent at once, while the label takes a second to catch up. A second
        // kill within that second counts from 5 to 10, not from the half-finished number.
        Coin += KillCoins;
        coinTween?.Kill();
        coinTween = CountUp(coinLabel, before, Coin, CoinCountSeconds).OnComplete(() => SoundManager.Instance.PlayUISound(CoinSound));
        if (data.DropCard > 0)
            ShowDropCard(data);
    }

    void ShowDropCard(ZombieDeadData data)
    {
        // A `DropCard` of zero or less means that no card was carried. The check is repeated here
        // because the `DropCard` event reaches this method directly.
        if (data.DropCard <= 0 || Camera.Main is not { } camera)
            return;
        var screen = camera.ToScreen(data.Position);
        dropItem.Show(new Vector2(screen.X, screen.Y), Hands(soldierSelectComp.Object), data.DropCard);
    }

    void OnZombieEnter(int count)
    {
        colorTween?.Kill();
        // Several may get through in the frame that ends the game, and a count of places left stops at none.
        zombieEnterCountLabel.Text = Math.Max(0, Config.Data.Default.MaxIntruder - count).ToString(System.Globalization.CultureInfo.InvariantCulture);
        zombieWarning.Object.Active = true;
        zombieWarning.Color = originZombieWarningColor;
        var from = originZombieWarningColor;
        // Ten fades of 0.2 seconds blink for about two seconds. The earlier tween was killed
        // above, so its end cannot hide the image during a newer warning.
        colorTween = Tween.Between(zombieWarning.Object, from.A, 0f, WarningFadeSeconds, alpha => zombieWarning.Color = from.WithAlpha(alpha))
            .Looped(WarningFades, yoyo: true)
            .OnComplete(() =>
            {
                colorTween = null;
                zombieWarning.Object.Active = false;
            });
    }

    void OnSetSoldierDone(int soldierId)
    {
        // The cost is only requested here; the label and the cards change when the oil callback
        // reports the new count.
        GameEntry.Event.Fire(this, Const.Event.CostOil, Config.Data.SoldierRole.Get(soldierId).OilCost);
        soldierSelectComp.OnSetSoldier(soldierId);
    }

    void OnUpdateLevelLabel(LevelLabelData data)
    {
        levelLabel.Text = $"{data.Level} - {data.Round}";
        gameProcess.UpdateProcess(data.Level);
    }

    /// <summary>
    /// The stars are those the progress slider has reached at this moment.
    /// </summary>
    void OnGameOver() => UIGameOver.Show(new UIGameOver.UIGameOverData(gameProcess.CurrentStar, EGameplay.Defense));

    static Vector2 Hands(SceneObject target) => target.Get<UiRect>().ScreenArea.Centre;

    /// <summary>
    /// Groups thousands the same way in every locale: 12500 becomes "12,500".
    /// </summary>
    static string Count(int value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    static Tween CountUp(RichLabel label, int from, int to, float seconds) =>
        Tween.Between(label.Object, from, to, seconds, value => label.Text = Count((int)MathF.Round(value)));
}
