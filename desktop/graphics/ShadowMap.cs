/*
 * Owns a square depth texture and the framebuffer that renders into it. BindAndClear starts a
 * shadow pass, after which Texture can be sampled with depth comparison.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>The depth of the world as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    const int Size = SunShadow.Resolution;

    readonly uint framebuffer = Rlgl.LoadFramebuffer();

    public ShadowMap()
    {
        Texture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        // The comparison mode is set on the bound texture, hence the bind around it.
        Rlgl.EnableTexture(Texture);
        Gl.CompareDepthOnSampling();
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.UseDepthOnly();
    }

    public uint Texture { get; }

    /// <summary>
    /// Leaves this framebuffer and its viewport in force, so the caller must set its next target
    /// itself.
    /// </summary>
    public void BindAndClear()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Gl.Clear(Gl.DepthBit);
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);
}
