using System.Text.Json;
using Raylib_cs;

namespace Desktop;

/// <summary>Draws a view's models and their shadows, each batch with the leanest shader that will do.</summary>
internal sealed class ModelPainter(GraphicsDevice device) : IDisposable
{
    const int BoneSlot = 1;
    const int ShadowSlot = 2;

    /// <summary>How many shadow texels a surface is lifted before it asks the map, so that it does not shade itself.</summary>
    const float ShadowLift = 0.6f;

    /// <summary>
    /// A software driver fills pixels on its other threads only once it is told to, and can meanwhile take more
    /// triangles.
    /// </summary>
    const int TrianglesPerFlush = 8000;

    static readonly Matrix4x4 ClipToTexture = Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    readonly Dictionary<Features, ShaderProgram> shaders = [];
    readonly MeshDrawer meshes = new(device.Tally);
    readonly BoneTexture bones = new();
    ShadowMap? shadowMap;

    /// <summary>The switches of the model shader.</summary>
    [Flags]
    enum Features { Skinned = 1, Dissolving = 2, Shadowed = 4, VertexLamps = 8, PixelLamps = 16, Blended = 32, ShadowPass = 64 }

    public void BeginFrame(ReadOnlySpan<Affine> frameBones)
    {
        meshes.EndFrame();
        if (frameBones.IsEmpty)
            return;
        bones.Upload(frameBones);
        BindAt(BoneSlot, bones.Id);
    }

    /// <summary>Fills the shadow map, and leaves it as the target.</summary>
    public void DrawShadows(CameraView view, SunShadow shadow)
    {
        shadowMap ??= new ShadowMap();
        BindAt(ShadowSlot, 0);
        shadowMap.BindAndClear();
        Rlgl.EnableBackfaceCulling();
        foreach (var batch in view.ShadowCasters)
        {
            var shader = ShaderWith(FeaturesOf(batch) | Features.ShadowPass);
            shader.Use();
            shader.Set("viewProjection", shadow.ViewProjection * GraphicsDevice.ToClipSpace);

            // The far sides cast the shadow: lit sides cannot speckle themselves, and the ground costs nothing.
            meshes.DrawFarSides(batch);
        }
        BindAt(ShadowSlot, shadowMap.Texture);
    }

    public void Draw(CameraView view, bool opaque)
    {
        Span<Vector4> lamps = stackalloc Vector4[2 * CameraView.MaxLamps];
        ShaderProgram? current = null;
        var waiting = 0;
        Rlgl.EnableBackfaceCulling();
        foreach (var batch in view.Models)
        {
            if (batch.Style.Blend == Blend.Opaque != opaque)
                continue;

            var lampCount = ListLamps(view, batch, lamps);
            var shader = ShaderWith(FeaturesOf(batch) | LampFeature(batch, lampCount)
                | (view.Shadow is null ? 0 : Features.Shadowed) | (opaque ? 0 : Features.Blended));
            if (shader != current)
                Light(current = shader, view);
            shader.Set("coverage", batch.Style.Blend == Blend.Additive ? 0f : 1f);
            shader.Set("lampCount", lampCount);
            shader.Set("lamps", lamps[..(2 * lampCount)]);
            meshes.Draw(batch);
            waiting += batch.Style.Mesh.TriangleCount * batch.Instances.Length;
            if (waiting < TrianglesPerFlush)
                continue;
            Gl.Flush();
            waiting = 0;
        }
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
            shader.Dispose();
        meshes.Dispose();
        bones.Dispose();
        shadowMap?.Dispose();
    }

    static Features FeaturesOf(ModelBatch batch) =>
        (batch.Style.IsSkinned ? Features.Skinned : 0) | (batch.Style.IsDissolving ? Features.Dissolving : 0);

    // A figure's faces are small enough to take lamplight at their corners; a wall needs it worked out for each pixel.
    static Features LampFeature(ModelBatch batch, int lampCount) =>
        lampCount == 0 ? 0 : batch.Style.IsSkinned ? Features.VertexLamps : Features.PixelLamps;

    static int ListLamps(CameraView view, ModelBatch batch, Span<Vector4> uniforms)
    {
        var count = 0;
        foreach (var lamp in view.Lamps)
        {
            if (!lamp.Reaches(batch.Bounds))
                continue;
            uniforms[2 * count] = new Vector4(lamp.Position, 1f / (lamp.Range * lamp.Range));
            uniforms[2 * count + 1] = new Vector4(lamp.Light, 0f);
            count++;
        }
        return count;
    }

    static void Light(ShaderProgram shader, CameraView view)
    {
        shader.UseFor(view);
        shader.Set("sunLight", view.Daylight.SunLight);
        shader.Set("skyLight", view.Daylight.SkyLight);
        shader.Set("groundLight", view.Daylight.GroundLight);
        if (view.Shadow is not { } shadow)
            return;
        shader.Set("toShadowMap", shadow.ViewProjection * ClipToTexture);
        shader.Set("shadowLift", shadow.TexelSize * ShadowLift);
        shader.Set("lampShadow", view.Daylight.Sun!.LampShadow);
    }

    static void BindAt(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    static ShaderProgram Compile(Features features)
    {
        var switches = Enum.GetValues<Features>()
            .Where(each => features.HasFlag(each))
            .Select(each => JsonNamingPolicy.SnakeCaseUpper.ConvertName(each.ToString()));
        var shader = new ShaderProgram("model.vert", "model.frag", switches);
        shader.Use();
        shader.Set("bones", BoneSlot);
        shader.Set("shadowMap", ShadowSlot);
        return shader;
    }

    ShaderProgram ShaderWith(Features features) =>
        shaders.TryGetValue(features, out var shader) ? shader : shaders[features] = Compile(features);
}
