using System.Diagnostics;
using Tools;

namespace Shell.Tests;

public sealed class CrashReportTests : IDisposable
{
    // Long enough on the wall clock for the runtime to recompile the methods that throw every frame.
    static readonly TimeSpan Recompiled = TimeSpan.FromSeconds(2);

    readonly Installed game = new();

    public CrashReportTests() => game.Data.Write(SettingsStore.FileName, WindowedMenu.ReturningPlayer);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Faults_of_one_kind_from_two_places_are_two_reports_and_one_thrown_every_frame_stays_one()
    {
        var run = game.AtMenu();
        Dictionary<int, string> soldierNames = [];
        Dictionary<string, float> volumes = [];
        run.Host.Schedule(FramePhase.Objects, () => _ = soldierNames[7]);
        run.Host.Schedule(FramePhase.Systems, () => _ = volumes["thunder"]);

        run.WaitFor<UIMessageBox>();
        var since = Stopwatch.StartNew();
        LoopbackServer.Await(run, () => since.Elapsed > Recompiled);

        var reports = Directory.GetFiles(game.Data["crashes"]).Select(File.ReadAllText).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Single(reports, report => report.Contains("KeyNotFoundException: The given key '7'"));
        Assert.Single(reports, report => report.Contains("KeyNotFoundException: The given key 'thunder'"));
    }
}
