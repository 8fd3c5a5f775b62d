using cfg;
using Tools;

namespace Castle.Tests;

/// <summary>A whole visit without a window, played by the bot through the keys and the pointer alone.</summary>
public sealed class PlaythroughTests
{
    // A seed on which the guards keep the player so well that only his tiring makes him eat.
    const int GuardedSeed = 4;

    [Fact]
    public void A_good_player_fights_eats_hires_buys_hands_in_forges_dies_is_sent_back_and_earns_three_stars_in_ten_to_fifteen_minutes()
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(GuardedSeed));
        var game = Playthrough.Play(run, EGameplay.Castle, Skill.Good, minutes: 15);
        var bot = (CastleBot)game.Bot;

        Assert.Equal((3, 0), (game.Stars, game.Errors));
        Assert.InRange(bot.StarMinutes[2], 10, 14);
        Assert.True(bot.Deeds is { Strikes: > 0, Meals: > 0, Hires: > 0, Buys: > 0, Errands: > 0, Forgings: > 0, Relives: 1 }, bot.Summary);
    }
}
