/*
 * Tests PlaneSolver.Solve by itself, with no world or bodies. Solve moves a position and a
 * velocity, both passed by reference, among planes and returns the time it used. A plane's
 * distance is the room left in front of it at the start, measured against its normal. Cases worked
 * out by hand pin down sliding, early return and moving planes, and random ones check what must
 * hold for any set of planes.
 */
using static Platform.Tests.Physical.Samples;

namespace Platform.Tests.Physical;

public sealed class PlaneSolverTests
{
    [Fact]
    public void It_runs_up_to_a_plane_then_slides_and_marks_only_the_planes_that_it_used()
    {
        SurfaceConstraint[] planes = [Plane(-Vector3.UnitX, 0.5f), Plane(Vector3.Up), Plane(-Vector3.UnitZ, 5)];
        var (position, velocity) = (Vector3.Zero, new Vector3(1, 0, 1));

        // Reaches the first plane at half time and slides along z for the rest. The least time
        // equals the whole time, so the turn does not end the solve early.
        var time = PlaneSolver.Solve(1, 1, Vector3.Up, 10, planes, ref position, ref velocity);

        Assert.Equal((1, new Vector3(0.5f, 0, 1), Vector3.UnitZ), (time, position, velocity));
        // The floor is touching but the motion runs along it, and the last plane is 5 away, so
        // neither counts as used.
        Assert.Equal([true, false, false], planes.Select(plane => plane.Touched));
    }

    [Fact]
    public void It_hands_back_at_a_turn_once_the_least_time_has_passed_and_keeps_to_the_speed_limit()
    {
        var (position, velocity) = (Vector3.Zero, new Vector3(30, 0, 40));

        var time = PlaneSolver.Solve(1, 0.1f, Vector3.Up, 5, [Plane(-Vector3.UnitX, 1.5f)], ref position, ref velocity);

        // A speed of 50 is cut to 5, giving (3, 0, 4). The plane 1.5 away is met after 0.5 s, past
        // the least time of 0.1, so half the time is handed back.
        Assert.Equal(0.5f, time, 1e-5f);
        AssertNear(new(1.5f, 0, 2), position);
        AssertNear(new(0, 0, 4), velocity);
    }

    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_moving_plane_pushes_when_asked_to_but_not_through_a_wall(bool useVelocities, bool hasWall, float expected)
    {
        // Moves at 2 m/s for one second, so it pushes the position to x = 2 if velocities are
        // used. The wall at distance 0 has to hold against it, while the one at 9 is out of reach.
        var pusher = Plane(Vector3.UnitX) with { Velocity = new(2, 0, 0), Priority = 1 };
        var (position, velocity) = (Vector3.Zero, Vector3.Zero);

        PlaneSolver.Solve(
            1, 1, Vector3.Up, 10, [pusher, Plane(-Vector3.UnitX, hasWall ? 0 : 9)], ref position, ref velocity, useVelocities);

        AssertNear(new(expected, 0, 0), position);
    }

    [Fact]
    public void It_never_passes_a_plane_or_gains_speed()
    {
        var random = new Random(6);
        for (var trial = 0; trial < 5000; trial++)
        {
            // Up to seven planes at distances of 0, 0.02 or 0.04. None is negative, so the start
            // is on the allowed side of them all.
            var planes = Enumerable.Range(0, random.Next(8))
                .Select(_ => Plane(random.InCube(1).Normalized(), random.Next(3) * 0.02f)).ToArray();
            var (position, wanted) = (Vector3.Zero, random.InCube(5));
            var velocity = wanted;

            var time = PlaneSolver.Solve(0.1f, 0.1f, Vector3.Up, 10, planes, ref position, ref velocity);

            Assert.Equal(0.1f, time);
            Assert.True(velocity.Length() <= wanted.Length() + 1e-4f);
            // Starting room plus movement along the normal is the room left; below zero would be
            // behind the plane.
            Assert.All(planes, plane => Assert.True(plane.Distance + Vector3.Dot(position, plane.Normal) > -1e-4f));
        }
    }

    static SurfaceConstraint Plane(Vector3 normal, float distance = 0) => new() { Normal = normal, Distance = distance };
}
