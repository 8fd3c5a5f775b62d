namespace Platform;

/// <summary>
/// The doors of the last way that one asker was given, from one patch to another. Any two points of those patches are joined
/// through the same doors, so a chaser that asks again and again spares itself the search until either end leaves its patch.
/// </summary>
internal sealed class KnownWay
{
    readonly List<Door> doors = [];
    WalkableGround? ground;
    int from = Patches.None;
    int to = Patches.None;

    public bool Leads(WalkableGround on, int start, int goal) => ground == on && from == start && to == goal && start != Patches.None;

    /// <summary>Keeps the doors between the ends, which stand first and last.</summary>
    public void Remember(WalkableGround on, int start, int goal, List<Door> found)
    {
        (ground, from, to) = (on, start, goal);
        doors.Clear();
        for (var index = 1; index < found.Count - 1; index++)
            doors.Add(found[index]);
    }

    /// <summary>The remembered doors, with the new ends as doors of no width.</summary>
    public void Recall(Vector2 start, Vector2 goal, List<Door> into)
    {
        into.Clear();
        into.Add(new Door(start, start, Patches.None));
        into.AddRange(doors);
        into.Add(new Door(goal, goal, Patches.None));
    }
}
