/*
 * Sends agents through one crowded centre and reports the frame times with the number that
 * arrived. For each crowd size Run opens a new Host, sets the agents on a circle with AddAgent and
 * measures roughly the frames of a straight crossing. It then plays on untimed until Arrived
 * reaches the count or a frame limit ends the wait.
 */
namespace Tools;

/// <summary>
/// Whole frames of avoiding agents that cross a circle to the point opposite, from the start until all have arrived.
/// </summary>
public sealed class CrowdBenchmark : Benchmark
{
    const float MetresOfRimEach = 1f;
    const float Speed = 5f;
    const float FrameSeconds = 1f / 30f;

    public override string Name => "crowd";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var count in new[] { 1000, 4000 })
        {
            using var host = new Host();
            var world = Host.Get<World>();
            var radius = count * MetresOfRimEach / MathF.Tau;
            for (var i = 0; i < count; i++)
                AddAgent(world, Quaternion.FromYaw(360f * i / count).Forward * radius);

            // For 1000 agents the radius is about 159 m, so 318 m at 5 m/s and 30 frames a second
            // gives 1909 frames.
            var framesToCross = (int)(2 * radius / Speed / FrameSeconds);
            var measurement = Measure(count, () => host.Frame(FrameSeconds), samples: framesToCross, warmUp: 200);
            for (var frame = 0; frame < 3 * framesToCross && Arrived(world) < count; frame++)
                host.Frame(FrameSeconds);
            yield return measurement with { Extra = $"arrived={Arrived(world)} seconds={Time.Now:0}" };
        }
    }

    static void AddAgent(World world, Vector3 start)
    {
        var agent = world.CreateWith(LocalTransform.At(start));
        world.AddPathAgent(agent, new PathMovement { Speed = Speed });
        world.Add(agent, new PathRoute());
        world.Add(agent, new AvoidanceAgent());
        // The circle is centred on the origin, so negating the start gives the opposite point.
        world.Set(agent, new PathDestination(-start));
    }

    static int Arrived(World world)
    {
        var arrived = 0;
        foreach (var (_, progress) in world.Query<PathProgress>())
            arrived += progress.Ref.ReachedEnd ? 1 : 0;
        return arrived;
    }
}
