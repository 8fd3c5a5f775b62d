using Raylib_cs;
using MouseButton = Platform.MouseButton;

namespace Desktop;

/// <summary>Reports the pointer, the buttons and the wheel, and captures the pointer.</summary>
internal sealed class MouseReader
{
    readonly bool[] isHeld = new bool[Enum.GetValues<MouseButton>().Length];
    Vector2? lastSpot;
    Vector2 position;
    bool isCaptured;

    public void Read(InputQueue queue, List<Click> clicks, Vector2 size, bool capture)
    {
        foreach (var click in clicks)
        {
            if (!isCaptured)
                MoveTo(click.Spot, queue, size);
            Report(click.Button, click.IsDown, queue);
        }

        MoveTo(Raylib.GetMousePosition(), queue, size);
        for (var button = 0; button < isHeld.Length; button++)
            Report((MouseButton)button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button), queue);
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            queue.Push(InputEvent.Scroll(notches));

        if (capture == isCaptured)
            return;
        isCaptured = capture;
        if (capture)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();

        // A click is taken where the pointer is only once it is free, which the log tells a test of the real window.
        Log.Info(capture ? "Captured the pointer" : "Freed the pointer");

        // Either call moves the pointer, and that jump must not turn the camera.
        lastSpot = capture ? Raylib.GetMousePosition() : null;
    }

    void Report(MouseButton button, bool isDown, InputQueue queue)
    {
        if (isDown != isHeld[(int)button])
            queue.Push(InputEvent.Of(button, isHeld[(int)button] = isDown));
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
