/*
 * Times path finding over a surveyed town, and the survey itself once per town size. BuildTown
 * must come before GroundSurvey.Build, which gets no list of boxes and has to find them in the
 * scene. The survey time goes into Extra, while Measure times FindPath alone.
 */
using System.Diagnostics;

namespace Tools;

/// <summary>One smoothed path between random points of a town of houses, a third of them set at an angle, and of clutter.</summary>
public sealed class PathsBenchmark : Benchmark
{
    const float Plot = 11f;

    public override string Name => "paths";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var size in new Vector3[] { new(60, 20, 110), new(120, 20, 220) })
        {
            using var host = new Host();
            var random = host.Random;
            BuildTown(size, random);
            var building = Stopwatch.StartNew();
            var ground = GroundSurvey.Build(Bounds.FromCenter(Vector3.Zero, size), 0.25f, new Walker(), QueryFilter.Everything);
            building.Stop();

            var (from, to, corners) = (Vector3.Zero, Vector3.Zero, new List<Vector3>());
            var area = (int)(size.X * size.Z);
            // The lambdas share from, to and corners: prepare picks new ends, snapped to the
            // ground because a random point may lie inside a house, and the timed action only
            // reads them.
            var measurement = Measure(area, () => ground.FindPath(from, to, corners), 5000, warmUp: 30_000, prepare: () =>
                (from, to) = (ground.Nearest(Anywhere(size, random)), ground.Nearest(Anywhere(size, random))));
            yield return measurement with { Extra = $"build_ms={building.ElapsedMilliseconds}" };
        }
    }

    static Vector3 Anywhere(Vector3 size, Random random) =>
        new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * size;

    static void BuildTown(Vector3 size, Random random)
    {
        AddBox(-Vector3.Up / 2, size with { Y = 1 }, yaw: 0);
        // A 60 by 110 town gets 5 by 10 plots, the first centred at x = -24.5. Houses are at most
        // 7 by 7, 9.9 across the diagonal, so turned neighbours 11 apart cannot touch.
        for (var x = (Plot - size.X) / 2; x < size.X / 2; x += Plot)
        {
            for (var z = (Plot - size.Z) / 2; z < size.Z / 2; z += Plot)
            {
                var house = new Vector3(random.Next(4, 8), 4, random.Next(4, 8));
                AddBox(new Vector3(x, 2, z), house, random.Next(3) == 0 ? random.Next(90) : 0);
                AddBox(Anywhere(size, random), new Vector3(1, 2, 1), random.Next(90));
            }
        }
    }

    static void AddBox(Vector3 centre, Vector3 size, float yaw)
    {
        var box = SceneObject.Create("Box");
        (box.Position, box.Rotation) = (centre, Quaternion.FromYaw(yaw));
        box.Add(new BoxCollider { Size = size });
    }
}
