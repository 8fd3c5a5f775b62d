/*
 * Stages one long battle and checks that the work of its systems shows at least once. The test
 * places the units, sends waves of zombies, and after each frame of a wave calls Look, which reads
 * the world's components and records what it finds through Mark. The names gather in one set over
 * the whole battle, so sights need not coincide or last. At the end the set is compared with the
 * expected names.
 */
namespace Defense.Tests;

public sealed class EverySystemTests() : BattleTest(seed: 4)
{
    readonly HashSet<string> seen = [];

    /// <summary>What the battle shows now of each of its systems at work.</summary>
    void Look()
    {
        var world = Battle.World;
        Mark("grenade thrown", !world.Entities.With<GrenadeComponent>().IsEmpty);
        Mark("explosion", !world.Entities.With<DestroyPendingTag>().IsEmpty);
        Mark("puddle", !world.Entities.With<PuddlesComponent>().IsEmpty);
        Mark("burning puddle", world.Query<PuddlesComponent>().Entities.ToList().Exists(each => world.Get<PuddlesComponent>(each).IsFlameEffectPlay));
        Mark("slowed zombie", world.Query<BuffMoveSpeedComponent>().Entities.ToList().Exists(each => world.Get<BuffMoveSpeedComponent>(each).ChangePrecent < 0));
        Mark("ground strike", !world.Entities.With<TuShiSkillComponent>().IsEmpty);
        Mark("arrow", world.Query<BulletComponent>().Entities.ToList().Exists(each => world.Get<BulletComponent>(each).IsArrow));
        Mark("shell", world.Query<BulletComponent>().Entities.ToList().Exists(each => world.Get<BulletComponent>(each).IsExplosion));
        Mark("shield", world.Query<SkillShieldComponent>().Entities.ToList().Exists(each => world.Get<SkillShieldComponent>(each).AlreadyTriggered));
        // A jumper carries this component as soon as it is sent, so its presence proves nothing
        // and the count of changes has to be above zero. Other sights that test a value instead of
        // mere presence likewise wait for the component to show activity.
        Mark("road jump", world.Query<ChangeRoadComponent>().Entities.ToList().Exists(each => world.Get<ChangeRoadComponent>(each).AlreadyChangeTimes > 0));
        Mark("hulk holds a body", world.Query<ZombieHulkBehaviourComponent>().Entities.ToList().Exists(each => !world.Get<ZombieHulkBehaviourComponent>(each).ThrowEntity.IsNull));
        Mark("grave opened", world.Query<GraveComponent>().Entities.ToList().Exists(each => world.Get<GraveComponent>(each).IsTrigger));
        Mark("stomp", !world.Entities.With<AreaDamageComponent>().IsEmpty);
        Mark("kill coin", !world.Entities.With<FlyCoinComponent>().IsEmpty);
        Mark("barrel flying", world.Query<OilBarrelSelectComponent>().Entities.ToList().Exists(each => world.Get<OilBarrelSelectComponent>(each).IsSelected));
        Mark("miner digging", world.Query<MinerComponent>().Entities.ToList().Exists(each => world.Get<MinerComponent>(each).NextSpawnTime > 0));
    }

    void Mark(string what, bool isSeen)
    {
        if (isSeen)
            seen.Add(what);
    }

    [Fact]
    public void A_staged_battle_with_every_unit_against_every_zombie_puts_every_system_to_work()
    {
        Battle.HoldWaves();
        Battle.GiveOil(5000);

        // Zombies that get through walk on: the battle goes on as long as the test looks.
        Battle.World.Singleton<TileMapComponent>().TerminalLineX = float.MinValue;
        // Units 1001 and 1009 are in the lineup but not given here, so the test relies on their
        // cards being there already.
        foreach (var unit in new[] { 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1010, 1011 })
            battle.GiveCard(unit);
        (int Unit, int Column, int Road)[] lineup =
        [
            (1009, 0, 0), (1003, 1, 0), (1005, 1, 1), (1006, 4, 2), (1007, 3, 2), (1008, 2, 3), (1004, 5, 4), (1002, 1, 5), (1001, 1, 6),
            (1011, 6, 5), (1010, 7, 1),
        ];
        foreach (var (unit, column, road) in lineup)
        {
            // Looks the card up by unit, so each unit in the lineup needs its card by now; the
            // wait lasts until its button can be clicked.
            battle.Run.RunUntil(() => Battle.Display.Cards.SoldierCards[unit].Button.Interactable, withinSeconds: 30);
            battle.Place(unit, column, road);
        }
        for (var wave = 0; wave < 7; wave++)
        {
            // The shift by wave takes each type down all seven roads once: type 1 starts on road 1
            // and in the last wave, (1 + 6) % 7, walks road 0. Within a wave the six types are on
            // different roads.
            for (var type = 1; type <= 6; type++)
                Battle.Send(type, road: (type + wave) % 7, x: 19f);
            // Looking after each of the 720 frames catches sights that are gone again soon after.
            for (var frame = 0; frame < 12 * 60; frame++)
            {
                battle.Run.Frame();
                Look();
            }
        }

        // These names must match the strings in Look letter for letter; a failure lists the ones
        // that were not seen.
        string[] expected =
        [
            "grenade thrown", "explosion", "puddle", "burning puddle", "slowed zombie", "ground strike", "arrow", "shell", "shield",
            "road jump", "hulk holds a body", "grave opened", "stomp", "kill coin", "barrel flying", "miner digging",
        ];
        Assert.Empty(expected.Except(seen));
    }
}
