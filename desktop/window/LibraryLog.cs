using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Listens to the window library's warnings. When it cannot open a window it warns and then carries on into a crash,
/// so that warning is the one moment at which the process can still end in order.
/// </summary>
internal static unsafe class LibraryLog
{
    const string NoDisplay = "Quillmarsh needs a display, and none could be opened.";
    const string NoOpenGl = "Quillmarsh needs OpenGL 3.3, which this display does not offer.";

    static readonly string[] NoDisplayWarnings =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to get primary monitor", "GLFW: Failed to determine Monitor"];

    /// <summary>The numbers stand for no OpenGL at all, too old a version, and no usable pixel format.</summary>
    static readonly string[] NoOpenGlWarnings =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545", "GLFW: Failed to initialize Window"];

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (NoDisplayWarnings.Any(text.StartsWith))
            GiveUp(NoDisplay);
        if (NoOpenGlWarnings.Any(text.StartsWith))
            GiveUp(NoOpenGl);

        // Only the driver can say why it refused a shader.
        if (text.StartsWith("SHADER", StringComparison.Ordinal))
            Console.Error.WriteLine(text);
    }

    static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(GameWindow.UnavailableExitCode);
    }
}
