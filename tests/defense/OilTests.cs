namespace Defense.Tests;

public sealed class OilTests : BattleTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    [InlineData(900, 900)]
    public void A_barrel_under_the_pointer_flies_to_the_oil_counter_and_pays_at_every_window_shape(int width, int height)
    {
        Battle.HoldWaves();
        Screen.Size = new Vector2(width, height);
        battle.Run.Run(0.2f);
        var world = Battle.World;
        var barrel = world.Instantiate(world.Singleton<OilProductionComponent>().OilBarrelPrefab,
            new LocalTransform(new Vector3(14f, 0.5f, 12f), Quaternion.Identity, 200f));
        battle.Run.Run(1f);
        var oil = Battle.Oil;

        var point = Camera.Main!.ToScreen(world.Get<WorldTransform>(barrel).Position);
        battle.Run.Hands.MoveTo(new Vector2(point.X, point.Y));
        battle.Run.Run(1f);

        Assert.False(world.Exists(barrel));
        Assert.Equal(oil + ECS.Const.UnitOilValue, Battle.Oil);
    }
}
