using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tools;

/// <summary>A private X server without a monitor, on which real windows open and real device events arrive.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Terminate = 15;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("display-");
    readonly Process server;

    public VirtualDisplay(int width = 1920, int height = 1080, bool openGl = true)
    {
        // With -displayfd the server picks a free number itself and prints it once it takes connections.
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset"];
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

    /// <summary>What the screen shows inside <paramref name="area"/>.</summary>
    public Screenshot Capture(SKRectI area)
    {
        // The server keeps its screen in a window dump: a header of big-endian numbers, a colour table, then the rows.
        const int BytesPerColor = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (headerSize, width, height, rowSize, colors) = (Field(0), Field(4), Field(5), Field(12), Field(19));

        area.Intersect(new SKRectI(0, 0, width, height));
        var first = headerSize + colors * BytesPerColor + area.Top * rowSize + area.Left * 4;
        var pixels = new uint[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
            MemoryMarshal.Cast<byte, uint>(dump.AsSpan(first + y * rowSize, area.Width * 4)).CopyTo(pixels.AsSpan(y * area.Width));
        return new Screenshot(area.Width, area.Height, pixels);
    }

    public void Dispose()
    {
        // Asked to end rather than killed, it takes its socket away with it.
        Signal(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int process, int signal);
}
