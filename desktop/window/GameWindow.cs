using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// The process's one window. A frame is <see cref="ReadInput"/>, the host's own frame, <see cref="Draw"/> and
/// <see cref="Present"/>, all on the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Quillmarsh";

    /// <summary>What the process ends with when there can be no window.</summary>
    public const int UnavailableExitCode = 3;

    const int LeastWidth = 640;
    const int LeastHeight = 360;

    readonly GraphicsDevice device = new();
    readonly WindowInput input = new();
    readonly WorldPainter world;
    readonly InterfacePainter overlay;
    long lastPresented = Stopwatch.GetTimestamp();
    int frameRate;

    GameWindow() => (world, overlay) = (new WorldPainter(device), new InterfacePainter(device));

    /// <summary>Whether the player has asked to close it.</summary>
    public bool WantsToClose => Raylib.WindowShouldClose();

    /// <summary>In pixels.</summary>
    public Vector2 Size => Vector2.Max(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    /// <summary>Of the last <see cref="Draw"/>.</summary>
    public int DrawCalls => device.Tally.Calls;

    /// <summary>Of the last <see cref="Draw"/>, shadows included.</summary>
    public int Triangles => device.Tally.Triangles;

    /// <summary>
    /// Opens the window. Without a display or without OpenGL 3.3 this does not return: it prints one line and ends the
    /// process with <see cref="UnavailableExitCode"/>, so call it before there is anything to save.
    /// </summary>
    public static GameWindow Open(int width = 1280, int height = 720)
    {
        LibraryLog.Listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>Runs one whole frame that advances the game by <paramref name="seconds"/>, and gives the seconds it took.</summary>
    public float RunFrame(Host host, float seconds)
    {
        ReadInput(host);
        host.Frame(seconds);
        Draw(host);
        return Present();
    }

    /// <summary>
    /// Queues what the devices and the window did since the last call, and captures or frees the pointer as the game
    /// asks.
    /// </summary>
    public void ReadInput(Host host)
    {
        host.MakeCurrent();
        input.Read(Host.Get<InputQueue>(), Size);
    }

    /// <summary>Draws the cameras and then the interface, out of sight until <see cref="Present"/>.</summary>
    public void Draw(Host host)
    {
        host.MakeCurrent();
        frameRate = Screen.TargetFrameRate;
        device.Tally.Reset();
        Guard.Run(this, static window => window.world.Draw(Host.Get<WorldDrawList>(), (int)window.Size.X, (int)window.Size.Y));

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, (int)Size.X, (int)Size.Y);
        Guard.Run(this, static window => window.overlay.Draw(Host.Get<UiDrawList>().Build(), window.Size));
        device.EndFrame();
    }

    /// <summary>The picture that was drawn and is not yet presented.</summary>
    public SKBitmap Capture()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var pixels = Gl.ReadPixels(width, height);
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
            pixels.AsSpan((height - 1 - y) * picture.RowBytes, picture.RowBytes)
                .CopyTo(picture.GetPixelSpan()[(y * picture.RowBytes)..]);
        return picture;
    }

    /// <summary>Writes <see cref="Capture"/> as a PNG file.</summary>
    public void SaveScreenshot(string file)
    {
        using var picture = Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    /// <summary>Shows the picture, waits out the rest of the frame if asked to, and gives the seconds since the last call.</summary>
    public float Present(bool holdToFrameRate = true)
    {
        Raylib.SwapScreenBuffer();
        var spare = 1.0 / frameRate - Stopwatch.GetElapsedTime(lastPresented).TotalSeconds;
        if (holdToFrameRate && frameRate > 0 && spare > 0.0)
            Raylib.WaitTime(spare);

        var previous = lastPresented;
        lastPresented = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, lastPresented).TotalSeconds;
    }

    public void Dispose()
    {
        world.Dispose();
        overlay.Dispose();
        device.Dispose();
        Raylib.CloseWindow();
    }
}
