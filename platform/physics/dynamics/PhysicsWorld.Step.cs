/*
 * Carries the awake dynamic bodies and the moving kinematic ones through a fixed step. Step
 * gathers the dynamic ones into a list where a jointed tree's bodies stand one after another;
 * SolverPlace is a body's index there, by which Advance fetches its solved velocity. The order
 * matters: TakeIntoStep writes the boxes in which contacts are sought, solving follows, and only
 * then do bodies move. Advance updates the dynamic tree the quick way, so that tree is tidied
 * afterwards.
 */
using System.Runtime.InteropServices;

namespace Platform;

// One fixed step: forces, contacts, impulses, motion, events, sleep.
public sealed partial class PhysicsWorld
{
    const float TopSpeed = 400f;

    /// <summary>
    /// In radians a second; faster turning would skip too much of a turn in one step for joints and contacts to hold.
    /// </summary>
    const float TopSpin = 25f;

    readonly List<PhysicsBody> awake = [];
    readonly ImpulseSolver solver = new();
    readonly ContactList contacts = new();

    /// <summary>
    /// A view straight into the list's storage, so it holds only while nothing is added.
    /// </summary>
    Span<PhysicsBody> Awake => CollectionsMarshal.AsSpan(awake);

    /// <summary>Advances the world by one fixed step.</summary>
    public void Step()
    {
        triggerLog.BeginStep();
        collisionLog.BeginStep();

        awake.Clear();
        foreach (var body in BodiesOf(BodyKind.Dynamic))
        {
            // A jointed tree sleeps and wakes as a whole, so its leader answers for the limbs,
            // which TakeIntoStep brings in.
            if (!body.IsAsleep && body.Leader == body)
                TakeIntoStep(body);
        }

        Tidy();
        FindContacts();
        solver.Solve(Awake, contacts.All);
        foreach (var body in Awake)
            Advance(body);
        solver.BounceAndRoll(Awake, contacts.All);
        MoveKinematicBodies();
        trees[(int)BodyKind.Dynamic].Tidy();

        FindCollisionEvents();
        FindTriggerEvents();
        PutRestingBodiesToSleep();
    }

    void TakeIntoStep(PhysicsBody leader)
    {
        if (leader.WasPushed)
            SharePush(leader);

        for (var body = leader; body is not null; body = body.NextJointed)
        {
            body.SolverPlace = awake.Count;
            awake.Add(body);
            body.Linear += Gravity * (body.Mass.GravityScale * Time.FixedDelta);
            Damp(body);
            trees[(int)BodyKind.Dynamic].UpdateUntilTidied(body.Index, ReachOfStep(body), body.Filter.BelongsTo);
        }
    }

    static void Damp(PhysicsBody body)
    {
        // Dividing keeps the factor above 0 and at most 1 for damping from zero up: where damping
        // times step is 3, a quarter of the speed is left, while 1 - 3 would reverse it.
        body.Linear *= 1 / (1 + body.Mass.LinearDamping * Time.FixedDelta);
        body.Angular *= 1 / (1 + body.Mass.AngularDamping * Time.FixedDelta);
    }

    void Advance(PhysicsBody body)
    {
        var expected = body.Linear;
        (body.Linear, body.Angular) = solver.VelocityOf(body.SolverPlace);
        body.Angular = body.Angular.LimitedTo(TopSpin);

        // Contacts were sought along the expected way only, so a body that a joint or a blow flung elsewhere has to look ahead.
        var way = body.Linear * Time.FixedDelta;
        var detour = (body.Linear - expected) * Time.FixedDelta;
        if (detour.LengthSquared() > ContactMargin * ContactMargin && 4 * way.LengthSquared() > body.Thickness * body.Thickness)
            way = ShortOfLevel(body, way);

        Displace(body, way);
        trees[(int)BodyKind.Dynamic].UpdateUntilTidied(body.Index, body.Bounds, body.Filter.BelongsTo);
    }

    Vector3 ShortOfLevel(PhysicsBody body, Vector3 way)
    {
        var level = ((QueryFilter)body.Filter).StaticOnly().WithoutTriggers();
        var isBlocked = CastSphere(body.CenterOfMass, body.CenterOfMass + way, body.Thickness / 2, level, out var hit);
        // Only a surface that faces the motion shortens it, so a body leaving one is not held
        // there.
        return isBlocked && !body.IsTrigger && Vector3.Dot(hit.Normal, way) < 0 ? way * hit.Fraction : way;
    }

    static void Displace(PhysicsBody body, Vector3 way)
    {
        body.PreviousPose = body.CurrentPose;
        body.HasMoved = true;
        ref var pose = ref body.CurrentPose;
        if (body.Angular != Vector3.Zero)
        {
            var turn = new Quaternion(body.Angular * (Time.FixedDelta / 2), 1);
            pose.Rotation = Quaternion.Normalize(turn * pose.Rotation);
        }

        // The body turns about its centre of mass, not about its owner's origin.
        var center = body.Placed.Center + way;
        // Placing the turned shape at the old position shows where its centre would land; the
        // position then shifts by what is missing.
        body.Placed = Convex.Place(body.Shape, pose);
        pose.Position += center - body.Placed.Center;
        body.Placed.Center = center;
    }

    void MoveKinematicBodies()
    {
        foreach (var body in BodiesOf(BodyKind.Kinematic))
        {
            if (body.IsCarried || (body.Linear == Vector3.Zero && body.Angular == Vector3.Zero))
            {
                body.PreviousPose = body.CurrentPose;
                continue;
            }

            Displace(body, body.Linear * Time.FixedDelta);
            Damp(body);
            if (body.Mass.LinearDamping > 0 && body.Linear.Length() < StoppedSpeed)
                body.Linear = Vector3.Zero;
            // Update widens the nodes above at once, since the tidy that follows in Step covers
            // only the dynamic tree.
            trees[(int)BodyKind.Kinematic].Update(body.Index, body.Bounds, body.Filter.BelongsTo);
            Disturb(body);
        }
    }
}
