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
    /// <summary>Any further, and a sprite would show through whatever stands before it.</summary>
    const float LongestPull = 1.5f;

    readonly Dictionary<(Texture?, SpriteOrder), SpriteBatch> byPicture = [];
    readonly List<SpriteBatch> batches = [];

    public ReadOnlySpan<SpriteBatch> All => CollectionsMarshal.AsSpan(batches)[..byPicture.Count];

    public void Clear() => byPicture.Clear();

    public void Add(in PlacedSprite sprite, in Pose eye)
    {
        var (right, up) = sprite.Facing switch
        {
            SpriteFacing.Camera => (eye.Rotation.Rotate(sprite.Right), eye.Rotation.Rotate(sprite.Up)),
            SpriteFacing.AroundUp =>
                (Vector3.Cross(sprite.Up, sprite.Centre - eye.Position).Normalized() * sprite.Right.Length(), sprite.Up),
            _ => (sprite.Right, sprite.Up),
        };
        var centre = sprite.Centre;
        if (sprite.Facing == SpriteFacing.Camera)
        {
            // Drawn nearer and smaller it looks the same, but the ground or wall beside it no longer cuts it in a line.
            var distance = Math.Max(Vector3.Distance(centre, eye.Position), 1e-3f);
            var share = Math.Max(0.5f, 1f - Math.Min(up.Length(), LongestPull) / distance);
            (centre, right, up) = (Vector3.Lerp(eye.Position, centre, share), right * share, up * share);
        }

        var color = sprite.Tint.Shade(sprite.Tint.A).WithAlpha(sprite.Order == SpriteOrder.Glow ? 0f : sprite.Tint.A).Pack();
        var corners = BatchOf(sprite).List;
        corners.Add(new SpriteVertex(centre - right + up, new Vector2(0f, 0f), color));
        corners.Add(new SpriteVertex(centre + right + up, new Vector2(1f, 0f), color));
        corners.Add(new SpriteVertex(centre + right - up, new Vector2(1f, 1f), color));
        corners.Add(new SpriteVertex(centre - right - up, new Vector2(0f, 1f), color));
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
