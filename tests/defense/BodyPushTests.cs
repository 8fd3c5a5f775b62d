namespace Defense.Tests;

public sealed class BodyPushTests : BattleTest
{
    [Fact]
    public void Forty_bodies_pushed_at_once_are_thrown_sixteen_a_frame_in_the_order_in_which_they_were_pushed()
    {
        Battle.HoldWaves();
        var world = Battle.World;
        var zombies = Enumerable.Range(0, 40).Select(i => Battle.Send(1, road: i % 7, x: 17f + i / 7 * 0.8f)).ToList();
        battle.Run.Frame();

        var pushes = world.GetSystem<BodyPushSystem>();
        foreach (var zombie in zombies)
        {
            foreach (var limb in world.Buffer<RigidbodyListComponent>(zombie).ToArray())
                pushes.Push(zombie, limb.Rigidbody, new PhysicsVelocity(new Vector3(0, 3, 0)));
        }
        bool IsThrown(Entity zombie) =>
            world.Buffer<RigidbodyListComponent>(zombie).ToArray().All(limb => world.Get<PhysicsVelocity>(limb.Rigidbody).Linear.Y > 0);

        foreach (var thrown in new[] { 16, 32, 40 })
        {
            battle.Run.Frame();
            Assert.Equal(zombies.Select((_, i) => i < thrown), zombies.Select(IsThrown));
        }
        Assert.Equal(0, pushes.Waiting);
    }
}
