/*
 * Turns polled gamepad state into events by comparing it with what was last reported. Read walks
 * the button table and then both sticks, and queues an event only where something differs. An
 * absent pad reads as released buttons and centred sticks, so unplugging queues the missing
 * releases once.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Reports the first gamepad's buttons and sticks; one that is unplugged lets go of everything.</summary>
internal sealed class GamepadReader
{
    const int Pad = 0;

    static readonly (PadButton Ours, GamepadButton Theirs)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.LeftStickPress, GamepadButton.LeftThumb), (PadButton.RightStickPress, GamepadButton.RightThumb),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Runs parallel to Buttons: entry i is the last reported state of Buttons[i].
    /// </summary>
    readonly bool[] isDown = new bool[Buttons.Length];
    readonly Vector2[] tilts = new Vector2[2];

    public void Read(InputQueue queue)
    {
        bool isPlugged = Raylib.IsGamepadAvailable(Pad);
        for (var i = 0; i < Buttons.Length; i++)
        {
            // A difference can only mean a flip, so negating the stored state gives the new one. A
            // held button on a pad just unplugged compares true with false, and one release is
            // queued.
            if (isDown[i] != (isPlugged && Raylib.IsGamepadButtonDown(Pad, Buttons[i].Theirs)))
                queue.Push(InputEvent.Of(Buttons[i].Ours, isDown[i] = !isDown[i]));
        }
        Tilt(queue, PadStick.Left, isPlugged ? TiltOf(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero);
        Tilt(queue, PadStick.Right, isPlugged ? TiltOf(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
    }

    /// <summary>
    /// The library counts a stick's vertical axis downwards, so negating it makes up positive: a
    /// reading of -1 becomes 1.
    /// </summary>
    static Vector2 TiltOf(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    /// <summary>
    /// The stick's enum value is its index into tilts, so it must be 0 or 1.
    /// </summary>
    void Tilt(InputQueue queue, PadStick stick, Vector2 tilt)
    {
        if (tilt != tilts[(int)stick])
            queue.Push(InputEvent.Of(stick, tilts[(int)stick] = tilt));
    }
}
