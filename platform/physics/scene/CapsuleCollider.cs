/*
 * Builds a capsule whose length stretches along its axis and whose radius takes the largest
 * stretch across it.
 */
namespace Platform;

/// <summary>A cylinder with round caps.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>The direction of its length in its object's space.</summary>
    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.UnitY;

    private protected sealed override ColliderShape ShapeStretchedBy(Vector3 stretch)
    {
        var along = Axis.Normalized() * stretch;
        var across = stretch * (Vector3.One - Vector3.Abs(Axis.Normalized()));
        // Unstretched, the radius is kept as it is: an axis like (1, 1, 1) leaves across near
        // 0.42, which would thin it.
        var radius = stretch == Vector3.One ? Radius : Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        // Cap centres stop a radius short of the tips: height 2 and radius 0.5 give 0.5 each way,
        // and a height below the diameter gives 0, a sphere.
        var toCap = along.Normalized() * MathF.Max(Height / 2 * along.Length() - radius, 0);
        return ColliderShape.Capsule(Center * stretch - toCap, Center * stretch + toCap, radius);
    }
}
