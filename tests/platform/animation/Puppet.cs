/*
 * Builds a model and an animator controller in memory for the animation tests. Model is one shared
 * instance with two bones and four clips, and Holding makes each clip a still pose. Controller
 * parses the JSON in Rules, after a text swap through which a test can alter a rule. The clip
 * names in Rules have to match those in Model. What is playing shows in the height of the hip: 0
 * for Idle, 1 for Walk, 2 for Strike and -4 for Die, with values between them during a blend.
 */
using System.Text;

namespace Platform.Tests.Animation;

/// <summary>A two-bone figure whose clips are told apart by how high they hold its hip.</summary>
internal static class Puppet
{
    public const int Step = 1;
    public const int Blow = 2;
    public const int Recovered = 3;

    const string Rules = """
        {
          "parameters": [
            { "name": "Pace", "kind": "Float" }, { "name": "Strike", "kind": "Trigger" }, { "name": "Die", "kind": "Trigger" },
            { "name": "Haste", "kind": "Float", "default": 1 } ],
          "states": [
            { "name": "Move", "id": 3, "blendBy": "Pace",
              "motions": [{ "clip": "Idle" }, { "clip": "Walk", "at": 2 }, { "clip": "Walk", "at": 4, "groundSpeed": 2 }] },
            { "name": "Strike", "id": 5, "speedBy": "Haste", "motions": [{ "clip": "Strike" }] },
            { "name": "Die", "id": 9, "isUninterruptible": true, "motions": [{ "clip": "Die" }] } ],
          "transitions": [
            { "to": "Die", "when": [{ "parameter": "Die" }], "seconds": 0.2 },
            { "to": "Strike", "when": [{ "parameter": "Strike" }], "seconds": 0.2 },
            { "from": "Strike", "to": "Move", "after": 0.9, "seconds": 0.2 } ]
        }
        """;

    public static Model Model { get; } = new(
        [new Mesh { Positions = [], Normals = [], Colors = [], Indices = [] }],
        new Skeleton([new Bone("Hip", -1, Pose.Identity), new Bone("Hand", 0, Pose.At(Vector3.UnitZ))]),
        [
            Holding("Idle", height: 0, yaw: 0, loops: true),
            Holding("Walk", height: 1, yaw: 0, loops: true, new ClipEvent(0f, Step), new ClipEvent(0.5f, Step)),
            Holding("Strike", height: 2, yaw: 90, loops: false, new ClipEvent(0.4f, Blow, "OnBlow"), new ClipEvent(1f, Recovered)),
            Holding("Die", height: -4, yaw: 0, loops: false),
        ]);

    /// <summary>
    /// Replace swaps each occurrence of the text to find, so a test has to pass something specific.
    /// The defaults swap a brace for itself, which leaves Rules as it is.
    /// </summary>
    public static AnimatorController Controller(string find = "{", string replacement = "{") =>
        Asset.FromBytes<AnimatorController>("Puppet.controller", Encoding.UTF8.GetBytes(Rules.Replace(find, replacement)));

    // The second frame holds the same rotation with its sign flipped, which a careless blend would cancel out.
    static Clip Holding(string name, float height, float yaw, bool loops, params ClipEvent[] events)
    {
        var (hip, hand) = (new Pose(new Vector3(0, height, 0), Quaternion.FromYaw(yaw)), Pose.At(Vector3.UnitZ));
        // Poses run frame by frame, hip before hand as in the skeleton: 2 frames of 2 bones make 4
        // samples.
        Pose[] samples = [hip, hand, hip with { Rotation = -hip.Rotation }, hand];
        return new Clip { Name = name, Duration = 1f, Loops = loops, BoneCount = 2, Samples = samples, Events = events };
    }
}
