/*
 * Generated walks and sword slashes are turned into clips and measured in model space. A walk is
 * checked for feet that slide or sink, over several builds and speeds, and a slash for an event
 * that falls when the hand points forward. Both tests read bone poses through At, which samples
 * the clip and then resolves the skeleton's hierarchy.
 */
namespace Content.Tests;

public sealed class MotionTests
{
    static readonly Build[] Builds = [Build.Average, Build.Stout, Build.Female, Build.Giant, Build.Child];

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.4f, false)]
    [InlineData(3f, false)]
    [InlineData(7f, false)]
    [InlineData(0.7f, true)]
    [InlineData(2f, true)]
    public void A_planted_foot_keeps_pace_with_the_ground(float speed, bool shambles)
    {
        foreach (var build in Builds)
        {
            var figure = (shambles ? Figure.Zombie() : new Figure()) with { Build = build, Size = 1.1f };
            var clip = (shambles ? figure.Shamble(speed) : figure.Walk(speed)).ToClip();
            // The first frame lies at 0 and the last at Duration, so a clip of n frames has n - 1
            // steps between them.
            var step = clip.Duration / (clip.FrameCount - 1);
            foreach (var foot in new[] { Bones.FootL, Bones.FootR })
            {
                // The height of the foot bone in the rest pose stands for the ground, as the bone
                // itself sits above the sole.
                var ground = figure.Skeleton.Rest[figure.Skeleton.IndexOf(foot)].Position.Y;
                var path = Enumerable.Range(0, clip.FrameCount).Select(frame => At(figure, clip, frame * step, foot).Position).ToList();
                // A move counts as planted only if the foot is down at both of its ends; the
                // frames of lifting and landing would spoil the speed.
                var planted = path.Zip(path.Skip(1)).Where(move => MathF.Max(move.First.Y, move.Second.Y) < ground + 0.0005f).ToList();

                // Assert.All passes on an empty list, so there must be some planted moves first.
                Assert.True(planted.Count >= 3);
                // The clip walks on the spot, so a planted foot slides towards -z as fast as the
                // figure would go forwards. At speed 2 the allowed error is 0.06.
                Assert.All(planted, move => Assert.Equal(speed, (move.First.Z - move.Second.Z) / step, speed * 0.03f));
                Assert.All(path, place => Assert.True(place.Y > ground - 0.002f));
            }
        }
    }

    [Theory]
    [InlineData(0.45f, null)]
    [InlineData(1.3f, null)]
    [InlineData(1f, 0.25f)]
    public void The_event_of_a_slash_falls_where_the_blade_crosses_the_front(float seconds, float? blowAt)
    {
        var figure = new Figure { Held = Gear.Sword() };
        var slash = figure.Slash(1, seconds).OnBlow(5);
        var clip = (blowAt is { } time ? slash.BlowAt(time) : slash).ToClip();

        var cue = Assert.Single(clip.Events);
        // Without a given blow time the cue is compared with itself, so those rows rest on the
        // check of the hand's direction below.
        Assert.Equal(blowAt ?? cue.Time, cue.Time, 1 / 30f);
        Assert.True(At(figure, clip, cue.Time, Bones.HandR).Rotation.Forward.Z > 0.999f);
    }

    /// <summary>
    /// The clip holds poses relative to the parent bone; ToModelSpace overwrites them in the same
    /// array, so the result is relative to the figure.
    /// </summary>
    static Pose At(Figure figure, Clip clip, float time, string bone)
    {
        var poses = new Pose[clip.BoneCount];
        clip.Sample(time, poses);
        figure.Skeleton.ToModelSpace(poses, poses);
        return poses[figure.Skeleton.IndexOf(bone)];
    }
}
