namespace Platform;

/// <summary>
/// A rectangle that can be clicked, or pressed by its hot key, and shows hover, press and disabled on all that it holds.
/// </summary>
public sealed class Button : Behaviour, IPointerHover, IPointerDown, IPointerUp, IPointerClick, IChangesBrush
{
    const float HoverGrowth = 0.05f;
    const float PressGrowth = -0.06f;
    const float GrowthPerSecond = 1.2f;
    const float RestShade = 0.94f;
    const float PressShade = 0.8f;
    const float DisabledShade = 0.72f;

    /// <summary>A button longer than this, in layout units, grows by the same distance rather than the same share.</summary>
    const float LongestFullGrowth = 200;

    bool isHovered;
    bool isHeldByPointer;
    bool isHeldByKey;
    float growth;

    public event Action? Clicked;

    /// <summary>Raised with true as it goes down and false as it comes up.</summary>
    public event Action<bool>? HeldChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                Hold(byPointer: false, byKey: false);
        }
    } = true;

    /// <summary>The call that the form's data binds; <see cref="ClearListeners"/> leaves it.</summary>
    public Callback? OnClick { get; set; }

    public Key HotKey { get; set; }

    /// <summary>False for a click area that should not look like a button, such as the mask behind a dialog.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>Whether it loses its colours while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    public bool IsHeld => isHeldByPointer || isHeldByKey;

    public void ClearListeners() => Clicked = null;

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (!Interactable || !IsRunning)
            return;
        Guard.Run(OnClick, static call => call?.Invoke());
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
            Guard.Run(listener);
    }

    protected override void OnEnable() => Host.Get<HotKeys>().Buttons.Add(this);

    protected override void OnDisable()
    {
        Host.Get<HotKeys>().Buttons.Remove(this);
        Hold(byPointer: false, byKey: false);
        (isHovered, growth) = (false, 0);
    }

    protected override void OnUpdate()
    {
        var wanted = IsHeld ? PressGrowth : isHovered && Interactable ? HoverGrowth : 0;
        var step = GrowthPerSecond * Time.RealDelta;
        growth = Math.Clamp(wanted, growth - step, growth + step);
    }

    internal void PressByKey()
    {
        Hold(isHeldByPointer, byKey: Interactable);
        Click();
    }

    internal void LetGoOfKeyIfDue()
    {
        if (isHeldByKey && (!Input.Raw.IsHeld(HotKey) || Host.Get<HotKeys>().IsCovered(Object)))
            Hold(isHeldByPointer, byKey: false);
    }

    void IPointerHover.OnPointerEnter(PointerEvent pointer) => isHovered = true;

    void IPointerHover.OnPointerExit(PointerEvent pointer) => isHovered = false;

    void IPointerDown.OnPointerDown(PointerEvent pointer) => Hold(byPointer: Interactable, isHeldByKey);

    void IPointerUp.OnPointerUp(PointerEvent pointer) => Hold(byPointer: false, isHeldByKey);

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Click();

    void IChangesBrush.Change(ref Brush brush)
    {
        if (!Reacts)
            return;
        var isGrey = !Interactable && GreysOut;
        brush.IsGrey |= isGrey;
        brush.Shade = isGrey ? DisabledShade : IsHeld ? PressShade : isHovered ? 1 : RestShade;
        if (growth == 0)
            return;
        var rect = Get<UiRect>();
        brush.ScaleAbout(rect.ScreenArea.Centre, 1 + growth * MathF.Min(1, LongestFullGrowth / MathF.Max(rect.Width, rect.Height)));
    }

    void Hold(bool byPointer, bool byKey)
    {
        var wasHeld = IsHeld;
        (isHeldByPointer, isHeldByKey) = (byPointer, byKey);
        if (IsHeld == wasHeld)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(HeldChanged))
            Guard.Run(IsHeld, listener);
    }
}
