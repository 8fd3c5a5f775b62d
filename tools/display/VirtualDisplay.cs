using System.Diagnostics;

namespace Tools;

/// <summary>A private X server without a monitor, on which real windows open and real device events arrive.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay(int width = 1920, int height = 1080, bool openGl = true)
    {
        // With -displayfd the server picks a free number itself and prints it once it takes connections.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", openGl ? arguments : [.. arguments, "-extension", "GLX"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this display and gives what it printed, or null when it failed.</summary>
    public string? Xdotool(params object[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : null;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
