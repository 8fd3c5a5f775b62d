using Castle;
using cfg;
using Shell;

namespace Tools;

/// <summary>
/// Plays the walled town: it hunts the nearest zombie and strikes it, picks up what falls, eats when hurt, hires at the desk,
/// and asks to be sent back when it dies.
/// </summary>
public sealed class CastleBot() : Bot(EGameplay.Castle)
{
    const float StrikeReach = 1.7f;
    const float PixelsPerDegree = 20f;
    const float HungryBelow = 55f;

    int strikes;
    int relives;
    int meals;
    int hires;

    public override bool IsDone => false;

    public override string Summary => $"strikes={strikes} meals={meals} hires={hires} relives={relives} kills={UIMain.Instance?.KillTotal ?? 0}";

    static World World => Host.Get<World>();

    public override void TakeTurn()
    {
        if (Skill == Skill.Idle)
            return;
        if (GameRun.Form<UITalkBox>() is { } talk)
        {
            Answer(talk);
            return;
        }
        if (!World.TryGetSingletonEntity<PlayerTag>(out var player) || !World.Has<LiveTag>(player))
            return;

        var at = World.Get<LocalTransform>(player).Position;
        if (PlayerDataComponent.Instance.HP < HungryBelow && Eat())
            return;
        var goal = NearestZombie(at) ?? NearestDrop(at);
        if (goal is not { } target)
        {
            Hands.Walk(Vector2.Zero);
            return;
        }
        Face(target - at);
        var distance = Vector3.Distance(target.WithY(0), at.WithY(0));
        Hands.Walk(distance > StrikeReach * 0.8f ? Vector2.UnitY : Vector2.Zero);
        if (distance < StrikeReach && IsZombieAt(target))
        {
            Hands.Press(MouseButton.Left);
            strikes++;
        }
    }

    void Answer(UITalkBox talk)
    {
        Hands.Walk(Vector2.Zero);
        var links = talk.Object.AllInChildren<UILinkBtn>().Where(link => link.Object.IsActiveInHierarchy).ToList();
        if (links.Count == 0)
        {
            Run.Click(talk, "Next");
            return;
        }
        relives++;
        Hands.Click(links[0].Object);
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
        var wanted = Quaternion.Looking(way).Yaw;
        var turn = Math.Clamp(MathExtensions.DeltaAngle(camera.TargetYaw, wanted), -40f, 40f);
        if (MathF.Abs(turn) > 2f)
            Hands.MoveBy(new Vector2(turn * PixelsPerDegree, 0));
    }

    static Vector3? NearestZombie(Vector3 at)
    {
        Vector3? best = null;
        foreach (var (_, transform) in World.Query<LocalTransform>().With<EnemyComponent>().With<LiveTag>())
        {
            if (best is null || Vector3.DistanceSquared(transform.Ref.Position, at) < Vector3.DistanceSquared(best.Value, at))
                best = transform.Ref.Position;
        }
        return best;
    }

    static Vector3? NearestDrop(Vector3 at)
    {
        Vector3? best = null;
        foreach (var (_, transform) in World.Query<LocalTransform>().With<DropItemInfoComponent>())
        {
            if (best is null || Vector3.DistanceSquared(transform.Ref.Position, at) < Vector3.DistanceSquared(best.Value, at))
                best = transform.Ref.Position;
        }
        return best;
    }

    static bool IsZombieAt(Vector3 point)
    {
        foreach (var (_, transform) in World.Query<LocalTransform>().With<EnemyComponent>().With<LiveTag>())
        {
            if (transform.Ref.Position == point)
                return true;
        }
        return false;
    }
}
