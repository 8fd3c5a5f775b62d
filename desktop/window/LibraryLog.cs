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

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" or "GLFW: Failed to determine Monitor to center Window")
            GiveUp(NoDisplay);
        if (text is "GLFW: Failed to initialize Window")
            GiveUp(NoOpenGl);

        // Only the driver can say why it refused a shader.
        if (text.StartsWith("SHADER", StringComparison.Ordinal))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }

    static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(GameWindow.UnavailableExitCode);
    }
}
