using System.Diagnostics;

namespace Tools;

/// <summary>From the start of the process until the real window shows the menu, for a player who has logged in before.</summary>
public sealed class StartupBenchmark : Benchmark
{
    const int Starts = 7;

    public override string Name => "startup";

    public override IEnumerable<Measurement> Run() => [Measurement.Of(Name, Starts, Enumerable.Range(0, Starts).Select(_ => TimeOneStart()))];

    static double TimeOneStart()
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer);
        var watch = Stopwatch.StartNew();
        game.WaitForMenu();
        return watch.Elapsed.TotalMilliseconds;
    }
}
