/*
 * Compares the pairs that touch in a step with those of the step before, and tells colliders about
 * the differences. Announce must run once after every step: it fills strikes and crossings from
 * the world's events, then calls the colliders and empties both lists. Each Touches keeps two sets
 * of pairs that swap roles when a step begins.
 */
namespace Platform;

/// <summary>
/// Turns each step's events into the callbacks of scene colliders, which are told only when a touch begins or ends.
/// </summary>
internal sealed class SceneContacts
{
    readonly Touches overlaps = new();
    readonly Touches collisions = new();
    readonly List<(Collider To, Collider? Other, CollisionEvent Collision)> strikes = [];
    readonly List<(Collider To, Collider Other, bool Begins)> crossings = [];

    public void Announce(PhysicsWorld world)
    {
        // All are gathered before any is told, because a callback may remove the bodies that later events name.
        GatherStrikes(world);
        GatherCrossings(world);
        foreach (var strike in strikes)
        {
            // An earlier callback may have switched the receiver off.
            if (strike.To.IsRunning)
                Guard.Run(strike, static strike => strike.To.RaiseStruck(strike.Other, strike.Collision));
        }

        foreach (var crossing in crossings)
        {
            if (crossing.To.IsRunning && crossing.Begins)
                Guard.Run(crossing, static crossing => crossing.To.RaiseEntered(crossing.Other));
            else if (crossing.To.IsRunning)
                Guard.Run(crossing, static crossing => crossing.To.RaiseLeft(crossing.Other));
        }

        strikes.Clear();
        crossings.Clear();
    }

    void GatherStrikes(PhysicsWorld world)
    {
        collisions.BeginStep();
        foreach (var collision in world.CollisionsOfStep)
        {
            var (a, b) = (world[collision.BodyIndexA].Collider, world[collision.BodyIndexB].Collider);
            // Two entities have no collider to tell.
            if ((a ?? b) is null || !collisions.Begins(a, b))
                continue;

            // Both sides get the same event, so its Normal points towards A even for B's collider.
            if (a is not null)
                strikes.Add((a, b, collision));
            if (b is not null)
                strikes.Add((b, a, collision));
        }
    }

    void GatherCrossings(PhysicsWorld world)
    {
        overlaps.BeginStep();
        foreach (var overlap in world.TriggersOfStep)
        {
            if (world[overlap.BodyIndexA].Collider is { } a && world[overlap.BodyIndexB].Collider is { } b && overlaps.Begins(a, b))
                crossings.AddRange((a, b, true), (b, a, true));
        }

        // Must follow the loop above, since a pair has ended only if it is missing once all of
        // this step's overlaps are noted. Only pairs of two colliders were noted, so neither is
        // null.
        foreach (var (a, b) in overlaps.Before)
        {
            if (!overlaps.Lasts(a, b))
                crossings.AddRange((a!, b!, false), (b!, a!, false));
        }
    }

    /// <summary>The pairs that touch in this step and in the one before.</summary>
    sealed class Touches
    {
        HashSet<(Collider?, Collider?)> now = [];

        public HashSet<(Collider?, Collider?)> Before { get; private set; } = [];

        public void BeginStep()
        {
            (Before, now) = (now, Before);
            now.Clear();
        }

        /// <summary>
        /// Add comes first so that a lasting pair is noted too; otherwise it would begin anew every
        /// other step. The sides may swap between steps, so both orders are looked up.
        /// </summary>
        public bool Begins(Collider? a, Collider? b) => now.Add((a, b)) && !Before.Contains((a, b)) && !Before.Contains((b, a));

        public bool Lasts(Collider? a, Collider? b) => now.Contains((a, b)) || now.Contains((b, a));
    }
}
