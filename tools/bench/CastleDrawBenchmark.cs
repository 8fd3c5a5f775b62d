using System.Diagnostics;
using cfg;

namespace Tools;

/// <summary>
/// Frames of ordinary play in the walled town drawn in the real window: the good bot plays, and every few seconds of the
/// game one frame is drawn and timed, both by the clock and by the processor time that software OpenGL spends on it.
/// </summary>
public sealed class CastleDrawBenchmark : Benchmark
{
    const float PlayedSeconds = 150f;
    const float SecondsBetweenDraws = 1.5f;
    const int DrawsEach = 3;

    public override string Name => "castle-draw";

    public override IEnumerable<Measurement> Run() => Viewing.InWindow(1280, 720, window => new[] { Measure(window) });

    static Measurement Measure(Desktop.GameWindow window)
    {
        using var run = GameRun.AtMenu(GameRun.OptionsFor(2));
        run.Enter(EGameplay.Castle);
        var bot = Bot.For(EGameplay.Castle, run, Skill.Good);
        var (wall, processor) = (new List<double>(), new List<double>());
        var (mostTriangles, mostCalls) = (0, 0);
        var nextDraw = Time.Now + SecondsBetweenDraws;
        for (var end = Time.Now + PlayedSeconds; Time.Now < end;)
        {
            bot.TakeTurn();
            run.Frame();
            if (Time.Now < nextDraw)
                continue;
            nextDraw = Time.Now + SecondsBetweenDraws;

            // The first drawing of a picture uploads what is new in it, which a running game has long done; the best of a few
            // draws is what the picture costs when the machine is not busy with other work.
            var (bestWall, bestProcessor) = (double.MaxValue, double.MaxValue);
            for (var i = 0; i < DrawsEach; i++)
            {
                var (start, before) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
                window.Draw(run.Host);
                window.Present(holdToFrameRate: false);
                bestWall = Math.Min(bestWall, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bestProcessor = Math.Min(bestProcessor, (Environment.CpuUsage.TotalTime - before).TotalMilliseconds);
            }
            (mostTriangles, mostCalls) = (Math.Max(mostTriangles, window.Triangles), Math.Max(mostCalls, window.DrawCalls));
            wall.Add(bestWall);
            processor.Add(bestProcessor);
        }
        var cpu = processor.Order().ToArray();
        return Measurement.Of("castle-draw", wall.Count, wall) with
        {
            Extra = $"cpu_median_ms={cpu[cpu.Length / 2]:0.#} cpu_p99_ms={cpu[(int)(cpu.Length * 0.99)]:0.#} most_triangles={mostTriangles} "
                + $"most_calls={mostCalls} errors={run.Errors.Count}",
        };
    }
}
