/*
 * Works out from the frame's gathered shapes what one camera has to draw. Build first takes the
 * camera's pose, projection and sun shadow, then culls models, sprites and lamps against one
 * frustum. That order matters, because the batching steps read Camera, Daylight, Eye and Shadow.
 * Lists and batches are refilled by each Build, so spans taken from a view hold only until its
 * next one. Bones go into a palette passed in from outside, so views that share it also share a
 * figure's bones.
 */
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>What one camera sees in this frame, culled, batched and in drawing order.</summary>
public sealed class CameraView
{
    public const int MaxLamps = 16;

    /// <summary>A model that looks smaller than this share of the view's height takes its second mesh.</summary>
    const float FinestLevelSize = 0.15f;

    /// <summary>Each further mesh takes over at this share of the size before.</summary>
    const float NextLevelShare = 0.4f;

    /// <summary>Over this distance a lamp dims as it nears the first one that was left out.</summary>
    const float LampFadeDistance = 4f;

    const float BlinksPerSecond = 5f;
    const float WeakestFlash = 0.1f;
    const float StrongestFlash = 0.6f;

    readonly ModelBatches models = new();
    readonly ModelBatches casters = new();
    readonly SpriteBatches sprites = new();
    readonly List<(float Distance, Lamp Lamp)> candidates = [];
    readonly List<Lamp> lamps = [];

    public Camera Camera { get; private set; } = null!;

    public Pose Eye { get; private set; }

    /// <summary>From world space to clip space, whose depth runs from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public Daylight Daylight { get; private set; }

    /// <summary>
    /// Null without a sun or shadow distance, for a DepthOnly camera, and when batching finds no
    /// caster.
    /// </summary>
    public SunShadow? Shadow { get; private set; }

    public ReadOnlySpan<ModelBatch> Models => models.Sorted;

    public ReadOnlySpan<ModelBatch> ShadowCasters => casters.Sorted;

    public ReadOnlySpan<SpriteBatch> Sprites => sprites.All;

    /// <summary>The nearest lamps that shine into the view.</summary>
    public ReadOnlySpan<Lamp> Lamps => CollectionsMarshal.AsSpan(lamps);

    internal void Build(Camera camera, WorldShapes shapes, BonePalette bones)
    {
        (Camera, Daylight) = (camera, shapes.Daylight);
        Eye = new Pose(camera.Object.Position, camera.Object.Rotation);
        ViewProjection = camera.ViewProjection();
        Shadow = camera.ClearMode != ClearMode.DepthOnly && Daylight.Sun is { ShadowDistance: > 0f } sun
            ? SunShadow.Fit(camera, sun, Daylight.ToSun)
            : null;

        var frustum = new Frustum(ViewProjection);
        BatchModels(shapes.Models, frustum, bones);
        BatchSprites(shapes.Sprites, frustum);
        ChooseLamps(shapes.Lamps, frustum);
    }

    static int LevelOf(float apparentSize)
    {
        // With limits of 0.15, 0.06 and 0.024, a size of 0.05 passes two and gives level 2. The
        // cap of 8 ends the loop for a size of zero.
        var level = 0;
        for (var least = FinestLevelSize; apparentSize < least && level < 8; least *= NextLevelShare)
            level++;
        return level;
    }

    /// <summary>
    /// The level is clamped to the model's last mesh, so callers may ask for one too many. A
    /// negative determinant means that the placing flips the triangles' winding, so such instances
    /// need a batch of their own.
    /// </summary>
    static BatchStyle StyleOf(in PlacedModel model, int level) => new(
        model.Model.Levels[Math.Min(level, model.Model.Levels.Length - 1)],
        model.Renderer.Blend,
        IsSkinned: model.Pose is not null,
        IsDissolving: model.Look.Dissolve > 0f,
        IsMirrored: model.Place.GetDeterminant() < 0f);

    /// <summary>Around a box and all that its shadow may fall on, down to the lowest ground.</summary>
    Bounds ShadowReach(in Bounds box)
    {
        // Called only while Shadow is set, which implies a sun. A top 3 above the ground with
        // toSun.Y at 0.5 gives a length of 6, if CasterReach is longer. Comparing before dividing
        // also keeps out a sun on the horizon, where toSun.Y is 0.
        var (toSun, height) = (Daylight.ToSun, box.Max.Y - Daylight.Sun!.GroundHeight);
        if (height <= 0f)
            return box;
        var length = toSun.Y * SunShadow.CasterReach > height ? height / toSun.Y : SunShadow.CasterReach;
        var away = -toSun * length;
        return box.Including(new Bounds(box.Min + away, box.Max + away));
    }

    bool Shows(int layer) => (Camera.CullingMask & (1 << layer)) != 0;

    void BatchModels(List<PlacedModel> placed, in Frustum frustum, BonePalette bones)
    {
        models.Clear();
        casters.Clear();
        // Without a shadow this frustum is meaningless, but casts tests Shadow before using it.
        var sunFrustum = new Frustum(Shadow?.ViewProjection ?? default);
        var spread = Camera.Spread.Y;
        // Swings from 0.6 at time 0 to 0.1 a tenth of a second later, in step for all models.
        var flash = float.Lerp(WeakestFlash, StrongestFlash, 0.5f + 0.5f * (float)Math.Cos(Time.Now * BlinksPerSecond * Math.Tau));

        // By reference, because FirstBoneOf stores the bone index in the model; in a copy it would
        // be lost and the next view would add the bones again.
        foreach (ref var model in CollectionsMarshal.AsSpan(placed))
        {
            var renderer = model.Renderer;
            if (!Shows(renderer.Object.Layer))
                continue;
            var isSeen = frustum.MaySee(model.Bounds);

            // Out of sight, a thing counts only if its shadow may still fall into view.
            var casts = Shadow is not null && renderer is { CastsShadow: true, Blend: Blend.Opaque }
                && sunFrustum.MaySee(model.Bounds) && (isSeen || frustum.MaySee(ShadowReach(model.Bounds)));
            if (!isSeen && !casts)
                continue;

            var distance = Vector3.Distance(Eye.Position, model.Bounds.Center);
            // Radius over half the view's height at that distance: at 60 degrees, a radius of 1
            // gives 0.17 at distance 10 and level 0, but 0.09 at 20 and level 1.
            var level = LevelOf(model.Radius / (distance * spread));
            var tint = renderer.Blend == Blend.Opaque ? model.Look.Tint.WithAlpha(1f) : model.Look.Tint;
            var instance = new ModelInstance(
                Affine.From(model.Place), tint, model.Look.Blink * flash, model.Look.Dissolve, renderer.Unlit
                    ? 1f : 0f, bones.FirstBoneOf(ref model));
            if (isSeen)
                models.Add(StyleOf(model, level), instance, model.Bounds, distance + model.Radius);

            // An outline needs less detail than the thing itself.
            if (casts)
                casters.Add(StyleOf(model, level + 1), instance, model.Bounds, distance);
        }
        models.Sort();
        if (casters.Sorted.IsEmpty)
            Shadow = null;
    }

    void BatchSprites(List<PlacedSprite> placed, in Frustum frustum)
    {
        sprites.Clear();
        foreach (ref readonly var sprite in CollectionsMarshal.AsSpan(placed))
        {
            // Generous, as the sprite is not yet turned: perpendicular half sides of 3 and 4 give
            // 8, though the corners lie only 5 away.
            var reach = (sprite.Right + sprite.Up).Length() + sprite.Right.Length();
            if (Shows(sprite.Layer) && frustum.MaySee(Bounds.FromCenter(sprite.Centre, new Vector3(2f * reach))))
                sprites.Add(sprite, Eye);
        }
    }

    void ChooseLamps(List<Lamp> all, in Frustum frustum)
    {
        candidates.Clear();
        foreach (var lamp in all)
        {
            // Measured to the edge of the lamp's range, so it is negative when the eye is inside.
            if (frustum.MaySee(Bounds.FromCenter(lamp.Position, new Vector3(2f * lamp.Range))))
                candidates.Add((Vector3.Distance(Eye.Position, lamp.Position) - lamp.Range, lamp));
        }
        candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        lamps.Clear();
        // With a cut-off at 10, a lamp at 7 keeps 0.75 of its light and one at 6 all of it, so
        // lamps fade out before they lose their place. With no lamp left out, none is dimmed.
        var cutOff = candidates.Count > MaxLamps ? candidates[MaxLamps].Distance : float.MaxValue;
        foreach (var (distance, lamp) in CollectionsMarshal.AsSpan(candidates)[..Math.Min(candidates.Count, MaxLamps)])
            lamps.Add(lamp with { Light = lamp.Light * Math.Min(1f, (cutOff - distance) / LampFadeDistance) });
    }
}
