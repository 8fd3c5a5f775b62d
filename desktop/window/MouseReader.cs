using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using MouseButton = Platform.MouseButton;

namespace Desktop;

/// <summary>Reports the pointer, the buttons and the wheel, and captures the pointer.</summary>
internal sealed unsafe class MouseReader
{
    const int ButtonCount = 3;

    /// <summary>Filled by a native callback, which has no instance; there is one window to a process.</summary>
    static readonly Queue<(MouseButton Button, bool IsDown, Vector2 Spot)> Clicks = [];

    readonly bool hearsClicks = ListenForClicks();
    Vector2? lastSpot;
    Vector2 position;
    bool isCaptured;

    public void Read(InputQueue queue, Vector2 size, bool capture)
    {
        if (!hearsClicks)
            PollClicks();
        while (Clicks.TryDequeue(out var click))
        {
            MoveTo(click.Spot, queue, size);
            queue.Push(InputEvent.Of(click.Button, click.IsDown));
        }
        MoveTo(Raylib.GetMousePosition(), queue, size);
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            queue.Push(InputEvent.Scroll(notches));

        if (capture == isCaptured)
            return;
        isCaptured = capture;
        if (capture)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();

        // Either call moves the pointer, and that jump must not turn the camera.
        lastSpot = null;
    }

    /// <summary>
    /// The library keeps only the state of a button, which loses a tap that begins and ends within one frame.
    /// Where it exports its windowing layer, the clicks are taken from there instead.
    /// </summary>
    static bool ListenForClicks()
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, searchPath: null);
        if (!NativeLibrary.TryGetExport(library, "glfwGetCurrentContext", out var currentWindow)
            || !NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out var setCallback))
            return false;

        delegate* unmanaged[Cdecl]<nint, int, int, int, void> callback = &HearClick;
        ((delegate* unmanaged[Cdecl]<nint, void*, void*>)setCallback)(((delegate* unmanaged[Cdecl]<nint>)currentWindow)(), callback);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void HearClick(nint window, int button, int action, int modifiers)
    {
        if (button < ButtonCount)
            Clicks.Enqueue(((MouseButton)button, action != 0, Raylib.GetMousePosition()));
    }

    static void PollClicks()
    {
        for (var button = 0; button < ButtonCount; button++)
        {
            bool isPressed = Raylib.IsMouseButtonPressed((Raylib_cs.MouseButton)button);
            if (isPressed || Raylib.IsMouseButtonReleased((Raylib_cs.MouseButton)button))
                Clicks.Enqueue(((MouseButton)button, isPressed, Raylib.GetMousePosition()));
        }
    }

    /// <param name="spot">In the library's terms: from the upper left, and in points where those are not pixels.</param>
    void MoveTo(Vector2 spot, InputQueue queue, Vector2 size)
    {
        if (spot == lastSpot)
            return;
        var flip = new Vector2(1f, -1f);
        var movement = (spot - (lastSpot ?? spot)) * flip;
        lastSpot = spot;
        if (!isCaptured)
            position = spot * flip * (size.X / Math.Max(1, Raylib.GetScreenWidth())) + new Vector2(0f, size.Y);
        queue.Push(InputEvent.PointerMove(position, movement));
    }
}
