/*
 * Checks that blood splashes are reused once they have played out. Each test queues wounds in a
 * singleton's buffer, runs frames so that the battle turns them into splashes, and compares
 * entities and positions with a snapshot taken beforehand. The same entities at new positions show
 * the reuse.
 */
namespace Defense.Tests;

public sealed class BloodTests : BattleTest
{
    /// <summary>
    /// Matches whatever has a lifetime and a transform, so the tests subtract what was there before
    /// the first wound.
    /// </summary>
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
        // The first splash is now 2.2 s old and the other two 1.7 s, so the play time has to lie
        // between these.
        Bleed(new Vector3(3, 1, 3));
        battle.Run.Run(0.1f);
        var now = Splashes().Except(before).ToList();
        Assert.Equal(playing.ToHashSet(), now.ToHashSet());
        // Needs the query to have listed the first wound's splash first.
        Assert.Equal(new Vector3(3, 1, 3), Battle.World.Get<LocalTransform>(playing[0]).Position);
        Assert.Contains(playing, each => Battle.World.Get<LocalTransform>(each).Position == new Vector3(2, 1, 2));
        Assert.Contains(playing, each => Battle.World.Get<LocalTransform>(each).Position == new Vector3(9, 1, 9));
    }

    [Fact]
    public void Every_wound_of_a_volley_gets_its_own_splash_and_once_they_have_played_out_the_next_volley_plays_them_again()
    {
        Battle.HoldWaves();
        battle.Run.Run(0.5f);
        var before = Splashes();
        // Integer division lays the wounds on a grid nine wide, with i = 10 at (1, y, 1). All 200
        // positions differ, so a wound without a splash leaves the set short.
        static Vector3 Wound(int i, float y) => new(i % 9, y, i / 9);

        for (var i = 0; i < 200; i++)
            Bleed(Wound(i, 1), scale: i % 4 == 0 ? 2f : 1f);
        battle.Run.Frame();
        var playing = Splashes().Except(before).ToList();
        Assert.Equal(Enumerable.Range(0, 200).Select(i => Wound(i, 1)).ToHashSet(), playing.Select(each => Battle.World.Get<LocalTransform>(each).Position).ToHashSet());

        battle.Run.Run(2.1f);
        for (var i = 0; i < 200; i++)
            Bleed(Wound(i, 2), scale: i % 4 == 0 ? 2f : 1f);
        battle.Run.Frame();
        Assert.Equal(playing.ToHashSet(), Splashes().Except(before).ToHashSet());
        Assert.Equal(Enumerable.Range(0, 200).Select(i => Wound(i, 2)).ToHashSet(), playing.Select(each => Battle.World.Get<LocalTransform>(each).Position).ToHashSet());
    }
}
