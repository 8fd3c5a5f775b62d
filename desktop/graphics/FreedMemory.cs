using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands memory that the graphics driver has freed back to the system. A software driver keeps every texture and
/// buffer in the process's own heap, and the C library holds on to what was freed in the middle of it, so without
/// this a mode that was left would go on weighing on the process.
/// </summary>
internal static unsafe class FreedMemory
{
    static readonly delegate* unmanaged<nuint, int> trim = FindTrim();
    static bool isDue;

    /// <summary>Asks for the return at the end of the frame, so that a frame that frees many things returns once.</summary>
    public static void ReturnSoon() => isDue = true;

    public static void ReturnIfDue()
    {
        if (!isDue)
            return;
        isDue = false;
        if (trim != null)
            trim(0);
    }

    static delegate* unmanaged<nuint, int> FindTrim()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library))
            return null;
        return NativeLibrary.TryGetExport(library, "malloc_trim", out var function) ? (delegate* unmanaged<nuint, int>)function : null;
    }
}
