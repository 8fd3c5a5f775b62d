/*
 * Finds a floor height for each cell from a ray cast down through its centre, and makes a
 * WalkableGround of the heights. Build readies the physics world and has the workers call Run for
 * the rows; FloorAt picks among a ray's hits from the last to the first, with HasRoomAbove as the
 * final test.
 */
namespace Platform;

/// <summary>Feels out a level's static colliders, a row of cells at a time, for the lowest floor with room to stand on it.</summary>
public sealed class GroundSurvey : IParallelWork
{
    readonly PhysicsWorld physics = Physics.World;
    readonly Bounds space;
    readonly GroundGrid grid;
    readonly Walker walker;
    readonly QueryFilter level;
    readonly float[] heights;

    GroundSurvey(Bounds space, float cellSize, Walker walker, QueryFilter filter)
    {
        this.space = space;
        this.walker = walker;
        grid = GroundGrid.Covering(space.Min.XZ, space.Max.XZ, cellSize);
        level = filter.StaticOnly().WithoutTriggers();
        heights = new float[grid.CellCount];
    }

    public static WalkableGround Build(Bounds space, float cellSize, Walker walker, QueryFilter filter)
    {
        Physics.Sync();
        Physics.World.Tidy();
        var survey = new GroundSurvey(space, cellSize, walker, filter);
        Host.Get<Workers>().Run(survey, survey.grid.Rows);
        return new WalkableGround(survey.grid, survey.heights, walker);
    }

    void IParallelWork.Run(int row)
    {
        var surfaces = new List<Hit>();
        // Each row writes its own cells alone and has its own hit list, so rows can run side by
        // side without a lock.
        for (var cell = grid.Cell(0, row); cell < grid.Cell(0, row + 1); cell++)
            heights[cell] = FloorAt(grid.Centre(cell), surfaces);
    }

    float FloorAt(Vector2 point, List<Hit> surfaces)
    {
        using (var hits = physics.CastRayAll(point.AtHeight(space.Max.Y), point.AtHeight(space.Min.Y), level))
            hits.Into(surfaces);
        var leastUpwards = MathF.Cos(float.DegreesToRadians(walker.SteepestSlopeDegrees));
        for (var index = surfaces.Count - 1; index >= 0; index--)
        {
            // Ground that runs on under a kerb or a ramp is not the floor there.
            var surface = surfaces[index];
            // With a step height of 0.4, a road at 0 under a kerb at 0.15 is covered, so the kerb
            // becomes the floor.
            var isCovered = index > 0 && surfaces[index - 1].Point.Y - surface.Point.Y <= walker.StepHeight;
            if (!isCovered && surface.Fraction > 0f && surface.Normal.Y >= leastUpwards && HasRoomAbove(surface.Point))
                return surface.Point.Y;
        }
        return float.NaN;
    }

    bool HasRoomAbove(Vector3 floor)
    {
        // Leaves out the lowest step height, so that low ledges do not block: for 1.8 and 0.4 the
        // box is 1.4 tall, centred 1.1 up, and spans 0.4 to 1.8.
        var body = ColliderShape.Box(new Vector3(grid.CellSize, walker.Height - walker.StepHeight, grid.CellSize) / 2);
        return !physics.AnyOverlap(body, Pose.At(floor + Vector3.Up * ((walker.Height + walker.StepHeight) / 2)), level);
    }
}
