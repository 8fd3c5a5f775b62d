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
    ModelInstance[] litCopies = [];
    ModelInstance[] unlitCopies = [];
    ShaderProgram? current;
    int waiting;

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

    /// <summary>Frees the meshes, for a time when no world is drawn.</summary>
    public void ForgetWorld() => meshes.Clear();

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
        Span<int> reaching = stackalloc int[CameraView.MaxLamps];
        current = null;
        waiting = 0;
        Rlgl.EnableBackfaceCulling();
        foreach (var batch in view.Models)
        {
            if (batch.Style.Blend == Blend.Opaque != opaque)
                continue;

            var lampCount = LampsReaching(view.Lamps, batch.Bounds, reaching);
            if (lampCount > 0 && batch.Instances.Length == 1 && meshes.CellsOf(batch.Style.Mesh).Length > 1)
            {
                DrawByCells(view, batch, reaching[..lampCount]);
                continue;
            }
            if (lampCount == 0 || batch.Instances.Length == 1)
            {
                DrawPart(view, batch, batch.Instances, reaching[..lampCount]);
                continue;
            }

            // A lamp that reaches the batch's bounds may reach only a few of its copies; the rest need not pay for it.
            var (lit, unlit, used) = SplitByLamps(view.Lamps, batch, reaching[..lampCount]);
            if (unlit > 0)
                DrawPart(view, batch, unlitCopies.AsSpan(0, unlit), []);
            if (lit > 0)
                DrawPart(view, batch, litCopies.AsSpan(0, lit), reaching[..Compact(reaching[..lampCount], used)]);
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

    // A figure's faces are small enough to take lamplight at their corners, posed or not; a wall needs it worked out for each
    // pixel.
    static Features LampFeature(ModelBatch batch, int lampCount) =>
        lampCount == 0 ? 0 : batch.Style.Mesh.Bones is not null ? Features.VertexLamps : Features.PixelLamps;

    /// <summary>Lists the indices of the lamps that reach a box, and gives how many there are.</summary>
    static int LampsReaching(ReadOnlySpan<Lamp> lamps, in Bounds box, Span<int> reaching)
    {
        var count = 0;
        for (var i = 0; i < lamps.Length; i++)
        {
            if (lamps[i].Reaches(box))
                reaching[count++] = i;
        }
        return count;
    }

    /// <summary>Keeps, in order, the listed lamps whose bit is set in <paramref name="used"/>, and gives how many there are.</summary>
    static int Compact(Span<int> listed, int used)
    {
        var count = 0;
        for (var i = 0; i < listed.Length; i++)
        {
            if ((used & (1 << i)) != 0)
                listed[count++] = listed[i];
        }
        return count;
    }

    static void Grow(ref ModelInstance[] copies, int length)
    {
        if (copies.Length < length)
            copies = new ModelInstance[Math.Max(length, 2 * copies.Length)];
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

    /// <summary>
    /// Sorts a batch's copies into those that some listed lamp reaches and the others, gives how many of each, and marks
    /// which of the listed lamps reach any.
    /// </summary>
    (int Lit, int Unlit, int Used) SplitByLamps(
        ReadOnlySpan<Lamp> lamps, ModelBatch batch, ReadOnlySpan<int> listed)
    {
        var instances = batch.Instances;
        var bounds = batch.InstanceBounds;
        Grow(ref litCopies, instances.Length);
        Grow(ref unlitCopies, instances.Length);
        var (lit, unlit, used) = (0, 0, 0);
        for (var i = 0; i < instances.Length; i++)
        {
            var reachedBy = 0;
            for (var j = 0; j < listed.Length; j++)
            {
                if (lamps[listed[j]].Reaches(bounds[i]))
                    reachedBy |= 1 << j;
            }
            if (reachedBy == 0)
                unlitCopies[unlit++] = instances[i];
            else
                litCopies[lit++] = instances[i];
            used |= reachedBy;
        }
        return (lit, unlit, used);
    }

    /// <summary>The box around a square of a mesh, where one copy of it stands.</summary>
    static Bounds Placed(in Bounds box, in Affine place)
    {
        var (centre, half) = (box.Center, box.Size * 0.5f);
        static float Reach(Vector4 axis, Vector3 half) => Vector3.Dot(Vector3.Abs(axis.AsVector3()), half);
        var placed = new Vector3(
            Vector4.Dot(place.X, new Vector4(centre, 1f)), Vector4.Dot(place.Y, new Vector4(centre, 1f)),
            Vector4.Dot(place.Z, new Vector4(centre, 1f)));
        var extent = new Vector3(Reach(place.X, half), Reach(place.Y, half), Reach(place.Z, half));
        return new Bounds(placed - extent, placed + extent);
    }

    /// <summary>
    /// Draws a large still mesh in runs of its squares, those that a lamp reaches with the lamps that reach them and the
    /// others without any, since a whole stretch of ground near one lamp would otherwise pay for it in every pixel.
    /// </summary>
    void DrawByCells(CameraView view, ModelBatch batch, ReadOnlySpan<int> listed)
    {
        Span<int> run = stackalloc int[CameraView.MaxLamps];
        var lamps = view.Lamps;
        var cells = meshes.CellsOf(batch.Style.Mesh);
        var place = batch.Instances[0].Place;
        var (first, used) = (0, 0);
        for (var i = 0; i <= cells.Length; i++)
        {
            var reachedBy = 0;
            if (i < cells.Length)
            {
                var box = Placed(cells[i].Bounds, place);
                for (var j = 0; j < listed.Length; j++)
                {
                    if (lamps[listed[j]].Reaches(box))
                        reachedBy |= 1 << j;
                }
                if (i == first || (reachedBy == 0) == (used == 0))
                {
                    used |= reachedBy;
                    continue;
                }
            }

            listed.CopyTo(run);
            var (start, end) = (cells[first].FirstIndex, cells[i - 1].FirstIndex + cells[i - 1].IndexCount);
            DrawPart(view, batch, batch.Instances, run[..Compact(run[..listed.Length], used)], start, end - start);
            (first, used) = (i, reachedBy);
        }
    }

    void DrawPart(CameraView view, ModelBatch batch, ReadOnlySpan<ModelInstance> instances, ReadOnlySpan<int> lampsUsed,
        int firstIndex = 0, int indexCount = 0)
    {
        Span<Vector4> uniforms = stackalloc Vector4[2 * CameraView.MaxLamps];
        var lamps = view.Lamps;
        for (var i = 0; i < lampsUsed.Length; i++)
        {
            var lamp = lamps[lampsUsed[i]];
            uniforms[2 * i] = new Vector4(lamp.Position, 1f / (lamp.Range * lamp.Range));
            uniforms[2 * i + 1] = new Vector4(lamp.Light, 0f);
        }

        var shader = ShaderWith(FeaturesOf(batch) | LampFeature(batch, lampsUsed.Length)
            | (view.Shadow is null ? 0 : Features.Shadowed) | (batch.Style.Blend == Blend.Opaque ? 0 : Features.Blended));
        if (shader != current)
            Light(current = shader, view);
        shader.Set("coverage", batch.Style.Blend == Blend.Additive ? 0f : 1f);
        shader.Set("lampCount", lampsUsed.Length);
        shader.Set("lamps", uniforms[..(2 * lampsUsed.Length)]);
        meshes.Draw(batch, instances, firstIndex, indexCount);
        waiting += (indexCount > 0 ? indexCount / 3 : batch.Style.Mesh.TriangleCount) * instances.Length;
        if (waiting < TrianglesPerFlush)
            return;
        Gl.Flush();
        waiting = 0;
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
