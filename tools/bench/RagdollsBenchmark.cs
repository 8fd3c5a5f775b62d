/*
 * Times physics steps while jointed figures fall, and again once they lie still, for 100 and then
 * 400 figures. Drop throws them twice into one world, removing the first set, then measures the
 * fall, steps on until the bodies sleep and measures again. Throw builds the bodies and joints and
 * returns the bodies, whose number tells Drop when all are asleep.
 */
using Content;

namespace Tools;

/// <summary>Figures are thrown into the air, land on the ground and on each other, and fall asleep.</summary>
public sealed class RagdollsBenchmark : Benchmark
{
    const int WarmUpRuns = 8;
    const int StepsOfFalling = 120;
    const int MostSteps = 1200;
    const float Spacing = 2f;

    public override string Name => "ragdolls";

    public override IEnumerable<Measurement> Run()
    {
        // The results of these runs are dropped; only the two below are reported.
        for (var run = 0; run < WarmUpRuns; run++)
            Drop(100);
        return [Drop(100), Drop(400)];
    }

    Measurement Drop(int count)
    {
        // The first fall only grows the world's buffers.
        var world = new PhysicsWorld();
        world.Add(new PhysicsCollider(ColliderShape.Box(new(200, 1, 200), -Vector3.Up), CollisionFilter.Everything), Pose.Identity);
        var rehearsed = Throw(world, count);
        for (var step = 0; step < StepsOfFalling * 2; step++)
            world.Step();
        rehearsed.ForEach(world.Remove);

        var parts = Throw(world, count).Count;
        // A fall happens once, so no step is spent on warming up. The count of steps below starts
        // at 120 to include these samples.
        var falling = Measure(count, world.Step, samples: StepsOfFalling, warmUp: 0);
        var steps = StepsOfFalling;
        // Ends when all parts sleep or at 1200 steps, so a pile that never settles reports the
        // time of that limit.
        for (; world.SleepingCount < parts && steps < MostSteps; steps++)
            world.Step();

        var asleep = Measure(count, world.Step);
        return falling with { Extra = $"asleep_after_s={steps * Time.FixedDelta:0.0} asleep_ms={asleep.MedianMs:0.####}" };
    }

    static List<PhysicsBody> Throw(PhysicsWorld world, int count)
    {
        var (random, figure, columns) = (new Random(1), new Figure(), (int)MathF.Sqrt(count));
        var (skeleton, limbs) = (figure.Skeleton, RagdollNodes.LimbsOf(figure).ToList());
        var bodies = new List<PhysicsBody>();
        for (var i = 0; i < count; i++)
        {
            // With 100 figures there are 10 columns, so figure 23 stands in column 3 of row 2, at
            // x = 6 and z = 4. The division must stay one of integers.
            var at = new Vector3(i % columns * Spacing, 0.5f + random.NextSingle(), i / columns * Spacing);
            var pose = new Pose(at, Quaternion.FromEuler(random.Next(-30, 30), random.Next(360), random.Next(-30, 30)));
            var first = bodies.Count;
            foreach (var limb in limbs)
            {
                var mass = PhysicsMass.Dynamic(limb.Kilograms) with { AngularDamping = RagdollNodes.LimbDamping };
                var bone = skeleton.Rest[skeleton.IndexOf(limb.Bone)];
                bodies.Add(world.Add(new PhysicsCollider(limb.Shape, CollisionFilter.Everything), pose * bone, mass));
                // A limb whose parent is not in the list gets no joint. A parent must come before
                // its children in limbs, since its body is looked up among those already added.
                if (limbs.FindIndex(other => other.Bone == limb.Parent) is >= 0 and var parent)
                    world.Join(bodies[^1], bodies[first + parent], Quaternion.Identity, limb.Limits);
            }

            world.SetVelocity(bodies[first + random.Next(limbs.Count)], new(pose.Rotation.Forward * -6));
        }

        return bodies;
    }
}
