/*
 * Times one fixed-step frame for 1000 and then 4000 animated figures. Model, clips and controller
 * are built in code and baked into a single template, from which each figure is instantiated.
 * Every count gets a host of its own, which stays alive until the caller asks for the next
 * measurement.
 */
namespace Tools;

/// <summary>A whole frame of a world of figures, every one of them in the middle of a blend between two clips.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    const int Bones = 18;
    const int Frames = 31;

    public override string Name => "animation";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var count in new[] { 1000, 4000 })
        {
            using var host = new Host();
            var world = Host.Get<World>();
            var figure = SceneObject.Create("Figure");
            figure.Active = false;
            figure.Add(new Animator { Model = Figure(host.Random), Controller = Gait() });
            var template = world.BakeTemplate(figure);
            // Parameter 0 is Pace. With 1000 figures it runs from 0.1 to just under 0.9, so none
            // sits at 0 or 1, where one clip alone would do.
            for (var i = 0; i < count; i++)
                world.Get<AnimationPlayer>(world.Instantiate(template)).SetFloat(0, 0.1f + 0.8f * i / count);
            yield return Measure(count, () => host.Frame(Clock.FixedStep), warmUp: 1000) with { Extra = $"bones={Bones}" };
        }
    }

    static AnimatorController Gait() => new()
    {
        Parameters = [new() { Name = "Pace", Kind = ParameterKind.Float }],
        States = [new() { Name = "Move", BlendBy = "Pace", Motions = [new() { Clip = "Walk" }, new() { Clip = "Run", At = 1f }] }],
    };

    static Model Figure(Random random)
    {
        // Bone 0 gets parent -1 and is the root; 1, 2 and 3 form a chain from it, and 4 starts
        // again at 0.
        var skeleton =
            new Skeleton([.. Enumerable.Range(0, Bones).Select(bone => new Bone($"Bone{bone}", Parent(bone), Pose.Identity))]);
        // The mesh is empty, so the figures bring no vertices into the measurement.
        var mesh = new Mesh { Positions = [], Normals = [], Colors = [], Indices = [] };
        return new Model([mesh], skeleton, [Flail("Walk", 1f), Flail("Run", 0.6f)]);

        // Limbs of three bones each, all from the first.
        static int Parent(int bone) => bone % 3 == 1 ? 0 : bone - 1;

        Clip Flail(string name, float seconds) => new()
        {
            Name = name,
            Duration = seconds,
            Loops = true,
            BoneCount = Bones,
            Events = [new ClipEvent(seconds / 2, 1)],
            Samples =
                [.. Enumerable.Range(0, Bones * Frames).Select(_ => new Pose(Vector3.UnitY, Quaternion.FromYaw(random.Next(90))))],
        };
    }
}
