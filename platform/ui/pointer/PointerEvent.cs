namespace Platform;

/// <summary>
/// A component whose rectangle takes the pointer. What it does not handle goes to the nearest object above it that does.
/// </summary>
public interface IPointerHandler
{
    bool TakesPointer => true;
}

/// <summary>Hears of the left button going down.</summary>
public interface IPointerDown : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears of the end of a press that began on it, wherever the pointer is by then.</summary>
public interface IPointerUp : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press that both began and ended on it.</summary>
public interface IPointerClick : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears of every movement during a press that began on it.</summary>
public interface IPointerDrag : IPointerHandler
{
    void OnPointerDrag(PointerEvent pointer);
}

/// <summary>Hears of the pointer coming and going.</summary>
public interface IPointerHover : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears of the wheel, whose notches are the event's delta.</summary>
public interface IPointerScroll : IPointerHandler
{
    void OnPointerScroll(PointerEvent pointer);
}

/// <summary>Where the pointer is and how far it has moved since the last event, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default)
{
    public void SendDown(SceneObject? target) => Send<IPointerDown>(target, static (to, pointer) => to.OnPointerDown(pointer));

    public void SendUp(SceneObject? target) => Send<IPointerUp>(target, static (to, pointer) => to.OnPointerUp(pointer));

    public void SendDrag(SceneObject? target) => Send<IPointerDrag>(target, static (to, pointer) => to.OnPointerDrag(pointer));

    /// <summary>Calls every running <typeparamref name="T"/> on the object itself.</summary>
    internal void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : IPointerHandler
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is T { TakesPointer: true } handler and Component { IsRunning: true })
                Guard.Run((call, handler, pointer: this), static sent => sent.call(sent.handler, sent.pointer));
        }
    }
}
