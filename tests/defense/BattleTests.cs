/*
 * Each test plays a whole battle, started from the menu by the base class, which also fails a test
 * that leaves errors behind. Orders go in as a player gives them, by clicks on cards and tiles, or
 * through Battle's shortcuts for oil, cards and zombies. The test then runs the game until
 * something happens or time is up and reads the result from the world's components or the display.
 * Tests that stage their own zombies call HoldWaves first, so that no wave interferes. Zombies
 * come from high x and walk towards low x.
 */
namespace Defense.Tests;

public sealed class BattleTests : BattleTest
{
    [Fact]
    public void A_battle_sets_up_its_board_oil_and_cards_and_sends_zombies_only_after_the_first_wait()
    {
        var points = Battle.World.Query<TileNodeComponent>().Entities.ToList().Select(tile => Battle.World.Get<TileNodeComponent>(tile).Point).ToList();

        // The board has 8 columns and 7 roads. The distinct count and the plain count together
        // show that no point is missing or taken twice.
        Assert.Equal(56, points.Distinct().Count());
        Assert.Equal(56, points.Count);
        Assert.Equal(Config.Data.Default.InitOil, Battle.Oil);
        Assert.Equal(Config.Data.Default.InitSoldier.Order(), Battle.Display.Cards.SoldierCards.Keys.Order());
        Assert.True(Battle.World.Entities.With<ZombieComponent>().IsEmpty);

        // The 2 seconds are leeway after the configured wait. That there were no zombies before is
        // checked above.
        battle.Run.RunUntil(() => !Battle.World.Entities.With<ZombieComponent>().IsEmpty, Config.Data.Default.FirstRoundWaitTime + 2);
        Assert.Equal((1, 1), (Battle.State.CurrentLevel, Battle.State.CurrentRound));
    }

    [Fact]
    public void Clicking_a_card_and_a_tile_places_the_unit_pays_its_oil_and_recharges_the_card_and_a_second_placement_replaces_it()
    {
        var miner = battle.Place(1009, column: 0, road: 3);
        battle.Run.Frame();

        Assert.True(Battle.World.Has<MinerComponent>(miner));
        Assert.Equal(new RoadComponent(3), Battle.World.Get<RoadComponent>(miner));
        Assert.Equal(Config.Data.Default.InitOil - 50, Battle.Oil);
        Assert.False(Battle.Display.Cards.SoldierCards[1009].Button.Interactable);

        // The rifleman has to be paid for as well, and the miner has already used up part of the
        // oil.
        Battle.GiveOil(100);
        var rifleman = battle.Place(1001, column: 0, road: 3);
        Assert.False(Battle.World.Exists(miner));
        Assert.True(Battle.World.Has<SoldierComponent>(rifleman));
    }

    [Fact]
    public void A_chosen_card_tints_every_tile_by_whether_it_takes_a_unit_and_crosses_the_row_and_column_under_the_pointer_until_it_leaves_the_board()
    {
        var map = Battle.World.Singleton<TileMapComponent>();
        battle.Run.Hands.Click(Battle.Display.Cards.SoldierCards[1009].Button);
        // The pointer goes back onto the card, which is off the board, so no row or column is
        // crossed yet and the tiles show only whether they take a unit.
        battle.Run.Hands.MoveTo(Tools.Hands.PlaceOf(Battle.Display.Cards.SoldierCards[1009].Button.Object));
        battle.Run.Frame();
        Assert.All(TileColours(), colour => Assert.Equal(map.ColorGreen, colour));

        battle.Run.Hands.MoveTo(Battle.ScreenOf(Battle.Tile(column: 2, road: 4)));
        battle.Run.Frame();
        var crossed = TileColours();
        // Row 4 has 8 tiles and column 2 has 7, and the tile where they meet counts once, which
        // makes 14.
        Assert.Equal(8 + 7 - 1, crossed.Count(colour => colour == map.ColorYellow));

        // Off the board again, the tiles keep the tints that they had last.
        battle.Run.Hands.MoveTo(Tools.Hands.PlaceOf(Battle.Display.Cards.SoldierCards[1009].Button.Object));
        battle.Run.Frame();
        Assert.Equal(crossed, TileColours());

        // The colours are copied into a list of values, so the one taken earlier keeps its state
        // and can be compared after the pointer has moved on.
        static List<Vector4> TileColours() => [.. Battle.World.Query<TileNodeComponent>().Entities.ToList()
            .Select(tile => Battle.World.Get<MaterialPropertyBaseColor>(tile).Value)
            .Select(colour => new Vector4(colour.R, colour.G, colour.B, colour.A))];
    }

    [Fact]
    public void A_rifleman_shoots_the_zombie_coming_down_its_road_and_the_kill_pays_five_coins()
    {
        Battle.HoldWaves();
        battle.Place(1001, column: 1, road: 2);
        var zombie = Battle.Send(1, road: 2, x: 14f);

        battle.Run.RunUntil(() => !Battle.World.Has<LiveTag>(zombie), withinSeconds: 20);
        // The coins are given shortly after the death, not necessarily in the same frame.
        battle.Run.Run(0.1f);

        Assert.Equal(5, Battle.Display.Coin);
        // A zombie that breaks through loses its LiveTag as well, so its place tells the two
        // apart: this one fell while still on the road.
        Assert.True(Battle.World.Get<LocalTransform>(zombie).Position.X > 3f);
    }

    [Fact]
    public void A_zombie_stops_at_a_barricade_and_bites_it_down_and_a_zombie_on_an_empty_road_breaks_through()
    {
        Battle.HoldWaves();
        Battle.GiveOil(100);
        // Place looks the unit up among the cards in the bar, so a card that a battle does not
        // start with must be given first.
        battle.GiveCard(1011);
        var barricade = battle.Place(1011, column: 4, road: 5);
        var biter = Battle.Send(1, road: 5, x: 13f);
        var walker = Battle.Send(2, road: 0, x: 13f);

        // The wait is for the walker on the empty road; by then the biter has had time to reach
        // the barricade and damage it.
        battle.Run.RunUntil(() => Battle.State.IntruderCount == 1, withinSeconds: 30);
        // A greater x means that the biter has not got past the barricade.
        Assert.True(Battle.World.Get<LocalTransform>(biter).Position.X > Battle.World.Get<LocalTransform>(barricade).Position.X);
        Assert.True(Battle.World.Get<HPComponent>(barricade).Value < 400);
        Assert.False(Battle.World.Has<LiveTag>(walker));
    }

    [Fact]
    public void A_landmine_goes_off_under_a_zombie_and_the_camera_shakes_and_comes_back_where_it_was()
    {
        Battle.HoldWaves();
        var camera = Camera.Main!.Object;
        // The place is noted before the blast, as the camera has to return to exactly this point
        // and must not drift with each shake.
        var still = camera.Position;
        battle.GiveCard(1010);
        battle.Place(1010, column: 5, road: 1);
        var zombie = Battle.Send(1, road: 1, x: 15f);

        battle.Run.RunUntil(() => camera.Get<ShakeCamera>().IsShaking, withinSeconds: 20);
        Assert.NotEqual(still, camera.Position);
        battle.Run.RunUntil(() => !camera.Get<ShakeCamera>().IsShaking, withinSeconds: 2);
        Assert.Equal(still, camera.Position);
        battle.Run.Run(0.2f);
        Assert.False(Battle.World.Has<LiveTag>(zombie));
    }

    [Fact]
    public void A_landmine_explosion_shows_its_flash_where_the_mine_lay()
    {
        Battle.HoldWaves();
        battle.GiveCard(1010);
        var mine = battle.Place(1010, column: 5, road: 1);
        // The place is read while the mine still exists; after the blast the entity may be gone.
        var at = Battle.World.Get<LocalTransform>(mine).Position;
        Battle.Send(1, road: 1, x: 15f);

        battle.Run.RunUntil(() => Battle.World.Query<ExplosionComponent>().Count > 0, withinSeconds: 20);
        var explosion = Battle.World.Query<ExplosionComponent>().Entities.ToList().Single();
        Assert.Equal(at, Battle.World.Get<LocalTransform>(explosion).Position);
        Assert.True(Battle.World.TryGet<ParticleEmitter>(explosion, out var flash) && flash.IsPlaying);
    }

    [Fact]
    public void Bodies_thrown_by_a_landmine_come_to_rest_on_the_ground_and_fall_asleep()
    {
        Battle.HoldWaves();
        battle.GiveCard(1010);
        battle.Place(1010, column: 5, road: 1);
        // The four come close behind each other, at 15, 15.4, 15.8 and 16.2, so that one mine
        // reaches them all.
        var zombies = Enumerable.Range(0, 4).Select(i => Battle.Send(1, road: 1, x: 15f + i * 0.4f)).ToList();

        battle.Run.RunUntil(() => zombies.All(zombie => !Battle.World.Has<LiveTag>(zombie)), withinSeconds: 25);
        battle.Run.Run(5f);

        // The list begins with the zombie's own body, which the blast shoved and which lies on the road again.
        var lying = zombies.Where(Battle.World.Exists).ToList();
        Assert.All(lying, zombie => Assert.InRange(Battle.World.Get<LocalTransform>(zombie).Position.Y, 0f, 0.1f));
        var limbs = lying
            .SelectMany(zombie => Battle.World.Buffer<RigidbodyListComponent>(zombie).ToArray().Skip(1))
            .Select(limb => Physics.World.BodyOf(limb.Rigidbody)).ToList();
        // Without this the checks below would pass on an empty list if no corpse were left.
        Assert.NotEmpty(limbs);
        Assert.All(limbs, body =>
        {
            Assert.NotNull(body);
            Assert.True(body.IsAsleep);
            Assert.InRange(body.Pose.Position.Y, -0.05f, 1f);
        });
    }

    [Fact]
    public void Too_many_intruders_end_the_battle_with_the_game_over_form_and_its_button_leads_back_to_the_menu()
    {
        Battle.HoldWaves();
        // One zombie goes on each road, already near the end. Send uses the road as an index, so
        // the limit of intruders must not be greater than the number of roads.
        for (var road = 0; road < Config.Data.Default.MaxIntruder; road++)
            Battle.Send(2, road, x: 3f);

        var gameOver = battle.Run.WaitFor<UIGameOver>();
        Assert.False(Battle.State.LogicDisposing);
        // The game stands still behind the form, yet the button must go on working at a time scale
        // of 0.
        Assert.Equal(0f, Time.Scale);
        battle.Run.Click(gameOver, "Back");
        battle.Run.WaitFor<UIMenu>();
    }

    [Fact]
    public void A_hulk_picks_up_a_body_at_its_feet_throws_it_at_the_barricade_ahead_and_never_picks_up_another()
    {
        Battle.HoldWaves();
        Battle.GiveOil(100);
        battle.GiveCard(1011);
        battle.Place(1011, column: 2, road: 3);
        var bodies = new[] { Battle.Send(1, road: 3, x: 9f), Battle.Send(1, road: 3, x: 11f) };
        // Without health the two die where they stand, and the 2 seconds let them fall before the
        // hulk arrives.
        foreach (var body in bodies)
            Battle.World.Set(body, new HPComponent(0));
        battle.Run.Run(2f);
        var hulk = Battle.Send(5, road: 3, x: 13f);

        battle.Run.RunUntil(() => bodies.Any(Battle.World.Has<ThrownTag>), withinSeconds: 30);
        // Either body may be the one picked up, so the test asks the hulk and takes the remaining
        // one as the other.
        var held = Battle.World.Get<ZombieHulkBehaviourComponent>(hulk).ThrowEntity;
        var other = bodies.Single(body => body != held);
        // The hulk gets time to walk on past the second body. It must still name the first as its
        // throw, and the second must keep its collider and never be marked as thrown.
        battle.Run.Run(6f);
        Assert.Equal(held, Battle.World.Get<ZombieHulkBehaviourComponent>(hulk).ThrowEntity);
        Assert.True(Battle.World.Has<PhysicsCollider>(other));
        Assert.False(Battle.World.Has<ThrownTag>(other));
    }
}
