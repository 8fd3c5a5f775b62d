namespace Platform;

/// <summary>How a surface mixes with what lies behind it.</summary>
public enum Blend { Opaque, Transparent, Additive }

/// <summary>The values of a surface that may differ from one object or entity to the next.</summary>
internal record struct Look(Color Tint, float Blink, float Dissolve);

/// <summary>Shows a shape at its object's place.</summary>
public abstract class Renderer : Component, IDrawable
{
    /// <summary>Multiplies the shape's own colours; its alpha counts unless the blend is opaque.</summary>
    public Color Tint = Color.White;
    public Blend Blend;

    /// <summary>Shows its colours as they are, whatever the light.</summary>
    public bool Unlit;

    internal virtual Look Look => new(Tint, 0f, 0f);

    private protected virtual SkeletonPose? Pose => null;

    protected override void OnEnable() => DrawRegistry.Current.Drawables.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Drawables.Remove(this);

    void IDrawable.Draw(WorldShapes shapes) => DrawAt(shapes, Object.WorldMatrix, Look, Pose);

    /// <summary>Draws one instance; the renderer of an entity template serves all of its entities this way.</summary>
    internal abstract void DrawAt(WorldShapes shapes, in Matrix4x4 place, in Look look, SkeletonPose? pose);
}
