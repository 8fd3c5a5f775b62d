/*
 * Plays two whole games by bot and judges them by what is left at the end: an idle player must
 * lose, a good one must win with three stars. Both tests start a seeded run at the menu, let
 * Playthrough.Play drive it, then read the stars, the errors and the bot's own tallies.
 */
using cfg;
using Tools;

namespace Ravenfold.Tests;

/// <summary>Whole games without a window, played by the bots through the stick and the pointer alone.</summary>
public sealed class PlaythroughTests
{
    const int GoodSeed = 5;

    [Fact]
    public void A_player_who_does_nothing_is_first_down_within_two_minutes_and_loses_without_a_star()
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(1));
        var game = Playthrough.Play(run, EGameplay.Ravenfold, Skill.Idle, minutes: 5);
        var bot = (RavenfoldBot)game.Bot;

        Assert.NotNull(GameRun.Form<Shell.UIGameOver>());
        Assert.Equal((0, 0), (game.Stars, game.Errors));
        // A bot that was never down has null here, which becomes double.MaxValue and so fails the
        // range.
        Assert.InRange(bot.FirstDown ?? double.MaxValue, 10, 120);
    }

    [Fact]
    public void A_good_player_works_the_mine_recruits_a_squad_of_thirty_catches_and_summons_the_boss_rides_and_earns_three_stars()
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(GoodSeed));
        var game = Playthrough.Play(run, EGameplay.Ravenfold, Skill.Good, minutes: 14);
        var bot = (RavenfoldBot)game.Bot;

        Assert.Equal(0, game.Errors);
        Assert.True(game.Stars == 3, $"{game} {bot.Summary}");
        Assert.True(bot.MostMiners > 0 && bot.Mined > 0, bot.Summary);
        Assert.True(bot.MostSquad >= 30, bot.Summary);
        Assert.True(bot.ItemsUsed is { Caught: > 0, Summoned: > 0, Rides: > 0 }, bot.Summary);
    }
}
