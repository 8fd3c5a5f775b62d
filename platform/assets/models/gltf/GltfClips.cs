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
        if (duration is not (>= 0 and <= LongestSeconds))
            throw new InvalidDataException($"the clip \"{animation.Name}\" lasts {duration} seconds");
        var stated = (int?)animation.Extras?[Gltf.FramesKey] ?? 0;
        var frames = stated is > 1 and <= (int)(LongestSeconds * LeastFramesPerSecond)
            ? stated
            : (int)MathF.Ceiling(duration * LeastFramesPerSecond) + 1;
        return new Clip
        {
            Name = animation.Name ?? "",
            Duration = duration,
            Loops = (bool?)animation.Extras?[Gltf.LoopsKey] ?? false,
            BoneCount = rig.Skeleton.Bones.Length,
            Samples = Resample(animation, rig, frames, duration / Math.Max(1, frames - 1)),
            Events = [.. (animation.Extras?[Gltf.EventsKey]?.AsArray() ?? []).OfType<JsonNode>().Select(ReadEvent).OrderBy(cue => cue.Time)],
        };
    }

    static ClipEvent ReadEvent(JsonNode json) => new((float?)json["time"] ?? 0, (int?)json["id"] ?? 0, (string?)json["method"] ?? "");

    static Pose[] Resample(SharpGLTF.Schema2.Animation animation, GltfRig rig, int frames, float step)
    {
        var bones = rig.Skeleton.Bones.Length;
        var samples = new Pose[frames * bones];
        var channels = animation.Channels.ToLookup(channel => rig.IndexOf(channel.TargetNode));
        for (var bone = 0; bone < bones; bone++)
        {
            var positions = Curve(channels[bone], PropertyPath.translation, channel => channel.GetTranslationSampler());
            var rotations = Curve(channels[bone], PropertyPath.rotation, channel => channel.GetRotationSampler());
            var scales = Curve(channels[bone], PropertyPath.scale, channel => channel.GetScaleSampler());
            var (above, rest) = (rig.Above(rig.NodeOf(bone)), GltfRig.Local(rig.NodeOf(bone)));
            for (var frame = 0; frame < frames; frame++)
            {
                var pose = above * new Pose(
                    positions is null ? rest.Position : Gltf.Mirror(positions(frame * step)),
                    rotations is null ? rest.Rotation : Gltf.Mirror(rotations(frame * step)),
                    scales is null ? rest.Scale : scales(frame * step).X);
                if (!float.IsFinite(pose.Position.LengthSquared() + pose.Rotation.LengthSquared() + pose.Scale))
                    throw new InvalidDataException($"the clip \"{animation.Name}\" is not finite");
                samples[frame * bones + bone] = pose;
            }
        }
        return samples;
    }

    static Func<float, T>? Curve<T>(IEnumerable<AnimationChannel> channels, PropertyPath path, Func<AnimationChannel, IAnimationSampler<T>> keys) =>
        channels.FirstOrDefault(channel => channel.TargetNodePath == path) is { } found ? keys(found).CreateCurveSampler(true).GetPoint : null;
}
