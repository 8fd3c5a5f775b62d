namespace EscapeLab;

/// <summary>The limbs of a body, which follow its animation as triggers until they are let go to fall.</summary>
public sealed class RagdollComponent : Component
{
    List<Collider> colliders = [];
    List<RigidBody> rigidbodies = [];

    public void EnableRagdoll()
    {
        colliders.ForEach(collider => collider.IsTrigger = false);
        rigidbodies.ForEach(body => body.IsKinematic = false);
    }

    public void DisableRagdoll()
    {
        colliders.ForEach(collider => collider.IsTrigger = true);
        rigidbodies.ForEach(body => body.IsKinematic = true);
    }

    protected override void OnWake()
    {
        var below = Object.Children.SelectMany(child => child.SelfAndDescendants(includeInactive: false)).ToList();
        colliders = [.. below.SelectMany(each => each.Components).OfType<Collider>()];
        rigidbodies = [.. below.SelectMany(each => each.Components).OfType<RigidBody>()];
        DisableRagdoll();
    }
}
