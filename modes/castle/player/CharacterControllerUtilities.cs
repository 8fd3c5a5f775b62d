/*
 * Tells what a capsule character stands on and carries it through one frame of movement.
 * CheckSupport and CollideAndIntegrate are separate entry points, and neither calls the other;
 * both turn cast hits into surface constraints, pass them to PlaneSolver as an array and read back
 * from that array which planes were touched. No state is kept between calls: the pose and velocity
 * come back through ref parameters, while impulses, triggers and contacts are added to lists the
 * caller owns. Loose bodies are not moved here, only queued for a push.
 */
namespace Castle;

/// <summary>What one character's step needs to know of the world and of itself.</summary>
public record struct CharacterControllerStepInput(
    PhysicsWorld PhysicsWorldSingleton, float DeltaTime, Vector3 Gravity, Vector3 Up, int MaxIterations, float Tau, float Damping,
    float SkinWidth, float ContactTolerance, float MaxSlope, int RigidBodyIndex, float MaxMovementSpeed);

/// <summary>A push that a character gives a loose body, applied after every character has stepped.</summary>
public record struct DeferredCharacterControllerImpulse(Entity Entity, Vector3 Impulse, Vector3 Point);

/// <summary>
/// Moves one capsule character through the world for one frame, as a kinematic controller does: it sweeps the capsule along
/// its velocity, turns each contact into a plane, lets the plane solver slide the velocity along them, and repeats.
/// </summary>
public static class CharacterControllerUtilities
{
    public enum CharacterSupportState : byte
    {
        Unsupported = 0,
        Sliding = 1,
        Supported = 2,
    }

    /// <summary>
    /// Serves as the least upward lean of a normal for a slope, and also as a squared length: a
    /// move counts only if longer than 0.01, whose square is 0.0001.
    /// </summary>
    const float k_SimplexSolverEpsilon = 0.0001f;
    /// <summary>
    /// Compared with squared speeds, so it stands for a speed of 0.0001.
    /// </summary>
    const float k_SimplexSolverEpsilonSq = 1e-8f;
    const float TimeEpsilon = 0.000001f;
    const float MinTravel = 0.01f;

    static readonly CollisionFilter QueryCapsuleFilter = CollisionFilter.Of(ECS.Const.HumanLayer, ECS.Const.Ground, ECS.Const.EnvProp);

    /// <summary>What the character stands on: its state, the averaged normal of its support and that support's velocity.</summary>
    public static (CharacterSupportState State, Vector3 SurfaceNormal, Vector3 SurfaceVelocity) CheckSupport(
        in CharacterControllerStepInput step, in ColliderShape collider, in Pose transform, List<StatefulCollisionEvent>? collisionEvents = null)
    {
        var world = step.PhysicsWorldSingleton;
        // The probe points against Up and is as long as the contact tolerance, so ground further
        // below than that is no support.
        var probe = -step.ContactTolerance * step.Up;
        var filter = Filter(step);
        var constraints = new List<SurfaceConstraint>(16);
        var cosMax = MathF.Cos(step.MaxSlope);
        using (var hits = world.CastAll(collider, transform, transform.Position + probe, filter))
        {
            if (hits.Count == 0)
                return (CharacterSupportState.Unsupported, Vector3.Zero, Vector3.Zero);
            foreach (var hit in hits)
                CreateConstraint(world, step.Up, hit, hit.Fraction * probe.Length(), step.SkinWidth, cosMax, constraints);
        }

        // The speed that would cover the probe in one step: a tolerance of 0.1 over 0.02 s gives 5
        // downward, unless the movement limit is lower. DeltaTime must be above zero.
        var probeVelocity = (probe / step.DeltaTime).LimitedTo(step.MaxMovementSpeed);
        var velocity = probeVelocity;
        var position = transform.Position;
        // Nothing in this class sets Touched, so the loop after the solve must read this same
        // array and not the list.
        var planes = constraints.ToArray();
        PlaneSolver.Solve(step.DeltaTime, step.DeltaTime, step.Up, step.MaxMovementSpeed, planes, ref position, ref velocity, false);

        var (normal, surfaceVelocity, count) = (Vector3.Zero, Vector3.Zero, 0);
        foreach (var plane in planes)
        {
            // Only touched surfaces that can be walked on count as support; steep ones still
            // shaped the solved velocity, which the tests further down judge.
            if (!plane.Touched || plane.IsTooSteep || plane.IsMaxSlope)
                continue;
            normal += plane.Normal;
            surfaceVelocity += plane.Velocity;
            count++;
            if (collisionEvents is not null && ContactOf(step, plane, estimatedImpulse: 0f) is { } contact)
                collisionEvents.Add(contact);
        }
        // With no walkable plane, the normal and surface velocity stay zero and the division is
        // skipped.
        if (count > 0)
            (normal, surfaceVelocity) = ((normal / count).Normalized(), surfaceVelocity / count);

        // The solver left the probe's velocity as it was, so nothing held the character up. This
        // has to come before the sliding test, which an unhindered fall straight down would also
        // pass.
        if ((probeVelocity - velocity).LengthSquared() < k_SimplexSolverEpsilonSq)
            return (CharacterSupportState.Unsupported, normal, surfaceVelocity);
        if (count > 0 && velocity.LengthSquared() < k_SimplexSolverEpsilonSq)
            return (CharacterSupportState.Supported, normal, surfaceVelocity);
        // The cosine of the angle between the remaining velocity and straight down; upward motion
        // and NaN both become 0, which reads as no slide.
        var down = Vector3.Dot(velocity.Normalized(), -step.Up);
        var s = float.IsNaN(down) ? 0f : MathF.Max(0f, down);
        // On a slope of angle a the velocity runs along it, so s is sin a and 1 - s * s is cos² a.
        // With a MaxSlope of 60 degrees the bound is 0.25: a slope of 70 degrees gives 0.12 and
        // slides, one of 45 degrees gives 0.5 and does not.
        if (1 - s * s <= cosMax * cosMax)
            return (CharacterSupportState.Sliding, normal, surfaceVelocity);
        return (count > 0 ? CharacterSupportState.Supported : CharacterSupportState.Unsupported, normal, surfaceVelocity);
    }

    /// <summary>Moves the character as far along its velocity as the world lets it in the frame's time.</summary>
    public static void CollideAndIntegrate(
        in CharacterControllerStepInput step, float characterMass, bool affectBodies, in ColliderShape collider, ref Pose transform,
        ref Vector3 linearVelocity, List<DeferredCharacterControllerImpulse> impulses, List<Entity>? triggerEntities,
        List<StatefulCollisionEvent>? collisionEvents = null)
    {
        var world = step.PhysicsWorldSingleton;
        var capsule = collider;
        // Triggers stay in this filter because the sweep must report them; the queries that may
        // block the move drop them with WithoutTriggers.
        var filter = ((QueryFilter)QueryCapsuleFilter).Except(step.RigidBodyIndex);
        var remaining = step.DeltaTime;
        var (position, velocity) = (transform.Position, linearVelocity);
        var cosMax = MathF.Cos(step.MaxSlope);
        var constraints = new List<SurfaceConstraint>(16);

        for (var pass = 0; pass < step.MaxIterations && remaining > TimeEpsilon; pass++)
        {
            // Distances are measured from the position where the pass begins, so planes of an
            // earlier pass no longer hold.
            constraints.Clear();
            var displacement = velocity * remaining;
            var pose = transform with { Position = position };
            var minHitFraction = float.MaxValue;
            using (var hits = world.CastAll(capsule, pose, position + displacement, filter))
            {
                foreach (var hit in hits)
                {
                    if (hit.IsTrigger)
                        continue;
                    minHitFraction = MathF.Min(minHitFraction, hit.Fraction);
                    // The way to the hit is projected on the normal, since the solver needs the
                    // distance to the plane: 0.5 travelled at 45 degrees to a wall is 0.35 from
                    // it.
                    CreateConstraint(world, step.Up, hit, Vector3.Dot(-hit.Normal, hit.Fraction * displacement), step.SkinWidth, cosMax, constraints);
                }
                // A second loop is needed because the nearest solid hit is known only after the
                // first. With a wall at 0.5, a trigger at 0.3 is entered and one at 0.7 is not;
                // with no solid hit, all on the way count.
                if (triggerEntities is not null)
                {
                    foreach (var hit in hits)
                    {
                        if (hit.IsTrigger && hit.Fraction <= minHitFraction && !triggerEntities.Contains(hit.Entity))
                            triggerEntities.Add(hit.Entity);
                    }
                }
            }

            var swept = constraints.Count;
            using (var near = world.Near(capsule, pose, step.ContactTolerance, filter.WithoutTriggers()))
            {
                foreach (var hit in near)
                {
                    if (hit.Distance >= step.SkinWidth)
                        continue;
                    // Only the sweep's constraints are searched, so near hits never replace one
                    // another. The search runs backwards because CreateConstraint adds a steep
                    // surface after its wall, and the surface is the one to replace. FindLastIndex
                    // would throw for a start of -1 once a near hit has been added, hence the test
                    // for zero.
                    var found = swept == 0 ? -1 : constraints.FindLastIndex(swept - 1, swept,
                        constraint => constraint.BodyIndex == hit.BodyIndex && constraint.ColliderKey == hit.ColliderKey);
                    if (found >= 0)
                    {
                        var replaced = ConstraintFromHit(world, hit, hit.Distance, step.SkinWidth);
                        ResolveConstraintPenetration(ref replaced);
                        constraints[found] = replaced;
                    }
                    else
                    {
                        CreateConstraint(world, step.Up, hit, hit.Distance, step.SkinWidth, cosMax, constraints);
                    }
                }
            }

            // The time needed to travel MinTravel: 0.002 s at a speed of 5. A character almost at
            // rest gets 0, which avoids dividing by zero.
            var minDeltaTime = velocity.LengthSquared() > k_SimplexSolverEpsilonSq ? MinTravel / velocity.Length() : 0f;
            // Both are kept because the solver overwrites them: the push on bodies needs the speed
            // before the slide, and the check for new hits needs the starting point.
            var (previousVelocity, previousPosition) = (velocity, position);
            var planes = constraints.ToArray();
            var integrated = PlaneSolver.Solve(remaining, minDeltaTime, step.Up, step.MaxMovementSpeed, planes, ref position, ref velocity);
            if (affectBodies || collisionEvents is not null)
                CalculateAndStoreDeferredImpulsesAndCollisionEvents(step, affectBodies, characterMass, previousVelocity, planes, impulses, collisionEvents);

            // The solver knew only the planes it was given; anything else on the way stops the move where it begins.
            var moved = position - previousPosition;
            if (moved.LengthSquared() > k_SimplexSolverEpsilon
                && ClosestNewHit(world, capsule, pose, previousPosition + moved, filter.WithoutTriggers(), planes) is { } cut)
            {
                // Time and distance shrink together: a cut of 0.4 turns 0.01 s and 0.05 of travel
                // into 0.004 s and 0.02. The time not used stays for the next pass, whose sweep
                // starts at the obstacle.
                integrated *= cut;
                position = previousPosition + moved * cut;
            }
            remaining -= integrated;
            // No time was used up, so further passes would not bring the frame nearer its end.
            if (integrated <= 0f)
                break;
        }
        transform = transform with { Position = position };
        linearVelocity = velocity;

        // A trigger that the character stands in is touched too, though no sweep of this frame entered it.
        if (triggerEntities is null)
            return;
        using var inside = world.Near(capsule, transform, 0f, filter);
        foreach (var hit in inside)
        {
            if (hit.IsTrigger && !triggerEntities.Contains(hit.Entity))
                triggerEntities.Add(hit.Entity);
        }
    }

    static QueryFilter Filter(in CharacterControllerStepInput step) =>
        ((QueryFilter)QueryCapsuleFilter).WithoutTriggers().Except(step.RigidBodyIndex);

    /// <summary>
    /// Gives the nearest hit as a fraction of the way, or null if the way is free. Body and
    /// collider key must both match for a surface to count as known, as one body can have several
    /// colliders.
    /// </summary>
    static float? ClosestNewHit(PhysicsWorld world, in ColliderShape capsule, in Pose from, Vector3 to, in QueryFilter filter, SurfaceConstraint[] known)
    {
        float? closest = null;
        using var hits = world.CastAll(capsule, from, to, filter);
        foreach (var hit in hits)
        {
            if (Array.Exists(known, plane => plane.BodyIndex == hit.BodyIndex && plane.ColliderKey == hit.ColliderKey))
                continue;
            if (closest is null || hit.Fraction < closest)
                closest = hit.Fraction;
        }
        return closest;
    }

    /// <summary>
    /// The skin width is taken off the distance, so a surface 0.02 away with a skin of 0.05 gets
    /// -0.03, which means too near. Bodies that are not dynamic are treated as standing still.
    /// </summary>
    static SurfaceConstraint ConstraintFromHit(PhysicsWorld world, in Hit hit, float distance, float skinWidth)
    {
        var body = world[hit.BodyIndex];
        var isDynamic = body.Kind == BodyKind.Dynamic;
        return new SurfaceConstraint
        {
            Normal = hit.Normal,
            Distance = distance - skinWidth,
            Velocity = isDynamic ? body.VelocityAt(hit.Point) : Vector3.Zero,
            BodyIndex = hit.BodyIndex,
            ColliderKey = hit.ColliderKey,
            HitPosition = hit.Point,
            Priority = isDynamic ? 1 : 0,
        };
    }

    static void ResolveConstraintPenetration(ref SurfaceConstraint constraint)
    {
        if (constraint.Distance >= 0f)
            return;
        // The depth becomes a speed along the normal: -0.03 makes the plane move out at 0.03 and
        // carry the character with it. Distance is never negative afterwards.
        constraint.Velocity -= constraint.Normal * constraint.Distance;
        constraint.Distance = 0f;
    }

    // A surface that faces up but is too steep to walk gets an upright wall before it, so that it is slid along, not climbed.
    static void CreateConstraint(
        PhysicsWorld world, Vector3 up, in Hit hit, float distance, float skinWidth, float cosMaxSlope, List<SurfaceConstraint> constraints)
    {
        var constraint = ConstraintFromHit(world, hit, distance, skinWidth);
        var v = Vector3.Dot(constraint.Normal, up);
        // v is the cosine of the slope. With a limit of 60 degrees, a slope of 75 has 0.26 and
        // gets a wall, while one of 45 has 0.71 and does not; upright and overhanging surfaces
        // fail the lower bound.
        if (v > k_SimplexSolverEpsilon && v < cosMaxSlope)
        {
            constraint.IsTooSteep = true;
            var wall = constraint with { Normal = (constraint.Normal - v * up).Normalized(), IsMaxSlope = true };
            // Converts the distance along the slope's normal to one along the wall's: at 75
            // degrees, 0.1 / 0.97 is about 0.103. The floor of 0.5 keeps it from more than
            // doubling.
            wall.Distance = constraint.Distance / MathF.Max(Vector3.Dot(wall.Normal, constraint.Normal), 0.5f);
            if (wall.Distance < 0f)
            {
                // Only the wall pushes the character out; leaving the depth on the slope as well
                // would lift him up it.
                constraint.Distance = 0f;
                ResolveConstraintPenetration(ref wall);
            }
            constraints.Add(wall);
        }
        ResolveConstraintPenetration(ref constraint);
        constraints.Add(constraint);
    }

    static void CalculateAndStoreDeferredImpulsesAndCollisionEvents(
        in CharacterControllerStepInput step, bool affectBodies, float characterMass, Vector3 velocity, SurfaceConstraint[] planes,
        List<DeferredCharacterControllerImpulse> impulses, List<StatefulCollisionEvent>? collisionEvents)
    {
        foreach (var plane in planes)
        {
            if (plane.BodyIndex < 0)
                continue;
            var body = step.PhysicsWorldSingleton[plane.BodyIndex];
            var impulse = Vector3.Zero;
            if (affectBodies && body.Kind == BodyKind.Dynamic)
            {
                // Positive when the two are closing, as the normal points from the body to the
                // character: walking at 3 into a still crate gives 3.
                var approach = Vector3.Dot(body.VelocityAt(plane.HitPosition) - velocity, plane.Normal);
                var change = -approach * step.Damping;
                if (plane.Distance < 0f)
                    change += plane.Distance / step.DeltaTime * step.Tau;
                var give = GetInvMassAtPoint(plane.HitPosition, plane.Normal, body);
                // A negative change pushes the body away from the character. With approach 3,
                // damping 0.5 and a give of 0.1 the impulse is -15 along the normal. A body that
                // cannot give is left out, which also avoids dividing by zero.
                if (change < 0f && give > 0f)
                    impulse = change / give * plane.Normal;
                var gravity = Vector3.Dot(step.Gravity * step.DeltaTime, plane.Normal);
                // Parting lessens the weight laid on the body: gravity of -0.2 along the normal
                // and an approach of -0.05 leave -0.15, and from -0.2 on there is none.
                if (approach < 0f)
                    gravity -= approach;
                if (gravity < 0f)
                    impulse += plane.Normal * gravity * characterMass;
                impulses.Add(new DeferredCharacterControllerImpulse(body.Entity, impulse, plane.HitPosition));
            }
            if (collisionEvents is null || !plane.Touched || plane.IsMaxSlope
                || ContactOf(step, plane, Vector3.Dot(impulse, plane.Normal)) is not { } contact)
                continue;

            // A surface met in two passes is one contact, as the later pass left it.
            var same = collisionEvents.FindIndex(seen => seen.CompareTo(contact) == 0);
            if (same >= 0)
                collisionEvents[same] = contact;
            else
                collisionEvents.Add(contact);
        }
    }

    /// <summary>How readily a body gives way to a push along a normal at a point: its inverse mass and the turn the push gives it.</summary>
    public static float GetInvMassAtPoint(Vector3 point, Vector3 normal, PhysicsBody body)
    {
        // A push in line with the centre of mass gives no turn, so only the inverse mass counts. A
        // push 0.5 to the side, with inverse mass 0.1 and inverse inertia 0.6, gives 0.1 + 0.25 *
        // 0.6 = 0.25. The normal must have unit length.
        var turn = Vector3.Cross(point - body.CenterOfMass, normal);
        return body.InverseMass + Vector3.Dot(turn * body.InverseInertia, turn);
    }

    // A character whose body the world does not hold yet, in the frame it appears, records no contact.
    static StatefulCollisionEvent? ContactOf(in CharacterControllerStepInput step, in SurfaceConstraint plane, float estimatedImpulse)
    {
        if (step.RigidBodyIndex < 0)
            return null;
        // The plane's body index is used unchecked here, so callers must pass planes that have a
        // body.
        var world = step.PhysicsWorldSingleton;
        return new StatefulCollisionEvent(
            world[step.RigidBodyIndex].Entity, world[plane.BodyIndex].Entity, step.RigidBodyIndex, plane.BodyIndex, 0, plane.ColliderKey, plane.Normal)
        {
            CollisionDetails = new StatefulCollisionEvent.Details(1, estimatedImpulse, plane.HitPosition),
        };
    }
}
