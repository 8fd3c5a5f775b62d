/*
 * Answers which entity lies closest to a point within a radius, or gives the null entity when
 * nothing matches. The plain searches take the physics world's single closest hit, while the
 * search for the living runs a collector over the nearby hits, because a closer dead body would
 * otherwise hide a living one.
 */
namespace Shell;

/// <summary>Finds the nearest entity around a point; of equally near ones, the first that the physics lists.</summary>
public static class PhysicsHelper
{
    public static Entity OverlapNearestEntity(PhysicsWorld physics, Vector3 center, float radius, int targetLayer) =>
        OverlapNearestEntity(physics, center, radius, CollisionFilter.Of(ECS.Const.RayLayer, targetLayer));

    public static Entity OverlapNearestEntity(PhysicsWorld physics, Vector3 center, float radius, CollisionFilter filter) =>
        physics.Closest(center, radius, filter, out var hit) ? hit.Entity : Entity.Null;

    /// <summary>Passes over the dead, however near they are.</summary>
    public static Entity OverlapNearestEntityLive(PhysicsWorld physics, Lookup<LiveTag> living, Vector3 center, float radius, CollisionFilter filter)
    {
        var nearest = new NearestLiving(living, radius);
        // The collector is a struct, so it goes by ref: filling a copy would leave Best null here.
        physics.NearInto(ref nearest, ColliderShape.Sphere(0f), Pose.At(center), radius, filter);
        return nearest.Best?.Entity ?? Entity.Null;
    }

    struct NearestLiving(Lookup<LiveTag> living, float radius) : IHitCollector
    {
        public Hit? Best { get; private set; }

        /// <summary>
        /// Shrinks the search as hits are kept: with radius 5, a living hit at 3 lowers it to 3,
        /// while a dead one at 1 changes nothing.
        /// </summary>
        public readonly float MaxFraction => Best?.Fraction ?? radius;

        public bool AddHit(in Hit hit)
        {
            // With no Best yet the comparison is with null and so false, which lets the first
            // living hit through.
            if (!living.Has(hit.Entity) || Best?.CompareTo(hit) < 0)
                return false;
            Best = hit;
            return true;
        }
    }
}
