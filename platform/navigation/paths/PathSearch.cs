using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Finds a chain of patches from one point to another, best first, and pulls the way through their doors tight.</summary>
internal sealed class PathSearch(WalkableGround ground)
{
    /// <summary>Overrating the way still to go spares most of the search, for paths a few hundredths longer.</summary>
    const float Eagerness = 1.25f;

    /// <summary>How far, in cells, a path keeps from a corner that it bends round.</summary>
    const float CornerMargin = 0.2f;

    readonly Patches patches = ground.Patches;
    readonly Visit[] visits = new Visit[ground.Patches.All.Length];
    readonly PriorityQueue<int, float> frontier = new(ground.Patches.Doors.Length);
    readonly List<Door> doors = [];
    readonly List<Vector2> corners = [];
    int searches;

    /// <summary>
    /// The corners between two points of one region, good until the next search. A way that was found before between the
    /// same two patches is followed again without a search, and bends where it bent while both ends still see its bends.
    /// </summary>
    public ReadOnlySpan<Vector2> Find(Vector2 start, Vector2 goal, KnownWay? known = null)
    {
        corners.Clear();
        corners.Add(start);
        if (!ground.IsClear(start, goal))
        {
            var (first, last) = (patches.At(start), patches.At(goal));
            if (known is not null && known.Leads(ground, first, last))
            {
                if (known.Bend(ground, start, goal, corners))
                {
                    corners.Add(goal);
                    return CollectionsMarshal.AsSpan(corners);
                }
                known.Recall(start, goal, doors);
            }
            else
            {
                Explore(start, goal);
                CollectDoors(start, goal);
                known?.Remember(ground, first, last, doors);
            }
            PullTight();
            corners.Add(goal);
            DropNeedlessCorners();
            known?.KeepBends(corners);
            return CollectionsMarshal.AsSpan(corners);
        }
        corners.Add(goal);
        return CollectionsMarshal.AsSpan(corners);
    }

    /// <summary>Positive when <paramref name="point"/> lies to the left of the line from the apex through the side.</summary>
    static float Leftness(Vector2 apex, Vector2 side, Vector2 point) => Vector2.Cross(side - apex, point - apex);

    /// <summary>The point of a door by which the way from a point to the goal is shortest.</summary>
    static Vector2 BestCrossing(in Door door, Vector2 from, Vector2 goal)
    {
        var (before, after) = door.Left.X == door.Right.X
            ? (MathF.Abs(door.Left.X - from.X), MathF.Abs(goal.X - door.Left.X))
            : (MathF.Abs(door.Left.Y - from.Y), MathF.Abs(goal.Y - door.Left.Y));
        var straight = before > 0f ? Vector2.Lerp(from, goal, before / (before + after)) : from;
        return Vector2.ClampNative(straight, Vector2.MinNative(door.Left, door.Right), Vector2.MaxNative(door.Left, door.Right));
    }

    void Explore(Vector2 start, Vector2 goal)
    {
        var (first, last) = (patches.At(start), patches.At(goal));
        searches++;
        frontier.Clear();
        visits[first] = new Visit { Search = searches, Entry = start, From = Patches.None };
        for (var patch = first; patch != last; patch = frontier.Dequeue())
        {
            if (!visits[patch].IsSettled)
                Expand(patch, goal);
        }
    }

    void Expand(int patch, Vector2 goal)
    {
        ref var here = ref visits[patch];
        here.IsSettled = true;
        var (firstDoor, doorCount) = (patches.All[patch].FirstDoor, patches.All[patch].DoorCount);
        for (var index = firstDoor; index < firstDoor + doorCount; index++)
        {
            ref readonly var door = ref patches.Doors[index];
            ref var next = ref visits[door.Into];
            var isKnown = next.Search == searches;
            if (isKnown && next.IsSettled)
                continue;

            var entry = BestCrossing(door, here.Entry, goal);
            var walked = here.Walked + Vector2.Distance(here.Entry, entry);
            var toGo = Vector2.Distance(entry, goal);
            if (isKnown && walked + toGo >= next.Estimate)
                continue;
            next =
                new Visit { Search = searches, Entry = entry, Walked = walked, Estimate = walked + toGo, From = patch, Door = index };
            frontier.Enqueue(door.Into, walked + toGo * Eagerness);
        }
    }

    // Each end of the way counts as a door of no width.
    void CollectDoors(Vector2 start, Vector2 goal)
    {
        doors.Clear();
        doors.Add(new Door(goal, goal, Patches.None));
        for (var patch = patches.At(goal); visits[patch].From != Patches.None; patch = visits[patch].From)
            doors.Add(patches.Doors[visits[patch].Door]);
        doors.Add(new Door(start, start, Patches.None));
        doors.Reverse();
    }

    // The view from the last corner narrows door by door; where one of its sides crosses the other, the way bends.
    void PullTight()
    {
        var apex = doors[0].Left;
        var (left, right, leftDoor, rightDoor) = (apex, apex, 0, 0);
        for (var index = 1; index < doors.Count; index++)
        {
            var door = doors[index];
            if (Leftness(apex, left, door.Right) > 0f)
                (apex, index) = (left, leftDoor);
            else if (Leftness(apex, right, door.Left) < 0f)
                (apex, index) = (right, rightDoor);
            else
            {
                if (Leftness(apex, right, door.Right) >= 0f)
                    (right, rightDoor) = (door.Right, index);
                if (Leftness(apex, left, door.Left) <= 0f)
                    (left, leftDoor) = (door.Left, index);
                continue;
            }

            corners.Add(ClearOfEdges(apex));
            (left, right, leftDoor, rightDoor) = (apex, apex, index, index);
        }
    }

    Vector2 ClearOfEdges(Vector2 corner)
    {
        var half = ground.Grid.CellSize / 2;
        var away = Vector2.Zero;
        foreach (var diagonal in (ReadOnlySpan<Vector2>)[new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)])
        {
            if (patches.At(corner + diagonal * half) == Patches.None)
                away -= diagonal;
        }
        return corner + away.Normalized() * (CornerMargin * ground.Grid.CellSize);
    }

    // The chain of patches can force a bend in open ground, at a door's end where no wall is.
    void DropNeedlessCorners()
    {
        for (var index = 1; index < corners.Count - 1; index++)
        {
            if (ground.IsClear(corners[index - 1], corners[index + 1]))
                corners.RemoveAt(index--);
        }
    }

    struct Visit
    {
        public Vector2 Entry;
        public float Walked;
        public float Estimate;
        public int Search;
        public int From;
        public int Door;
        public bool IsSettled;
    }
}
