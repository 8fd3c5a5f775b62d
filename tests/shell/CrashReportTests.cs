/*
 * Provokes faults that recur while the game runs and counts the report files they leave in the
 * crashes folder. A report should stand for one place in the code, however often it throws and
 * whatever helper it throws through. The tests schedule faulty work, wait for the message box,
 * keep the run going on the wall clock while the runtime recompiles the hot methods, and then read
 * the files. The nested types supply the throwing places and the helpers they share.
 */
using System.Diagnostics;
using cfg;
using Tools;

namespace Shell.Tests;

public sealed class CrashReportTests : IDisposable
{
    // Long enough on the wall clock for the runtime to recompile the methods that throw every frame.
    static readonly TimeSpan Recompiled = TimeSpan.FromSeconds(2);

    // Long enough for the runtime to recompile them even on a machine that is busy with other tests.
    static readonly TimeSpan MostToWaitForARecompile = TimeSpan.FromSeconds(60);

    const int MissingSound = 909;
    const string MissingHealth = "has no HPComponent";

    readonly Installed game = new();

    /// <summary>
    /// With a returning player's settings in place before the start, the menu is reached without a
    /// login.
    /// </summary>
    public CrashReportTests() => game.Data.Write(SettingsStore.FileName, WindowedMenu.ReturningPlayer);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the folder anew on every call, so the tests keep one result and make their checks on
    /// that.
    /// </summary>
    List<string> Reports => [.. Directory.GetFiles(game.Data["crashes"]).Select(File.ReadAllText)];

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
        // Recompiling goes by real time, not game time. It can change the stack trace of the same
        // fault, which must not then count as a new one.
        LoopbackServer.Await(run, () => since.Elapsed > Recompiled);

        var reports = Reports;
        Assert.Equal(2, reports.Count);
        Assert.Single(reports, report => report.Contains("KeyNotFoundException: The given key '7'"));
        Assert.Single(reports, report => report.Contains("KeyNotFoundException: The given key 'thunder'"));
    }

    [Fact]
    public void Places_that_reach_a_fault_through_one_helper_of_ours_are_a_report_each()
    {
        var run = game.AtMenu();
        var world = Host.Get<World>();
        // The entity has a lifetime but no health, so both systems find it and fail on it. Since
        // the lifetime is not started, the entity does not expire and the faults go on.
        world.CreateWith(new LifeTimeComponent(LifeTime: 30f, LifeTimeComponent.NotStarted));
        world.Group(Stage.Simulation).Add<BleedingSystem>();
        world.Group(Stage.Simulation).Add<HealingSystem>();
        run.Host.Schedule(FramePhase.Objects, Jukebox.PlayFanfare);
        run.Host.Schedule(FramePhase.Forms, Jukebox.PlayAlarm);

        run.WaitFor<UIMessageBox>();
        var since = Stopwatch.StartNew();
        LoopbackServer.Await(run, () => since.Elapsed > Recompiled);

        var reports = Reports;
        Assert.Equal(4, reports.Count);
        foreach (var place in (string[])[nameof(BleedingSystem), nameof(HealingSystem), nameof(Jukebox.PlayFanfare), nameof(Jukebox.PlayAlarm)])
            Assert.Single(reports, report => report.Contains(place));
        // The messages are alike within each pair, so neither the type nor the text of the
        // exception can tell the places apart; only the caller in the stack can.
        Assert.Equal(2, reports.Count(report => report.Contains(MissingHealth)));
        Assert.Equal(2, reports.Count(report => report.Contains($"no row with the ID {MissingSound}")));
    }

    [Fact]
    public void A_fault_thrown_every_frame_stays_one_report_when_the_runtime_folds_a_helper_into_its_caller()
    {
        var run = game.AtMenu();
        var world = Host.Get<World>();
        var stranger = world.Create();
        var folded = false;
        // Before folding, the trace names both ShowSoldier and NameOf; afterwards NameOf is gone.
        // The |= keeps the answer once a single folded trace has been seen.
        run.Host.Errors.Unhandled += error =>
            folded |= error.StackTrace is { } stack && stack.Contains(nameof(Roster.ShowSoldier)) && !stack.Contains(nameof(Roster.NameOf));
        run.Host.Schedule(FramePhase.Objects, Roster.ShowSoldier);
        run.Host.Schedule(FramePhase.Forms, () => _ = world.Get<HPComponent>(stranger).Value);

        run.WaitFor<UIMessageBox>();
        var since = Stopwatch.StartNew();
        // Stops once folding was seen and two seconds have passed, or after sixty seconds in any
        // case, so that the test cannot hang.
        LoopbackServer.Await(run, () => folded && since.Elapsed > Recompiled || since.Elapsed > MostToWaitForARecompile);

        // Without a folded trace the count of reports below would prove nothing about folding.
        Assert.True(folded, "The runtime never folded the one-line helper into its caller.");
        var reports = Reports;
        Assert.Equal(2, reports.Count);
        Assert.Single(reports, report => report.Contains(nameof(Roster.ShowSoldier)));
        Assert.Single(reports, report => report.Contains(MissingHealth));
    }

    /// <summary>
    /// Returns a reference so that callers can change the component in place; for an entity without
    /// health, Get throws before anything is written.
    /// </summary>
    static ref HPComponent HealthOf(World world, Entity entity) => ref world.Get<HPComponent>(entity);

    // Two rules that ask after the health of everything that has a lifetime through one helper, as the modes' systems do.
    sealed class BleedingSystem : EntitySystem
    {
        protected override void OnUpdate()
        {
            foreach (var (entity, _) in Query<LifeTimeComponent>())
                HealthOf(World, entity).ChangeValue -= 1;
        }
    }

    sealed class HealingSystem : EntitySystem
    {
        protected override void OnUpdate()
        {
            foreach (var (entity, _) in Query<LifeTimeComponent>())
                HealthOf(World, entity).ChangeValue += 1;
        }
    }

    // Two places that look a sound up through one helper, for a row that the table lacks.
    static class Jukebox
    {
        public static void PlayFanfare() => _ = SoundOf(MissingSound).ID;

        public static void PlayAlarm() => _ = SoundOf(MissingSound).ID;

        static SoundData SoundOf(int id) => Config.Data.Sound.Get(id);
    }

    // A lookup of one line, small enough for the runtime to fold into the place that calls it.
    static class Roster
    {
        /// <summary>
        /// Stays empty, so every lookup throws.
        /// </summary>
        static readonly Dictionary<int, string> Names = [];

        public static void ShowSoldier() => _ = NameOf(1009).Length;

        /// <summary>
        /// Public because the test class names it through nameof, which a private member of a
        /// nested class would not allow.
        /// </summary>
        public static string NameOf(int id) => Names[id];
    }
}
