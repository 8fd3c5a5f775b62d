namespace Platform;

/// <summary>The kinds of device that a binding can name. The joystick exists only as an on-screen stick.</summary>
public enum Device
{
    /// <summary>Any device that this platform does not read, such as a touch screen; its controls stay at rest.</summary>
    Absent,
    Keyboard,
    Mouse,
    Gamepad,
    Joystick,
}

/// <summary>One key, button or stick of a device, and its slot in the table of values.</summary>
readonly record struct DeviceControl(Device Device, int Slot)
{
    const int FirstKey = 1;
    const int FirstMouseButton = FirstKey + (int)Key.RightAlt + 1;
    const int FirstPadButton = FirstMouseButton + (int)MouseButton.Middle + 1;
    const int FirstPadStick = FirstPadButton + (int)PadButton.DpadRight + 1;
    const int FirstOther = FirstPadStick + (int)PadStick.Right + 1;

    public const int SlotCount = FirstOther + 4;

    public static DeviceControl PointerPosition => new(Device.Mouse, FirstOther);
    public static DeviceControl PointerDelta => new(Device.Mouse, FirstOther + 1);
    public static DeviceControl Scroll => new(Device.Mouse, FirstOther + 2);
    public static DeviceControl Joystick => new(Device.Joystick, FirstOther + 3);

    public static DeviceControl Of(Key key) => new(Device.Keyboard, FirstKey + (int)key);

    public static DeviceControl Of(MouseButton button) => new(Device.Mouse, FirstMouseButton + (int)button);

    public static DeviceControl Of(PadButton button) => new(Device.Gamepad, FirstPadButton + (int)button);

    public static DeviceControl Of(PadStick stick) => new(Device.Gamepad, FirstPadStick + (int)stick);

    /// <summary>Reads a path such as "&lt;Gamepad&gt;/leftStick"; an empty one names no control.</summary>
    /// <exception cref="FormatException">It is no path, or names a control that its device does not have.</exception>
    public static DeviceControl Parse(string path) =>
        TryParse(path) ?? throw new FormatException($"'{path}' is not a known control.");

    public static DeviceControl? TryParse(string path) => path.Split('/', 2) switch
    {
        [""] => default(DeviceControl),
        ["<Keyboard>", [>= '0' and <= '9' and var digit]] => Of(Key.Digit0 + (digit - '0')),
        ["<Keyboard>", var name] => Named<Key>(name) is { } key ? Of(key) : null,
        ["<Mouse>" or "<Pointer>", var name] => OfMouse(name),
        ["<Gamepad>", var name] => OfGamepad(name),
        ["<Joystick>", var name] => name == "stick" ? Joystick : null,
        [['<', .., '>'], _] => default(DeviceControl),
        _ => null,
    };

    static DeviceControl? OfMouse(string name) => name switch
    {
        "press" or "leftButton" => Of(MouseButton.Left),
        "rightButton" => Of(MouseButton.Right),
        "middleButton" => Of(MouseButton.Middle),
        "position" => PointerPosition,
        "delta" => PointerDelta,
        "scroll" => Scroll,
        _ => null,
    };

    static DeviceControl? OfGamepad(string name) => name switch
    {
        "leftStick" => Of(PadStick.Left),
        "rightStick" => Of(PadStick.Right),
        _ => Named<PadButton>(name.Replace("button", "").Replace("/", "")) is { } button ? Of(button) : null,
    };

    static T? Named<T>(string name) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : null;
}
