namespace Castle;

/// <summary>The orbit angles of the camera, in degrees; a positive pitch looks down.</summary>
public record struct CamTargetComponent(float TargetYaw, float TargetPitch);

/// <summary>The scene object that the camera follows, held by the camera target's entity.</summary>
public sealed class CamTargetObject(SceneObject target)
{
    public SceneObject Object { get; } = target;
}

/// <summary>The scene object that the follow camera looks along; it is mirrored into an entity that holds the orbit.</summary>
public sealed class CamTarget : Behaviour
{
    Entity entity;

    public Entity GetOrCreateEntity()
    {
        var world = Host.Get<World>();
        if (world.Exists(entity))
            return entity;
        entity = world.Create();
        world.Add(entity, new LocalTransform(Object.Position, Object.Rotation));
        world.Add(entity, new CamTargetObject(Object));
        world.Add<CamTargetComponent>(entity);
        return entity;
    }

    protected override void OnWake() => GetOrCreateEntity();

    protected override void OnDestroy()
    {
        if (Host.Find<World>() is { } world)
            world.Destroy(entity);
    }
}

/// <summary>Tells the display when the camera target walks into or out of one of the town's places.</summary>
public sealed class CamTargetTrigger : Behaviour
{
    protected override void OnWake()
    {
        var trigger = Object.Get<Collider>();
        trigger.Entered += other => Announce(other, true);
        trigger.Left += other => Announce(other, false);
    }

    void Announce(Collider other, bool isInside)
    {
        if (other.Object.GetOrNull<PlayerTrigger>() is { } place)
            GameEntry.Event.Fire(this, (int)place.TriggerEvent, isInside);
    }
}

/// <summary>A place of the town that the camera target announces: the hire desk, the smith or the bun shop.</summary>
public sealed class PlayerTrigger : Component
{
    public EPlayerTrigger TriggerEvent;
}

/// <summary>Keeps the camera target on the player's camera root, orbits it with the look input, and records where the player is.</summary>
public sealed class CamTargetSyncSystem : EntitySystem
{
    const float _threshold = 0.01f;
    const float TopClamp = 60f;
    const float BottomClamp = -20f;

    protected override void OnCreate()
    {
        Require<CamTargetComponent>();
        Require<PlayerComponent>();
    }

    protected override void OnStart()
    {
        var root = Singleton<PlayerComponent>().CamTargetRoot;
        Singleton<CamTargetComponent>().TargetYaw = World.Get<LocalTransform>(root).Rotation.Yaw;
    }

    protected override void OnUpdate()
    {
        var root = Singleton<PlayerComponent>().CamTargetRoot;
        var rootPosition = World.WorldPose(root).Position;
        ref var rootTransform = ref World.Get<LocalTransform>(root);
        var camTarget = SingletonEntity<CamTargetComponent>();
        var target = World.Get<CamTargetObject>(camTarget).Object;
        target.Position = rootPosition;
        target.Rotation = rootTransform.Rotation;
        PlayerDataComponent.Instance.UpdatePosition(rootPosition);

        ref var orbit = ref World.Get<CamTargetComponent>(camTarget);
        var input = World.TryGetSingletonEntity<CharacterControllerInput>(out var player) ? World.Get<CharacterControllerInput>(player) : default;
        CameraRotation(input, ref rootTransform, ref orbit);
    }

    /// <summary>Adds the look input to the angles as degrees a frame; the pitch stays between -20 and 60.</summary>
    public static void CameraRotation(in CharacterControllerInput input, ref LocalTransform playerCamTargetTransform, ref CamTargetComponent camTargetComp)
    {
        if (input.Looking.LengthSquared() >= _threshold)
        {
            camTargetComp.TargetYaw += input.Looking.X;
            camTargetComp.TargetPitch += input.Looking.Y;
        }
        camTargetComp.TargetYaw = MathExtensions.ClampAngle(camTargetComp.TargetYaw, float.MinValue, float.MaxValue);
        camTargetComp.TargetPitch = MathExtensions.ClampAngle(camTargetComp.TargetPitch, BottomClamp, TopClamp);
        playerCamTargetTransform.Rotation = Quaternion.FromEuler(camTargetComp.TargetPitch, camTargetComp.TargetYaw, 0f);
    }
}
