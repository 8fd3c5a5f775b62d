/*
 * Times a batch of moves, one physics step and a batch of sphere casts, for 1000 and then 4000
 * kinematic capsules. Sweep builds the world once and passes Measure two local functions that
 * share its variables: Aim, the prepare step, refills the bullets, and WalkAndShoot moves, steps
 * and casts.
 */
namespace Tools;

/// <summary>A horde takes a step, then as many bullets sweep a metre through it.</summary>
public sealed class QueriesBenchmark : Benchmark
{
    const float SquareMetresEach = 4f;
    const float WalkingSpeed = 1.5f;

    public override string Name => "queries";

    public override IEnumerable<Measurement> Run() => [Sweep(1000), Sweep(4000)];

    Measurement Sweep(int count)
    {
        // The field grows with the count, so the crowding stays the same: 1000 walkers get a side
        // of about 63 m, 4000 about 126 m.
        var (random, side, world) = (new Random(1), MathF.Sqrt(count * SquareMetresEach), new PhysicsWorld());
        Vector3 Somewhere() => new(random.NextSingle() * side, 0, random.NextSingle() * side);
        Vector3 Heading() => Quaternion.FromYaw(random.NextSingle() * 360).Forward;

        var capsule = new PhysicsCollider(ColliderShape.Capsule(new(0, 0.4f, 0), new(0, 1.4f, 0), 0.4f), CollisionFilter.Of(1, 2));
        var walkers =
            Enumerable.Range(0, count).Select(_ => world.Add(capsule, Pose.At(Somewhere()), PhysicsMass.Kinematic)).ToArray();
        var strides = Array.ConvertAll(walkers, _ => Heading() * WalkingSpeed * Time.FixedDelta);
        var bullets = new (Vector3 From, Vector3 To)[count];
        var hits = 0;

        void Aim()
        {
            foreach (ref var bullet in bullets.AsSpan())
            {
                // One metre up lies within a capsule's height, which runs from 0 to 1.8 m.
                bullet.From = Somewhere() + Vector3.Up;
                bullet.To = bullet.From + Heading();
            }
        }

        void WalkAndShoot()
        {
            for (var i = 0; i < count; i++)
            {
                var next = walkers[i].Pose.Position + strides[i];
                // The turn counts from the next run; this move may still end one stride outside,
                // and the reversed stride then leads back in.
                if (next.X < 0 || next.X > side || next.Z < 0 || next.Z > side)
                    strides[i] = -strides[i];
                world.Move(walkers[i], Pose.At(next));
            }

            world.Step();
            // Reset in each run, so Extra, built after Measure returns, holds the last run's hits.
            hits = 0;
            foreach (var (from, to) in bullets)
                hits += world.CastSphere(from, to, 0.3f, CollisionFilter.Of(2, 1), out _) ? 1 : 0;
        }

        return Measure(count, WalkAndShoot, warmUp: 1500, prepare: Aim) with { Extra = $"hits={hits}" };
    }
}
