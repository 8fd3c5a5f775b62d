namespace Defense;

/// <summary>
/// Hands out the pushes that throw zombies' bodies about. A body that lies still takes all its limbs into the physics world
/// when it is pushed, and a volley of shells or a row of hulks can do that to dozens of bodies in one frame, which stalls it;
/// so no more than a few bodies are pushed a frame, and the rest in the next frames, in the order in which they were pushed.
/// </summary>
public sealed class BodyPushSystem : EntitySystem
{
    /// <summary>A third of a second clears a hundred bodies, sooner than a player sees them wait.</summary>
    const int MostBodiesPerFrame = 16;

    readonly Queue<(Entity Body, Entity Limb, PhysicsVelocity Velocity)> pushes = new();

    /// <summary>The number of limbs whose push waits for a later frame.</summary>
    public int Waiting => pushes.Count;

    /// <summary>
    /// Sets the velocity of one limb of <paramref name="body"/> at the end of this frame, or of a later one when many bodies are
    /// pushed at once. The pushes of one body's limbs stay together when they are made one after the other.
    /// </summary>
    public void Push(Entity body, Entity limb, in PhysicsVelocity velocity) => pushes.Enqueue((body, limb, velocity));

    protected override void OnUpdate()
    {
        var (bodies, last) = (0, Entity.Null);
        while (pushes.TryPeek(out var push))
        {
            if (push.Body != last)
            {
                if (bodies == MostBodiesPerFrame)
                    return;
                (bodies, last) = (bodies + 1, push.Body);
            }
            pushes.Dequeue();
            EndOfSimulation.Set(push.Limb, push.Velocity);
        }
    }

    /// <summary>A new battle throws nothing that the last one pushed.</summary>
    protected override void OnStop() => pushes.Clear();
}
