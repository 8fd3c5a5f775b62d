namespace Platform;

/// <summary>
/// The doors and the bends of the last way that one asker was given, from one patch to another. Any two points of those
/// patches are joined through the same doors, so a chaser that asks again and again spares itself the search until either
/// end leaves its patch, and the pulling tight of the way while both ends still see the bends next to them.
/// </summary>
internal sealed class KnownWay
{
    readonly List<Door> doors = [];
    readonly List<Vector2> bends = [];
    WalkableGround? ground;
    int from = Patches.None;
    int to = Patches.None;

    public bool Leads(WalkableGround on, int start, int goal) => ground == on && from == start && to == goal && start != Patches.None;

    /// <summary>Keeps the doors between the ends, which stand first and last, and forgets the bends of the way before.</summary>
    public void Remember(WalkableGround on, int start, int goal, List<Door> found)
    {
        (ground, from, to) = (on, start, goal);
        doors.Clear();
        for (var index = 1; index < found.Count - 1; index++)
            doors.Add(found[index]);
        bends.Clear();
    }

    /// <summary>The remembered doors, with the new ends as doors of no width.</summary>
    public void Recall(Vector2 start, Vector2 goal, List<Door> into)
    {
        into.Clear();
        into.Add(new Door(start, start, Patches.None));
        into.AddRange(doors);
        into.Add(new Door(goal, goal, Patches.None));
    }

    /// <summary>Keeps the corners of a way pulled tight through the remembered doors, its ends left out.</summary>
    public void KeepBends(List<Vector2> corners)
    {
        bends.Clear();
        for (var index = 1; index < corners.Count - 1; index++)
            bends.Add(corners[index]);
    }

    /// <summary>
    /// Adds the remembered bends that the way still needs: those that an end has walked past are left out, and the rest
    /// are good only while each end sees the bend next to it. Says whether they are good; if not, it adds nothing.
    /// </summary>
    public bool Bend(WalkableGround on, Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        var (first, last) = (0, bends.Count - 1);
        if (last < first)
            return false;
        while (first < last && on.IsClear(start, bends[first + 1]))
            first++;
        while (last > first && on.IsClear(bends[last - 1], goal))
            last--;
        if (!on.IsClear(start, bends[first]) || !on.IsClear(bends[last], goal))
            return false;
        for (var index = first; index <= last; index++)
            corners.Add(bends[index]);
        return true;
    }
}
