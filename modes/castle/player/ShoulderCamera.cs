namespace Castle;

/// <summary>
/// Places the follow camera behind the camera target's shoulder, along its orbit, and keeps it out of the town. The step out
/// to the shoulder and the arm back from there are each swept with a ball larger than the lens reaches, so a wall at the
/// player's side only takes the camera in behind his head, and a wall at his back brings it in along the arm.
/// </summary>
public sealed class ShoulderCamera : Behaviour
{
    // Pulled in at once, it takes about this long to reach out again once the way is clear.
    const float ReachOutSeconds = 0.25f;

    // A sweep stops this far short of what it met, so that the next sweep does not start in touch with it.
    const float Skin = 0.02f;

    // The point of the player that the lens must see, below the target in his head: his chest.
    const float ChestBelowTarget = 0.35f;

    // The way out to the shoulder and back along the arm is tried at so many steps for a clear sight of the chest.
    const int SightSteps = 8;

    // His head and cap, as a ball a little above the target, in metres: the cap's flap reaches well back.
    const float HeadAboveTarget = 0.12f;
    const float HeadRadius = 0.38f;

    // A head that would stand in the picture with more than this angle from its middle to its edge, in degrees, fills more
    // than half of its height, and its cap a third of the picture: a lens so near it goes into it instead, and the player is
    // not drawn.
    const float LargestHead = 16f;

    // The widest window the display is laid out for: the picture's corners there are the furthest the lens sees.
    const float WidestAspect = 21f / 9f;

    /// <summary>
    /// The layer of the boxes about everything that the town draws, which nothing walks into: the camera alone keeps out of
    /// it, so that it never comes to rest inside an awning, an eave or a lamp that stands over the walkers' heads.
    /// </summary>
    public const int SightLayer = 26;

    public SceneObject? Target;

    /// <summary>From the target to the shoulder in the target's own axes, in metres: to the right and up.</summary>
    public Vector3 Shoulder;

    /// <summary>From the shoulder back against the target's facing, in metres.</summary>
    public float Arm;

    /// <summary>Seconds in which the camera makes up about two thirds of the target's lead.</summary>
    public float Damping;

    /// <summary>One bit for each layer whose still geometry the camera keeps out of.</summary>
    public int ObstacleLayers;

    /// <summary>How far the lens keeps from those layers, in metres; more than the corners of its near plane reach.</summary>
    public float Clearance = 0.3f;

    Vector3? pivot;
    float sideShare = 1f;
    float armShare = 1f;
    ClearSight? sight;

    // From the middle of the picture to its corners, in radians.
    float halfView = MathF.PI / 3f;

    protected override void OnWake()
    {
        sight = Object.GetOrNull<ClearSight>();
        var fieldOfView = Object.GetOrNull<VirtualCamera>()?.FieldOfView ?? 60f;
        halfView = MathF.Atan(MathF.Tan(float.DegreesToRadians(fieldOfView) / 2f) * MathF.Sqrt(1f + WidestAspect * WidestAspect));
    }

    protected override void OnEnable() => (pivot, sideShare, armShare) = (null, 1f, 1f);

    protected override void OnLateUpdate()
    {
        if (Target is not { IsDestroyed: false })
            return;

        var at = Target.Position;
        pivot = pivot is { } last && Damping > 0f ? Vector3.Lerp(at, last, MathF.Exp(-Time.Delta / Damping)) : at;
        Object.Position = Place(at, Target.Rotation, pivot.Value - at, MathF.Exp(-Time.Delta / ReachOutSeconds), ref sideShare, ref armShare);
        Object.Rotation = Target.Rotation;
        sight?.LookFrom(Object.Position);
    }

    /// <summary>Where the lens stands for a target at rest at this place and turn, as far out as the town lets it.</summary>
    public Vector3 ClearPlace(Vector3 at, Quaternion turn)
    {
        var (side, arm) = (1f, 1f);
        return Place(at, turn, Vector3.Zero, 0f, ref side, ref arm);
    }

    // Both sweeps start where the one before ended, in the clear: the target is the middle of the player, whom his capsule
    // keeps further from every wall than the ball's radius; where his head is in something drawn over the street, the
    // sweep meets it at once and the lens stays in his head. The glide's lag is swept with the arm, so it never carries the
    // camera through a corner either. Neither goes out further than the lens still sees his chest, so that a lamp or an
    // awning beside the way does not cover him. A share that grows back takes its time; one that shrinks does so at once.
    Vector3 Place(Vector3 at, Quaternion turn, Vector3 lag, float keep, ref float sideShare, ref float armShare)
    {
        var filter = QueryFilter.Mask((uint)ObstacleLayers).WithoutTriggers().StaticOnly();
        var chest = at - new Vector3(0f, ChestBelowTarget, 0f);
        var side = turn.Rotate(Shoulder);
        sideShare = Eased(sideShare, MathF.Min(Reach(at, side, filter), Seen(chest, at, side, filter)), keep);
        var shoulder = at + side * sideShare;
        var arm = turn.Rotate(new Vector3(0f, 0f, -Arm)) + lag;
        armShare = Eased(armShare, MathF.Min(Reach(shoulder, arm, filter), Seen(chest, shoulder, arm, filter)), keep);
        var lens = shoulder + arm * armShare;
        return CrowdsHead(lens, at + new Vector3(0f, HeadAboveTarget, 0f), turn) ? at : lens;
    }

    // Whether the head would fill much of the picture from so near: a wall behind him and at his side leaves the lens just
    // behind his cap, where a glance round puts it in front of the lens. At his shoulder it stands beside the picture.
    bool CrowdsHead(Vector3 lens, Vector3 head, Quaternion turn)
    {
        var toHead = head - lens;
        var distance = toHead.Length();
        if (distance <= HeadRadius || distance >= HeadRadius / MathF.Sin(float.DegreesToRadians(LargestHead)))
            return false;
        var offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(turn.Forward, toHead / distance), -1f, 1f));
        return offAxis - MathF.Asin(HeadRadius / distance) < halfView;
    }

    static float Eased(float last, float clear, float keep) => MathF.Min(clear, float.Lerp(clear, last, keep));

    // How far out along a way, from its start, the chest is in sight all the way: at the first step from which it is hidden,
    // the step before. From the start itself it is taken to be seen, which the way before made sure of.
    static float Seen(Vector3 chest, Vector3 from, Vector3 way, in QueryFilter filter)
    {
        for (var step = 1; step <= SightSteps; step++)
        {
            if (Physics.World.CastRay(chest, from + way * ((float)step / SightSteps), filter, out _))
                return (step - 1f) / SightSteps;
        }
        return 1f;
    }

    float Reach(Vector3 from, Vector3 way, in QueryFilter filter)
    {
        var length = way.Length();
        if (length < Skin || !Physics.World.CastSphere(from, from + way, Clearance, filter, out var hit))
            return 1f;
        return MathF.Max(0f, hit.Fraction - Skin / length);
    }
}
