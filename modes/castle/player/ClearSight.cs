namespace Castle;

/// <summary>
/// Keeps the player in sight: the allies who follow in formation walk between the player and the camera behind him, so
/// one who stands in the line of sight, or right by the camera, is not drawn, nor the weapon in his hand, until he steps away.
/// </summary>
public sealed class ClearSight : Behaviour
{
    // How near the line from the camera to the player's chest an ally may stand, in metres, before he hides the player.
    const float SightRadius = 0.75f;
    const float ChestHeight = 1.2f;

    // An ally this near the camera fills the side of the picture, wherever he stands.
    const float NearEye = 1.8f;

    readonly List<Entity> hidden = [];

    protected override void OnUpdate()
    {
        var world = Host.Get<World>();
        ShowAll(world);
        if (Camera.Main is not { } camera || !world.TryGetSingletonEntity<PlayerTag>(out var player))
            return;
        var eye = camera.Object.Position;
        var chest = world.Get<LocalTransform>(player).Position + new Vector3(0, ChestHeight, 0);
        foreach (var (ally, transform) in world.Query<LocalTransform>().With<MemberComponent>().With<Renderer>())
        {
            if (IsInTheWay(eye, chest, transform.Ref.Position + new Vector3(0, ChestHeight, 0)))
                Hide(world, ally);
        }
    }

    protected override void OnDisable()
    {
        if (Host.Find<World>() is { } world)
            ShowAll(world);
    }

    /// <summary>
    /// Whether a point stands between the eye and what it looks at, near enough to the line between them to cover it, or so
    /// near the eye that it covers much else.
    /// </summary>
    public static bool IsInTheWay(Vector3 eye, Vector3 seen, Vector3 point)
    {
        if (Vector3.Distance(eye, point) < NearEye)
            return true;
        var sight = seen - eye;
        var along = Vector3.Dot(point - eye, sight) / MathF.Max(sight.LengthSquared(), 1e-6f);
        return along is > 0f and < 1f && Vector3.Distance(eye + sight * along, point) < SightRadius;
    }

    void Hide(World world, Entity ally)
    {
        Switch(world, ally, false);
        if (world.TryGet<WeaponOperateComponent>(ally, out var hand) && world.Exists(hand.Body))
            Switch(world, hand.Body, false);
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

    void Switch(World world, Entity entity, bool shown)
    {
        if (!world.Has<Renderer>(entity))
            return;
        world.SetEnabled<Renderer>(entity, shown);
        hidden.Add(entity);
    }
}
