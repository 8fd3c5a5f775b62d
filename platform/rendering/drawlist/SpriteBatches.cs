using System.Runtime.InteropServices;

namespace Platform;

/// <summary>A corner of a sprite, with a packed premultiplied colour; one without alpha only adds light.</summary>
public readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>The sprites of one draw call, four corners each.</summary>
public sealed class SpriteBatch
{
    internal List<SpriteVertex> List { get; } = [];

    public Texture? Texture { get; internal set; }

    public SpriteOrder Order { get; internal set; }

    public ReadOnlySpan<SpriteVertex> Corners => CollectionsMarshal.AsSpan(List);
}

/// <summary>Turns sprites towards a camera and gathers them by picture.</summary>
internal sealed class SpriteBatches
{
    readonly Dictionary<(Texture?, SpriteOrder), SpriteBatch> byPicture = [];
    readonly List<SpriteBatch> batches = [];

    public ReadOnlySpan<SpriteBatch> All => CollectionsMarshal.AsSpan(batches)[..byPicture.Count];

    public void Clear() => byPicture.Clear();

    public void Add(in PlacedSprite sprite, in Pose eye)
    {
        var (right, up) = sprite.Facing switch
        {
            SpriteFacing.Camera => (eye.Rotation.Rotate(sprite.Right), eye.Rotation.Rotate(sprite.Up)),
            SpriteFacing.AroundUp => (Vector3.Cross(sprite.Up, sprite.Centre - eye.Position).Normalized() * sprite.Right.Length(), sprite.Up),
            _ => (sprite.Right, sprite.Up),
        };
        var color = sprite.Tint.Shade(sprite.Tint.A).WithAlpha(sprite.Order == SpriteOrder.Glow ? 0f : sprite.Tint.A).Pack();
        var corners = BatchOf(sprite).List;
        corners.Add(new SpriteVertex(sprite.Centre - right + up, new Vector2(0f, 0f), color));
        corners.Add(new SpriteVertex(sprite.Centre + right + up, new Vector2(1f, 0f), color));
        corners.Add(new SpriteVertex(sprite.Centre + right - up, new Vector2(1f, 1f), color));
        corners.Add(new SpriteVertex(sprite.Centre - right - up, new Vector2(0f, 1f), color));
    }

    SpriteBatch BatchOf(in PlacedSprite sprite)
    {
        if (byPicture.TryGetValue((sprite.Texture, sprite.Order), out var batch))
            return batch;
        if (batches.Count == byPicture.Count)
            batches.Add(new SpriteBatch());
        batch = batches[byPicture.Count];
        (batch.Texture, batch.Order) = (sprite.Texture, sprite.Order);
        batch.List.Clear();
        return byPicture[(sprite.Texture, sprite.Order)] = batch;
    }
}
