using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tools;

/// <summary>A .NET program running beside this one, with what it has printed so far.</summary>
public sealed class ChildProgram : IDisposable
{
    // Generous, since a busy machine draws the software-rendered window slowly; a passing test never waits it out.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly ConcurrentQueue<string> lines = [];
    readonly Process process;

    /// <param name="environment">Variables to set, or with null to take away.</param>
    public ChildProgram(string assembly, IEnumerable<string> arguments, IEnumerable<KeyValuePair<string, string?>> environment)
    {
        var start = assembly.EndsWith(".dll") ? new ProcessStartInfo("dotnet", [assembly, .. arguments]) : new ProcessStartInfo(assembly, arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.WorkingDirectory) = (true, true, Path.GetTempPath());
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Standard output and standard error together.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>Waits for the end and gives the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => HasExited, "the program's end");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <exception cref="TimeoutException">The program ended first, or it took far too long.</exception>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        for (var isLastTry = false; !condition(); Thread.Sleep(30))
        {
            if (isLastTry)
                throw new TimeoutException($"Waited in vain for {what}. The program printed:\n{string.Join('\n', lines)}");
            isLastTry = HasExited || watch.Elapsed > Patience;
        }
    }

    /// <summary>Ends the program at once, as the system does a program that hangs, and waits until it has gone.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Keep(object sender, DataReceivedEventArgs printed)
    {
        if (printed.Data is { } line)
            lines.Enqueue(line);
    }
}
