namespace Platform;

/// <summary>A ball; on an unevenly scaled object it takes the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override ColliderShape ShapeStretchedBy(Vector3 stretch) =>
        ColliderShape.Sphere(Radius * MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z)), Center * stretch);
}
