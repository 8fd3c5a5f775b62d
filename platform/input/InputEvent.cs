namespace Platform;

/// <summary>The keys that the game can read, named by their place on a US keyboard.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
}

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton { Left, Right, Middle }

/// <summary>The buttons of a gamepad, the four on its face named by compass point.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, LeftStickPress, RightStickPress,
    Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight,
}

/// <summary>The sticks of a gamepad.</summary>
public enum PadStick { Left, Right }

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind { Key, MouseButton, PointerMove, Scroll, PadButton, PadStick, Focus, Resize }

/// <summary>One thing that the player or the window did. Points and movements are in pixels, with y up.</summary>
public readonly record struct InputEvent(InputKind Kind, int Code = 0, bool IsDown = false, Vector2 Value = default, Vector2 Delta = default)
{
    public static InputEvent Of(Key key, bool isDown) => new(InputKind.Key, (int)key, isDown);

    public static InputEvent Of(MouseButton button, bool isDown) => new(InputKind.MouseButton, (int)button, isDown);

    public static InputEvent Of(PadButton button, bool isDown) => new(InputKind.PadButton, (int)button, isDown);

    public static InputEvent Of(PadStick stick, Vector2 tilt) => new(InputKind.PadStick, (int)stick, Value: tilt);

    /// <summary>While the pointer is captured, its position stays and only the movement counts.</summary>
    public static InputEvent PointerMove(Vector2 position, Vector2 movement) => new(InputKind.PointerMove, Value: position, Delta: movement);

    public static InputEvent Scroll(Vector2 notches) => new(InputKind.Scroll, Delta: notches);

    public static InputEvent Focus(bool hasFocus) => new(InputKind.Focus, IsDown: hasFocus);

    public static InputEvent Resize(Vector2 size) => new(InputKind.Resize, Value: size);
}

/// <summary>The one way into the game for input, from the window or from a test; it is drained at the start of each frame.</summary>
public sealed class InputQueue
{
    readonly Queue<InputEvent> events = [];

    public void Push(InputEvent input) => events.Enqueue(input);

    internal bool TryTake(out InputEvent input) => events.TryDequeue(out input);
}
