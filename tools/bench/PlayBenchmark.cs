/*
 * Plays each mode in a game of its own and yields one measurement per mode. Run times the loading
 * up to IsLoaded, waits for the loading screen to finish, lets the bot play unrecorded to warm up,
 * then records frame by frame. Both play loops are bounded in game time, not clock time, and end
 * early if the bot is done.
 */
using System.Diagnostics;
using Shell;

namespace Tools;

/// <summary>
/// Ordinary play of each mode by its good bot, without drawing: how long the mode takes to be ready once its card is chosen,
/// and then the frames' time, their allocations, the longest collection pause and the process's memory.
/// </summary>
public sealed class PlayBenchmark : Benchmark
{
    const float WarmSeconds = 20f;
    const float PlayedSeconds = 180f;

    public override string Name => "play";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var mode in Desktop.Modes.Create().Select(mode => mode.Id))
        {
            using var run = GameRun.AtMenu(GameRun.OptionsFor(1));
            var ready = Stopwatch.StartNew();
            run.Choose(mode);
            run.RunUntil(() => UILoading.Instance.IsLoaded);
            var readyMs = ready.Elapsed.TotalMilliseconds;
            run.RunUntil(() => !UILoading.Instance.IsRunning);

            var bot = Bot.For(mode, run, Skill.Good);
            for (var end = Time.Now + WarmSeconds; Time.Now < end && !bot.IsDone;)
            {
                bot.TakeTurn();
                run.Frame();
            }

            var (milliseconds, allocated, mostPause, mostMemory, begun) = (new List<double>(), 0L, TimeSpan.Zero, 0L, Time.Now);
            for (var end = Time.Now + PlayedSeconds; Time.Now < end && !bot.IsDone;)
            {
                bot.TakeTurn();
                // The timestamp is read last here and first after the frame, so reading the memory
                // counters is not timed; the bot's turn is left out too.
                var (bytes, paused, start) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetTotalPauseDuration(), Stopwatch.GetTimestamp());
                run.Frame();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetTotalAllocatedBytes(precise: true) - bytes;
                // This is the growth of the total pause over one frame, so two collections in the
                // same frame add up.
                mostPause = TimeSpan.FromTicks(Math.Max(mostPause.Ticks, (GC.GetTotalPauseDuration() - paused).Ticks));
                if (milliseconds.Count % 60 == 0)
                    mostMemory = Math.Max(mostMemory, Environment.WorkingSet);
            }
            // A bot that finishes during the warm-up leaves no frames, and Math.Max keeps the
            // division from failing on zero.
            yield return Measurement.Of(Name, milliseconds.Count, milliseconds, allocated / Math.Max(1, milliseconds.Count)) with
            {
                Extra = $"mode={mode} game_seconds={Time.Now - begun:0} ready_ms={readyMs:0} gc_pause_most_ms={mostPause.TotalMilliseconds:0.##} "
                    + $"memory_most_mb={mostMemory / 1e6:0} errors={run.Errors.Count}",
            };
        }
    }
}
