/*
 * Carries poses both ways between scene objects and their bodies. Read hands the world what the
 * game changed, AfterStep turns a step's events into callbacks, and Show puts owners at blended
 * poses. Show notes each pose it writes, so that Follow does not take it for the game's move.
 */
namespace Platform;

/// <summary>Keeps the bodies of scene colliders in step with their objects.</summary>
internal sealed class SceneBodies : IBodyOwners
{
    readonly PhysicsWorld world = Physics.World;
    readonly List<Collider> colliders = [];
    readonly SceneContacts contacts = new();

    public SceneBodies() => Host.Get<Physics>().Add(this);

    /// <summary>Raised once a frame, before animation and sockets, with the share of a step that has passed.</summary>
    public event Action<float>? Showing;

    public PhysicsBody Add(Collider collider)
    {
        var body = world.Add(collider.AsComponent(), collider.Object.WorldPose, collider.Mass);
        body.Collider = collider;
        body.Family = new BodyFamily(default, collider.Whole);
        collider.MadeFrom = collider.Circumstances;
        collider.ListPlace = colliders.Count;
        colliders.Add(collider);
        collider.Body = body;
        // Only the object's first collider takes the velocity that waited for a body.
        if (collider.Object.GetOrNull<RigidBody>() is { } rigid && collider.Get<Collider>() == collider)
            world.SetVelocity(body, rigid.TakeWaitingVelocity());
        return body;
    }

    public void Remove(Collider collider)
    {
        world.Remove(collider.Body!);
        collider.Body = null;
        // The last collider fills the gap, so nothing is searched: removing place 1 of 4 moves the
        // one at 3 to 1.
        colliders[collider.ListPlace] = colliders[^1];
        colliders[collider.ListPlace].ListPlace = collider.ListPlace;
        colliders.RemoveAt(colliders.Count - 1);
    }

    public void Refresh(Collider collider)
    {
        collider.MadeFrom = collider.Circumstances;
        world.Change(collider.Body!, collider.AsComponent(), collider.Mass);
    }

    public void Read()
    {
        foreach (var collider in colliders)
        {
            if (collider.Body!.IsPosedByRagdoll)
                continue;

            // Layer, scale and Struck listeners change without calling Changed, so they are
            // compared here.
            if (collider.MadeFrom != collider.Circumstances)
                Refresh(collider);
            world.Follow(collider.Body, collider.Object.WorldPose);
        }
    }

    public void AfterStep() => contacts.Announce(world);

    public void Show(float fraction)
    {
        Show(BodyKind.Kinematic, fraction);
        Show(BodyKind.Dynamic, fraction);
        Showing?.Invoke(fraction);
    }

    void Show(BodyKind kind, float fraction)
    {
        foreach (var body in world.BodiesOf(kind))
        {
            if (body.Collider is not { Object: var owner } || !body.IsAheadOfOwner)
                continue;

            // Follow comes first, or the game's latest move would be overwritten. Shown at 0.5
            // between 0 and 2 and then put at 1.5, the body shifts to 3.
            world.Follow(body, owner.WorldPose);
            var pose = body.PoseBetweenSteps(fraction);
            owner.Position = pose.Position;
            owner.Rotation = pose.Rotation;
            body.WasShown(owner.WorldPose);
        }
    }
}
