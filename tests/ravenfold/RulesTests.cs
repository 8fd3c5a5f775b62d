/*
 * Checks the mode's arithmetic on small inputs with known answers: random draws, formation slots,
 * mine output, angles, weighted picks and the timer text. The rules are called directly with no
 * game being played; only the card draw needs a run, which it opens for a moment to build its
 * component.
 */
namespace Ravenfold.Tests;

public sealed class RulesTests
{
    [Fact]
    public void The_generator_steps_as_xorshift_and_draws_from_the_state_before_each_step()
    {
        var random = RandomComponent.FromSeed(1);
        // The first step of xorshift from 1 gives 270369, and 270369 >> 9 is 528, the 23 bits that
        // make the fraction.
        Assert.Equal(528 * MathF.Pow(2, -23), random.NextFloat());

        var weights = RandomComponent.FromSeed(7);
        var draws = Enumerable.Range(0, 1000).Select(_ => weights.NextInt(3, 5)).ToList();
        // The upper bound is exclusive, so 3 to 5 yields 3 or 4.
        Assert.All(draws, draw => Assert.InRange(draw, 3, 4));
        Assert.Contains(4, draws);
    }

    [Fact]
    public void Rings_fill_from_the_inside_and_a_released_slot_is_taken_again_first()
    {
        var formation = new FormationData();
        var first = formation.AssignPoint();
        Assert.Equal((new Vector3(1.5f, 0, 0), 1, 0, true), (first.Offset, first.Layer, first.Index, first.IsOccupied));

        var points = Enumerable.Range(0, 4).Select(_ => formation.AssignPoint()).ToList();
        // The inner ring holds four, so the fifth point opens layer 2 at twice the radius. Its
        // eight slots are added at once, which makes 4 + 8 = 12 points.
        Assert.Equal((2, 0, 3f), (points[^1].Layer, points[^1].Index, points[^1].Offset.X));
        Assert.Equal(12, formation.Points.Count);

        formation.Release(1, 2);
        // There is no layer 0, and releasing it must change nothing.
        formation.Release(0, 0);
        Assert.Equal((1, 2), (formation.AssignPoint().Layer, formation.Points[2].Index));
        Assert.Equal(2, formation.CurrentLayer);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 8)]
    [InlineData(10, 13)]
    [InlineData(20, 20)]
    [InlineData(40, 26)]
    public void More_miners_give_more_coins_but_less_than_in_proportion(int miners, int coins) =>
        Assert.Equal(coins, new GoldMineCopmponent(LocalTransform.Identity, 3, miners, 0, 0).CalcProduction());

    [Fact]
    public void Distances_angles_and_curves_follow_the_mode_s_formulas()
    {
        // Height is ignored and the larger of 3 and 4 is taken, not the straight line of 5.
        Assert.Equal(4f, MathExtensions.SimpleDistance(Vector3.Zero, new Vector3(3, 100, -4)));
        // One turn at most is added or removed: -400 becomes -40 and is clamped to -20, while 750
        // stops at 390. With the limits crossed, the lower one wins.
        Assert.Equal([-20f, 10f, 390f, 10f], [
            MathExtensions.ClampAngle(-400, -20, 60), MathExtensions.ClampAngle(370, 0, 90),
            MathExtensions.ClampAngle(750, -1000, 1000), MathExtensions.ClampAngle(30, 10, 5)]);
        Assert.Equal([-180f, -170f, 0f], [MathExtensions.DeltaAngle(0, 180), MathExtensions.DeltaAngle(0, 190), MathExtensions.DeltaAngle(10, -350)]);
        Assert.Equal(new Vector3(1.5f, 1, 0), MathExtensions.GetBezierPoint(0.5f, Vector3.Zero, new Vector3(2, 2, 0), new Vector3(2, 0, 0)));
        Assert.Equal(new Vector3(-1, 0, 0), MathExtensions.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), -1));
    }

    [Fact]
    public void A_weighted_pick_skips_nothing_and_an_empty_or_weightless_list_picks_nothing()
    {
        var random = RandomComponent.FromSeed(3);
        var picks = Enumerable.Range(0, 4000).Select(_ => ZombieSpawnerSystem.CalcWeight([new(101, 1), new(102, 3)], ref random)).ToList();
        Assert.InRange(picks.Count(pick => pick == 102) / 4000f, 0.7f, 0.8f);
        Assert.Equal(0, ZombieSpawnerSystem.CalcWeight([], ref random));
        // Zero stands for no pick, so it cannot serve as an ID in a weighted list.
        Assert.Equal(0, ZombieSpawnerSystem.CalcWeight([new(5, 0)], ref random));
    }

    [Theory]
    [InlineData(0, cfg.EQuality.C)]
    [InlineData(70, cfg.EQuality.C)]
    [InlineData(71, cfg.EQuality.B)]
    [InlineData(85, cfg.EQuality.B)]
    [InlineData(93, cfg.EQuality.A)]
    [InlineData(98, cfg.EQuality.S)]
    [InlineData(99, cfg.EQuality.SSS)]
    public void The_quality_roll_tests_a_running_sum_of_at_least_the_roll(int roll, cfg.EQuality quality) =>
        Assert.Equal(quality, DrawCard().RandomQuality(roll));

    /// <summary>
    /// The run is disposed on return, so RandomQuality is called on a component that has outlived
    /// it.
    /// </summary>
    static DrawCardComponent DrawCard()
    {
        using var run = Tools.GameRun.AtMenu();
        return new DrawCardComponent();
    }

    [Fact]
    public void The_timer_shows_minutes_and_seconds_and_leaves_the_hours_out()
    {
        Assert.Equal(["00:00", "01:15", "00:00"], [UIMain.TimerText(0), UIMain.TimerText(75), UIMain.TimerText(3600)]);
    }
}
