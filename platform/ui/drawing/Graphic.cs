namespace Platform;

/// <summary>Something drawn in its object's rectangle: a picture or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it keeps the pointer from what lies beneath. Buttons and other controls do so by themselves.</summary>
    public bool BlocksPointer { get; set; }

    public UiRect UiRect => Get<UiRect>();

    internal abstract void Paint(Painter painter, Rect area);
}
