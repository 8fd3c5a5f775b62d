using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The few OpenGL calls that the window library does not wrap; usable once a window is open.</summary>
internal static unsafe class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x0100;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint VertexBuffer = 0x8892;
    public const uint IndexBuffer = 0x8893;
    public const uint ColorFormat = 0x8058;
    public const uint DepthFormat = 0x81A6;

    const uint Triangles = 4;
    const uint UnsignedInt = 0x1405;
    const uint StreamDraw = 0x88E0;
    const uint StaticDraw = 0x88E4;
    const uint Renderbuffer = 0x8D41;
    const uint Texture2D = 0x0DE1;
    const uint CompareMode = 0x884C;
    const int CompareToReference = 0x884E;
    const uint DrawBufferNone = 0;
    const uint Nearest = 0x2600;
    const uint Rgba = 0x1908;

    static readonly delegate* unmanaged<int, void> clear = (delegate* unmanaged<int, void>)Find("glClear");
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Find("glFlush");
    static readonly delegate* unmanaged<uint, void> drawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    static readonly delegate* unmanaged<uint, void> readBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    static readonly delegate* unmanaged<uint, uint, int, void> textureParameter =
        (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
    static readonly delegate* unmanaged<uint, nint, void*, uint, void> bufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    static readonly delegate* unmanaged<uint, int, uint, nint, int, void> drawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");
    static readonly delegate* unmanaged<int, uint*, void> createRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    static readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    static readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    static readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorage =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, uint, void> blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, uint, void>)Find("glBlitFramebuffer");
    static readonly delegate* unmanaged<int, int, int, int, uint, int, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, uint, int, void*, void>)Find("glReadPixels");

    public static void Clear(int bits) => clear(bits);

    /// <summary>Has the driver start on what it was given so far.</summary>
    public static void Flush() => flush();

    /// <summary>
    /// Tells the bound framebuffer that it has no colour, which OpenGL 3.3 wants said before it accepts depth alone.
    /// </summary>
    public static void UseDepthOnly()
    {
        drawBuffer(DrawBufferNone);
        readBuffer(DrawBufferNone);
    }

    /// <summary>Makes the bound depth texture answer how much of a sample lies in front of a given depth.</summary>
    public static void CompareDepthOnSampling() => textureParameter(Texture2D, CompareMode, CompareToReference);

    /// <summary>Gives the bound buffer fresh storage, so that the driver need not wait for draws that read the old.</summary>
    public static void Fill<T>(uint buffer, ReadOnlySpan<T> items, bool lastsOneFrame) where T : unmanaged
    {
        fixed (T* first = items)
            bufferData(buffer, items.Length * sizeof(T), first, lastsOneFrame ? StreamDraw : StaticDraw);
    }

    /// <summary>Draws triangles from the bound 32-bit indices, starting at the given one.</summary>
    public static void DrawIndexed(int indexCount, int instances, int firstIndex = 0) =>
        drawElementsInstanced(Triangles, indexCount, UnsignedInt, firstIndex * sizeof(int), instances);

    public static uint CreateRenderbuffer(uint format, int width, int height, int samples)
    {
        uint id;
        createRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorage(Renderbuffer, samples, format, width, height);
        return id;
    }

    public static void DeleteRenderbuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>Copies the colours of the framebuffer bound for reading into the one bound for drawing.</summary>
    public static void CopyColors(int width, int height) => blit(0, 0, width, height, 0, 0, width, height, ColorBit, Nearest);

    /// <summary>The bound framebuffer as RGBA bytes, bottom row first.</summary>
    public static byte[] ReadPixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* first = pixels)
            readPixels(0, 0, width, height, Rgba, UnsignedByte, first);
        return pixels;
    }

    static nint Find(string name)
    {
        if (OperatingSystem.IsMacOS())
            return NativeLibrary.GetExport(NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name);

        var library = NativeLibrary.Load(OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1");
        if (NativeLibrary.TryGetExport(library, name, out var function))
            return function;

        var lookUp = NativeLibrary.GetExport(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        return Marshal.GetDelegateForFunctionPointer<LookUp>(lookUp)(name);
    }

    delegate nint LookUp(string name);
}
