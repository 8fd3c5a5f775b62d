namespace Platform;

/// <summary>While one is running, the mouse steers the play instead of pointing, whenever nothing else needs the pointer.</summary>
public sealed class PointerCapture : Component
{
    protected override void OnEnable() => Host.Get<Input>().Capture.Requests++;

    protected override void OnDisable() => Host.Get<Input>().Capture.Requests--;
}

/// <summary>Decides when the pointer is captured, and keeps a free pointer from turning the camera or attacking.</summary>
sealed class CaptureRule
{
    bool pressBeganFree;

    public int Requests { get; set; }

    /// <summary>How many forms and menus that take clicks are open.</summary>
    public int OpenMenus { get; set; }

    public void Refresh()
    {
        var altIsHeld = Input.Raw.IsHeld(Key.LeftAlt) || Input.Raw.IsHeld(Key.RightAlt);
        var captures = Requests > 0 && OpenMenus == 0 && !altIsHeld && Screen.HasFocus;

        // The click that brings the window back, or that is still held as a menu goes, is no attack.
        pressBeganFree = Input.Raw.IsHeld(MouseButton.Left) && (pressBeganFree || !captures || !Screen.CapturesPointer);
        Screen.CapturesPointer = captures;
    }

    public bool Withholds(DeviceControl control) =>
        control.Device == Device.Mouse
        && Requests > 0
        && (!Screen.CapturesPointer || (pressBeganFree && control == DeviceControl.Of(MouseButton.Left)));
}
