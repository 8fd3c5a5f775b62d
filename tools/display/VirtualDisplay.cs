using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tools;

/// <summary>A private X server without a monitor, on which real windows open and real device events arrive.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Terminate = 15;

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

    /// <summary>Where this process has no display for a window, starts one and makes it this process's own.</summary>
    public static VirtualDisplay? UnlessOneExists()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var display = new VirtualDisplay();

        // The runtime keeps a copy of the environment for itself, which native libraries do not see.
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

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
        // Asked to end rather than killed, it takes its socket away with it.
        Signal(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int process, int signal);
}
