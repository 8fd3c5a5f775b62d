namespace Platform;

/// <summary>A point light as it shines in this frame, with its light in linear colour.</summary>
public readonly record struct Lamp(Vector3 Position, float Range, Vector3 Light)
{
    public bool Reaches(in Bounds box) =>
        Vector3.DistanceSquared(Vector3.Clamp(Position, box.Min, box.Max), Position) < Range * Range;

    /// <summary>The light at a point, with the fall-off that the model shader uses.</summary>
    internal Vector3 LightAt(Vector3 point)
    {
        var squared = Vector3.DistanceSquared(point, Position);
        var reach = Math.Max(1f - squared / (Range * Range), 0f);
        return Light * (reach * reach / (squared + 3f));
    }
}
