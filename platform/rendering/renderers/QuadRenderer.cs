namespace Platform;

/// <summary>
/// Shows a picture on a rectangle in its object's x-y plane, upright when seen along +z and visible from both sides:
/// a bullet hole, a stain, a sign, a ring on the ground or a lamp's halo.
/// </summary>
public sealed class QuadRenderer : Renderer
{
    /// <summary>Plain white without one.</summary>
    public Texture? Texture;
    public Vector2 Size = Vector2.One;
    public bool FacesCamera;

    internal override void DrawAt(WorldShapes shapes, in Matrix4x4 place, in Look look, SkeletonPose? pose)
    {
        var (right, up) = (place.X.AsVector3() * Size.X / 2f, place.Y.AsVector3() * Size.Y / 2f);
        var tint = Unlit || Blend == Blend.Additive ? look.Tint : look.Tint * shapes.LightAt(place.Translation);
        var order = Blend == Blend.Additive ? SpriteOrder.Glow : FacesCamera ? SpriteOrder.Cloud : SpriteOrder.Decal;
        var facing = FacesCamera ? SpriteFacing.Camera : SpriteFacing.Fixed;
        if (FacesCamera)
            (right, up) = (Vector3.Right * right.Length(), Vector3.Up * up.Length());
        shapes.Sprites.Add(new PlacedSprite(Texture, order, Object.Layer, facing, place.Translation, right, up, tint));
    }
}
