namespace Platform;

/// <summary>A box that is square to its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override ColliderShape ShapeStretchedBy(Vector3 stretch) =>
        ColliderShape.Box(Size * stretch / 2, Center * stretch);
}
