using cfg;

namespace Castle;

/// <summary>
/// The Castle display: it turns the mode's events into what the player sees, fills the bag from pickups, shows the buttons of
/// the places the player stands in, presents the death and the relive, and saves the record and the bag when it goes.
/// </summary>
public sealed class UIMain : Behaviour
{
    const float CountUpSeconds = 0.3f;
    const float TalkAfterDeathSeconds = 3f;
    const int DeathTalk = 2;
    const int ReliveTalk = 3;

    public PlayerDamageFlash? damageFlash;
    public SceneObject? hireBtn;
    public SceneObject? equipUpgradeBtn;
    public SceneObject? baoziShopBtn;
    public ProcessSlider? GameProcess;
    public RichLabel? killCountLabel;
    public UIPlayerInfo? playerInfo;
    public PlayerDeathEffect? deathEffect;
    public SceneObject? root;

    readonly EventHelper eventHelper = new();
    readonly List<int> openedFormIds = [];
    UIPickItemEffect? pickItemEffect;
    int killTotal;
    int shownKills;
    bool isDead;
    DeathQuestion question;
    int deathTalkId;
    bool isInputHandedOver;

    /// <summary>The run's display while the town is up; each run has its own, so two games side by side never share one.</summary>
    public static UIMain? Instance => Host.Find<Shown>()?.Display;

    public int KillTotal => killTotal;

    protected override void OnWake()
    {
        Host.Get<Shown>().Display = this;
        pickItemEffect = Object.GetOrNull<UIPickItemEffect>();
        damageFlash?.Object.Active = false;
        eventHelper.Subscribe<float>(Const.Event.PlayerUnderAttack, OnPlayerUnderAttack);
        eventHelper.Subscribe(Const.Event.GameOver, OnGameOver);
        eventHelper.Subscribe<bool>((int)EPlayerTrigger.EnableHireBtn, shown => hireBtn?.Active = shown);
        eventHelper.Subscribe<bool>((int)EPlayerTrigger.EquipUpgradeBtn, shown => equipUpgradeBtn?.Active = shown);
        eventHelper.Subscribe<bool>((int)EPlayerTrigger.BaoziShop, shown => baoziShopBtn?.Active = shown);
        eventHelper.Subscribe<int>(CastleEvent.KillEnemy, OnKillEnemy);
        eventHelper.Subscribe<int[]>(CastleEvent.PickItems, OnPickItems);
        eventHelper.Subscribe(CastleEvent.StrengthUpdate, () => playerInfo?.Refresh());
        eventHelper.Subscribe<int>(CastleEvent.CoinUpdate, _ => playerInfo?.Refresh());
        eventHelper.Subscribe(CastleEvent.ADRewardRelive, OnADRewardRelive);
        eventHelper.Subscribe<int>(Const.Event.LoadingEvent, OnLoadingStep);
        killCountLabel?.Text = "0";
        foreach (var button in new[] { hireBtn, equipUpgradeBtn, baoziShopBtn })
            button?.Active = false;
    }

    protected override void OnStart() => GameProcess?.Init(EGameplay.Castle);

    protected override void OnDestroy()
    {
        PlayerDataComponent.SaveWithBag();
        eventHelper.Destroy();
        if (Host.Find<Shown>() is { } shown && shown.Display == this)
            shown.Display = null;
    }

    protected override void OnUpdate()
    {
        for (var i = openedFormIds.Count - 1; i >= 0; i--)
        {
            if (GameEntry.UI.OpenForms.Any(form => form.SerialId == openedFormIds[i]))
                continue;
            openedFormIds.RemoveAt(i);
            if (!isDead)
                InputFuncs.EnableCharacterInput(true);
        }
        HandOverInput();
        DeveloperKeys();
    }

    public void OnClickMenu()
    {
        UISound.Play(UISound.Click);
        EscapeLab.UISetting.Show();
    }

    public void OnClickBag()
    {
        if (isDead)
            return;
        UISound.Play(UISound.Click);
        openedFormIds.Add(GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UIBag"), Const.UIGroup.Dialog));
        InputFuncs.EnableCharacterInput(false);
    }

    /// <summary>Opens a form of the mode that turns the player's input off until it closes.</summary>
    public void OpenTracked(string formName, object? userData = null)
    {
        openedFormIds.Add(GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, formName), Const.UIGroup.Dialog, userData));
        InputFuncs.EnableCharacterInput(false);
    }

    // The keyboard and the mouse act once the player stands in the town; until then only the gamepad's map listens.
    void HandOverInput()
    {
        if (isInputHandedOver || !Host.Get<World>().Any<PlayerTag>())
            return;
        isInputHandedOver = true;
        if (!isDead && openedFormIds.Count == 0)
            InputFuncs.EnableCharacterInput(true);
    }

    // The places' buttons float over anchors, the townsfolk's among them, that exist once the town has streamed in.
    void OnLoadingStep(int step)
    {
        if (step != LoadingEvent.SubSceneLoaded)
            return;
        foreach (var button in Object.AllInChildren<FlowBtn>(includeInactive: true))
            button.FindTarget();
    }

    void OnPlayerUnderAttack(float change)
    {
        damageFlash?.Object.Active = true;
        damageFlash?.TriggerFlash();
        PlayerDataComponent.Instance.ChangeHP((int)change);
        playerInfo?.Refresh();
    }

    void OnKillEnemy(int kills)
    {
        var from = killTotal;
        killTotal += kills;
        GameProcess?.UpdateProcess(killTotal);
        var to = killTotal;
        var start = Time.RealNow;
        StartRoutine(CountUp());

        IEnumerable<Wait> CountUp()
        {
            for (var share = 0f; share < 1f; share = (float)((Time.RealNow - start) / CountUpSeconds))
            {
                Show((int)MathF.Round(float.Lerp(from, to, share)));
                yield return Wait.Frame;
            }
            Show(killTotal);
        }

        void Show(int kills)
        {
            shownKills = kills;
            killCountLabel?.Text = shownKills.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void OnPickItems(int[] items)
    {
        BagComponent.Instance.AddItem(items);
        foreach (var item in items)
            pickItemEffect?.PickItem(item);
    }

    void OnGameOver()
    {
        SoundManager.Instance.StopBGM();
        InputFuncs.EnableCharacterInput(false);
        isDead = true;
        ShowBaiwuchang();
    }

    void ShowBaiwuchang()
    {
        root?.Active = false;
        deathEffect?.ShowBaiwuchang();
        question = DeathQuestion.Waiting;
        StartRoutine(AskLater());
    }

    IEnumerable<Wait> AskLater()
    {
        yield return Wait.RealSeconds(TalkAfterDeathSeconds);
        if (question == DeathQuestion.Waiting)
            AskAfterDeath();
    }

    // The dead have to choose: the escort asks in a box that only an answer takes away.
    void AskAfterDeath()
    {
        if (!isDead)
            return;
        deathTalkId = UITalkBox.Ask(DeathTalk);
        question = DeathQuestion.Asked;
    }

    /// <summary>A button of a talk box was chosen: while the dead player is asked, that is his answer.</summary>
    public void OnTalkAnswered(int talkSerialId)
    {
        if (question == DeathQuestion.Asked && talkSerialId == deathTalkId)
            question = DeathQuestion.Answered;
    }

    // Only the answer to the escort's question plays a video, and only a video watched to its end brings the player back;
    // without the reward he is asked again.
    void OnADRewardRelive()
    {
        if (!isDead || question != DeathQuestion.Answered)
            return;
        question = DeathQuestion.Watching;
        ADManager.Instance.PlayRewardAd(isRewarded =>
        {
            if (!isDead || question != DeathQuestion.Watching)
                return;
            if (!isRewarded)
            {
                AskAfterDeath();
                return;
            }
            isDead = false;
            question = DeathQuestion.None;
            deathEffect?.Relive();
            root?.Active = true;
            UITalkBox.Show(ReliveTalk);
            GameEntry.Event.Fire(this, CastleEvent.PlayerRelive);
            InputFuncs.EnableCharacterInput(true);
        });
    }

    // Only on a developer's build: G shows the death, H takes the death camera away again.
    void DeveloperKeys()
    {
        if (!Deployment.Current.Developer)
            return;
        if (Input.WasReleased(Key.G))
        {
            InputFuncs.EnableCharacterInput(false);
            deathEffect?.ShowBaiwuchang();
            root?.Active = false;
        }
        if (Input.WasReleased(Key.H))
        {
            deathEffect?.EnableDeathCam(false);
            root?.Active = true;
        }
    }

    sealed class Shown
    {
        public UIMain? Display;
    }

    // Where the escort's question to the dead player stands.
    enum DeathQuestion { None, Waiting, Asked, Answered, Watching }
}
