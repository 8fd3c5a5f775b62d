using static ECS.Const;

namespace EscapeLab;

/// <summary>What the middle of the screen points at: what a weapon strikes, and the floor item that can be picked up.</summary>
public sealed class ForwardRay : Component
{
    public const float maxPickupDistance = 5f;
    const float Thickness = 0.2f;

    Camera cam = null!;

    /// <summary>The object struck within <paramref name="distance"/>, with the point and normal; null when nothing is.</summary>
    public SceneObject? GetForwardTarget(float distance, out Vector3 point, out Vector3 normal)
    {
        var ray = CentreRay();
        var to = Object.Position + ray.Direction * distance;
        if (Physics.World.CastSphere(Object.Position, to, Thickness, QueryFilter.Mask(LabLayers.ShotMask), out var hit) && hit.Collider is { } struck)
        {
            (point, normal) = (hit.Point, hit.Normal);
            return struck.Object;
        }
        (point, normal) = (Vector3.Zero, Vector3.Zero);
        return null;
    }

    public SceneObject? GetForwardTarget(float distance) => GetForwardTarget(distance, out _, out _);

    public bool IsWeaponItemInView(out SceneObject? item)
    {
        var ray = CentreRay();
        item = Physics.World.CastRay(ray, maxPickupDistance, QueryFilter.Layers(WeaponItemLayer), out var hit) ? hit.Collider?.Object : null;
        return item is not null;
    }

    protected override void OnWake() => cam = Get<Camera>();

    Ray CentreRay() => cam.RayThroughScreen(new Vector2(MathF.Floor(Screen.Size.X / 2f), MathF.Floor(Screen.Size.Y / 2f)));
}
