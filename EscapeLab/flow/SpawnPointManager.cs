namespace EscapeLab;

/// <summary>Knows the laboratory's markers by kind, and draws some of them at random.</summary>
public sealed class SpawnPointManager : Component
{
    [Serialized] SceneObject envRoot = null!;
    [Serialized] SceneObject? defaultPoint;
    readonly Dictionary<ESpawnPoint, List<SceneObject>> pointMap = [];

    [Serialized] public SceneObject? DebugPoint1 { get; set; }

    [Serialized] public SceneObject? DebugPoint2 { get; set; }

    public SceneObject? DefaultPoint => defaultPoint;

    /// <summary>
    /// Up to <paramref name="count"/> different markers of a kind. Each draw leaves out the last marker that remains, so a
    /// single draw from two or more never gives the list's last one.
    /// </summary>
    public List<SceneObject> GetRandomTransform(ESpawnPoint type, int count)
    {
        var result = new List<SceneObject>();
        if (!pointMap.TryGetValue(type, out var points))
            return result;
        var remaining = new List<SceneObject>(points);
        for (var i = 0; i < count && remaining.Count > 0; i++)
        {
            var index = LabRandom.Range(0, Math.Max(0, remaining.Count - 1));
            result.Add(remaining[index]);
            remaining.RemoveAt(index);
        }
        return result;
    }

    /// <summary>A fresh draw each time; the world's origin when there is no marker of the kind.</summary>
    public Vector3 GetRandomPoint(ESpawnPoint type) =>
        GetRandomTransform(type, 1) is [var point] ? point.Position : Vector3.Zero;

    /// <summary>
    /// A fresh draw among the markers of a kind that lie at least <paramref name="clearance"/> from a place, each as likely as
    /// the next; the farthest marker when none lies that far, and the world's origin when there is no marker of the kind.
    /// </summary>
    public Vector3 GetRandomPointAwayFrom(ESpawnPoint type, Vector3 place, float clearance)
    {
        if (!pointMap.TryGetValue(type, out var points) || points.Count == 0)
            return Vector3.Zero;
        var clear = points.Where(point => Vector3.Distance(point.Position, place) >= clearance).ToList();
        if (clear.Count == 0)
            return points.MaxBy(point => Vector3.Distance(point.Position, place))!.Position;
        return clear[LabRandom.Range(0, clear.Count)].Position;
    }

    protected override void OnWake()
    {
        foreach (var type in new[] { ESpawnPoint.Player, ESpawnPoint.Zombie, ESpawnPoint.Prop })
            pointMap[type] = [];
        foreach (var marker in envRoot.AllInChildren<SpawnPoint>())
        {
            if (marker.Type == ESpawnPoint.CommonPawn)
            {
                pointMap[ESpawnPoint.Player].Add(marker.Object);
                pointMap[ESpawnPoint.Zombie].Add(marker.Object);
            }
            else if (pointMap.TryGetValue(marker.Type, out var list))
                list.Add(marker.Object);
        }
    }
}
