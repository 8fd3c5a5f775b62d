using cfg;
using Ravenfold;
using Shell;

namespace Tools;

/// <summary>
/// Plays Ravenfold with the stick and the pointer: the idle one stands still; the good one holds its ground and gives way
/// to the horde, gathers coins, fetches the miners, recruits in the shop, catches and summons the boss and rides the vehicle
/// when the pawn is hurt or the game has gone on a while.
/// </summary>
public sealed class RavenfoldBot() : Bot(EGameplay.Ravenfold)
{
    const float StickReach = 60f;
    const float Orbit = 20f;
    const float MineOrbit = 11f;
    const int SquadToLeaveFor = 2;
    const float MinerReach = 100f;
    const float ItemReach = 22f;
    const float GiveUpSeconds = 8f;
    const int SquadToHuntBoss = 30;
    const int Potion = 3;
    const float PotionReach = 30f;
    const float LandingReach = 4f;
    const int CatchBall = 100;
    const int CapturedBoss = 101;
    const int Vehicle = 102;

    Vector2? heldAt;
    int draws;
    int caught;
    int summoned;
    int rides;
    int relives;
    int chests;
    float orbitAngle;
    float lastThrow;
    readonly HashSet<Entity> givenUp = [];
    double? begun;
    Entity chased;
    double chasedSince;
    float chasedNearest;

    public override string Summary =>
        $"squad={Squad} draws={draws} caught={caught} summoned={summoned} rides={rides} relives={relives} chests={chests} coins={Wallet?.Coin ?? 0} most_squad={MostSquad} miners={MostMiners} mined={Mined} first_down={FirstDown ?? 0:0}";

    /// <summary>The largest squad, the pawn included, and the most miners at work at once.</summary>
    public int MostSquad { get; private set; }

    public int MostMiners { get; private set; }

    /// <summary>Coins that the mine has thrown out.</summary>
    public int Mined { get; private set; }

    /// <summary>When the pawn first fell, in game seconds since the play began.</summary>
    public double? FirstDown { get; private set; }

    // The game's clock does not start at naught, and the menu has had its share of it.
    double Played => Time.Now - (begun ?? Time.Now);

    public (int Caught, int Summoned, int Rides) ItemsUsed => (caught, summoned, rides);

    static World World => Host.Get<World>();

    static PlayerData? Wallet => Scenes.Find<PlayerData>();

    static int Squad => World.Query<HumanComponent, FormationPoint>().With<LiveTag>().Count;

    /// <summary>Whether the pawn has lost half its HP, when the horde is better kept at a distance.</summary>
    static bool PawnIsHurt => World.TryGetSingletonEntity<PlayerTag>(out var pawn) && World.TryGet<HPComponent>(pawn, out var hp)
        && World.TryGet<PropertyComponent>(pawn, out var property) && hp.Value < property.HP / 2;

    static int MinersAtWork => World.TryGetSingletonEntity<GoldMineCopmponent>(out var mine) ? World.Get<GoldMineCopmponent>(mine).MinerCount : 0;

    protected override void Play()
    {
        begun ??= Time.Now;
        Watch();
        if (AnswerDialogs())
            return;
        if (Skill == Skill.Idle || Scenes.Find<UIMain>() is not { } hud || Scenes.Find<Player>() is not { } player)
            return;
        if (Played < 3)
            return;
        if (TryShop(hud) || TryItems(hud, player))
            return;
        Steer(player.Object.Position);
    }

    /// <summary>Counts the squad and the miners at work at their most, and the coins the mine has thrown.</summary>
    void Watch()
    {
        MostSquad = Math.Max(MostSquad, Squad);
        MostMiners = Math.Max(MostMiners, MinersAtWork);
        foreach (var (_, coin) in World.Query<GoldMineOutputCoinComponent>())
        {
            if (coin.Ref.StartTime <= lastThrow)
                continue;
            Mined++;
            lastThrow = coin.Ref.StartTime;
        }
    }

    // The shop offers coins for a video in a notice, which the bot takes, and watches the video to its end.
    protected override bool Plays(FormLogic form) =>
        base.Plays(form) || form is UIRewardVideo or UIMessageBox or UIReliveBox or UIChest or UIShop;

    /// <summary>Answers the dialog on top, if any; a chest found while the shop was being opened lies beneath it until it closes.</summary>
    bool AnswerDialogs()
    {
        var top = GameEntry.UI.OpenForms.LastOrDefault(form => form.IsRunning && Plays(form));
        if (top is not null)
            LetGo();
        switch (top)
        {
            case UIMessageBox box:
                Run.Click(box, "Confirm");
                break;
            case UIReliveBox relive:
                FirstDown ??= Played;
                if (Skill == Skill.Good)
                {
                    relives++;
                    Run.Click(relive, "Relive");
                }
                break;
            case UIChest chest when chest.CanClose:
                chests++;
                Run.Click(chest, "Take");
                break;
            case UIChest chest:
                if (chest.Object.AllInChildren<Button>().FirstOrDefault(button => button.Object.Name == "Pick" && button.Interactable) is { } pick)
                    Hands.Click(pick);
                break;
            case UIShop shop:
                UseShop(shop);
                break;
        }
        return top is not null;
    }

    bool TryShop(UIMain hud)
    {
        var coins = Wallet?.Coin ?? 0;
        if (coins < Config.Data.Default.RFSingleDrawCost)
            return false;
        LetGo();
        Hands.Click(hud.Object.AllInChildren<Button>().First(button => button.Object.Name == "Shop"));
        return true;
    }

    void UseShop(UIShop shop)
    {
        var five = shop.Object.AllInChildren<UIShopFiveDraws>(includeInactive: true).First();
        var single = shop.Object.AllInChildren<UIShopSingleDraw>(includeInactive: true).First();
        var coins = Wallet?.Coin ?? 0;
        if (!five.button.Interactable && five.Object.IsActiveInHierarchy || !single.button.Interactable && single.Object.IsActiveInHierarchy)
            return;
        var want = coins >= Config.Data.Default.RFTenDrawCost ? five : coins >= Config.Data.Default.RFSingleDrawCost ? (UIShopDrawPanel)single : null;
        if (want is null)
        {
            Run.Click(shop, "Close");
            return;
        }
        if (!want.Object.IsActiveInHierarchy)
        {
            Run.Click(shop, want == five ? "FiveTab" : "SingleTab");
            return;
        }
        draws++;
        Hands.Click(want.button);
    }

    bool TryItems(UIMain hud, Player player)
    {
        var items = hud.itemList.ItemUseComp;
        var at = player.Object.Position;
        var boss = WildBoss();
        int? wanted = null;
        if (items.OwnItemList.Contains(CapturedBoss))
            wanted = CapturedBoss;
        else if (items.OwnItemList.Contains(CatchBall) && boss is { } b && Vector3.Distance(b, at) < 9f && IsFacing(b))
            wanted = CatchBall;
        else if (items.OwnItemList.Contains(Vehicle) && (Played > 240 || PawnIsHurt) && !IsRiding)
            wanted = Vehicle;
        if (wanted is not { } item)
            return false;
        LetGo();
        var index = items.OwnItemList.IndexOf(item);
        if (items.CurrentIndex != index)
        {
            Hands.Click(hud.Object.AllInChildren<UIItemListBtn>().First(slot => slot.Index == index));
            return true;
        }
        if (!hud.useItemBtn.IsActiveInHierarchy)
            return false;
        _ = item switch { CatchBall => caught++, CapturedBoss => summoned++, _ => rides++ };
        Hands.Click(hud.useItemBtn);
        return true;
    }

    static bool IsRiding => World.TryGetSingletonEntity<PlayerPawnComponent>(out var pawn) && World.Get<PlayerPawnComponent>(pawn).PawnType == EPlayerPawn.Rider;

    static Vector3? WildBoss()
    {
        foreach (var (entity, brain, transform) in World.Query<BossBrainComponent, LocalTransform>().With<LiveTag>())
        {
            if (!brain.Ref.IsHumanCamp)
                return transform.Ref.Position;
        }
        return null;
    }

    static bool IsFacing(Vector3 target)
    {
        if (!World.TryGetSingletonEntity<PlayerTag>(out var pawn))
            return false;
        var transform = World.Get<LocalTransform>(pawn);
        return Vector3.Dot(transform.Forward, (target - transform.Position).Normalized()) > 0.8f;
    }

    /// <summary>Goes for what is worth having; otherwise it stands, and gives way round the middle of the field when the horde comes close.</summary>
    void Steer(Vector3 at)
    {
        var (goal, isErrand) = Goal(at);
        var away = Threat(at);
        var dodge = Dodge(at);

        // With nothing to fetch and nothing close, the pawn stands, so that the squad keeps its places and its aim.
        if (!isErrand && away == Vector3.Zero && dodge == Vector3.Zero)
        {
            LetGo();
            return;
        }
        var way = (goal - at).WithY(0f).Normalized() + away * (PawnIsHurt ? 2f : 0.7f) + dodge * 3f;
        Tilt(new Vector2(way.X, way.Z));
    }

    (Vector3 Goal, bool IsErrand) Goal(Vector3 at) => Errand(at) is { } errand ? (errand, true) : (Circle(), false);

    Vector3? Errand(Vector3 at)
    {
        if (PawnIsHurt && NearestPotion(at) is { } potion)
            return potion;
        if (WildBoss() is { } boss && (Scenes.Find<UIMain>()?.itemList.ItemUseComp.OwnItemList.Contains(CatchBall) ?? false) && Squad >= SquadToHuntBoss && !PawnIsHurt)
            return boss;
        if (Squad >= SquadToLeaveFor && Nearest(at, World.Query<MinerComponent, LocalTransform>().With<HumanComponent>().With<LiveTag>(), MinerReach) is { } miner)
            return miner;
        return Nearest(at, World.Query<TriggerTargetComponent, LocalTransform>().Without<MinerComponent>().Without<ItemFlyEffectComponent>(), ItemReach);
    }

    Vector3 Circle()
    {
        // While miners work, the squad circles the mine and keeps the horde off them.
        var (centre, radius) = MinersAtWork > 0
            ? (World.Singleton<GoldMineCopmponent>().Transform.Position, MineOrbit) : (Vector3.Zero, Orbit);
        orbitAngle += Time.Delta * 0.12f * Orbit / radius;
        return centre + new Vector3(MathF.Cos(orbitAngle) * radius, 0f, MathF.Sin(orbitAngle) * radius);
    }

    /// <summary>The nearest of what the query finds within reach, leaving out what the bot gave up on.</summary>
    Vector3? Nearest<T1, T2>(Vector3 at, Query<T1, T2> query, float within)
    {
        (Entity Entity, Vector3 Position)? best = null;
        var bestDistance = within;
        foreach (var (entity, _, _) in query)
        {
            if (givenUp.Contains(entity))
                continue;
            var position = World.Get<LocalTransform>(entity).Position;
            var distance = Vector3.Distance(position, at);
            if (distance < bestDistance)
                (best, bestDistance) = ((entity, position), distance);
        }
        if (best is not { } found)
            return null;

        // What the pawn gets no nearer to in a while (behind a rock, beyond the border) is left for good.
        if (found.Entity != chased || bestDistance < chasedNearest - 1f)
            (chased, chasedSince, chasedNearest) = (found.Entity, Time.Now, bestDistance);
        else if (Time.Now > chasedSince + GiveUpSeconds)
            givenUp.Add(found.Entity);
        return found.Position;
    }

    /// <summary>A potion lying within reach, which heals the pawn when it is taken.</summary>
    static Vector3? NearestPotion(Vector3 at)
    {
        Vector3? best = null;
        var bestDistance = PotionReach;
        foreach (var (_, target, transform) in World.Query<TriggerTargetComponent, LocalTransform>().Without<MinerComponent>().Without<ItemFlyEffectComponent>())
        {
            var distance = Vector3.Distance(transform.Ref.Position, at);
            if (target.Ref.ID == Potion && distance < bestDistance)
                (best, bestDistance) = (transform.Ref.Position, distance);
        }
        return best;
    }

    /// <summary>Away from where a leaping zombie will land, as a player steps aside from the wind-up.</summary>
    static Vector3 Dodge(Vector3 at)
    {
        var push = Vector3.Zero;
        foreach (var (_, jump) in World.Query<SpecialAttackComponent>().With<LiveTag>())
        {
            if (jump.Ref.StartTime <= 0)
                continue;
            var offset = (at - jump.Ref.TargetPosition).WithY(0f);
            if (offset.Length() < LandingReach)
                push += offset.LengthSquared() > 0.01f ? offset.Normalized() : Vector3.UnitX;
        }
        return push;
    }

    static Vector3 Threat(Vector3 at)
    {
        var push = Vector3.Zero;
        foreach (var (_, _, transform) in World.Query<RFZombieComponent, LocalTransform>().With<LiveTag>())
        {
            var offset = (at - transform.Ref.Position).WithY(0f);
            var distance = offset.Length();
            if (distance < 7f)
                push += offset.Normalized() * (7f - distance) / 7f;
        }
        return push;
    }

    /// <summary>Holds the on-screen stick tilted one way; no length lets go.</summary>
    void Tilt(Vector2 way)
    {
        if (way.LengthSquared() < 1e-4f || Scenes.Find<OnScreenStick>() is not { } stick || !stick.Object.IsActiveInHierarchy)
        {
            LetGo();
            return;
        }
        var centre = Hands.PlaceOf(stick.Object);
        var point = centre + way.Normalized() * StickReach;
        if (heldAt is null)
        {
            Hands.MoveTo(centre);
            Hands.Hold(MouseButton.Left);
        }
        if (heldAt is not { } held || Vector2.Distance(held, point) > 6f)
            Hands.MoveTo(point);
        heldAt = point;
    }

    protected override void LetGo()
    {
        if (heldAt is null)
            return;
        Hands.Release(MouseButton.Left);
        heldAt = null;
    }
}
