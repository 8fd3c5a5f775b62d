/*
 * Each Update casts one ray at the pointer and passes its hit to hovering, the wheel and the left
 * button, in that order. Press stores the nearest objects from the hit upwards that take the down,
 * the click and the drag; Drag and Release act on those stored targets, wherever the pointer is by
 * then. While the window lacks focus or the pointer is captured there is no hit, which ends both
 * hover and press.
 */
namespace Platform;

/// <summary>Turns the mouse into hovers, presses, clicks, drags and scrolls of the objects under it.</summary>
sealed class PointerRouter
{
    /// <summary>In layout units: how far a press on a button may stray before it drags the list that the button is in.</summary>
    const float DragThreshold = 8;

    SceneObject? hovered;
    SceneObject? pressed;
    SceneObject? clicked;
    SceneObject? dragged;
    Vector2 draggedTo;

    public void Update()
    {
        var pointer = new PointerEvent(Input.Raw.PointerPosition, Input.Raw.PointerDelta);
        var isFree = Screen.HasFocus && !Screen.CapturesPointer;
        var hit = isFree ? UiRay.Cast(pointer.Position) : null;
        Hover(UiRay.HandlerOf<IPointerHover>(hit), pointer);
        if (Input.Raw.Scroll != Vector2.Zero)
        {
            var wheel = pointer with { Delta = Input.Raw.Scroll };
            wheel.Send<IPointerScroll>(UiRay.HandlerOf<IPointerScroll>(hit), static (to, wheel) => to.OnPointerScroll(wheel));
        }

        if (Input.Raw.WasPressed(MouseButton.Left))
            Press(hit, pointer);
        else if (isFree)
            Drag(pointer);
        // If the button is already up again in the frame of its press, the targets that Press has
        // just stored still get their click. Without a free pointer the hit is null, so a press
        // ends with its up but no click.
        if (!isFree || !Input.Raw.IsHeld(MouseButton.Left))
            Release(hit, pointer);
    }

    void Hover(SceneObject? target, PointerEvent pointer)
    {
        if (target == hovered)
            return;
        pointer.Send<IPointerHover>(hovered, static (to, pointer) => to.OnPointerExit(pointer));
        hovered = target;
        pointer.Send<IPointerHover>(hovered, static (to, pointer) => to.OnPointerEnter(pointer));
    }

    void Press(SceneObject? hit, PointerEvent pointer)
    {
        pressed = UiRay.HandlerOf<IPointerDown>(hit) ?? UiRay.HandlerOf<IPointerUp>(hit);
        clicked = UiRay.HandlerOf<IPointerClick>(hit);
        dragged = UiRay.HandlerOf<IPointerDrag>(hit);
        draggedTo = pointer.Position;
        pointer.SendDown(pressed);
    }

    void Drag(PointerEvent pointer)
    {
        var moved = pointer.Position - draggedTo;
        if (dragged is null || moved == Vector2.Zero)
            return;
        // Only where another object would take the click must the pointer pass the threshold: at a
        // scale of 2, 16 pixels. Until then draggedTo stays put, so the first drag carries the
        // whole distance.
        if (clicked is not null && clicked != dragged)
        {
            if (moved.Length() < DragThreshold * Canvas.Scale)
                return;
            pointer.SendUp(pressed);
            (pressed, clicked) = (null, null);
        }
        draggedTo = pointer.Position;
        (pointer with { Delta = moved }).SendDrag(dragged);
    }

    void Release(SceneObject? hit, PointerEvent pointer)
    {
        var (up, click) = (pressed, clicked);
        (pressed, clicked, dragged) = (null, null, null);
        pointer.SendUp(up);
        if (click is not null && click == UiRay.HandlerOf<IPointerClick>(hit))
            pointer.Send<IPointerClick>(click, static (to, pointer) => to.OnPointerClick(pointer));
    }
}
