using Castle;
using Layer = ECS.Const;

namespace Content;

/// <summary>The scene of the Castle mode: the light of a clear morning, the cameras, the input bridge, the places and the display.</summary>
public static class CastleScene
{
    public const string EscortPath = CastleTown.Entities + "Escort.prefab";
    const string SightId = "castle-sight";
    const int ObstacleLayers = (1 << Layer.Ground) | (1 << Layer.EnvProp) | (1 << ShoulderCamera.SightLayer);

    // Near enough that the corners of the near plane stay inside the ball with which the follow camera keeps off the walls,
    // even on a window of 21:9.
    const float LensNear = 0.15f;

    // Shadows reach as far as a street and a square: nearer they are sharper, and further the haze has begun.
    const float ShadowReach = 30f;

    public static readonly Vector3 HireDesk = new(-9, 0, 4);
    public static readonly Vector3 Smithy = new(9, 0, 4);
    public static readonly Vector3 BunShop = new(0, 0, 13);
    public const string HireDeskName = "HireDesk";
    public const string SmithyName = "Smithy";
    public const string BunShopName = "BunShop";

    // The point over a trading place's counter that its button floats over.
    static readonly Vector3 OverCounter = new(0, 2.2f, 0);

    public static Node Scene()
    {
        var camTarget = new Node("CamTarget").OnLayer(Layer.TriggerLayer).At(CastleTown.PlayerSpawn + new Vector3(0, 1.55f, 0))
            .With<CamTarget>().WithSphereCollider(0.3f).Colliding(Layer.TriggerLayer, Layer.TriggerLayer).WithKinematicBody()
            .With<CamTargetTrigger>();
        var follow = new Node("FollowCam").With<VirtualCamera>(new { Priority = 10, FieldOfView = 55f }).With<ClearSight>()
            .With<ShoulderCamera>(new { Target = camTarget, Shoulder = new Vector3(0.7f, 0.35f, 0), Arm = 4.6f, Damping = 0.06f, ObstacleLayers });
        // The death camera stands well off and low, aimed at the ground under the body, so that the tall escort beyond it, hat
        // and all, and the body, whichever way it fell, stand clear above the talk box, from 4:3 to 21:9.
        var death = new Node("DeathCam").With<VirtualCamera>(new
        {
            Priority = 1, FieldOfView = 40f, Target = camTarget, Offset = new Vector3(4.95f, 0.95f, 8.1f), AimsAtTarget = true,
            AimOffset = new Vector3(0, -1.35f, 0),
        });
        var main = new Node("MainCamera").WithMainCamera(55f).With<Camera>(new { NearClip = LensNear, FarClip = 160f }).With<CameraDirector>(new { BlendSeconds = 0.6f }).With<SoundListener>();
        return new Node("Castle").Add(
            Atmospheres.ClearMorning(yaw: 40f).With<Lighting>(new { FogStart = 40f, FogEnd = 150f }).With<Sun>(new { ShadowDistance = ShadowReach }),
            main, follow, death, camTarget,
            new Node("Input").With<InputFuncs>().With<PointerCapture>(),
            new Node("Town").With<SubScene>(new { Id = ProcedureCastle.SubSceneId, Path = CastleTown.TownPath }),
            new Node("Sight").With<SubScene>(new { Id = SightId, Path = CastleTown.SightPath }),
            Place(HireDeskName, HireDesk, EPlayerTrigger.EnableHireBtn),
            Place(SmithyName, Smithy, EPlayerTrigger.EquipUpgradeBtn),
            Place(BunShopName, BunShop, EPlayerTrigger.BaoziShop),
            CastleDisplay.Display(main, follow, death));
    }

    static Node Place(string name, Vector3 at, EPlayerTrigger trigger)
    {
        var volume = new Vector3(0, 1.5f, 0);
        return new Node(name).OnLayer(Layer.TriggerLayer).At(at + volume)
            .WithBoxCollider(new Vector3(4.5f, 3f, 4.5f)).AsTrigger().Colliding(Layer.TriggerLayer, Layer.TriggerLayer)
            .With<PlayerTrigger>(new { TriggerEvent = trigger })
            .Add(new Node("Counter").At(OverCounter - volume).With<FlowAnchor>(new { Name = name }));
    }
}
