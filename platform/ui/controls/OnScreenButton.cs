namespace Platform;

/// <summary>
/// Makes the <see cref="Button"/> beside it hold a control of the action maps, or tell a method, for as long as it is held.
/// </summary>
public sealed class OnScreenButton : Component, IChecksData
{
    DeviceControl driven;

    /// <summary>A path such as "&lt;Gamepad&gt;/buttonSouth", or empty.</summary>
    public string Control { get; set; } = "";

    /// <summary>Called with true as the button goes down and false as it comes up.</summary>
    public Callback? OnHeld { get; set; }

    protected override void OnWake()
    {
        driven = DeviceControl.Parse(Control);
        Get<Button>().HeldChanged += Hold;
    }

    string? IChecksData.FindProblem() => DeviceControl.TryParse(Control) is null ? $"\"{Control}\" is not a known control" : null;

    void Hold(bool isHeld)
    {
        Host.Get<Input>().Drive(driven, isHeld ? Vector2.UnitX : Vector2.Zero);
        OnHeld?.Invoke(isHeld);
    }
}
