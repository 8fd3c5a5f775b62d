namespace Defense;

/// <summary>
/// The bridge between the battle's world and its display: it counts the zombies that broke through, ends the battle at the
/// limit, reports the level and round and the oil, and applies the display's requests for oil and stars.
/// </summary>
public sealed class GameManagerSystem : EntitySystem
{
    const float IntruderBodySeconds = 1f;
    const int MostStars = 3;
    const float BlinkSeconds = 3f;

    EventHelper? eventHelper;
    LevelLabelData? levelData;

    /// <summary>Called once at game over; the display answers the game-over event instead.</summary>
    public Action OnGameOver { get; set; } = () => { };

    /// <summary>Called with the oil on every battle update and every change; the display binds it.</summary>
    public Action<int> OnOilCountUpdate { get; set; } = _ => { };

    protected override void OnCreate() => Require<GameStateComponent>();

    protected override void OnStart()
    {
        // Each battle is told its level afresh, even when it starts where the last one started.
        levelData = null;
        eventHelper = new EventHelper();
        eventHelper.Subscribe<int>(Const.Event.AddOil, oil => ChangeOil(oil));
        eventHelper.Subscribe<int>(Const.Event.CostOil, oil => ChangeOil(-oil));
        eventHelper.Subscribe<UpgradeSoldierUserData>(Const.Event.UpgradeSoldier, Upgrade);
        eventHelper.Subscribe(Const.Event.DebugForceContinue, () => Singleton<GameStateComponent>().DebugForceContinue = true);
    }

    protected override void OnStop()
    {
        eventHelper?.Destroy();
        eventHelper = null;
    }

    protected override void OnUpdate()
    {
        ref var state = ref Singleton<GameStateComponent>();
        if (!state.LogicDisposing || state.IsGameOver)
            return;

        var drops = Lookup<ZombieDropComponent>();
        foreach (var (intruder, transform) in Query<LocalTransform>().With<IntruderTag>())
        {
            if (drops.TryGet(intruder, out var drop) && drop.SoldierCard > 0)
                GameEntry.Event.Fire(this, Const.Event.DropCard, new ZombieDeadData(transform.Ref.Position, drop.SoldierCard));
            state.IntruderCount++;
            Commands.Remove<IntruderTag>(intruder);
            Commands.Add(intruder, new LifeTimeComponent(IntruderBodySeconds, Now));
            GameEntry.Event.Fire(this, Const.Event.ZombieEnter, state.IntruderCount);
        }

        if (state.IntruderCount >= Config.Data.Default.MaxIntruder)
        {
            OnGameOver();
            GameEntry.Event.Fire(this, Const.Event.GameOver);
            state.LogicDisposing = false;
            state.IsGameOver = true;
            state.NeedResetLevelConfig = true;
        }

        var label = new LevelLabelData(state.CurrentLevel, state.CurrentRound, state.SpawnState == ESpawnState.NextRound);
        if (label != levelData)
        {
            levelData = label;
            GameEntry.Event.Fire(this, Const.Event.UpdateLevelLabel, label);
        }
        OnOilCountUpdate(Singleton<GameStateOilComponent>().Count);
    }

    void ChangeOil(int change)
    {
        ref var oil = ref Singleton<GameStateOilComponent>();
        oil.Count += change;
        OnOilCountUpdate(oil.Count);
    }

    void Upgrade(UpgradeSoldierUserData upgrade)
    {
        var parts = new List<Entity>();
        foreach (var (soldier, data) in Query<SoldierComponent>().With<LiveTag>())
        {
            if (data.Ref.ID != upgrade.SoldierID)
                continue;
            data.Ref.Star = upgrade.Star;
            foreach (var (part, by) in Query<AnimatedBy>().With<Renderer>())
            {
                if (by.Ref.Animator == soldier)
                    parts.Add(part);
            }
        }
        if (upgrade.Star == MostStars)
        {
            foreach (var part in parts)
            {
                World.Add(part, new MaterialPropertyIsBlink(1f));
                World.Add(part, new SoldierBlinkEffectComponent(upgrade.SoldierID, Now, BlinkSeconds));
            }
        }

        var assets = SingletonBuffer<SoldierAssetComponent>();
        for (var i = 0; i < assets.Count; i++)
        {
            if (assets[i].ID != upgrade.SoldierID)
                continue;
            assets[i].Star = upgrade.Star;
            break;
        }
    }
}

/// <summary>The blink of a soldier's renderer after its type reached three stars.</summary>
public record struct SoldierBlinkEffectComponent(int SoldierID, float StartTime, float During);
