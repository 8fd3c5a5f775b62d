using Castle;
using cfg;
using Shell;

namespace Tools;

/// <summary>
/// Plays the walled town as a careful player would: to see death once, it first lets the nearest zombie catch it and asks to
/// be sent back; then it hires guards at the desk and keeps three, hunts the nearest zombie and strikes it, gathers what falls,
/// buys buns and eats them from a quick slot when hurt or tired, runs the weaver's errand and has the smith forge its sword with three
/// stones. Its ways between places follow the walkable ground.
/// </summary>
public sealed class CastleBot() : Bot(EGameplay.Castle)
{
    const float StrikeReach = 1.7f;
    const float PixelsPerDegree = 20f;
    const float HungryBelow = 85f;

    // Stamina drains as the game goes on and slows the walk; a bun gives some back, so a player whom the guards keep unhurt
    // still eats when he tires.
    const float TiredBelow = 60f;
    const float AtPlace = 0.5f;

    // A zombie this near is fought first; one further off waits while the bot runs its errands.
    const float ThreatRange = 4f;
    const float TooClose = 0.5f;
    const float SquareDegrees = 35f;
    const int StonesPerForging = 3;
    const int GuardsWanted = 3;
    const float SlideSeconds = 0.6f;

    // Once in a game, first of all, while the lord is safe at home and the bot's bar is full, it walks up to the nearest zombie
    // and stands there without striking or eating, to see death and be sent back. Zombies go for guards before the player, so
    // it does this before it hires any; after this long without falling it gives that up.
    const float FallForSeconds = 120f;

    static readonly Vector3 HireDesk = new(-7.6f, 0, 4);
    static readonly Vector3 BunShop = new(0, 0, 11.6f);
    static readonly Vector3 Weaver = new(-6, 0, -4);
    static readonly Vector3 Smithy = new(7.6f, 0, 4);

    int strikes, relives, meals, hires, buys, errands, forgings, forged;
    bool hasHired;
    bool wasDead;
    double fallingSince = double.NaN;
    Vector3? routeGoal;
    float routePlanned;
    readonly List<Vector3> route = [];
    float lastChore = -100f;
    float lastSlotting = -100f;
    double start = double.NaN;
    readonly List<int> starMinutes = [];

    public override bool IsDone => false;

    /// <summary>How often it did each thing that a good player does in the town.</summary>
    public (int Strikes, int Meals, int Hires, int Buys, int Errands, int Forgings, int Relives) Deeds =>
        (strikes, meals, hires, buys, errands, forgings, relives);

    /// <summary>The whole minutes of play at which each star was earned.</summary>
    public IReadOnlyList<int> StarMinutes => starMinutes;

    public override string Summary =>
        $"strikes={strikes} hires={hires} buys={buys} meals={meals} errands={errands} forgings={forgings} forged={forged} level={Bag.GetItem(PlayerDataComponent.Instance.CurrentWeapon)?.Level ?? 0} relives={relives} " +
        $"kills={UIMain.Instance?.KillTotal ?? 0} coins={PlayerDataComponent.Instance.Coin} star_minutes={string.Join(',', starMinutes)} " +
        $"bag={string.Join(',', Bag.Data.Values.Select(item => $"{item.ItemID}x{item.Count}"))}";

    static World World => Host.Get<World>();

    // Hiring is free, so the bot keeps a few guards at its back; the lord is not one of them.
    static int Guards =>
        World.Query<MemberComponent>().With<LiveTag>().Count - World.Query<MemberComponent>().With<EmperorTag>().With<LiveTag>().Count;

    static BagComponent Bag => BagComponent.Instance;

    // The bag's keys are not item IDs: an item may lie under any key.
    static int CountOf(int itemID) => Bag.Data.Values.Where(item => item.ItemID == itemID).Sum(item => item.Count);

    // Death brings the talk box and the video that sends it back, which it watches to the end.
    protected override bool Plays(FormLogic form) =>
        base.Plays(form) || form is UITalkBox or UIHire or UIShop or UIMission or UIEquipUpgrade or UIBag or UIRewardVideo;

    protected override void LetGo() => Hands.Walk(Vector2.Zero);

    protected override void Play()
    {
        NoteStars();
        if (Skill == Skill.Idle)
            return;
        if (HandleForms())
            return;
        if (!World.TryGetSingletonEntity<PlayerTag>(out var player) || !World.Has<LiveTag>(player))
        {
            wasDead = true;
            return;
        }
        if (wasDead)
            (wasDead, relives) = (false, relives + 1);

        var at = World.Get<LocalTransform>(player).Position;
        if (LetsItselfFall())
        {
            StandAmongZombies(at);
            return;
        }
        if (IsHungry && Eat())
            return;
        var zombie = NearestZombie(at);
        var isThreatened = zombie is { } near && Vector3.Distance(near.WithY(0), at.WithY(0)) < ThreatRange;
        if (!isThreatened && !HasBunsAtHand() && SlotTheBuns())
            return;
        if ((!isThreatened || !hasHired) && ChoreGoal() is { } chore)
        {
            GoTo(at, NextStop(at, chore.Place), () => PressPlace(chore.Button));
            return;
        }
        var goal = zombie ?? NearestDrop(at);
        if (goal is not { } target)
        {
            Hands.Walk(Vector2.Zero);
            return;
        }
        if (zombie is not { } enemy)
        {
            GoTo(at, NextStop(at, target), null);
            return;
        }
        Fight(player, at, enemy);
    }

    bool LetsItselfFall()
    {
        if (double.IsNaN(fallingSince) && relives == 0 && !hasHired)
            fallingSince = Time.Now;
        return relives == 0 && Time.Now - fallingSince < FallForSeconds;
    }

    void StandAmongZombies(Vector3 at)
    {
        if (NearestZombie(at) is { } zombie && Vector3.Distance(zombie.WithY(0), at.WithY(0)) > 1f)
            GoTo(at, NextStop(at, zombie), null);
        else
            Hands.Walk(Vector2.Zero);
    }

    // The blade sweeps the space in front of the player, and a swing cannot be turned: so it steps out of a zombie that stands
    // in it, and turns to one beside it with a tap of the stick, which turns the player at once, before it strikes.
    void Fight(Entity player, Vector3 at, Vector3 enemy)
    {
        var distance = Vector3.Distance(enemy.WithY(0), at.WithY(0));
        if (distance > StrikeReach)
        {
            Face(NextStop(at, enemy) - at);
            Hands.Walk(Vector2.UnitY);
            return;
        }
        Face(enemy - at);
        if (distance < TooClose)
        {
            Hands.Walk(-Vector2.UnitY);
            return;
        }
        var facing = World.Get<LocalTransform>(player).Rotation.Yaw;
        var camera = World.Singleton<CamTargetComponent>().TargetYaw;
        var want = Quaternion.Looking(enemy - at).Yaw;
        if (MathF.Abs(MathExtensions.DeltaAngle(facing, want)) >= SquareDegrees)
        {
            if (MathF.Abs(MathExtensions.DeltaAngle(camera, want)) < SquareDegrees)
                Hands.Walk(Vector2.UnitY);
            Hands.Walk(Vector2.Zero);
            return;
        }
        Hands.Walk(Vector2.Zero);
        Hands.Press(MouseButton.Left);
        strikes++;
    }

    void NoteStars()
    {
        if (double.IsNaN(start))
            start = Time.Now;
        var stars = Scenes.Find<ProcessSlider>(includeInactive: true)?.CurrentStar ?? 0;
        while (starMinutes.Count < stars)
            starMinutes.Add((int)((Time.Now - start) / 60));
    }

    (Vector3 Place, string Button)? ChoreGoal()
    {
        if (Time.Now - lastChore < 5f)
            return null;
        var record = PlayerDataComponent.Instance;
        if (!hasHired || Guards < GuardsWanted)
            return (HireDesk, "Hire");
        if (record.Coin >= 20 && (buys == 0 || CountOf(20) < 2) && !Bag.IsFull)
            return (BunShop, "Shop");
        if (CountOf(30) >= 3 && record.GetCompleteMissionPassTime(1) >= Config.Data.CastleMission.Get(1).Cooldown)
            return (WhereStands("Weaver", Weaver), "Weaver");
        if (record.Coin >= 10 && StoneFor(Bag.GetItem(record.CurrentWeapon)) is not null)
            return (Smithy, "Upgrade");
        return null;
    }

    // The town's houses, stalls and walls stand between most places, so a way further than a stride follows the walkable
    // ground's corners, planned again when the goal moves or a few seconds have passed.
    Vector3 NextStop(Vector3 at, Vector3 goal)
    {
        if (routeGoal is not { } planned || Vector3.Distance(planned.WithY(0), goal.WithY(0)) > 1.5f || Time.Now - routePlanned > 3f)
        {
            (routeGoal, routePlanned) = (goal, (float)Time.Now);
            route.Clear();
            if (Vector3.Distance(at.WithY(0), goal.WithY(0)) > 3f)
                Navigation.Ground?.FindPath(at, goal, route);
            if (route.Count > 0)
                route.RemoveAt(route.Count - 1);
        }
        while (route.Count > 0 && Vector3.Distance(route[0].WithY(0), at.WithY(0)) < 0.6f)
            route.RemoveAt(0);
        return route.Count > 0 ? route[0] : goal;
    }

    void GoTo(Vector3 at, Vector3 place, Action? whenThere)
    {
        var distance = Vector3.Distance(place.WithY(0), at.WithY(0));
        Face(place - at);
        Hands.Walk(distance > (whenThere is null && route.Count == 0 ? StrikeReach * 0.8f : AtPlace) ? Vector2.UnitY : Vector2.Zero);
        if (distance <= AtPlace && route.Count == 0)
            whenThere?.Invoke();
    }

    // A townsperson who fled from the dead takes his button with him, so his errand is run where he stands now.
    static Vector3 WhereStands(string buttonName, Vector3 stand) =>
        UIMain.Instance?.Object.AllInChildren<FlowBtn>(includeInactive: true)
            .FirstOrDefault(flow => (flow.button ?? flow.Object).Name == buttonName)?.targetObject is { IsDestroyed: false } anchor
            ? anchor.Position.WithY(0)
            : stand;

    void PressPlace(string buttonName)
    {
        var button = UIMain.Instance?.Object.AllInChildren<Button>().FirstOrDefault(each => each.Object.Name == buttonName);
        if (button is null || !button.Object.IsActiveInHierarchy)
            return;
        Hands.Walk(Vector2.Zero);
        Hands.Press(Key.E);
        lastChore = (float)Time.Now;
    }

    bool HandleForms()
    {
        if (GameRun.Form<UITalkBox>() is { } talk)
        {
            Hands.Walk(Vector2.Zero);
            var links = talk.Object.AllInChildren<UILinkBtn>().Where(link => link.Object.IsActiveInHierarchy).ToList();
            if (links.Count == 0)
                Run.Click(talk, "Next");
            else
            {
                Hands.Click(links[0].Object);
            }
            return true;
        }
        if (GameRun.Form<UIHire>() is { } hire)
        {
            Run.Click(hire, "Hire");
            (hasHired, hires) = (true, hires + 1);
            Run.Click(hire, "Close");
            return true;
        }
        if (GameRun.Form<UIShop>() is { } shop)
        {
            Run.Click(shop, "Buy");
            buys++;
            Run.Click(shop, "Close");
            return true;
        }
        if (GameRun.Form<UIMission>() is { } mission)
        {
            var submit = mission.Object.AllInChildren<Button>().FirstOrDefault(each => each.Object.Name == "Submit" && each.Object.IsActiveInHierarchy);
            if (submit is not null)
            {
                Hands.Click(submit.Object);
                errands++;
            }
            Run.Click(mission, "Close");
            return true;
        }
        if (GameRun.Form<UIEquipUpgrade>() is { } smith)
        {
            Forge(smith);
            return true;
        }
        if (GameRun.Form<UIBag>() is { } bag)
        {
            Run.Click(bag, "Close");
            return true;
        }
        return false;
    }

    // A careful smith's customer lays in as many stones as the slots take, for the best chance.
    void Forge(UIEquipUpgrade smith)
    {
        // The smith's panels slide into place before anything on them can be pressed. Among random keys the form
        // may be gone by then.
        Run.Run(SlideSeconds);
        if (GameRun.Form<UIEquipUpgrade>() != smith)
            return;
        var cells = smith.Object.AllInChildren<UIBagItem>().Where(cell => cell.Object.IsActiveInHierarchy).ToList();
        var sword = cells.FirstOrDefault(cell => cell.Index == PlayerDataComponent.Instance.CurrentWeapon);
        var weapon = Bag.GetItem(PlayerDataComponent.Instance.CurrentWeapon);
        if (sword is not null && StoneFor(weapon) is { } stoneKey)
        {
            Hands.Click(sword.Object);
            // Random keys may have left the smith on another tab, where there is nothing to select.
            if (!Run.TryClick(smith, "Select"))
            {
                Run.Click(smith, "Close");
                return;
            }
            Run.Run(SlideSeconds);
            if (GameRun.Form<UIEquipUpgrade>() != smith)
                return;
            var stones = Math.Min(StonesPerForging, Math.Min(Bag.GetItemCount(stoneKey), PlayerDataComponent.Instance.Coin / 10));
            for (var laid = 0; laid < stones; laid++)
            {
                var stone = smith.Object.AllInChildren<UIBagItem>().FirstOrDefault(cell => cell.Index == stoneKey && cell.Object.IsActiveInHierarchy);
                if (stone is not null)
                    Hands.Click(stone.Object);
            }
            var level = weapon!.Level;
            Run.Click(smith, "Make");
            forgings++;
            forged += Bag.GetItem(PlayerDataComponent.Instance.CurrentWeapon)?.Level > level ? 1 : 0;
        }
        Run.Click(smith, "Close");
    }

    // A stone that the weapon of this level takes, while the smith can still roll it.
    static int? StoneFor(BagItem? weapon)
    {
        if (weapon is null || !WeaponUpgradeComponent.CanRoll(weapon.Level))
            return null;
        foreach (var (key, item) in Bag.Data)
        {
            var row = Config.Data.CastleItem.Get(item.ItemID);
            if (row.Type == ECastleItem.Material && row.Usetype == ECastleItemUsetype.None && row.MatLevel >= weapon.Level && row.MatLevel > 0)
                return key;
        }
        return null;
    }

    static bool IsHungry => PlayerDataComponent.Instance.HP < HungryBelow || PlayerDataComponent.Instance.Strength < TiredBelow;

    static bool HasBunsAtHand() => Scenes.FindAll<UIItemSolt>().Any(slot => slot.ItemID == 20);

    // Puts the bag's buns on an empty quick slot, through its key and the bag that it opens.
    bool SlotTheBuns()
    {
        if (Time.Now - lastSlotting < 10f || CountOf(20) == 0
            || Scenes.FindAll<UIItemSolt>().FirstOrDefault(slot => !slot.HasItem) is not { } empty)
            return false;
        lastSlotting = (float)Time.Now;
        Hands.Walk(Vector2.Zero);
        Hands.Press(Key.Digit1 + (empty.SoltIndex - 1));

        // The game may raise a talk of its own in the same frame, such as the one after a relive, which then takes the key;
        // the bag is then looked for again on a later turn.
        Run.RunUntil(() => Overlays.TopModal() is not null, description: nameof(UIBag));
        if (GameRun.Form<UIBag>() is not { } bag)
            return true;
        var bun = bag.Object.AllInChildren<UIBagItem>().FirstOrDefault(cell => cell.ItemID == 20 && cell.Object.IsActiveInHierarchy);
        if (bun is not null)
            Hands.Click(bun.Object);
        Run.Click(bag, "Select");
        return true;
    }

    bool Eat()
    {
        var slot = Scenes.FindAll<UIItemSolt>().FirstOrDefault(each => each.ItemID == 20);
        if (slot is null)
            return false;
        // The slot's key opens its menu, whose use button answers to F; a meal counts once a bun has gone from the bag. F uses the
        // item of whichever slot's menu is up, so it waits until the menu stands over the buns.
        if (Scenes.Find<UIItemSoltMenu>(includeInactive: true) is not { } menu)
            return false;
        var buns = CountOf(20);
        if (!IsUpFor(menu, slot))
            Hands.Press(Key.Digit1 + (slot.SoltIndex - 1));
        if (IsUpFor(menu, slot))
            Hands.Press(Key.F);
        meals += CountOf(20) < buns ? 1 : 0;
        return true;
    }

    static bool IsUpFor(UIItemSoltMenu menu, UIItemSolt slot) => menu.Object.Active && menu.currentSolt == slot;

    void Face(Vector3 way)
    {
        if (way.WithY(0).LengthSquared() < 0.01f)
            return;
        var camera = World.Singleton<CamTargetComponent>();
        var turn = Math.Clamp(MathExtensions.DeltaAngle(camera.TargetYaw, Quaternion.Looking(way).Yaw), -40f, 40f);
        if (MathF.Abs(turn) > 2f)
            Hands.MoveBy(new Vector2(turn * PixelsPerDegree, 0));
    }

    static Vector3? NearestZombie(Vector3 at) => Nearest(World.Query<LocalTransform>().With<EnemyComponent>().With<LiveTag>(), at);

    static Vector3? NearestDrop(Vector3 at) => Nearest(World.Query<LocalTransform>().With<DropItemInfoComponent>(), at);

    static Vector3? Nearest(Query<LocalTransform> query, Vector3 at)
    {
        Vector3? best = null;
        foreach (var (_, transform) in query)
        {
            if (best is null || Vector3.DistanceSquared(transform.Ref.Position, at) < Vector3.DistanceSquared(best.Value, at))
                best = transform.Ref.Position;
        }
        return best;
    }
}
