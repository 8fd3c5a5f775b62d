using Raylib_cs;

namespace Desktop;

/// <summary>What the painters share on the graphics card.</summary>
internal sealed class GraphicsDevice : IDisposable
{
    readonly UploadCache<Texture, UploadedTexture> textures = new(texture => new UploadedTexture(texture));

    public GraphicsDevice()
    {
        Quads = new QuadStream(Tally);

        // Every colour that is blended is premultiplied, so one mode serves for covering and for adding light.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Takes the game's clip space, with depth from 0 to 1, to OpenGL's, with depth from -1 to 1.</summary>
    public static Matrix4x4 ToClipSpace { get; } = Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    public DrawTally Tally { get; } = new();

    public QuadStream Quads { get; }

    /// <summary>Binds a picture, or plain white.</summary>
    public void Bind(Texture? texture)
    {
        if (texture is null)
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        else
            textures[texture].Bind();
    }

    public void EndFrame()
    {
        textures.EndFrame();
        FreedMemory.ReturnIfDue();
    }

    public void Dispose()
    {
        textures.Dispose();
        Quads.Dispose();
    }
}
