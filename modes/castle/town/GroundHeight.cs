namespace Castle;

/// <summary>The height of the ground under a point, as the Castle systems stand things on it.</summary>
public static class CastlePhysics
{
    const float RayLength = 1000f;

    static readonly QueryFilter GroundFilter =
        ((QueryFilter)CollisionFilter.Of(ECS.Const.RayLayer, ECS.Const.Ground, ECS.Const.EnvProp)).WithoutTriggers();

    /// <summary>0 over a hole; a ray that starts below the surface does not see it.</summary>
    public static float GetGroundHeight(PhysicsWorld pw, Vector3 point) =>
        pw.CastRay(point, point - new Vector3(0, RayLength, 0), GroundFilter, out var hit) ? hit.Point.Y : 0f;
}
