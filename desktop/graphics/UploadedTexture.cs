using Raylib_cs;

namespace Desktop;

/// <summary>A texture on the graphics card, which follows the changes of its original.</summary>
internal sealed unsafe class UploadedTexture(Texture texture) : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    uint id;
    int version;

    public void Bind()
    {
        if (id == 0 || version != texture.Version)
            Upload();
        Rlgl.EnableTexture(id);
    }

    public void Dispose() => Rlgl.UnloadTexture(id);

    void Upload()
    {
        version = texture.Version;
        texture.ReadPixels(this, static (pixels, self) => self.Upload(pixels));

        // The driver keeps a copy of its own, and a picture from a file can be decoded again should it be needed.
        texture.ForgetDecodedPixels();
    }

    void Upload(ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels)
        {
            if (id != 0)
            {
                Rlgl.UpdateTexture(id, 0, 0, texture.Width, texture.Height, Format, first);
                return;
            }
            id = Rlgl.LoadTexture(first, texture.Width, texture.Height, Format, 1);
        }

        // Pictures from files are shown at any size and need smaller copies; those painted in code are painted to size.
        var isShrunk = texture.Path.Length > 0;
        var levels = 1;
        if (isShrunk)
            Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, Format, &levels);
        Rlgl.TextureParameters(
            id, Rlgl.TEXTURE_MIN_FILTER, isShrunk ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }
}
