namespace Platform;

/// <summary>Where in a level a walker may stand, one storey of it, and how high the floor lies there.</summary>
public sealed class WalkableGround
{
    /// <summary>How far inside a patch a point is kept, so that rounding cannot put it outside.</summary>
    const float Inset = 0.002f;

    readonly float[] heights;
    readonly float stepHeight;
    readonly PathSearch search;

    /// <summary>Builds the ground from the height of each cell's floor, NaN where nobody can stand.</summary>
    public WalkableGround(GroundGrid grid, float[] heights, Walker walker)
    {
        Grid = grid;
        this.heights = heights;
        stepHeight = walker.StepHeight;
        Patches = new Patches(grid, Clearance.Regions(grid, heights, walker));
        search = new PathSearch(this);
    }

    public GroundGrid Grid { get; }

    public bool IsEmpty => Patches.All.Length == 0;

    internal Patches Patches { get; }

    /// <summary>Whether one may stand above or below this point.</summary>
    public bool IsWalkable(Vector3 point) => point.IsAllFinite && Patches.At(point.XZ) != Patches.None;

    /// <summary>The place on the ground that is nearest as seen from above; on empty ground, the point itself.</summary>
    public Vector3 Nearest(Vector3 point) => IsEmpty || !point.IsAllFinite ? point : OnFloor(Nearest(point.XZ, region: null));

    /// <summary>Whether one can walk straight from one point to the other.</summary>
    public bool IsClear(Vector3 from, Vector3 to) => IsWalkable(from) && to.IsAllFinite && IsClear(from.XZ, to.XZ);

    /// <summary>Where a step ends that slides along whatever stops it; one that starts off the ground is first put on it.</summary>
    public Vector3 Slide(Vector3 from, Vector2 step)
    {
        if (IsEmpty || !from.IsAllFinite)
            return from;
        var start = Nearest(from.XZ, region: null);
        var (stop, wall) = Trace(start, start + step);
        if (wall != Vector2.Zero)
            stop = Trace(stop, stop + (start + step - stop) * (Vector2.One - Vector2.Abs(wall))).Stop;
        return OnFloor(stop);
    }

    /// <summary>
    /// Fills the list with the corners of a short way, both ends included. Ends off the ground are moved onto it, and a
    /// destination that cannot be reached gives way to the nearest point that can. For the main thread only.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => FindPath(from, to, corners, known: null);

    /// <summary>The same, following the doors of a way found before when its ends lie in the same patches.</summary>
    internal bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, KnownWay? known)
    {
        corners.Clear();
        if (IsEmpty || !from.IsAllFinite || !to.IsAllFinite)
            return false;
        var start = Nearest(from.XZ, region: null);
        foreach (var corner in search.Find(start, Nearest(to.XZ, Patches.All[Patches.At(start)].Region), known))
            corners.Add(OnFloor(corner));
        return true;
    }

    internal bool IsClear(Vector2 from, Vector2 to) => Trace(from, to).Wall == Vector2.Zero;

    /// <summary>
    /// Goes straight from a point on the ground until an edge is in the way; gives that edge's direction out, or zero.
    /// </summary>
    internal (Vector2 Stop, Vector2 Wall) Trace(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var index = Patches.At(from);
        if (index == Patches.None)
            return (from, Vector2.One);

        while (true)
        {
            ref readonly var patch = ref Patches.All[index];
            var leavesAcross = way.X == 0f ? float.MaxValue : ((way.X > 0f ? patch.Max.X : patch.Min.X) - from.X) / way.X;
            var leavesAlong = way.Y == 0f ? float.MaxValue : ((way.Y > 0f ? patch.Max.Y : patch.Min.Y) - from.Y) / way.Y;
            var leaves = MathF.Min(leavesAcross, leavesAlong);
            if (!(leaves < 1f))
                return (Inside(patch, to), Vector2.Zero);

            var outwards = leavesAcross < leavesAlong ? new Vector2(MathF.Sign(way.X), 0) : new Vector2(0, MathF.Sign(way.Y));
            var edge = Inside(patch, from + way * leaves);
            var beyond = Patches.At(edge + outwards * (Grid.CellSize / 2));
            if (beyond == Patches.None || beyond == index)
                return (edge, outwards);
            index = beyond;
        }
    }

    static Vector2 Inside(in Patch patch, Vector2 point) =>
        Vector2.ClampNative(point, patch.Min + new Vector2(Inset), patch.Max - new Vector2(Inset));

    Vector2 Nearest(Vector2 point, int? region)
    {
        var under = Patches.At(point);
        if (under != Patches.None && (region is null || Patches.All[under].Region == region))
            return point;

        // From very far away every patch would seem equally distant.
        var (width, corner) = (new Vector2(Grid.CellSize * (Grid.Columns + Grid.Rows)), Grid.Origin);
        point = Vector2.Clamp(point, corner - width, corner + 2 * width);
        var (nearest, least) = (point, float.MaxValue);
        foreach (ref readonly var patch in Patches.All.AsSpan())
        {
            var inside = Inside(patch, point);
            if (Vector2.DistanceSquared(inside, point) < least && (region is null || patch.Region == region))
                (nearest, least) = (inside, Vector2.DistanceSquared(inside, point));
        }
        return nearest;
    }

    // Between the four nearest cell centres, so that ramps are smooth and a step is climbed over the width of a cell.
    Vector3 OnFloor(Vector2 point)
    {
        var (ownColumn, ownRow) = Grid.Locate(point);
        var own = heights[Grid.Cell(ownColumn, ownRow)];
        var (column, row) = Grid.Locate(point - new Vector2(Grid.CellSize / 2));
        var share = (point - Grid.Corner(column, row)) / Grid.CellSize - new Vector2(0.5f);
        var near = float.Lerp(Height(column, row), Height(column + 1, row), share.X);
        var far = float.Lerp(Height(column, row + 1), Height(column + 1, row + 1), share.X);
        return point.AtHeight(float.Lerp(near, far, share.Y));

        float Height(int x, int y) =>
            heights[Grid.Cell(x, y)] is var height && MathF.Abs(height - own) <= 2 * stepHeight ? height : own;
    }
}
