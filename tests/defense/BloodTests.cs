namespace Defense.Tests;

public sealed class BloodTests : BattleTest
{
    static List<Entity> Splashes() => [.. Battle.World.Query<LifeTimeComponent, LocalTransform>().Entities];

    static void Bleed(Vector3 position, float scale = 1f) =>
        Battle.World.SingletonBuffer<BloodEffectComponent>().Add(new BloodEffectComponent(position, scale));

    [Fact]
    public void A_splash_that_has_played_out_plays_again_where_the_next_zombie_bleeds_and_one_still_playing_is_left_alone()
    {
        Battle.HoldWaves();
        battle.Run.Run(0.5f);
        var before = Splashes();

        Bleed(new Vector3(1, 1, 1));
        battle.Run.Run(0.5f);
        Bleed(new Vector3(2, 1, 2));
        Bleed(new Vector3(9, 1, 9), scale: 2f);
        battle.Run.Run(0.1f);
        var playing = Splashes().Except(before).ToList();
        Assert.Equal(3, playing.Count);

        // The first has played out, the second has not: the next small splash takes the first one's place.
        battle.Run.Run(1.6f);
        Bleed(new Vector3(3, 1, 3));
        battle.Run.Run(0.1f);
        var now = Splashes().Except(before).ToList();
        Assert.Equal(playing.ToHashSet(), now.ToHashSet());
        Assert.Equal(new Vector3(3, 1, 3), Battle.World.Get<LocalTransform>(playing[0]).Position);
        Assert.Contains(playing, each => Battle.World.Get<LocalTransform>(each).Position == new Vector3(2, 1, 2));
        Assert.Contains(playing, each => Battle.World.Get<LocalTransform>(each).Position == new Vector3(9, 1, 9));
    }

    [Fact]
    public void A_volley_larger_than_the_crowd_can_show_restarts_the_oldest_splashes_instead_of_making_more()
    {
        Battle.HoldWaves();
        battle.Run.Run(0.5f);
        var before = Splashes();

        for (var i = 0; i < 200; i++)
            Bleed(new Vector3(i % 9, 1, i / 9));
        battle.Run.Run(0.1f);
        var playing = Splashes().Except(before).ToList();
        Assert.InRange(playing.Count, 8, 64);

        // The last wounds of the volley are the ones that show.
        var positions = playing.Select(each => Battle.World.Get<LocalTransform>(each).Position).ToHashSet();
        Assert.Contains(new Vector3(199 % 9, 1, 199 / 9), positions);
        Assert.DoesNotContain(new Vector3(0, 1, 0), positions);

        for (var i = 0; i < 200; i++)
            Bleed(new Vector3(i % 9, 2, i / 9));
        battle.Run.Run(0.1f);
        Assert.Equal(playing.ToHashSet(), Splashes().Except(before).ToHashSet());
    }
}
