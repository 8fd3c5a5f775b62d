namespace Ravenfold;

/// <summary>The playable rectangle, and half the extent of the ground that the camera sees.</summary>
public record struct GroundInfoComponent(Vector3 Min, Vector3 Max, Vector2 CenterDistanceBorder)
{
    /// <summary>Strictly inside on x and z; the height does not count.</summary>
    public readonly bool Contains2d(Vector3 point) => Min.X < point.X && point.X < Max.X && Min.Z < point.Z && point.Z < Max.Z;
}

/// <summary>Marks the ground's box collider as the playable rectangle.</summary>
public sealed class GroundInfoAuthoring : Component;

internal sealed class GroundInfoBaker : Baker<GroundInfoAuthoring>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(GroundInfoAuthoring source)
    {
        var box = source.Get<BoxCollider>();
        var center = source.Object.TransformPoint(box.Center);
        var extents = box.Size * source.Object.WorldPose.Scale / 2f;
        Add(new GroundInfoComponent(center - extents, center + extents, Vector2.Zero));
    }
}
