namespace Platform;

/// <summary>When a flat picture is drawn: stains first, then whatever veils them, and last what only adds light.</summary>
public enum SpriteOrder { Decal, Cloud, Glow }

/// <summary>What the two half sides of a sprite mean.</summary>
internal enum SpriteFacing
{
    /// <summary>Both are in world space.</summary>
    Fixed,

    /// <summary>Both are in the camera's space.</summary>
    Camera,

    /// <summary>Up is in world space, and the picture turns about it to face the camera; of right, only the length counts.</summary>
    AroundUp,
}

/// <summary>One flat picture in this frame.</summary>
internal readonly record struct PlacedSprite(
    Texture? Texture, SpriteOrder Order, int Layer, SpriteFacing Facing, Vector3 Centre, Vector3 Right, Vector3 Up, Color Tint);
