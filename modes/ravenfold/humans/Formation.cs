namespace Ravenfold;

/// <summary>A slot of the ring formation: an offset from the player in world axes, on ring <see cref="Layer"/>.</summary>
public record struct FormationPoint(Vector3 Offset, int Layer, int Index, bool IsOccupied);

/// <summary>Hands out slots on rings around the player, the innermost free one first, and takes them back.</summary>
public sealed class FormationData
{
    public const float LayerDistance = 1.5f;

    public List<FormationPoint> Points { get; } = [];

    public int CurrentLayer { get; private set; }

    public FormationPoint AssignPoint()
    {
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Points);
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].IsOccupied)
                continue;
            points[i].IsOccupied = true;
            return points[i];
        }
        return ExpandFormation();
    }

    public FormationPoint ExpandFormation()
    {
        CurrentLayer++;
        var k = CurrentLayer;
        var n = 4 * k;
        var step = 6.2831855f / n;
        var r = k * LayerDistance;
        for (var i = 0; i < n; i++)
        {
            var angle = step * i;
            var offset = new Vector3(r * (float)Math.Cos(angle), 0f, r * (float)Math.Sin(angle));
            Points.Add(new FormationPoint(offset, k, i, IsOccupied: i == 0));
        }
        return Points[^n];
    }

    public void Release(int layer, int index)
    {
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Points);
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].Layer != layer || points[i].Index != index)
                continue;
            points[i].IsOccupied = false;
            return;
        }
    }
}
