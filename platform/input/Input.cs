namespace Platform;

/// <summary>The state of the keyboard, the mouse and the gamepad in this frame, and the source of every action map.</summary>
public sealed class Input
{
    /// <summary>A stick at rest never reads exactly zero.</summary>
    const float StickNoise = 0.125f;

    readonly InputQueue queue = Host.Get<InputQueue>();
    readonly Vector2[] now = new Vector2[DeviceControl.SlotCount];
    readonly Vector2[] before = new Vector2[DeviceControl.SlotCount];
    readonly Vector2[] onScreen = new Vector2[DeviceControl.SlotCount];
    readonly List<ActionMap> maps = [];
    readonly List<ActionMap> mapsToUpdate = [];
    InputEvent? heldBack;

    public Input()
    {
        Host.Current.Schedule(FramePhase.Input, TakeEvents);
        Host.Current.Schedule(FramePhase.Pointer, UpdateActions);
        Host.Current.Schedule(FramePhase.Presentation, Capture.Refresh);
    }

    /// <summary>Raised before the actions are updated, so that what on-screen controls do counts in the same frame.</summary>
    internal event Action? Polled;

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition => Current.now[DeviceControl.PointerPosition.Slot];

    /// <summary>How far the mouse moved in this frame.</summary>
    public static Vector2 PointerDelta => Current.now[DeviceControl.PointerDelta.Slot];

    /// <summary>Notches of the wheel in this frame, positive away from the player.</summary>
    public static Vector2 Scroll => Current.now[DeviceControl.Scroll.Slot];

    internal CaptureRule Capture { get; } = new();

    static Input Current => Host.Get<Input>();

    public static bool IsHeld(Key key) => Current.IsDown(DeviceControl.Of(key));

    public static bool IsHeld(MouseButton button) => Current.IsDown(DeviceControl.Of(button));

    public static bool WasPressed(Key key) => Current.Became(DeviceControl.Of(key), down: true);

    public static bool WasPressed(MouseButton button) => Current.Became(DeviceControl.Of(button), down: true);

    public static bool WasReleased(Key key) => Current.Became(DeviceControl.Of(key), down: false);

    public static Vector2 Tilt(PadStick stick) => Current.now[DeviceControl.Of(stick).Slot];

    /// <summary>
    /// A control as the action maps see it: the device's own value or an on-screen control's, whichever is stronger.
    /// </summary>
    internal Vector2 Read(DeviceControl control)
    {
        var own = Capture.Withholds(control) ? Vector2.Zero : now[control.Slot];
        var driven = onScreen[control.Slot];
        return driven.LengthSquared() > own.LengthSquared() ? driven : own;
    }

    internal void Drive(DeviceControl control, Vector2 value)
    {
        if (control.Device != Device.Absent)
            onScreen[control.Slot] = value;
    }

    internal void Watch(ActionMap map) => maps.Add(map);

    internal void Forget(ActionMap map) => maps.Remove(map);

    static DeviceControl? ButtonOf(InputEvent input) => input.Kind switch
    {
        InputKind.Key when input.Code != (int)Key.None => DeviceControl.Of((Key)input.Code),
        InputKind.MouseButton => DeviceControl.Of((MouseButton)input.Code),
        InputKind.PadButton => DeviceControl.Of((PadButton)input.Code),
        _ => null,
    };

    bool IsDown(DeviceControl button) => now[button.Slot] != Vector2.Zero;

    bool HasChanged(DeviceControl control) => now[control.Slot] != before[control.Slot];

    bool Became(DeviceControl button, bool down) => HasChanged(button) && IsDown(button) == down;

    void TakeEvents()
    {
        now.CopyTo(before, 0);
        now[DeviceControl.PointerDelta.Slot] = now[DeviceControl.Scroll.Slot] = Vector2.Zero;
        if (heldBack is { } waiting)
            Apply(waiting);
        heldBack = null;
        while (heldBack is null && queue.TryTake(out var input))
        {
            if (MustWait(input))
                heldBack = input;
            else
                Apply(input);
        }
        Capture.Refresh();
    }

    bool MustWait(InputEvent input)
    {
        // A tap shorter than a frame still lasts one.
        if (ButtonOf(input) is { } button)
            return HasChanged(button) && IsDown(button) != input.IsDown;
        if (input.Kind != InputKind.PointerMove)
            return false;

        // Alt frees the pointer before it moves, and a click counts where it was made rather than where the pointer went next.
        return Screen.CapturesPointer
            ? HasChanged(DeviceControl.Of(Key.LeftAlt)) || HasChanged(DeviceControl.Of(Key.RightAlt))
            : HasChanged(DeviceControl.Of(MouseButton.Left));
    }

    void Apply(InputEvent input)
    {
        if (ButtonOf(input) is { } button)
            now[button.Slot] = input.IsDown ? Vector2.UnitX : Vector2.Zero;

        switch (input.Kind)
        {
            case InputKind.PointerMove:
                if (!Screen.CapturesPointer)
                    now[DeviceControl.PointerPosition.Slot] = input.Value;
                now[DeviceControl.PointerDelta.Slot] += input.Delta;
                break;
            case InputKind.Scroll:
                now[DeviceControl.Scroll.Slot] += input.Delta;
                break;
            case InputKind.PadStick:
                var tilt = input.Value.Length() > StickNoise ? input.Value.LimitedTo(1) : Vector2.Zero;
                now[DeviceControl.Of((PadStick)input.Code).Slot] = tilt;
                break;
            case InputKind.Focus:
                SetFocus(input.IsDown);
                break;
            case InputKind.Resize:
                Screen.Size = input.Value;
                break;
        }
    }

    void SetFocus(bool hasFocus)
    {
        Screen.HasFocus = hasFocus;
        if (hasFocus)
            return;

        // The releases of whatever is held now go to another window.
        var pointer = now[DeviceControl.PointerPosition.Slot];
        Array.Clear(now);
        now[DeviceControl.PointerPosition.Slot] = pointer;
    }

    void UpdateActions()
    {
        Guard.Run(Polled);

        // From a copy, because a listener may switch maps on and off.
        mapsToUpdate.Clear();
        mapsToUpdate.AddRange(maps);
        foreach (var map in mapsToUpdate)
            map.Update();
    }
}
