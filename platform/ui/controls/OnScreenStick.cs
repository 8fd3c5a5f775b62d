namespace Platform;

/// <summary>A stick that the pointer drags, and that the action maps read as a control of a device.</summary>
public sealed class OnScreenStick : Component, IPointerDown, IPointerDrag, IPointerUp, IChecksData
{
    DeviceControl driven;
    bool isDragged;

    /// <summary>A path such as "&lt;Gamepad&gt;/leftStick".</summary>
    public string Control { get; set; } = "<Joystick>/stick";

    public UiRect? Knob { get; set; }

    /// <summary>How far the knob moves from the centre at full tilt, in layout units.</summary>
    public float Reach { get; set; } = 50;

    /// <summary>Lets WASD, the arrow keys and a gamepad's left stick move it too, while nothing covers it.</summary>
    public bool FollowsDevices { get; set; }

    /// <summary>At most 1 long.</summary>
    public Vector2 Tilt { get; private set; }

    protected override void OnEnable()
    {
        driven = DeviceControl.Parse(Control);
        Host.Get<HotKeys>().Sticks.Add(this);
    }

    protected override void OnDisable()
    {
        Host.Get<HotKeys>().Sticks.Remove(this);
        LetGo();
    }

    internal void FollowDevices()
    {
        if (isDragged || !FollowsDevices)
            return;
        var keys = new Vector2(
            Held(Key.D, Key.RightArrow) - Held(Key.A, Key.LeftArrow),
            Held(Key.W, Key.UpArrow) - Held(Key.S, Key.DownArrow));
        var tilt = keys == Vector2.Zero ? Input.Tilt(PadStick.Left) : keys;
        TiltTo(tilt == Vector2.Zero || Host.Get<HotKeys>().IsCovered(Object) ? Vector2.Zero : tilt);
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => DragTo(pointer.Position);

    void IPointerDrag.OnPointerDrag(PointerEvent pointer) => DragTo(pointer.Position);

    void IPointerUp.OnPointerUp(PointerEvent pointer) => LetGo();

    string? IChecksData.FindProblem() => DeviceControl.TryParse(Control) is null ? $"\"{Control}\" is not a known control" : null;

    static float Held(Key one, Key other) => Input.IsHeld(one) || Input.IsHeld(other) ? 1 : 0;

    void DragTo(Vector2 screenPoint)
    {
        var rect = Get<UiRect>();
        isDragged = true;
        if (rect.ToLocal(screenPoint) is { } point)
            TiltTo((point - rect.Area.Centre) / MathF.Max(Reach, 1));
    }

    void LetGo()
    {
        isDragged = false;
        TiltTo(Vector2.Zero);
    }

    void TiltTo(Vector2 tilt)
    {
        Tilt = tilt.LimitedTo(1);
        Knob?.AnchoredPosition = Tilt * Reach;
        Host.Get<Input>().Drive(driven, Tilt);
    }
}
