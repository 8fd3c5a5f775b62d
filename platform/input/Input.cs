namespace Platform;

/// <summary>
/// The state of the keyboard, the mouse and the gamepad in this frame, and the source of every action map. Its public reads and
/// the action maps are the play's: while the play is held they see every control at rest, and the interface reads
/// <see cref="Raw"/> instead.
/// </summary>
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

    // Controls that were touched while the play was held; they give the play no press and no release until they have rested.
    readonly bool[] touchedBehindHold = new bool[DeviceControl.SlotCount];
    InputEvent? heldBack;
    bool playIsHeld;
    Vector2 playPointer;

    public Input()
    {
        Host.Current.Schedule(FramePhase.Input, TakeEvents);
        Host.Current.Schedule(FramePhase.Pointer, UpdateActions);
        Host.Current.Schedule(FramePhase.Presentation, Capture.Refresh);
    }

    /// <summary>Raised before the actions are updated, so that what on-screen controls do counts in the same frame.</summary>
    internal event Action? Polled;

    /// <summary>
    /// Whether the play stands still behind a dialog. Meanwhile the play sees no key, button or stick and the pointer where it
    /// was; afterwards a control that was pressed or held during the hold is no press until it has been let go, though what it
    /// steers, such as a walk, goes on. The interface sees everything all along.
    /// </summary>
    public static bool PlayIsHeld
    {
        get => Current.playIsHeld;
        set => Current.HoldPlay(value);
    }

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition => Current.playIsHeld ? Current.playPointer : Raw.PointerPosition;

    /// <summary>How far the mouse moved in this frame.</summary>
    public static Vector2 PointerDelta => Current.ForPlay(DeviceControl.PointerDelta);

    /// <summary>Notches of the wheel in this frame, positive away from the player.</summary>
    public static Vector2 Scroll => Current.ForPlay(DeviceControl.Scroll);

    internal CaptureRule Capture { get; } = new();

    static Input Current => Host.Get<Input>();

    public static bool IsHeld(Key key) => Current.ForPlay(DeviceControl.Of(key)) != Vector2.Zero;

    public static bool IsHeld(MouseButton button) => Current.ForPlay(DeviceControl.Of(button)) != Vector2.Zero;

    public static bool WasPressed(Key key) => Current.PlayBecame(DeviceControl.Of(key), down: true);

    public static bool WasPressed(MouseButton button) => Current.PlayBecame(DeviceControl.Of(button), down: true);

    public static bool WasReleased(Key key) => Current.PlayBecame(DeviceControl.Of(key), down: false);

    public static Vector2 Tilt(PadStick stick) => Current.ForPlay(DeviceControl.Of(stick));

    /// <summary>
    /// A control as the action maps see it: the device's own value or an on-screen control's, whichever is stronger.
    /// </summary>
    internal Vector2 Read(DeviceControl control)
    {
        var own = Capture.Withholds(control) ? Vector2.Zero : ForPlay(control);
        var driven = playIsHeld ? Vector2.Zero : onScreen[control.Slot];
        return driven.LengthSquared() > own.LengthSquared() ? driven : own;
    }

    /// <summary>The devices as they are, whether the play is held or not: what the interface reads.</summary>
    internal static class Raw
    {
        public static Vector2 PointerPosition => Current.now[DeviceControl.PointerPosition.Slot];

        public static Vector2 PointerDelta => Current.now[DeviceControl.PointerDelta.Slot];

        public static Vector2 Scroll => Current.now[DeviceControl.Scroll.Slot];

        public static bool IsHeld(Key key) => Current.IsDown(DeviceControl.Of(key));

        public static bool IsHeld(MouseButton button) => Current.IsDown(DeviceControl.Of(button));

        public static bool WasPressed(Key key) => Current.Became(DeviceControl.Of(key), down: true);

        public static bool WasPressed(MouseButton button) => Current.Became(DeviceControl.Of(button), down: true);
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

    Vector2 ForPlay(DeviceControl control) => playIsHeld ? Vector2.Zero : now[control.Slot];

    bool PlayBecame(DeviceControl button, bool down) => !playIsHeld && !touchedBehindHold[button.Slot] && Became(button, down);

    void HoldPlay(bool isHeld)
    {
        if (isHeld == playIsHeld)
            return;
        playIsHeld = isHeld;
        if (isHeld)
        {
            playPointer = now[DeviceControl.PointerPosition.Slot];
            KeepTouchedFromPlay();
            return;
        }

        // As when a map is switched on: a button that is still down must be let go first, while a held walk goes on.
        foreach (var map in maps)
        {
            foreach (var action in map.Actions)
                action.Arm();
        }
    }

    // What is down now, or changed in this frame, was done behind the hold: a key that is let go after it is no release.
    void KeepTouchedFromPlay()
    {
        for (var slot = 0; slot < DeviceControl.SlotCount; slot++)
            touchedBehindHold[slot] |= now[slot] != Vector2.Zero || now[slot] != before[slot];
    }

    void LetRestedBackIntoPlay()
    {
        for (var slot = 0; slot < DeviceControl.SlotCount; slot++)
            touchedBehindHold[slot] &= now[slot] != Vector2.Zero;
    }

    void TakeEvents()
    {
        now.CopyTo(before, 0);
        now[DeviceControl.PointerDelta.Slot] = now[DeviceControl.Scroll.Slot] = Vector2.Zero;
        if (!playIsHeld)
            LetRestedBackIntoPlay();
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
        if (playIsHeld)
            KeepTouchedFromPlay();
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
