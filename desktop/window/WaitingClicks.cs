using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>A mouse button going down or up, at a spot counted from the window's upper left.</summary>
internal readonly record struct Click(MouseButton Button, bool IsDown, Vector2 Spot);

/// <summary>
/// The window library keeps only the state of a button, which loses a tap that begins and ends within one frame.
/// On X11 this reads the clicks in the window's event queue just before the library drains it.
/// </summary>
internal sealed class WaitingClicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;

    readonly nint display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
    readonly List<Click> clicks = [];
    readonly EventTest note;

    public WaitingClicks() => note = Note;

    delegate bool EventTest(nint display, in ButtonEvent waiting, nint unused);

    public List<Click> Peek()
    {
        clicks.Clear();

        // The test accepts no event, so all stay in the queue and none is written out.
        if (display != 0)
            XCheckIfEvent(display, found: 0, note, unused: 0);
        return clicks;
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern bool XCheckIfEvent(nint display, nint found, EventTest test, nint unused);

    bool Note(nint from, in ButtonEvent waiting, nint unused)
    {
        MouseButton? button =
            waiting.Button switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => null };
        if (waiting.Type is ButtonPress or ButtonRelease && button is not null)
            clicks.Add(new Click(button.Value, waiting.Type == ButtonPress, new Vector2(waiting.X, waiting.Y)));
        return false;
    }

    readonly record struct ButtonEvent(
        int Type, nint Serial, int IsSent, nint Display, nint Window, nint Root, nint Child, nint Time,
        int X, int Y, int RootX, int RootY, int Modifiers, int Button);
}
