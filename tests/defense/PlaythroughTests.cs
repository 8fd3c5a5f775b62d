/*
 * Plays whole battles from the menu without a window, and judges them by the stars, errors,
 * seconds and hash that each playthrough hands back.
 */
using cfg;
using Tools;

namespace Defense.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_whole_battle_without_a_window_is_lost_by_a_player_who_does_nothing_well_within_four_minutes_and_without_a_star()
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(3));
        var game = Playthrough.Play(run, EGameplay.Defense, Skill.Idle, minutes: 4);

        Assert.NotNull(GameRun.Form<UIGameOver>());
        Assert.Equal((0, 0), (game.Stars, game.Errors));
        Assert.InRange(game.Seconds, 30, 4 * 60);
    }

    [Fact]
    public void The_good_bot_holds_the_first_levels_with_the_pointer_alone_and_the_same_seed_plays_the_same_game()
    {
        Playthrough Play()
        {
            using var run = GameRun.AtMenu(GameRun.OptionsFor(2));
            return Playthrough.Play(run, EGameplay.Defense, Skill.Good, minutes: 2.5f);
        }

        // Each run is disposed before the next begins, so the second starts from a menu of its
        // own.
        var (first, second) = (Play(), Play());
        Assert.Equal(0, first.Errors);
        // 2.5 × 60 = 150: the bot lasted the whole time it was given.
        Assert.Equal(150, first.Seconds);
        Assert.Equal(first.Hash, second.Hash);
    }
}
