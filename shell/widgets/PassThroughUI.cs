namespace Shell;

/// <summary>An overlay that hands presses and drags on to everything else under the pointer.</summary>
public sealed class PassThroughUI : Component, IPointerDown, IPointerUp, IPointerDrag
{
    readonly List<SceneObject> hits = [];

    public void OnPointerDown(PointerEvent pointer) => OthersUnder(pointer).ForEach(pointer.SendDown);

    public void OnPointerUp(PointerEvent pointer) => OthersUnder(pointer).ForEach(pointer.SendUp);

    public void OnPointerDrag(PointerEvent pointer) => OthersUnder(pointer).ForEach(pointer.SendDrag);

    List<SceneObject> OthersUnder(PointerEvent pointer)
    {
        hits.Clear();
        UiRay.CastAll(pointer.Position, hits);
        hits.Remove(Object);
        return hits;
    }
}
