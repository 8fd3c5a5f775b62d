using Shell;

namespace Tools;

/// <summary>Each mode played on a clock that already reads twelve hours, where single precision has only 4 ms left.</summary>
public sealed class OldClockOrdeal : Ordeal
{
    const double TwelveHours = 12 * 3600;
    const float FullMinutes = 10f;
    const float LeastMinutes = 1.5f;

    public override string Name => "clock";

    public override IEnumerable<string> Run(double share, int seed) => ForEachMode(mode =>
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(seed) with { StartSeconds = TwelveHours });
        var game = Playthrough.Play(run, mode, Skill.Good, Math.Max(LeastMinutes, (float)share * FullMinutes));
        DemandNoErrors(run);
        Demand(Scenes.Find<ProcessSlider>(includeInactive: true)!.Get<Slider>().Value > 0f, $"{mode} made no progress");
        return game.ToString();
    });
}
