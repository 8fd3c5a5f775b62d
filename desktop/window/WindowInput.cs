using Raylib_cs;

namespace Desktop;

/// <summary>Turns the state of the window and its devices into the game's input events.</summary>
internal sealed class WindowInput
{
    readonly KeyboardReader keyboard = new();
    readonly MouseReader mouse = new();
    readonly WaitingClicks waitingClicks = new();
    readonly GamepadReader gamepad = new();
    Vector2 knownSize;
    bool hadFocus = true;
    bool wasEverFocused;

    public void Read(InputQueue queue, Vector2 size)
    {
        var clicks = waitingClicks.Peek();
        Raylib.PollInputEvents();
        if (size != knownSize && !Raylib.IsWindowMinimized())
            queue.Push(InputEvent.Resize(knownSize = size));

        // A display without a window manager never gives focus to anything, and still delivers input.
        wasEverFocused |= Raylib.IsWindowFocused();
        var hasFocus = Raylib.IsWindowFocused() || !wasEverFocused;
        if (hasFocus != hadFocus)
            queue.Push(InputEvent.Focus(hadFocus = hasFocus));

        keyboard.Read(queue);
        mouse.Read(queue, clicks, size, capture: Screen.CapturesPointer && hasFocus);
        gamepad.Read(queue);
    }
}
