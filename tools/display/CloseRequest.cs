using System.Runtime.InteropServices;

namespace Tools;

/// <summary>Does what a window manager does when a window's close button is clicked, which xdotool cannot.</summary>
internal static class CloseRequest
{
    const string X11 = "libX11.so.6";
    const int ClientMessage = 33;
    const int EventWords = 24;

    // The library is not ready for several threads unless told so before anything else uses it.
    static readonly Lock Gate = new();

    public static void Send(string displayName, nint window)
    {
        lock (Gate)
        {
            var display = XOpenDisplay(displayName);

            // The event's fields, a machine word each: type, serial, sent, display, window, message type, format, data.
            nint[] fields = [ClientMessage, 0, 1, display, window, XInternAtom(display, "WM_PROTOCOLS", 0), 32,
                XInternAtom(display, "WM_DELETE_WINDOW", 0)];
            Array.Resize(ref fields, EventWords);
            XSendEvent(display, window, 0, 0, fields);
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
