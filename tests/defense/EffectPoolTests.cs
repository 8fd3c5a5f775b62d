/*
 * Takes an effect from the pool, lets its lifetime run out, and takes the same template again to
 * see the hidden entity come back with its state reset. The templates are read from a landmine, a
 * soldier and a zombie, which are staged only to supply them.
 */
namespace Defense.Tests;

public sealed class EffectPoolTests : BattleTest
{
    [Fact]
    public void Spent_explosions_dust_and_puddles_are_hidden_and_shown_again_as_new_where_the_next_one_is_wanted()
    {
        Battle.HoldWaves();
        battle.GiveCard(1010);
        battle.GiveCard(1006);
        Battle.GiveOil(500);
        var world = Battle.World;
        var mine = battle.Place(1010, column: 7, road: 0);
        var sprayer = battle.Place(1006, column: 0, road: 6);
        var jumper = Battle.Send(4, road: 3, x: 30f);
        var pool = world.GetSystem<EffectPoolSystem>();
        Entity[] templates =
            [world.Get<LandmineComponent>(mine).Explosion, world.Get<SoldierComponent>(sprayer).GroundEffect, world.Get<ChangeRoadComponent>(jumper).ChangeRoadEffect1];

        foreach (var template in templates)
        {
            var first = pool.Take(template, LocalTransform.At(new Vector3(3, 0, -4)));
            // Half a second of life against the full second run below, so the effect has expired
            // by the time it is checked.
            world.Add(first, new LifeTimeComponent(0.5f, (float)world.Elapsed));
            if (world.Has<PuddlesComponent>(first))
                world.Get<PuddlesComponent>(first).IsFlame = true;
            battle.Run.Run(1f);
            Assert.False(world.IsActive(first));
            Assert.True(world.Exists(first));

            var again = pool.Take(template, LocalTransform.At(new Vector3(5, 0, 2)));
            Assert.Equal(first, again);
            Assert.True(world.IsActive(again));
            Assert.Equal(new Vector3(5, 0, 2), world.Get<LocalTransform>(again).Position);
            // A start time kept from the first use would already be more than 0.5 s old and end
            // the effect at once.
            Assert.Equal(LifeTimeComponent.NotStarted, world.Get<LifeTimeComponent>(again).StartTime);
            if (world.TryGet<PuddlesComponent>(again, out var puddle))
                Assert.False(puddle.IsFlame || puddle.IsFlameEffectPlay);
            // The second effect is still showing, so a further request must not be given the same
            // entity.
            Assert.NotEqual(again, pool.Take(template, LocalTransform.At(Vector3.Zero)));
        }
    }
}
