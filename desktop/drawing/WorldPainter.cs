using Raylib_cs;
using Color = Platform.Color;

namespace Desktop;

/// <summary>
/// Draws the cameras' views into the window: shadows, solid things, the sky, then all that shows what lies behind
/// it.
/// </summary>
internal sealed class WorldPainter(GraphicsDevice device) : IDisposable
{
    /// <summary>Pulls decals towards the camera by a few steps of depth, so that they do not flicker on their surface.</summary>
    static readonly Matrix4x4 DecalBias = Matrix4x4.CreateTranslation(0f, 0f, -2e-6f);

    readonly ModelPainter models = new(device);
    ShaderProgram? skyShader;
    ShaderProgram? spriteShader;
    SmoothedTarget? target;
    bool hasWorld;

    public void Draw(WorldDrawList world, int width, int height)
    {
        var views = world.Build();
        models.BeginFrame(world.Bones);
        Rlgl.EnableDepthTest();

        // Behind a menu there is only a colour, which needs no smoothing.
        if (views is [] or [{ Camera.ClearMode: not ClearMode.Sky, Models: [], Sprites: [] }])
        {
            Clear(views is [var only] ? only.Camera.Background : Color.Black, Gl.ColorBit);
            ForgetWorld();
            return;
        }

        if (target?.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new SmoothedTarget(width, height);
        }
        hasWorld = true;
        for (var i = 0; i < views.Length; i++)
            Draw(views[i], target, isFirst: i == 0);
        target.CopyToWindow();
    }

    public void Dispose()
    {
        models.Dispose();
        skyShader?.Dispose();
        spriteShader?.Dispose();
        target?.Dispose();
    }

    // The world that was left is not coming back soon, and its meshes would otherwise stay on the graphics card until
    // the next mode's are there too. The smoothed picture is kept: the driver frees it only once another takes its
    // place, so a new one would briefly make two.
    void ForgetWorld()
    {
        if (!hasWorld)
            return;
        hasWorld = false;
        models.ForgetWorld();
        FreedMemory.ReturnSoon();
    }

    static void Clear(Color color, int bits)
    {
        var packed = color.Pack();
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), byte.MaxValue);
        Gl.Clear(bits);
    }

    /// <summary>The height in clip space below which there is no sky to draw, only the fog that the picture was cleared to.</summary>
    static float HorizonOf(CameraView view)
    {
        var (rotation, spread) = (view.Eye.Rotation, view.Camera.Spread);
        var (rise, highestLevelSight) = (rotation.Up.Y * spread.Y, rotation.Forward.Y + Math.Abs(rotation.Right.Y) * spread.X);
        return rise > 0f ? Math.Clamp(-highestLevelSight / rise, -1f, 1f) : -1f;
    }

    void Draw(CameraView view, SmoothedTarget picture, bool isFirst)
    {
        var camera = view.Camera;
        Rlgl.DisableColorBlend();
        if (view.Shadow is { } shadow)
            models.DrawShadows(view, shadow);

        picture.Bind();
        Clear(camera.ClearMode == ClearMode.Sky
            ? view.Daylight.Sky.FogColor : camera.Background, Gl.DepthBit | (isFirst ? Gl.ColorBit : 0));
        models.Draw(view, opaque: true);

        Rlgl.DisableDepthMask();
        if (camera.ClearMode == ClearMode.Sky && HorizonOf(view) is var horizon and < 1f)
            DrawSky(view, horizon);
        Rlgl.EnableColorBlend();
        DrawSprites(view, SpriteOrder.Decal);
        models.Draw(view, opaque: false);
        DrawSprites(view, SpriteOrder.Cloud);
        DrawSprites(view, SpriteOrder.Glow);
        Rlgl.EnableDepthMask();
    }

    void DrawSky(CameraView view, float lowest)
    {
        var (sky, sun, _) = view.Daylight;
        var (rotation, spread) = (view.Eye.Rotation, view.Camera.Spread);
        skyShader ??= new ShaderProgram("sky.vert", "sky.frag");
        skyShader.UseFor(view);
        skyShader.Set("forward", rotation.Forward);
        skyShader.Set("right", rotation.Right * spread.X);
        skyShader.Set("up", rotation.Up * spread.Y);
        skyShader.Set("zenith", sky.Zenith.Rgb);
        skyShader.Set("horizon", sky.Horizon.Rgb);
        skyShader.Set("sunColor", sun is null ? Vector3.Zero : sun.Color.Rgb * Math.Min(1f, 2f * sun.Intensity));

        static SpriteVertex Corner(float x, float y) => new(new Vector3(x, y, 1f), default, default);
        Rlgl.DisableBackfaceCulling();
        device.Quads.Draw([Corner(-1f, lowest), Corner(1f, lowest), Corner(1f, 1f), Corner(-1f, 1f)]);
    }

    void DrawSprites(CameraView view, SpriteOrder order)
    {
        if (view.Sprites.IsEmpty)
            return;
        spriteShader ??= new ShaderProgram("sprite.vert", "picture.frag");
        spriteShader.UseFor(view);
        if (order == SpriteOrder.Decal)
            spriteShader.Set("viewProjection", view.ViewProjection * DecalBias * GraphicsDevice.ToClipSpace);
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in view.Sprites)
        {
            if (batch.Order != order)
                continue;
            device.Bind(batch.Texture);
            device.Quads.Draw(batch.Corners);
        }
    }
}
