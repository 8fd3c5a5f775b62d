namespace Platform;

/// <summary>Hides whatever reaches out of its rectangle, from the eye and from the pointer.</summary>
public sealed class Clipping : Component, IChangesBrush
{
    void IChangesBrush.Change(ref Brush brush) => brush.Clip = brush.Clip.Intersect(Get<UiRect>().ScreenArea.Transformed(brush.Warp));
}
