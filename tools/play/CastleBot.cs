using Castle;
using cfg;
using Shell;

namespace Tools;

/// <summary>
/// Plays the walled town as a careful player would: it hires at the desk first, then hunts the nearest zombie and strikes it,
/// gathers what falls, buys buns and eats them when hurt, runs the weaver's errand, has the smith forge its sword, and asks
/// to be sent back when it dies.
/// </summary>
public sealed class CastleBot() : Bot(EGameplay.Castle)
{
    const float StrikeReach = 1.7f;
    const float PixelsPerDegree = 20f;
    const float HungryBelow = 60f;
    const float Arrived = 1.2f;
    const float CalmRange = 9f;

    static readonly Vector3 HireDesk = new(-7.6f, 0, 4);
    static readonly Vector3 BunShop = new(0, 0, 11.6f);
    static readonly Vector3 Weaver = new(-6, 0, -4);
    static readonly Vector3 Smithy = new(7.6f, 0, 4);

    int strikes, relives, meals, hires, buys, errands, forgings;
    bool hasHired;
    bool wasDead;
    string? routeFor;
    readonly List<Vector3> route = [];
    float lastChore = -100f;

    public override bool IsDone => false;

    public override string Summary =>
        $"strikes={strikes} hires={hires} buys={buys} meals={meals} errands={errands} forgings={forgings} relives={relives} " +
        $"kills={UIMain.Instance?.KillTotal ?? 0} coins={PlayerDataComponent.Instance.Coin}";

    static World World => Host.Get<World>();

    static BagComponent Bag => BagComponent.Instance;

    public override void TakeTurn()
    {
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
        if (PlayerDataComponent.Instance.HP < HungryBelow && Eat())
            return;
        var zombie = NearestZombie(at);
        var isCalm = zombie is not { } near || Vector3.Distance(near, at) > CalmRange;
        if ((isCalm || !hasHired) && ChoreGoal() is { } chore)
        {
            GoTo(at, NextStop(at, chore.Place, chore.Button), () => PressPlace(chore.Button));
            return;
        }
        routeFor = null;
        var goal = zombie ?? NearestDrop(at);
        if (goal is not { } target)
        {
            Hands.Walk(Vector2.Zero);
            return;
        }
        GoTo(at, target, null);
        if (zombie is { } enemy && Vector3.Distance(enemy.WithY(0), at.WithY(0)) < StrikeReach)
        {
            Hands.Press(MouseButton.Left);
            strikes++;
        }
    }

    (Vector3 Place, string Button)? ChoreGoal()
    {
        if (Time.Now - lastChore < 5f)
            return null;
        var record = PlayerDataComponent.Instance;
        if (!hasHired)
            return (HireDesk, "Hire");
        if (record.Coin >= 20 && Bag.GetItemCount(20) < 2 && !Bag.IsFull)
            return (BunShop, "Shop");
        if (Bag.GetItemCount(30) >= 3 && record.GetCompleteMissionPassTime(1) >= Config.Data.CastleMission.Get(1).Cooldown)
            return (Weaver, "Weaver");
        if (record.Coin >= 10 && StoneFor(Bag.GetItem(record.CurrentWeapon)) is not null)
            return (Smithy, "Upgrade");
        return null;
    }

    // The places lie off the street, past stalls and the well, so the way there goes up the street's side first.
    Vector3 NextStop(Vector3 at, Vector3 place, string chore)
    {
        if (routeFor != chore)
        {
            routeFor = chore;
            var side = place.X == 0 ? 2.2f : MathF.CopySign(2.2f, place.X);
            route.Clear();
            route.AddRange([new Vector3(side, 0, MathF.Min(at.Z, place.Z - 4)), new Vector3(side, 0, place.X == 0 ? place.Z - 3.5f : place.Z)]);
        }
        while (route.Count > 0 && Vector3.Distance(route[0].WithY(0), at.WithY(0)) < Arrived)
            route.RemoveAt(0);
        return route.Count > 0 ? route[0] : place;
    }

    void GoTo(Vector3 at, Vector3 place, Action? whenThere)
    {
        var distance = Vector3.Distance(place.WithY(0), at.WithY(0));
        Face(place - at);
        Hands.Walk(distance > (whenThere is null ? StrikeReach * 0.8f : Arrived) ? Vector2.UnitY : Vector2.Zero);
        if (distance <= Arrived && route.Count == 0)
            whenThere?.Invoke();
    }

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
            SlotTheBuns();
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

    void Forge(UIEquipUpgrade smith)
    {
        var cells = smith.Object.AllInChildren<UIBagItem>().Where(cell => cell.Object.IsActiveInHierarchy).ToList();
        var sword = cells.FirstOrDefault(cell => cell.Index == PlayerDataComponent.Instance.CurrentWeapon);
        var weapon = Bag.GetItem(PlayerDataComponent.Instance.CurrentWeapon);
        if (sword is not null && StoneFor(weapon) is { } stoneKey && cells.FirstOrDefault(cell => cell.Index == stoneKey) is { } stone)
        {
            Hands.Click(sword.Object);
            Run.Click(smith, "Select");
            Hands.Click(stone.Object);
            Run.Click(smith, "Make");
            forgings++;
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

    void SlotTheBuns()
    {
        if (Scenes.FindAll<UIItemSolt>().Any(slot => slot.ItemID == 20) || Scenes.FindAll<UIItemSolt>().FirstOrDefault(slot => !slot.HasItem) is not { } empty)
            return;
        Hands.Press(Key.Digit1 + (empty.SoltIndex - 1));
        var bag = Run.WaitFor<UIBag>();
        var bun = bag.Object.AllInChildren<UIBagItem>().FirstOrDefault(cell => cell.ItemID == 20 && cell.Object.IsActiveInHierarchy);
        if (bun is not null)
            Hands.Click(bun.Object);
        Run.Click(bag, "Select");
    }

    bool Eat()
    {
        var slot = Scenes.FindAll<UIItemSolt>().FirstOrDefault(each => each.ItemID == 20);
        if (slot is null)
            return false;
        Hands.Press(Key.Digit1 + (slot.SoltIndex - 1));
        meals++;
        return true;
    }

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
