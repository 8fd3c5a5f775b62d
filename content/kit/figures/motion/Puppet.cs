using System.Collections.Immutable;

namespace Content;

/// <summary>
/// A key pose of a puppet: how far some of its bones are turned, moved and scaled from rest, each in its parent's space.
/// </summary>
public sealed record Posture
{
    public static readonly Posture Rest = new();

    ImmutableDictionary<string, Change> Changes { get; init; } = ImmutableDictionary<string, Change>.Empty;

    internal IEnumerable<string> Bones => Changes.Keys;

    public Posture Turn(string bone, float pitch = 0, float yaw = 0, float roll = 0) =>
        With(bone, Of(bone) with { Angles = new(pitch, yaw, roll) });

    public Posture Move(string bone, float x = 0, float y = 0, float z = 0) => With(bone, Of(bone) with { Offset = new(x, y, z) });

    public Posture Scale(string bone, float scale) => With(bone, Of(bone) with { Growth = scale - 1 });

    // Angles are mixed as numbers, so that a wheel can be keyed from 0 to 360.
    internal static Posture Mix(Posture from, Posture to, float t) =>
        from.Bones.Union(to.Bones).Aggregate(Rest, (mixed, bone) => mixed.With(bone, new Change(
        Vector3.Lerp(from.Of(bone).Angles, to.Of(bone).Angles, t),
        Vector3.Lerp(from.Of(bone).Offset, to.Of(bone).Offset, t),
        float.Lerp(from.Of(bone).Growth, to.Of(bone).Growth, t))));

    internal Pose Applied(Bone bone) =>
        new(bone.Rest.Position + Of(bone.Name).Offset, Content.Turn.Of(Of(bone.Name).Angles), 1 + Of(bone.Name).Growth);

    Change Of(string bone) => Changes.GetValueOrDefault(bone);

    Posture With(string bone, Change change) => this with { Changes = Changes.SetItem(bone, change) };

    readonly record struct Change(Vector3 Angles, Vector3 Offset, float Growth);
}

/// <summary>Any jointed thing that is not a figure: a chest with a lid, a vehicle, a pair of hands.</summary>
public sealed class Puppet
{
    readonly List<Bone> bones = [];
    Shape shape = [];

    public Skeleton Skeleton => new([.. bones]);

    /// <summary>Adds a bone and what it carries; the pivot and the shape are in model space. Parents come first.</summary>
    public Puppet Bone(string name, Vector3 pivot = default, Shape? carries = null, string? parent = null)
    {
        var above = parent is null ? -1 : IndexOf(parent);
        bones.Add(new Bone(name, above, Pose.At(above < 0 ? pivot : pivot - Skeleton.Rest[above].Position)));
        shape += carries?.On(name) ?? [];
        return this;
    }

    /// <summary>A clip through key postures; its blow is the first key that is reached with <see cref="Pace.Strike"/>.</summary>
    public Motion Animate(string name, float seconds, params Key<Posture>[] keys) =>
        Animate(name, seconds, moment => Key<Posture>.Blend(keys, moment, Posture.Mix)) with { Blow = Key<Posture>.Blow(keys) };

    /// <summary>A clip whose posture is worked out for each moment from 0 to 1.</summary>
    public Motion Animate(string name, float seconds, Func<float, Posture> postureAt) =>
        new(name, seconds, moment => Solve(postureAt(moment)));

    public Model ToModel(Detail finest, params IEnumerable<Motion> motions) =>
        shape.ToModel(finest, Skeleton, [.. motions.Select(motion => motion.ToClip())]);

    Pose[] Solve(Posture posture)
    {
        var poses = bones.Select(bone => bone.Rest).ToArray();
        foreach (var index in posture.Bones.Select(IndexOf))
            poses[index] = posture.Applied(bones[index]);
        return poses;
    }

    int IndexOf(string name) =>
        bones.FindIndex(bone => bone.Name == name) is var index and >= 0
            ? index
            : throw new ArgumentException($"The puppet has no bone \"{name}\".");
}
