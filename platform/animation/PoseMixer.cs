using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Adds up weighted poses of a skeleton, each bone in its parent's space; the weights come to 1.</summary>
internal readonly ref struct PoseMixer
{
    readonly Span<Wide> sums;

    public PoseMixer(Span<Pose> bones)
    {
        bones.Clear();
        sums = MemoryMarshal.Cast<Pose, Wide>(bones);
    }

    public void Add(Clip clip, float fraction, float weight)
    {
        var lastFrame = clip.FrameCount - 1;
        var frame = (int)(fraction * lastFrame);
        var onward = fraction * lastFrame - frame;
        Add(clip.Frame(frame), weight * (1f - onward));
        Add(clip.Frame(Math.Min(frame + 1, lastFrame)), weight * onward);
    }

    public void Add(ReadOnlySpan<Pose> bones, float weight)
    {
        if (weight <= 0f)
            return;
        var sums = this.sums;
        var poses = MemoryMarshal.Cast<Pose, Wide>(bones)[..sums.Length];
        var weights = new Vector4(weight);
        for (var bone = 0; bone < sums.Length; bone++)
        {
            // A rotation and its negative are the same turn: the one on the sum's side takes the short way round.
            var side = new Vector4(Vector4.Dot(sums[bone].Rotation, poses[bone].Rotation)) & new Vector4(-0f);
            sums[bone].PositionAndScale += poses[bone].PositionAndScale * weights;
            sums[bone].Rotation += poses[bone].Rotation * (weights ^ side);
        }
    }

    /// <summary>Turns the sums into proper poses.</summary>
    public void Finish()
    {
        foreach (ref var sum in sums)
            sum.Rotation = Vector4.Normalize(sum.Rotation);
    }

    /// <summary>A pose seen as two whole vectors.</summary>
    struct Wide
    {
        public Vector4 PositionAndScale;
        public Vector4 Rotation;
    }
}
