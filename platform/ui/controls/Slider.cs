namespace Platform;

/// <summary>A value from 0 to 1 shown as a bar, which the pointer can set unless it is only there to be read.</summary>
public sealed class Slider : Component, ILayout, IPointerDown, IPointerDrag
{
    public event Action<float>? Changed;

    /// <summary>A new value is announced, whether the pointer or code set it, as long as the slider is shown.</summary>
    public float Value
    {
        get;
        set
        {
            var clamped = value > 0 ? MathF.Min(value, 1) : 0;
            if (clamped == field)
                return;
            field = clamped;
            if (IsRunning)
                Announce();
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The call that the form's data binds; it is given the value.</summary>
    public Callback? OnChanged { get; set; }

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Set at the value's place across its parent.</summary>
    public UiRect? Knob { get; set; }

    bool IPointerHandler.TakesPointer => Interactable;

    void ILayout.Arrange()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Knob?.AnchorMin = Knob.AnchorMin with { X = Value };
        Knob?.AnchorMax = Knob.AnchorMax with { X = Value };
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => MoveTo(pointer.Position);

    void IPointerDrag.OnPointerDrag(PointerEvent pointer) => MoveTo(pointer.Position);

    void MoveTo(Vector2 screenPoint)
    {
        var track = (Knob?.Object.Parent ?? Object).Get<UiRect>();
        if (track.ToLocal(screenPoint) is { } point)
            Value = (point.X - track.Area.Min.X) / track.Width;
    }

    void Announce()
    {
        if (OnChanged is not null)
            Guard.Run(this, static slider => slider.OnChanged?.Invoke(slider.Value));
        foreach (var listener in Delegate.EnumerateInvocationList(Changed))
            Guard.Run(Value, listener);
    }
}
