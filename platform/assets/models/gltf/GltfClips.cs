/*
 * Turns each animation into a Clip whose poses lie at even steps, all bones of one frame together.
 * The outer Read hands each animation to the inner one, which settles duration and frame count
 * before Resample fills the sample array. Resample asks Sample for a bone's translation, rotation
 * and scale curves, fills gaps from the rest pose and mirrors the result into the game's space.
 * Nothing is kept between calls; the rig must be complete first, because bone numbers come from
 * it.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Platform;

/// <summary>Turns a glTF file's animations into evenly sampled clips.</summary>
static class GltfClips
{
    const float LeastFramesPerSecond = 30f;
    const float LongestSeconds = 600f;

    public static Clip[] Read(ModelRoot file, GltfRig rig) => [.. file.LogicalAnimations.Select(animation => Read(animation, rig))];

    static Clip Read(SharpGLTF.Schema2.Animation animation, GltfRig rig)
    {
        var duration = animation.Duration;
        // The negated range also refuses NaN, which fails both comparisons. The upper limit bounds
        // the sample array too.
        if (duration is not (>= 0 and <= LongestSeconds))
            throw new InvalidDataException($"the clip \"{animation.Name}\" lasts {duration} seconds");
        var stated = (int?)animation.Extras?[Gltf.FramesKey] ?? 0;
        // A stated count is taken only from 2 to 18000. Otherwise the count is rounded up, plus
        // one so that both ends get a frame: 0.5 seconds gives 15 + 1 = 16 frames, 1/30 second
        // apart.
        var frames = stated is > 1 and <= (int)(LongestSeconds * LeastFramesPerSecond)
            ? stated
            : (int)MathF.Ceiling(duration * LeastFramesPerSecond) + 1;
        // Math.Max keeps the step finite for a clip of no length, which has a single frame. Null
        // entries in the event list are dropped, and sorting keeps the order that Clip.Events
        // promises.
        return new Clip
        {
            Name = animation.Name ?? "",
            Duration = duration,
            Loops = (bool?)animation.Extras?[Gltf.LoopsKey] ?? false,
            BoneCount = rig.Skeleton.Bones.Length,
            Samples = Resample(animation, rig, frames, duration / Math.Max(1, frames - 1)),
            Events = [.. (animation.Extras?[Gltf.EventsKey]?.AsArray() ?? []).OfType<JsonNode>()
                .Select(ReadEvent).OrderBy(cue => cue.Time)],
        };
    }

    static ClipEvent ReadEvent(JsonNode json) => new((float?)json["time"] ?? 0, (int?)json["id"] ?? 0, (string?)json["method"] ?? "");

    static Pose[] Resample(SharpGLTF.Schema2.Animation animation, GltfRig rig, int frames, float step)
    {
        var bones = rig.Skeleton.Bones.Length;
        var samples = new Pose[frames * bones];
        // A lookup gives an empty sequence for a missing key and tolerates duplicates, of which
        // the first is used. Channels aimed at nodes outside the skeleton land under -1, which no
        // bone asks for.
        var channels = animation.Channels.ToLookup(channel => (rig.IndexOf(channel.TargetNode), channel.TargetNodePath));
        for (var bone = 0; bone < bones; bone++)
        {
            var positions = Sample(channels[(bone, PropertyPath.translation)].FirstOrDefault()?.GetTranslationSampler(), frames, step, animation);
            var rotations = Sample(channels[(bone, PropertyPath.rotation)].FirstOrDefault()?.GetRotationSampler(), frames, step, animation);
            var scales = Sample(channels[(bone, PropertyPath.scale)].FirstOrDefault()?.GetScaleSampler(), frames, step, animation);
            // Both are fixed for the whole clip: plain nodes above a topmost joint add their
            // resting transform, even if the animation moves them.
            var (above, rest) = (rig.Above(rig.NodeOf(bone)), GltfRig.Local(rig.NodeOf(bone)));
            for (var frame = 0; frame < frames; frame++)
            {
                var pose = above * new Pose(
                    positions is null ? rest.Position : Gltf.Mirror(positions[frame]),
                    rotations is null ? rest.Rotation : Gltf.Mirror(rotations[frame]),
                    scales is null ? rest.Scale : scales[frame].X);
                // One sum tests all the parts, as a NaN or infinity in any of them leaves it not
                // finite.
                if (!float.IsFinite(pose.Position.LengthSquared() + pose.Rotation.LengthSquared() + pose.Scale))
                    throw new InvalidDataException($"the clip \"{animation.Name}\" is not finite");
                samples[frame * bones + bone] = pose;
            }
        }
        return samples;
    }

    /// <summary>
    /// Null means that the animation leaves this property alone, so the caller falls back to the
    /// rest pose.
    /// </summary>
    static T[]? Sample<T>(IAnimationSampler<T>? sampler, int frames, float step, SharpGLTF.Schema2.Animation animation)
    {
        if (sampler is null)
            return null;
        var isCubic = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE;
        DemandRisingTimes(isCubic ? sampler.GetCubicKeys().Select(key => key.Key) : sampler.GetLinearKeys().Select(key => key.Key), animation);
        var values = new T[frames];
        // A failed copy may leave some values written; the loop below then overwrites them all.
        if (!isCubic && CopyEvenKeys(sampler, values, step))
            return values;
        var curve = sampler.CreateCurveSampler(isolateMemory: true);
        for (var frame = 0; frame < frames; frame++)
            values[frame] = curve.GetPoint(frame * step);
        return values;
    }

    // Following a curve through keys out of order takes the library far longer than the file is worth, and gives nonsense.
    static void DemandRisingTimes(IEnumerable<float> times, SharpGLTF.Schema2.Animation animation)
    {
        var last = float.NegativeInfinity;
        foreach (var time in times)
        {
            // Equal times are refused as well, and the negated test catches NaN.
            if (!(time > last && float.IsFinite(time)))
                throw new InvalidDataException($"the clip \"{animation.Name}\" has keys out of order");
            last = time;
        }
    }

    // Baked clips have one key to a frame, and copying those is far quicker than following a curve.
    static bool CopyEvenKeys<T>(IAnimationSampler<T> sampler, T[] values, float step)
    {
        var count = 0;
        foreach (var (time, value) in sampler.GetLinearKeys())
        {
            // Keys may stray by a hundredth of a step, about 0.0003 seconds at thirty frames a
            // second. One key too many, or a first key away from 0, also sends the caller to the
            // curve.
            if (count == values.Length || MathF.Abs(time - count * step) > step * 0.01f)
                return false;
            values[count++] = value;
        }
        return count == values.Length;
    }
}
