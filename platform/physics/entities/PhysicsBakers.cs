namespace Platform;

/// <summary>Bakes a collider; a ragdoll's parts get theirs switched off until they are let go.</summary>
internal sealed class ColliderBaker : Baker<Collider>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(Collider source)
    {
        if (World.Has<PhysicsCollider>(Entity))
            throw new InvalidOperationException("An entity has one collider; put each further one on a child object.");

        if (source.Object.GetOrNull<RagdollPart>() is null)
            Add(source.AsComponent());
        else
            AddDisabled(source.AsComponent() with { IsTrigger = false });
        if (source.Object.GetOrNull<RigidBody>() is null && source.Mass is { } carried)
            Add(carried);
    }
}

/// <summary>Bakes a body's mass and its starting velocity.</summary>
internal sealed class RigidBodyBaker : Baker<RigidBody>
{
    protected override void Bake(RigidBody source)
    {
        Add(source.Object.GetOrNull<RagdollPart>() is null ? source.AsMass() : source.AsDynamicMass());
        Add(source.Motion);
    }
}
