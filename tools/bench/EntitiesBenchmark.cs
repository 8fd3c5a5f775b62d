/*
 * Sets the cost of a query over entity components against that of a plain array loop. Both classes
 * do the same addition with the same sample and warm-up numbers, and both take their sizes from
 * Counts, so their results pair up by size. Entities and arrays are filled before Measure is
 * called, which keeps the filling out of the times.
 */
namespace Tools;

/// <summary>Adds a velocity to a position on each of many entities.</summary>
public sealed class EntitiesBenchmark : Benchmark
{
    internal static readonly int[] Counts = [100_000, 400_000];

    public override string Name => "entities";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var count in Counts)
        {
            using var host = new Host();
            var world = Host.Get<World>();
            for (var i = 0; i < count; i++)
                world.Add(world.CreateWith(new Position()), new Velocity { Value = new Vector3(i, 1, 2) });
            // The query is made inside the timed action, so making it is part of the cost.
            yield return Measure(count, () => world.Query<Position, Velocity>().Run(new Move()), samples: 1000, warmUp: 4000);
        }
    }

    struct Position
    {
        public Vector3 Value;
    }

    struct Velocity
    {
        public Vector3 Value;
    }

    readonly struct Move : IEntityJob<Position, Velocity>
    {
        public void Execute(Entity entity, ref Position position, ref Velocity velocity) => position.Value += velocity.Value;
    }
}

/// <summary>The yardstick for the entities: the same sum over two plain arrays.</summary>
public sealed class EntitiesArrayBenchmark : Benchmark
{
    public override string Name => "entities-array";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var count in EntitiesBenchmark.Counts)
        {
            var positions = new Vector3[count];
            var velocities = Enumerable.Range(0, count).Select(i => new Vector3(i, 1, 2)).ToArray();
            yield return Measure(count, () => Move(positions, velocities), samples: 1000, warmUp: 4000);
        }
    }

    static void Move(Vector3[] positions, Vector3[] velocities)
    {
        // Velocities must be at least as long as positions or the index throws; Run gives both
        // count elements.
        for (var i = 0; i < positions.Length; i++)
            positions[i] += velocities[i];
    }
}
