/*
 * Copies entities into physics bodies before a step and the results back afterwards. Read makes or
 * changes bodies from the components, AfterStep returns the velocities, and Show writes poses
 * blended between two steps into the transforms. Entities marked Fixed are read again only when
 * their collider differs from the body's; the others are read on each pass. Add and Remove keep
 * bodyCount, which Read compares with the entities it met to learn whether some body has lost its
 * active collider.
 */
namespace Platform;

/// <summary>Gives every active entity with a <see cref="PhysicsCollider"/> a body, and keeps the two in step.</summary>
internal sealed class EntityBodies : IBodyOwners
{
    readonly World world = Host.Get<World>();
    readonly PhysicsWorld physics = Physics.World;
    readonly List<PhysicsBody> strays = [];
    int bodyCount;

    public EntityBodies()
    {
        Host.Get<Physics>().Add(this);
        // An entity whose body is already gone yields null here, which Remove ignores.
        world.WhenRemoved<PhysicsCollider>((entity, _) => Remove(physics.BodyOf(entity)));
    }

    public void Read()
    {
        var seen = 0;
        foreach (var (entity, collider) in world.Query<PhysicsCollider>().With<Fixed>())
        {
            seen++;
            if (physics.BodyOf(entity) is not { } body || !IsSame(body.Surface, collider.Ref))
                Read(entity, collider.Ref);
        }

        foreach (var (entity, collider) in world.Query<PhysicsCollider>().Without<Fixed>())
        {
            seen++;
            Read(entity, collider.Ref);
        }

        // Both loops give a body to each entity they meet, so a difference means bodies without a
        // match: with 10 bodies and 9 entities seen, one was hidden or switched off. The costlier
        // search runs only then.
        if (seen != bodyCount)
            RemoveStrays();
    }

    /// <summary>Brings one entity's body up to date, and makes it if there is none.</summary>
    public PhysicsBody Read(Entity entity, in PhysicsCollider collider)
    {
        var hasVelocity = world.TryGet<PhysicsVelocity>(entity, out var velocity);
        // Mass stays null only if the entity has neither a mass nor a velocity; a velocity alone
        // is enough for a mass to be passed on, and KindOf chooses the body's kind from this.
        PhysicsMass? mass = world.TryGet<PhysicsMass>(entity, out var given) || hasVelocity ? given : null;
        var body = physics.BodyOf(entity) ?? Add(entity, collider, mass);
        if (!IsSame(body.Surface, collider) || !IsSame(body.Mass, given) || body.Kind != PhysicsWorld.KindOf(mass))
            physics.Change(body, collider, mass);
        // A body that the ragdoll poses must not be pulled back to where its entity stands.
        if (!body.IsPosedByRagdoll)
            physics.Follow(body, world.WorldPose(entity));

        // A carried body takes its velocity from the smoothing component, even if it has a
        // PhysicsVelocity too; the step then neither moves nor damps it.
        body.IsCarried = world.TryGet<PhysicsSmoothing>(entity, out var smoothing);
        if (body.IsCarried)
            physics.SetVelocity(body, smoothing.CurrentVelocity);
        else if (hasVelocity && (velocity.Linear != body.Linear || velocity.Angular != body.Angular))
            physics.SetVelocity(body, velocity);
        return body;
    }

    // Field by field, because every body is compared at every step and the generated equality copies each value it compares.
    static bool IsSame(in PhysicsCollider a, in PhysicsCollider b) =>
        a.Shape.Kind == b.Shape.Kind && a.Shape.Center.Equals(b.Shape.Center) && a.Shape.Radius.Equals(b.Shape.Radius)
        && a.Shape.HalfExtents.Equals(b.Shape.HalfExtents)
        && a.Filter.BelongsTo == b.Filter.BelongsTo && a.Filter.CollidesWith == b.Filter.CollidesWith
        && a.Filter.GroupIndex == b.Filter.GroupIndex && a.IsTrigger == b.IsTrigger && a.ReportsCollisions == b.ReportsCollisions
        && a.Friction.Equals(b.Friction) && a.Bounce.Equals(b.Bounce);

    /// <summary>
    /// Equals treats two NaNs as the same, where == would report a change at each comparison.
    /// </summary>
    static bool IsSame(in PhysicsMass a, in PhysicsMass b) =>
        a.InverseMass.Equals(b.InverseMass) && a.GravityScale.Equals(b.GravityScale) && a.LinearDamping.Equals(b.LinearDamping)
        && a.AngularDamping.Equals(b.AngularDamping) && a.LocksRotation == b.LocksRotation;

    public void AfterStep()
    {
        WriteVelocities(BodyKind.Kinematic);
        WriteVelocities(BodyKind.Dynamic);
    }

    public void Show(float fraction)
    {
        Show(BodyKind.Kinematic, fraction);
        Show(BodyKind.Dynamic, fraction);
    }

    void WriteVelocities(BodyKind kind)
    {
        foreach (var body in physics.BodiesOf(kind))
        {
            // Displace sets HasMoved, so a body that no step has moved does not overwrite the
            // velocity its entity was given.
            if (body.HasMoved && world.Has<PhysicsVelocity>(body.Entity))
                world.Get<PhysicsVelocity>(body.Entity) = body.Velocity;
        }
    }

    void Show(BodyKind kind, float fraction)
    {
        foreach (var body in physics.BodiesOf(kind))
        {
            if (!body.IsAheadOfOwner || !world.Has<LocalTransform>(body.Entity))
                continue;

            // The entity's present pose is taken in first, because the blended one is about to
            // replace it.
            physics.Follow(body, world.WorldPose(body.Entity));
            var pose = body.PoseBetweenSteps(fraction);
            // The blended pose is in world space, but a LocalTransform is relative to the parent.
            if (world.ParentOf(body.Entity) is { IsNull: false } parent)
                pose = world.WorldPose(parent).Inverse() * pose;

            ref var transform = ref world.Get<LocalTransform>(body.Entity);
            transform.Position = pose.Position;
            transform.Rotation = pose.Rotation;
            body.WasShown(world.WorldPose(body.Entity));
        }
    }

    PhysicsBody Add(Entity entity, in PhysicsCollider collider, PhysicsMass? mass)
    {
        var body = physics.Add(collider, world.WorldPose(entity), mass, entity);
        body.Family = new BodyFamily(WholeOf(entity), null);
        bodyCount++;
        return body;
    }

    public void Remove(PhysicsBody? body)
    {
        if (body is null)
            return;

        physics.Remove(body);
        // The count must fall with each body removed, or Read would look for strays at every pass;
        // so bodies made by Add should leave through here.
        bodyCount--;
    }

    /// <summary>Removes the bodies of entities that were hidden or had their collider switched off.</summary>
    void RemoveStrays()
    {
        for (var kind = BodyKind.Static; kind <= BodyKind.Dynamic; kind++)
        {
            foreach (var body in physics.BodiesOf(kind))
            {
                // Bodies without an entity have no owner to be hidden, so they stay. The rest are
                // gathered first and removed later, which leaves the bodies unchanged while they
                // are walked.
                if (!body.Entity.IsNull && !(world.IsActive(body.Entity) && world.IsEnabled<PhysicsCollider>(body.Entity)))
                    strays.Add(body);
            }
        }

        foreach (var stray in strays)
            Remove(stray);
        strays.Clear();
    }

    /// <summary>The highest entity above this one that moves by itself.</summary>
    Entity WholeOf(Entity entity)
    {
        var whole = entity;
        for (var above = world.ParentOf(entity); !above.IsNull; above = world.ParentOf(above))
        {
            // The climb goes on after a match, so the topmost wins: a limb under a ragdoll that
            // rides on an entity with mass belongs to the latter. With no match the entity is its
            // own whole.
            if (world.Has<PhysicsMass>(above) || world.Has<RagdollState>(above))
                whole = above;
        }

        return whole;
    }
}
