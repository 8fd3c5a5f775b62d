namespace Castle;

/// <summary>
/// Keeps the player in sight and the lens clear: a figure or a loose crate that stands between the camera and the player, or
/// so near the lens that it would fill the picture, is not drawn, nor what it holds, until it steps away; and the player
/// himself is not drawn while the town has pulled the camera into his head or within a hand of him.
/// </summary>
public sealed class ClearSight : Component
{
    /// <summary>A figure, as a line from its knees to the top of its hat or crown and its girth about that line, in metres at scale 1.</summary>
    public static readonly Body Figure = new(0.4f, 1.95f, 0.35f);

    /// <summary>A crate, as a ball about its middle.</summary>
    public static readonly Body Crate = new(0f, 0f, 0.65f);

    const float ChestHeight = 1.2f;

    // How near the lens the surface of a figure may come before it fills too much of the picture. The player's own body
    // may come as near as a hand: over the shoulder his head is a part of the picture, and only inside it is it all. Nor is
    // one who stands beyond him hidden for being near: backed against a wall, the zombie that strikes him is what he must see.
    const float NearLens = 1.9f;
    const float NearLensForPlayer = 0.1f;

    // How much room a figure leaves beside the line from the lens to the player's chest, if it is not to cover him.
    const float SightRoom = 0.3f;

    // A hidden figure comes back only once it is this much further off, so that one who walks along the edge of the line,
    // or sways on it, does not blink in and out from frame to frame. The player comes back as soon as the lens has left him,
    // or he would stay hidden over the shoulder after the camera passed through his head.
    const float Slack = 0.35f;
    const float SlackForPlayer = 0.02f;

    readonly List<Entity> hidden = [];
    readonly HashSet<Entity> wasHidden = [];

    /// <summary>Shows again what it hid for the lens as it stood before, and hides what is in the way of the lens now.</summary>
    public void LookFrom(Vector3 eye)
    {
        var world = Host.Get<World>();
        wasHidden.Clear();
        wasHidden.UnionWith(hidden);
        ShowAll(world);
        if (!world.TryGetSingletonEntity<PlayerTag>(out var player))
            return;

        var body = Figure.At(world.Get<LocalTransform>(player));
        var chest = world.Get<LocalTransform>(player).Position + new Vector3(0, ChestHeight, 0);
        if (IsInTheWay(eye, null, body, wasHidden.Contains(player) ? SlackForPlayer : 0f))
            Hide(world, player);
        var beyond = body.DistanceFrom(eye);
        foreach (var (figure, transform) in world.Query<LocalTransform>().With<Renderer>().WithAny<MemberComponent>().WithAny<EnemyComponent>().WithAny<NPCTag>())
        {
            if (IsInTheWay(eye, chest, Figure.At(transform.Ref), SlackOf(figure), beyond))
                Hide(world, figure);
        }
        foreach (var (crate, transform, mass) in world.Query<LocalTransform, PhysicsMass>().With<Renderer>())
        {
            if (mass.Ref.InverseMass > 0f && IsInTheWay(eye, chest, Crate.At(transform.Ref), SlackOf(crate), beyond))
                Hide(world, crate);
        }
    }

    protected override void OnDisable()
    {
        if (Host.Find<World>() is { } world)
            ShowAll(world);
    }

    /// <summary>
    /// Whether a body covers too much of the view from the eye: its surface lies near the eye, or, for anyone but the player
    /// (who is the one <paramref name="seen"/>), it stands across the line from the eye to him; <paramref name="slack"/> widens
    /// both bounds. Of anyone but the player, only the part of the lens's reach nearer than <paramref name="playerFromEye"/>,
    /// where the player's body is, counts as near.
    /// </summary>
    public static bool IsInTheWay(Vector3 eye, Vector3? seen, in PlacedBody body, float slack = 0f, float playerFromEye = float.MaxValue)
    {
        var near = seen is null ? NearLensForPlayer : MathF.Min(NearLens, playerFromEye);
        if (body.DistanceFrom(eye) < near + slack)
            return true;
        if (seen is not { } target)
            return false;

        var sight = target - eye;
        foreach (var point in (ReadOnlySpan<Vector3>)[body.Bottom, (body.Bottom + body.Top) / 2f, body.Top])
        {
            var along = Vector3.Dot(point - eye, sight) / MathF.Max(sight.LengthSquared(), 1e-6f);
            if (along is > 0f and < 1f && Vector3.Distance(eye + sight * along, point) < body.Girth + SightRoom + slack)
                return true;
        }
        return false;
    }

    float SlackOf(Entity entity) => wasHidden.Contains(entity) ? Slack : 0f;

    void Hide(World world, Entity figure)
    {
        Switch(world, figure);
        if (world.TryGet<WeaponOperateComponent>(figure, out var hand) && world.Exists(hand.Body))
            Switch(world, hand.Body);
    }

    void ShowAll(World world)
    {
        foreach (var entity in hidden)
        {
            if (world.Exists(entity))
                world.SetEnabled<Renderer>(entity, true);
        }
        hidden.Clear();
    }

    void Switch(World world, Entity entity)
    {
        if (!world.Has<Renderer>(entity))
            return;
        world.SetEnabled<Renderer>(entity, false);
        hidden.Add(entity);
    }

    /// <summary>The room that a kind of body takes, about a line up from its feet, in metres at scale 1.</summary>
    public readonly record struct Body(float From, float To, float Girth)
    {
        public PlacedBody At(in LocalTransform transform) => new(
            transform.Position + new Vector3(0, From * transform.Scale, 0), transform.Position + new Vector3(0, To * transform.Scale, 0),
            Girth * transform.Scale);
    }

    /// <summary>A body where it stands: the ends of its line and its girth about it.</summary>
    public readonly record struct PlacedBody(Vector3 Bottom, Vector3 Top, float Girth)
    {
        /// <summary>From a point to the body's surface; 0 inside.</summary>
        public float DistanceFrom(Vector3 point)
        {
            var line = Top - Bottom;
            var along = Math.Clamp(Vector3.Dot(point - Bottom, line) / MathF.Max(line.LengthSquared(), 1e-6f), 0f, 1f);
            return MathF.Max(0f, Vector3.Distance(Bottom + line * along, point) - Girth);
        }
    }
}
