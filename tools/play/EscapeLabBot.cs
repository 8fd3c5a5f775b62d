/*
 * Drives the player through mouse and key gestures, deciding afresh on each turn. Play picks one
 * course: run from a thrown grenade, Fight a visible zombie, or Explore towards an item, a zombie
 * or a room. Look turns the view, Away scores directions for a retreat, and Navigation supplies
 * the route that Explore follows. Timers are kept in turns, and stuckTurns and lastPlace are
 * shared by all three courses. The held fire button and sprint key are mirrored in flags, so they
 * must be changed through ReleaseFire, Sprint and the firing step in Fight.
 */
using EGameplay = cfg.EGameplay;
using EscapeLab;
using EscapeLab.Weapons;

namespace Tools;

/// <summary>
/// Plays the laboratory with the mouse and the keys. A good player takes every weapon it passes, shoots what it sees, throws
/// grenades into crowds, and keeps walking from room to room; an idle one stands where it was put.
/// </summary>
public sealed class EscapeLabBot() : Bot(EGameplay.EscapeLab)
{
    /// <summary>
    /// Look divides by this to get mouse movement: 3 degrees become 20 pixels.
    /// </summary>
    const float DegreesPerPixel = 0.15f;
    const float SightRange = 22f;
    /// <summary>
    /// In degrees; Fight allows three times as much, 7.5, when the zombie is nearer than 4.
    /// </summary>
    const float AimTolerance = 2.5f;
    const float LeastTurn = 0.2f;
    const float ItemReach = 1.6f;
    const float GrenadeLeastRange = 11f;

    readonly List<Vector3> route = [];
    readonly HashSet<WeaponType> used = [];
    /// <summary>
    /// Entry 0 is the second at which the first star was seen, entry 1 the second star, and so on.
    /// </summary>
    readonly List<int> starSeconds = [];
    Vector3? goal;
    int turns;
    int shots;
    int pickups;
    int lastRoom = -1;
    int stuckTurns;
    Vector3 lastPlace;
    bool isHoldingFire;
    bool isSprintHeld;
    /// <summary>
    /// The turn number up to which it flees after a throw; unstickUntil is likewise a turn number.
    /// </summary>
    int thrownUntil;
    int unstickUntil;
    /// <summary>
    /// Keyed by place and id, so an item with the same id lying elsewhere is still tried.
    /// </summary>
    readonly HashSet<(Vector3, int)> givenUp = [];
    (Vector3, int) chased;
    int chasedSince;

    public override string Summary => $"shots={shots} pickups={pickups} weapons_used={string.Join('+', used.Order())} kills={Scenes.Find<UIEscapeLab>(includeInactive: true)?.KillCount} hp={Game?.Player.HP} "
        + $"stars_at_s={string.Join('/', starSeconds)}";
    int explores;

    static GamePlay? Game => Scenes.Find<GamePlay>();

    protected override void Play()
    {
        turns++;
        // Adds one entry a turn, so a jump of two stars is recorded over two turns. A missing form
        // compares as false.
        if (Game is { } playing && Scenes.Find<UIEscapeLab>(includeInactive: true)?.GameProcess.CurrentStar > starSeconds.Count)
            starSeconds.Add((int)playing.SurvivalSeconds);
        if (Skill == Skill.Idle || Game is not { Player: { IsDead: false } player } game || !player.Object.IsActiveInHierarchy)
        {
            Release();
            return;
        }
        var weapons = player.Get<WeaponManager>();
        var eye = player.Get<FirstPersonController>();
        var camera = player.Object.AllInChildren<ForwardRay>().First().Object;

        var target = NearestVisible(game, camera.Position);
        // Infinity stands for no target: tests for "nearer than" then fail and tests for "further
        // than" pass.
        var distance = target is null ? float.PositiveInfinity : Vector3.Distance(player.Object.Position, target.Object.Position);
        var armed = weapons.GetWeaponCount(WeaponType.Rifle) + weapons.GetWeaponCount(WeaponType.Pistol) + weapons.GetWeaponCount(WeaponType.Grenade) > 0;
        var item = NearestItem(player.Object.Position);
        // Counts living zombies within 7, including those behind walls.
        var crowd = game.Spawner.Living.Count(zombie => Vector3.Distance(zombie.Object.Position, player.Object.Position) < 7f);

        // With only the knife, two at once are too many: it runs for the nearest weapon instead.
        var flees = (!armed && item is not null && (crowd >= 2 || distance > 3.5f)) || turns < thrownUntil;
        // Called on each turn with the present wish, so the key also comes up on the first turn
        // without a reason to flee.
        Sprint(flees);

        // After a throw it runs from the grenade, out of its blast, even towards a zombie: a bite takes less than the blast.
        if (turns < thrownUntil && Scenes.FindAll<GrenadeEntity>().Select(grenade => grenade.Object.Position).ToList() is [_, ..] grenades)
        {
            ReleaseFire();
            var place = player.Object.Position;
            // Counts turns in a row with next to no movement. After 15 it steps sideways instead,
            // changing sides every 60 turns.
            stuckTurns = Vector3.Distance(lastPlace, place) < 0.02f ? stuckTurns + 1 : 0;
            lastPlace = place;
            Hands.Walk(stuckTurns > 15 ? new Vector2(turns / 60 % 2 == 0 ? 1 : -1, 0) : Away(player, grenades));
            return;
        }
        // Reached while the flight still lasts but no grenade entity is found; the danger is then
        // the zombie seen, or else the nearest living one.
        if (turns < thrownUntil && (target ?? NearestLiving(game, player.Object.Position)) is { } threat)
        {
            ReleaseFire();
            Hands.Walk(Retreat(player, threat));
            return;
        }
        // An item in range wins over a zombie at 12 or more; an armed player turns to fight one at
        // 10 first, and one nearer than 7 is fought whether or not an item lies about.
        if (target is not null && !flees && (distance < 7f || item is null || (armed && distance < 12f)))
            Fight(player, weapons, eye, camera, target, game, distance);
        else
        {
            ReleaseFire();
            // The nearest zombie need not be in sight here, so the bot walks towards it through
            // other rooms. With neither item nor zombie, Explore picks a room.
            Explore(player, weapons, eye, camera, item ?? (object?)NearestLiving(game, player.Object.Position));
        }
    }

    void Sprint(bool isSprinting)
    {
        if (isSprinting != isSprintHeld)
            Hands.Hold(Key.LeftShift, isSprinting);
        isSprintHeld = isSprinting;
    }

    static Zombie? NearestLiving(GamePlay game, Vector3 place) =>
        game.Spawner.Living.MinBy(zombie => Vector3.Distance(zombie.Object.Position, place));

    void Fight(Player player, WeaponManager weapons, FirstPersonController eye, SceneObject camera, Zombie target, GamePlay game, float distance)
    {
        var aim = target.Object.Position + new Vector3(0, 1.3f, 0);
        ChooseWeapon(weapons, distance, game, target);
        var error = Look(player, eye, camera.Position, aim);

        // It keeps its distance: a zombie is slower than a walker going backwards, and a knife reaches further than a bite.
        var current = weapons.CurrentWeapon?.Type ?? WeaponType.Knife;
        // Under this distance it backs away, while still turning to aim and attacking if the aim
        // is good.
        var keep = current == WeaponType.Knife ? 3.2f : 6f;
        var place = player.Object.Position;
        var backing = distance < keep;
        stuckTurns = backing && Vector3.Distance(lastPlace, place) < 0.02f ? stuckTurns + 1 : 0;
        lastPlace = place;
        // Backed against something for more than 20 turns, it slides sideways and a little back,
        // and swaps sides every 120 turns.
        Hands.Walk(!backing ? Vector2.Zero : stuckTurns > 20 ? new Vector2(turns / 120 % 2 == 0 ? 1 : -1, -0.3f) : Retreat(player, target));
        if (error > AimTolerance * (distance < 4f ? 3f : 1f) || weapons.IsSwitching)
        {
            ReleaseFire();
            return;
        }
        if (current == WeaponType.Knife && distance > 4.2f)
            return;

        // The walk has run a frame, in which a switch may have ended: a click meant for the pistol would throw the grenade that
        // has just come to hand. And a grenade is never thrown at a zombie so near that its blast would reach back.
        var hasSwitched = weapons.CurrentWeapon?.Type != current;
        if (hasSwitched || (current == WeaponType.Grenade && distance < GrenadeLeastRange))
        {
            ReleaseFire();
            return;
        }
        // An automatic weapon keeps the button down over many turns, and the flag stops a second
        // press. Others get a click on every fourth turn.
        if (weapons.CurrentWeapon?.IsAuto == true)
        {
            if (!isHoldingFire)
                Hands.Hold(MouseButton.Left);
            isHoldingFire = true;
        }
        else if (turns % 4 == 0)
        {
            Hands.Press(MouseButton.Left);

            // A grenade's blast reaches further than it flies, so it runs once it has thrown.
            if (current == WeaponType.Grenade)
                thrownUntil = turns + 200;
        }
        // Counts turns on which it was ready to fire, not bullets.
        shots++;
        used.Add(current);
    }

    void ChooseWeapon(WeaponManager weapons, float distance, GamePlay game, Zombie target)
    {
        if (weapons.IsSwitching || weapons.CurrentWeapon is not { } current)
            return;
        // The target itself is in the count, so 2 means one more zombie within 4 of it.
        var crowd = game.Spawner.Living.Count(zombie => Vector3.Distance(zombie.Object.Position, target.Object.Position) < 4f);
        WeaponType wanted;
        // A grenade needs a distance between 11 and 17, and either a crowd or no earlier use. The
        // pistol comes next until it has been used or while there is no rifle, then the rifle, and
        // the knife last.
        if (weapons.GetWeaponCount(WeaponType.Grenade) > 0 && distance is > GrenadeLeastRange and < 17f && (crowd >= 2 || !used.Contains(WeaponType.Grenade)))
            wanted = WeaponType.Grenade;
        else if (weapons.GetWeaponCount(WeaponType.Pistol) > 0 && (!used.Contains(WeaponType.Pistol) || weapons.GetWeaponCount(WeaponType.Rifle) == 0))
            wanted = WeaponType.Pistol;
        else if (weapons.GetWeaponCount(WeaponType.Rifle) > 0)
            wanted = WeaponType.Rifle;
        else
            wanted = WeaponType.Knife;
        if (wanted == WeaponType.Knife && !used.Contains(WeaponType.Knife) && distance > 3f && weapons.GetWeaponCount(WeaponType.Pistol) > 0)
            wanted = WeaponType.Pistol;
        // Digit1 is pressed again on later turns until the wanted type is in hand.
        if (wanted != current.Type && turns % 3 == 0)
        {
            ReleaseFire();
            Hands.Press(Key.Digit1);
        }
    }

    void Explore(Player player, WeaponManager weapons, FirstPersonController eye, SceneObject camera, object? lure)
    {
        // The lure is a weapon item, a zombie or null; for a zombie this is null, and the steps
        // about items are skipped.
        var item = lure as WeaponItemEntity;

        // An item that it cannot reach in time, it forgets.
        if (item is not null && chased != (item.Object.Position, item.Id))
            (chased, chasedSince) = ((item.Object.Position, item.Id), turns);
        // The count starts anew whenever another item becomes the nearest. Clearing the lure too
        // leaves this turn to the present goal, and NearestItem passes over the item from then on.
        if (item is not null && turns - chasedSince > 600)
        {
            givenUp.Add(chased);
            item = null;
            lure = null;
        }
        explores++;
        var place = player.Object.Position;
        // Clearing the goal after the key press makes a new route be planned.
        if (weapons.HasWeaponInView && turns % 2 == 0)
        {
            Hands.Press(Key.G);
            pickups++;
            goal = null;
        }

        var wantedGoal = item?.Object.Position ?? (lure as Zombie)?.Object.Position ?? goal ?? NextRoom(place);
        // Plans again only when the target has moved more than 1.5 from the planned goal, so a
        // zombie that shifts by 1 keeps the old route. A null goal counts as infinitely far and
        // forces a plan.
        if (Vector3.Distance(goal ?? Vector3.PositiveInfinity, wantedGoal) > 1.5f || route.Count == 0)
        {
            goal = wantedGoal;
            route.Clear();
            Navigation.Ground?.FindPath(place, wantedGoal, route);
            if (route.Count > 0)
                route.RemoveAt(0);
        }
        // Drops points already reached, measured on the ground plane so that height does not
        // matter.
        while (route.Count > 0 && Vector2.Distance(route[0].XZ, place.XZ) < 0.6f)
            route.RemoveAt(0);

        // Standing still and looking down at the item lets a later turn find it in view and press
        // the pick-up key.
        if (item is not null && Vector2.Distance(item.Object.Position.XZ, place.XZ) < ItemReach)
        {
            Hands.Walk(Vector2.Zero);
            Look(player, eye, camera.Position, item.Object.Position + new Vector3(0, 0.4f, 0));
            return;
        }
        // Also reached on arrival, when the last point has been dropped; without a goal, the next
        // turn chooses anew. Without a navigation ground the route is empty as well.
        if (route.Count == 0)
        {
            // No way leads any nearer to it.
            if (item is not null)
                givenUp.Add((item.Object.Position, item.Id));
            goal = null;
            Hands.Walk(Vector2.Zero);
            return;
        }

        var next = route[0];
        // The point is raised to eye height, which keeps the view level while walking.
        Look(player, eye, camera.Position, next.WithY(camera.Position.Y));
        Hands.Walk(turns < unstickUntil ? new Vector2(turns / 200 % 2 == 0 ? 1 : -1, -0.5f) : Vector2.UnitY);

        // Walking into a wall or a table for long, it picks another way.
        stuckTurns = Vector3.Distance(lastPlace, place) < 0.01f ? stuckTurns + 1 : 0;
        lastPlace = place;
        // Dropping goal and route forces a new plan, the jump may clear a low obstacle, and for
        // the next 45 turns it steps sideways and back instead of forward.
        if (stuckTurns > 90)
        {
            (goal, stuckTurns, unstickUntil) = (null, 0, turns + 45);
            route.Clear();
            Hands.Press(Key.Space);
        }
    }

    /// <summary>The open way that leads furthest from every zombie near, as the keys see it.</summary>
    static Vector2 Retreat(Player player, Zombie target)
    {
        var place = player.Object.Position;
        var near = Scenes.Find<GamePlay>()!.Spawner.Living.Select(zombie => zombie.Object.Position)
            .Where(zombie => Vector3.Distance(zombie, place) < 12f).ToList();
        // With nobody within 12, the target alone is the danger, since Away needs at least one.
        return Away(player, near.Count == 0 ? [target.Object.Position] : near);
    }

    /// <summary>The open way that leads furthest from all of some dangers, as the keys see it.</summary>
    static Vector2 Away(Player player, IReadOnlyList<Vector3> dangers)
    {
        const int Ways = 16;
        const float Stride = 2.5f;
        var place = player.Object.Position;
        // The list must not be empty, because MinBy and Min throw on an empty list of vectors.
        var nearest = dangers.MinBy(danger => Vector3.Distance(danger, place));
        // Straight away from the nearest danger is the fallback when all 16 ways are blocked; any
        // open way beats its score of minus infinity.
        var (best, bestScore) = ((place - nearest).WithY(0).Normalized(), float.NegativeInfinity);
        for (var i = 0; i < Ways; i++)
        {
            var way = Quaternion.FromYaw(360f * i / Ways).Forward;
            var to = place + way * Stride;
            var knee = new Vector3(0, 0.5f, 0);
            if (Navigation.Ground is not { } ground || !ground.IsClear(place, to)
                || Physics.World.CastSphere(place + knee, to + knee, 0.4f, QueryFilter.Layers(0).WithoutTriggers(), out _))
                continue;
            // A way is worth its distance to the closest danger at its end. With one danger 4
            // ahead and one 3 behind, a step forward scores 1.5, back 0.5 and sideways about 3.9,
            // so sideways wins.
            var score = dangers.Min(danger => Vector3.Distance(danger, to));
            if (score > bestScore)
                (best, bestScore) = (way, score);
        }
        var facing = player.Object.Rotation;
        // Projected on the player's own axes: X is to the right and Y forward, so a way straight
        // behind gives (0, -1).
        return new Vector2(Vector3.Dot(best, facing.Right), Vector3.Dot(best, facing.Forward));
    }

    WeaponItemEntity? NearestItem(Vector3 place) => Shell.GameEntry.Entity.Shown.OfType<WeaponItemEntity>()
        .Where(item => Vector3.Distance(item.Object.Position, place) < 14f && !givenUp.Contains((item.Object.Position, item.Id)))
        .MinBy(item => Vector3.Distance(item.Object.Position, place));

    Vector3 NextRoom(Vector3 place)
    {
        // Moves on by one to three rooms, wrapping at nine, so it cannot draw the same room twice
        // running.
        lastRoom = (lastRoom + 1 + Host.Current.Random.Next(3)) % 9;
        // The rooms form a 3 by 3 grid, 18 apart, round the origin: room 5 has its centre at (18,
        // 0, 0). Standing within 3 of a centre draws again.
        var centre = new Vector3((lastRoom % 3 - 1) * 18f, 0, (lastRoom / 3 - 1) * 18f);
        return Vector3.Distance(centre, place) < 3f ? NextRoom(place) : centre;
    }

    static Zombie? NearestVisible(GamePlay game, Vector3 eye) => game.Spawner.Living
        .Where(zombie => Vector3.Distance(zombie.Object.Position, eye) < SightRange && IsInSight(eye, zombie))
        .MinBy(zombie => Vector3.Distance(zombie.Object.Position, eye));

    static bool IsInSight(Vector3 eye, Zombie zombie)
    {
        var chest = zombie.Object.Position + new Vector3(0, 1.2f, 0);
        // In sight means that a thin sphere sent from the eye to the chest hits nothing on layer
        // 0; triggers do not block it.
        return !Physics.World.CastSphere(eye, chest, 0.2f, QueryFilter.Layers(0).WithoutTriggers(), out _);
    }

    /// <summary>Turns the view towards a point with the mouse, and says how far off it still is, in degrees.</summary>
    float Look(Player player, FirstPersonController eye, Vector3 from, Vector3 at)
    {
        var way = at - from;
        // Yaw is 0 along +Z and 90 along +X; pitch grows downwards, hence the minus on Y.
        var yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        var pitch = float.RadiansToDegrees(MathF.Atan2(-way.Y, way.XZ.Length()));
        var turn = Wrap(yaw - player.Object.Rotation.Yaw);
        var tilt = pitch - eye.Pitch;
        // Differences up to 0.2 degrees are left alone. A move is capped at 25 degrees sideways
        // and 20 up or down, so a quarter turn takes four calls: 25, 25, 25 and 15.
        if (MathF.Abs(turn) > LeastTurn || MathF.Abs(tilt) > LeastTurn)
            Hands.MoveBy(new Vector2(Math.Clamp(turn, -25f, 25f), -Math.Clamp(tilt, -20f, 20f)) / DegreesPerPixel);
        // The error is the one measured before this move, so a large turn holds fire until a later
        // call finds it small.
        return MathF.Max(MathF.Abs(turn), MathF.Abs(tilt));
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so the view turns the short way: 350
    /// becomes -10, and -190 becomes 170.
    /// </summary>
    static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    void ReleaseFire()
    {
        if (isHoldingFire)
            Hands.Release(MouseButton.Left);
        isHoldingFire = false;
    }

    protected override void LetGo() => Release();

    /// <summary>
    /// An idle player gets no walk gesture, and the other two calls do nothing unless something is
    /// held.
    /// </summary>
    void Release()
    {
        ReleaseFire();
        Sprint(false);
        if (Skill != Skill.Idle)
            Hands.Walk(Vector2.Zero);
    }
}
