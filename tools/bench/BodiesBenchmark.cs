/*
 * Times whole frames of 500 and then 2000 walkers among twice as many rocks and a quarter as many
 * coins. Walk bakes the templates into a temporary content root, scatters their instances and
 * hands Measure two steps: the frame, which is timed, and Stride, which moves the walkers off the
 * clock.
 */
using Content;

namespace Tools;

/// <summary>Whole frames of a horde that walks among scenery and pick-ups, each walker with a capsule and a held ragdoll.</summary>
public sealed class BodiesBenchmark : Benchmark
{
    const int SceneryLayer = 1, WalkerLayer = 2, LimbLayer = 3, PickUpLayer = 4, PawnLayer = 5;

    public override string Name => "bodies";

    public override IEnumerable<Measurement> Run() => [Walk(500), Walk(2000)];

    Measurement Walk(int count)
    {
        var folder = Directory.CreateTempSubdirectory();
        var output = new BakeOutput(folder.FullName, folder.FullName);
        using var host = new Host(new HostOptions { ContentRoot = folder.FullName });
        // Four square units for each walker keep the density equal: the side is about 44.7 for 500
        // and 89.4 for 2000.
        var (world, side) = (Host.Get<World>(), MathF.Sqrt(count * 4));

        void Scatter(Node node, int copies)
        {
            var path = $"{BakeOutput.Root}{node.Name}.prefab";
            output.Write(path, node);
            var template = world.LoadTemplate(path);
            for (var i = 0; i < copies; i++)
                world.Instantiate(template, LocalTransform.At(host.Random.NextSingle() * side, 0, host.Random.NextSingle() * side));
        }

        var figure = Figure.Zombie();
        var model = BakeOutput.Root + "Walker.glb";
        // The walker refers to this model by path, so it is written before Scatter loads the
        // walker's template.
        output.Write(model, figure.ToModel(figure.Shamble(1)));
        var walker = new Node("Walker").Playing(model, "Walk").WithRagdoll(figure, LimbLayer, SceneryLayer);
        Scatter(walker.WithCapsuleCollider(0.4f, 1.8f).Colliding(WalkerLayer, SceneryLayer).WithKinematicBody(), count);
        Scatter(new Node("Rock").WithBoxCollider(Vector3.One).Colliding(SceneryLayer, WalkerLayer, LimbLayer), 2 * count);
        Scatter(new Node("Coin").WithSphereCollider(0.5f).AsTrigger().Colliding(PickUpLayer, PawnLayer), count / 4);
        // Nothing can be read from the content root after this, so all scattering has to come
        // before it.
        folder.Delete(recursive: true);

        void Stride()
        {
            // Only walkers have a RagdollState. The index gives each its own heading, and the
            // frame count turns it a little every frame, so paths curve.
            foreach (var (entity, transform) in world.Query<LocalTransform>().With<RagdollState>())
                transform.Ref.Position += Quaternion.FromYaw(entity.Index * 137 + host.Clock.Frames).Forward * Time.FixedDelta;
        }

        return Measure(count, () => host.Frame(Time.FixedDelta), warmUp: 600, prepare: Stride);
    }
}
