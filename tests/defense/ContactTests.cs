namespace Defense.Tests;

/// <summary>
/// The contacts that the battle's rules stand on, each staged with the shipped units, zombies and barrels and seen to meet
/// and to do what it is for. A layer or a filter that stops one of them from meeting fails its row.
/// </summary>
public sealed class ContactTests : BattleTest
{
    /// <summary>Each row stages its scene and gives what the player sees once the contact has had its effect.</summary>
    static readonly Dictionary<string, Func<Battle, Func<bool>>> Contacts = new()
    {
        ["a body thrown by a hulk and the soldier it strikes"] = ThrownBodyAndSoldier,
        ["a flying barrel and a living zombie"] = BarrelAndZombie,
        ["a bullet and a zombie"] = battle => Hurt(battle, unit: 1001, zombieType: 1),
        ["an arrow and a zombie"] = battle => Hurt(battle, unit: 1002, zombieType: 1),
        ["a zombie and a landmine's trigger"] = ZombieAndLandmine,
        ["a zombie and the barricade it bites"] = ZombieAndBarricade,
        ["a landmine's blast and a zombie that lives through it"] = battle => Shoved(battle, unit: 1010, column: 5, behindAWalker: true),
        ["a shell's blast and a zombie that lives through it"] = battle => Shoved(battle, unit: 1003, column: 1),
        ["a ground strike and a zombie that lives through it"] = battle => Shoved(battle, unit: 1008, column: 1),
        ["a stomp and the soldier beside it"] = StompAndSoldier,
        ["a puddle and the zombie that wades through it"] = PuddleAndZombie,
        ["a dropped barrel and the ground"] = BarrelAndGround,
        ["the pointer and a barrel"] = PointerAndBarrel,
        ["a tile and the unit that stands on it"] = TileAndUnit,
    };

    public static TheoryData<string> Names => [.. Contacts.Keys];

    static World World => Battle.World;

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_contact_of_the_battle_meets_and_has_its_effect(string contact)
    {
        Battle.HoldWaves();
        Battle.GiveOil(3000);
        var isSeen = Contacts[contact](battle);
        battle.Run.RunUntil(isSeen, withinSeconds: 40);
    }

    static Func<bool> ThrownBodyAndSoldier(Battle battle)
    {
        battle.GiveCard(1006);
        var soldier = battle.Place(1006, column: 0, road: 3);
        var body = Battle.Send(1, road: 3, x: 11f);
        World.Set(body, new HPComponent(0));

        // Past the soldier's first moments, in which it takes no damage.
        battle.Run.Run(2.5f);
        Battle.Send(5, road: 3, x: 12.5f);

        // The soldier clears its mark in the update in which it is made, but the body's speed stays with it; each limb that
        // strikes it takes 100 of its 200 points.
        var (wasSmashed, lowest) = (false, int.MaxValue);
        return () =>
        {
            if (World.Exists(soldier))
                (wasSmashed, lowest) = (wasSmashed || World.Get<SoldierCollideData>(soldier).SmashVelocity != Vector3.Zero, Math.Min(lowest, World.Get<HPComponent>(soldier).Value));
            return wasSmashed && lowest <= 200 - 100 && World.Has<ThrownTag>(body);
        };
    }

    static Func<bool> BarrelAndZombie(Battle battle)
    {
        var zombie = Battle.Send(3, road: 2, x: 12f);
        battle.Run.Frame();
        var at = World.Get<LocalTransform>(zombie).Position;
        var barrel = Battle.Barrel(at + new Vector3(-3f, 1f, 0));
        World.Set(barrel, new PhysicsVelocity(new Vector3(14f, 1f, 0), Vector3.Zero));
        return () => World.Exists(zombie) && World.Get<HPComponent>(zombie).Value == 260 - 30;
    }

    static Func<bool> Hurt(Battle battle, int unit, int zombieType)
    {
        battle.GiveCard(unit);
        battle.Place(unit, column: 1, road: 2);
        var zombie = Battle.Send(zombieType, road: 2, x: 14f);
        return () => World.Get<HPComponent>(zombie).Value < 100;
    }

    static Func<bool> ZombieAndLandmine(Battle battle)
    {
        battle.GiveCard(1010);
        var mine = battle.Place(1010, column: 5, road: 1);
        Battle.Send(1, road: 1, x: 15f);
        return () => World.Exists(mine) && World.Get<LandmineComponent>(mine).IsTriggered;
    }

    static Func<bool> ZombieAndBarricade(Battle battle)
    {
        battle.GiveCard(1011);
        var barricade = battle.Place(1011, column: 4, road: 5);
        var zombie = Battle.Send(1, road: 5, x: 13f);
        return () => World.Get<TargetComponent>(zombie).Entity == barricade && World.Get<HPComponent>(barricade).Value < 400;
    }

    /// <summary>
    /// An armoured zombie that a blast hurts but does not kill is shoved as a whole, and comes to a stop on its road again. A
    /// blast pushes harder the farther out a body is, so behind a walker that sets a mine off the zombie is well inside the
    /// blast, away from its middle.
    /// </summary>
    static Func<bool> Shoved(Battle battle, int unit, int column, bool behindAWalker = false)
    {
        battle.GiveCard(unit);
        battle.Place(unit, column, road: 0);
        if (behindAWalker)
            Battle.Send(1, road: 0, x: 15f);
        var zombie = Battle.Send(3, road: 0, x: behindAWalker ? 16.5f : 15f);
        var hp = World.Get<HPComponent>(zombie).Value;
        var wasShoved = false;
        return () =>
        {
            if (!World.Has<LiveTag>(zombie))
                return false;
            wasShoved |= World.Get<PhysicsVelocity>(zombie).Linear.Length() > 1f;
            var isDown = World.Get<LocalTransform>(zombie).Position.Y <= 0.1f;
            return wasShoved && isDown && World.Get<HPComponent>(zombie).Value < hp && World.Get<PhysicsVelocity>(zombie).Linear == Vector3.Zero;
        };
    }

    static Func<bool> StompAndSoldier(Battle battle)
    {
        battle.GiveCard(1004);
        var knight = battle.Place(1004, column: 3, road: 4);
        battle.Run.Run(2.5f);
        Battle.Send(6, road: 4, x: 12f);
        return () => World.Get<HPComponent>(knight).Value < 600;
    }

    static Func<bool> PuddleAndZombie(Battle battle)
    {
        battle.GiveCard(1006);
        battle.Place(1006, column: 1, road: 6);
        var zombie = Battle.Send(3, road: 6, x: 11f);
        return () => World.Get<BuffMoveSpeedComponent>(zombie).ChangePrecent < 0;
    }

    static Func<bool> BarrelAndGround(Battle battle)
    {
        var barrel = Battle.Barrel(new Vector3(9f, World.Singleton<OilProductionComponent>().SpawnHeight, 5f));
        return () => World.Get<LocalTransform>(barrel).Position.Y is > -0.05f and < 1f && World.Get<PhysicsVelocity>(barrel).Linear.Length() < 0.05f;
    }

    static Func<bool> PointerAndBarrel(Battle battle)
    {
        var barrel = Battle.Barrel(new Vector3(8f, 0.5f, 6f));
        battle.Run.Run(1f);
        var oil = Battle.Oil;
        battle.PointAt(barrel);
        return () => !World.Exists(barrel) && Battle.Oil == oil + ECS.Const.UnitOilValue;
    }

    /// <summary>A tile that holds a unit which zombies stop at is shown as taken.</summary>
    static Func<bool> TileAndUnit(Battle battle)
    {
        battle.GiveCard(1011);
        battle.Place(1011, column: 3, road: 3);
        battle.Run.Run(0.2f);
        battle.Run.Hands.Click(Battle.Display.Cards.SoldierCards[1009].Button);
        battle.Run.Hands.MoveTo(Battle.ScreenOf(Battle.Tile(column: 5, road: 5)));
        var taken = Battle.Tile(column: 3, road: 3);
        return () => World.Get<MaterialPropertyBaseColor>(taken).Value == AsColor(World.Singleton<TileMapComponent>().ColorBlue);
    }

    static Color AsColor(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);
}
