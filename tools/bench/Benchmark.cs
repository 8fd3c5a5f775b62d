using System.Diagnostics;

namespace Tools;

/// <summary>A piece of work that <c>./dev bench</c> times.</summary>
public abstract class Benchmark
{
    public abstract string Name { get; }

    public abstract IEnumerable<Measurement> Run();

    /// <summary>Times <paramref name="step"/> once it is warm; <paramref name="prepare"/> runs before each step, off the clock.</summary>
    protected Measurement Measure(int count, Action step, int samples = 300, int warmUp = 100, Action? prepare = null)
    {
        var milliseconds = new double[samples];
        var allocated = 0L;
        for (var i = -warmUp; i < samples; i++)
        {
            prepare?.Invoke();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            step();
            if (i < 0)
                continue;
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }
        return Measurement.Of(Name, count, milliseconds, allocated / samples);
    }
}

/// <summary>One line of a benchmark's result; <paramref name="Extra"/> holds further <c>key=value</c> pairs.</summary>
public sealed record Measurement(string Name, int Count, double MedianMs, double P99Ms, long AllocBytes, string Extra = "")
{
    public static Measurement Of(string name, int count, IEnumerable<double> milliseconds, long allocBytes = 0)
    {
        var sorted = milliseconds.Order().ToArray();
        return new Measurement(name, count, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], allocBytes);
    }

    public override string ToString() =>
        $"name={Name} count={Count} median_ms={MedianMs:0.####} p99_ms={P99Ms:0.####} alloc_bytes={AllocBytes} {Extra}".TrimEnd();
}
