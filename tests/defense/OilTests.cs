/*
 * Follows an oil barrel from the board to its payment, once sent off by the pointer at several
 * window shapes and once leaving by itself. Both tests compare the oil with a reading taken just
 * before, and expect exactly one barrel's worth more.
 */
namespace Defense.Tests;

public sealed class OilTests : BattleTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    [InlineData(900, 900)]
    public void A_barrel_under_the_pointer_flies_to_the_oil_counter_and_pays_at_every_window_shape(int width, int height)
    {
        Battle.HoldWaves();
        Screen.Size = new Vector2(width, height);
        battle.Run.Run(0.2f);
        var world = Battle.World;
        var barrel = Battle.Barrel(new Vector3(14f, 0.5f, 12f));
        battle.Run.Run(1f);
        // Read after the barrel has had its second to settle, so that oil gained meanwhile is not
        // counted.
        var oil = Battle.Oil;

        battle.PointAt(barrel);
        battle.Run.Run(1f);

        Assert.False(world.Exists(barrel));
        Assert.Equal(oil + ECS.Const.UnitOilValue, Battle.Oil);
    }

    [Fact]
    public void A_barrel_left_on_the_board_flies_off_by_itself_with_its_collider_and_pays()
    {
        Battle.HoldWaves();
        var world = Battle.World;

        // The board's own drops would pay too.
        ECS.Helper.SetSystemEnable<OilProductionSystem>(false);
        // Stopping production leaves barrels already on the board, so they go too, before the
        // test's own barrel is made. The list is a copy, as destroying changes what the query
        // finds.
        foreach (var dropped in world.Query<OilBarrelComponent>().Entities.ToList())
            world.Destroy(dropped);
        var barrel = Battle.Barrel(new Vector3(6f, 0.5f, 3f));
        var oil = Battle.Oil;

        battle.Run.RunUntil(() => world.Get<OilBarrelSelectComponent>(barrel).IsSelected, withinSeconds: 10);
        Assert.True(world.Has<PhysicsCollider>(barrel));
        battle.Run.RunUntil(() => !world.Exists(barrel), withinSeconds: 1);
        Assert.Equal(oil + ECS.Const.UnitOilValue, Battle.Oil);
    }
}
