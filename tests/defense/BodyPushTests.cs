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

    /// <summary>
    /// A mine that goes off in the next row shoves an armoured zombie that bites a barricade into the row beyond, where a miner
    /// stands. The zombie walks back into its lane at its walking pace, neither stopping at the miner nor biting it on the
    /// way, and is stopped by its own road's barricade again.
    /// </summary>
    [Fact]
    public void A_zombie_that_a_blast_shoves_into_another_row_walks_back_into_its_lane_and_fights_only_in_its_own_row()
    {
        const int Road = 3;
        Battle.HoldWaves();
        Battle.GiveOil(3000);
        var world = Battle.World;
        var map = world.Singleton<TileMapComponent>();
        foreach (var unit in new[] { 1011, 1009, 1010 })
            battle.GiveCard(unit);
        var barricade = battle.Place(1011, column: 2, road: Road);
        var miner = battle.Place(1009, column: 2, road: Road + 1);
        var mine = battle.Place(1010, column: 3, road: Road - 1);
        var zombie = Battle.Send(3, road: Road, x: 14f);
        battle.Run.RunUntil(() => world.Get<TargetComponent>(zombie).Entity == barricade, withinSeconds: 30);
        Battle.Send(1, road: Road - 1, x: world.Get<LocalTransform>(mine).Position.X + 1.5f);

        float OffLine() => MathF.Abs(world.Get<LocalTransform>(zombie).Position.Z - map.RoadZ(Road));
        var (farthest, farthestAt, wentForMiner) = (0f, 0.0, false);
        void Watch()
        {
            if (OffLine() > farthest)
                (farthest, farthestAt) = (OffLine(), Time.Now);
            wentForMiner |= world.Get<TargetComponent>(zombie).Entity == miner;
        }
        battle.Run.RunUntil(() =>
        {
            Watch();
            return farthest > map.NodeSize / 2 && OffLine() <= map.LaneHalfWidth && world.Get<TargetComponent>(zombie).Entity == barricade;
        }, withinSeconds: 20);

        // Back in its lane it stays there and keeps biting the barricade, from in front of it.
        var back = Time.Now;
        var barricadeHP = world.Get<HPComponent>(barricade).Value;
        for (var frame = 0; frame < 120; frame++)
        {
            battle.Run.Frame();
            Watch();
            Assert.True(OffLine() <= map.LaneHalfWidth && world.Get<TargetComponent>(zombie).Entity == barricade);
        }
        var walkingPace = world.Singleton<ConfigAssetComponent>().GetZombie(3).MoveSpeed * 0.5f;
        Assert.True(back - farthestAt >= 0.9f * (farthest - map.LaneHalfWidth) / walkingPace, $"back in {back - farthestAt:0.00} s from {farthest:0.00} m");
        Assert.True(world.Get<LocalTransform>(zombie).Position.X > world.Get<LocalTransform>(barricade).Position.X);
        Assert.True(world.Get<HPComponent>(barricade).Value < barricadeHP);
        Assert.Equal((false, 150), (wentForMiner, world.Get<HPComponent>(miner).Value));
    }
}
