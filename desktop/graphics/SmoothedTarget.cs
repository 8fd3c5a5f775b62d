using Raylib_cs;

namespace Desktop;

/// <summary>The multisampled picture that the world is drawn into; the interface, already smooth, is spared its cost.</summary>
internal sealed class SmoothedTarget : IDisposable
{
    const int Samples = 4;

    readonly uint framebuffer = Rlgl.LoadFramebuffer();
    readonly uint color;

    public SmoothedTarget(int width, int height)
    {
        (Width, Height) = (width, height);
        color = Gl.CreateRenderbuffer(Gl.ColorFormat, width, height, Samples);
        var depth = Gl.CreateRenderbuffer(Gl.DepthFormat, width, height, Samples);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public int Width { get; }
    public int Height { get; }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Averages the samples into the window, and leaves the window bound.</summary>
    public void CopyToWindow()
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.CopyColors(Width, Height);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        // The library deletes the depth attachment together with the framebuffer.
        Rlgl.UnloadFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(color);
    }
}
