namespace Tools;

/// <summary>
/// A player's hands for bots and tests: everything goes through the run's input queue. Given a way to run a frame, each gesture
/// runs the frames that it takes; without one it is only queued, and plays out over the caller's next frames.
/// </summary>
public sealed class Hands(Action? runFrame = null)
{
    readonly InputQueue queue = Host.Get<InputQueue>();
    Vector2 pointer = Input.PointerPosition;

    /// <summary>Where an object of the interface is on screen.</summary>
    public static Vector2 PlaceOf(SceneObject target) => target.IsActiveInHierarchy
        ? target.Get<UiRect>().ScreenArea.Centre
        : throw new InvalidOperationException($"{target} is not shown.");

    /// <summary>Whether a click at its place would land on it now.</summary>
    public static bool CanReach(SceneObject target) =>
        target.IsActiveInHierarchy && !Screen.CapturesPointer && UiRay.Cast(PlaceOf(target))?.IsWithin(target) == true;

    public void MoveTo(Vector2 screenPoint)
    {
        var movement = screenPoint - pointer;
        pointer = screenPoint;
        Do(InputEvent.PointerMove(screenPoint, movement));
    }

    public void MoveTo(SceneObject target) => MoveTo(PlaceOf(target));

    /// <summary>Moves the mouse as one does to look around, by pixels with y up.</summary>
    public void MoveBy(Vector2 movement)
    {
        if (!Screen.CapturesPointer)
            pointer += movement;
        Do(InputEvent.PointerMove(pointer, movement));
    }

    public void Click(Component target) => Click(target.Object);

    public void Click(SceneObject target) => Click(PlaceOf(target));

    public void Click(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Press(MouseButton.Left);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Hold(MouseButton.Left);
        MoveTo(to);
        Release(MouseButton.Left);
    }

    /// <summary>Turns the wheel; a list moves down for a negative number.</summary>
    public void Scroll(float notches) => Do(InputEvent.Scroll(new Vector2(0, notches)));

    public void Press(Key key) => Do(InputEvent.Of(key, true), InputEvent.Of(key, false));

    public void Press(MouseButton button) => Do(InputEvent.Of(button, true), InputEvent.Of(button, false));

    public void Press(PadButton button) => Do(InputEvent.Of(button, true), InputEvent.Of(button, false));

    public void Hold(Key key, bool isHeld = true) => Do(InputEvent.Of(key, isHeld));

    public void Hold(MouseButton button, bool isHeld = true) => Do(InputEvent.Of(button, isHeld));

    public void Hold(PadButton button, bool isHeld = true) => Do(InputEvent.Of(button, isHeld));

    public void Release(Key key) => Hold(key, isHeld: false);

    public void Release(MouseButton button) => Hold(button, isHeld: false);

    public void Tilt(PadStick stick, Vector2 tilt) => Do(InputEvent.Of(stick, tilt));

    /// <summary>Holds those of WASD that come nearest to a direction (x right, y forward); zero lets go of all four.</summary>
    public void Walk(Vector2 direction)
    {
        const float HalfAnOctant = 0.383f;
        var way = direction.Normalized();
        queue.Push(InputEvent.Of(Key.W, way.Y > HalfAnOctant));
        queue.Push(InputEvent.Of(Key.S, way.Y < -HalfAnOctant));
        queue.Push(InputEvent.Of(Key.D, way.X > HalfAnOctant));
        Do(InputEvent.Of(Key.A, way.X < -HalfAnOctant));
    }

    void Do(params ReadOnlySpan<InputEvent> steps)
    {
        foreach (var step in steps)
        {
            queue.Push(step);
            runFrame?.Invoke();
        }
    }
}
