using System.Diagnostics;
using Desktop;

namespace Tools;

/// <summary>Shows a run in the real window now and then, keeps the pictures, and times their drawing.</summary>
public sealed class ShotTaker : IDisposable
{
    const int DrawsTimed = 5;

    readonly VirtualDisplay? display = VirtualDisplay.UnlessOneExists();
    readonly GameWindow window = GameWindow.Open();
    readonly List<double> milliseconds = [];
    readonly GameRun run;
    readonly string folder;
    int mostTriangles;
    int mostCalls;

    public ShotTaker(GameRun run, string folder, float everySeconds)
    {
        (this.run, this.folder) = (run, Directory.CreateDirectory(folder).FullName);
        run.FrameEnded += () =>
        {
            if (run.Host.Clock.Frames % Math.Max(1, (int)(everySeconds / run.FrameSeconds)) == 0)
                Take();
        };
    }

    public void Take()
    {
        // The first drawing of a picture uploads what is new in it, which a running game has long done.
        var best = Enumerable.Range(0, DrawsTimed).Min(_ => TimeOneDraw());
        window.Draw(run.Host);
        window.SaveScreenshot(Path.Combine(folder, $"{milliseconds.Count:000}.png"));
        milliseconds.Add(best);
        (mostTriangles, mostCalls) = (Math.Max(mostTriangles, window.Triangles), Math.Max(mostCalls, window.DrawCalls));
    }

    public override string ToString() => $"shots={milliseconds.Count} draw_median_ms={milliseconds.Order().ElementAt(milliseconds.Count / 2):0.#} "
        + $"draw_most_ms={milliseconds.Max():0.#} most_triangles={mostTriangles} most_calls={mostCalls}";

    public void Dispose()
    {
        window.Dispose();
        display?.Dispose();
    }

    double TimeOneDraw()
    {
        var start = Stopwatch.GetTimestamp();
        window.Draw(run.Host);
        window.Present(holdToFrameRate: false);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
