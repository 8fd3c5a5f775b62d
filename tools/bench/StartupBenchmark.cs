using System.Diagnostics;

namespace Tools;

/// <summary>
/// From the start of the process until the real window shows the menu, for a player who has played before: the data folder
/// holds a remembered account and what earlier starts left there, such as the profile that lets the runtime compile ahead.
/// </summary>
public sealed class StartupBenchmark : Benchmark
{
    const int Starts = 7;

    public override string Name => "startup";

    public override IEnumerable<Measurement> Run()
    {
        var kept = Directory.CreateTempSubdirectory("kept-");
        try
        {
            TimeOneStart(kept.FullName);
            return [Measurement.Of(Name, Starts, Enumerable.Range(0, Starts).Select(_ => TimeOneStart(kept.FullName)).ToList())];
        }
        finally
        {
            kept.Delete(recursive: true);
        }
    }

    static double TimeOneStart(string kept)
    {
        using var game = new WindowedGame(settingsJson: WindowedMenu.ReturningPlayer, keptFiles: kept);
        var watch = Stopwatch.StartNew();
        game.WaitForMenu();
        var elapsed = watch.Elapsed.TotalMilliseconds;

        // The runtime writes its profile as the program ends.
        game.Close();
        foreach (var profile in Directory.GetFiles(game.DataFolder, "*.profile"))
            File.Copy(profile, Path.Combine(kept, Path.GetFileName(profile)), overwrite: true);
        return elapsed;
    }
}
