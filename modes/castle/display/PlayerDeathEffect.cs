namespace Castle;

/// <summary>The player's death: a camera that looks at the body alone, on black, and the pale escort who comes for it.</summary>
public sealed class PlayerDeathEffect : Behaviour
{
    const int PlayerLayerMask = 1 << ECS.Const.PlayerLayer;
    const float EscortBehind = 2.2f;

    // How high above the player's feet the camera's target rides.
    const float TargetHeight = 1.55f;

    public VirtualCamera? followerCam;
    public VirtualCamera? deathCam;
    public Camera? mainCam;
    public SceneObject? escortTemplate;

    SceneObject? baiwuchangObject;
    int originalCullingMask = ~0;
    ClearMode originalClearFlags;
    Color originalBackground;

    protected override void OnWake()
    {
        if (mainCam is null)
            return;
        (originalCullingMask, originalClearFlags, originalBackground) = (mainCam.CullingMask, mainCam.ClearMode, mainCam.Background);
    }

    public void ShowBaiwuchang()
    {
        EnableDeathCam(true);
        if (escortTemplate is null || deathCam?.Target is not { } body)
            return;
        // The escort stands just beyond the body, as the camera sees it, so that the dead player lies before him in view.
        var look = (deathCam.Object.Position - body.Position).WithY(0);
        baiwuchangObject?.Destroy();
        baiwuchangObject = escortTemplate.Instantiate(body.Position - look.Normalized() * EscortBehind - new Vector3(0, TargetHeight, 0), Quaternion.Looking(look));
        baiwuchangObject.Active = true;
        baiwuchangObject.GetOrNull<DissolveController>()?.StartDissolve(true);
    }

    public void EnableDeathCam(bool enable)
    {
        if (mainCam is null)
        {
            Log.Error("主摄像机未找到！");
            return;
        }
        deathCam?.Priority = enable ? 10 : 1;
        followerCam?.Priority = enable ? 1 : 10;
        (mainCam.CullingMask, mainCam.ClearMode, mainCam.Background) =
            enable ? (PlayerLayerMask, ClearMode.SolidColor, Color.Black) : (originalCullingMask, originalClearFlags, originalBackground);
    }

    public void Relive()
    {
        EnableDeathCam(false);
        baiwuchangObject?.Destroy();
        baiwuchangObject = null;
    }
}

/// <summary>
/// Brings the escort figure in out of nothing, or lets it fade away: each frame its body's dissolve moves by one step, a
/// step that the frame it woke in measured out for its seconds.
/// </summary>
public sealed class DissolveController : Behaviour
{
    // A first frame that took no time would leave the figure dissolved for good.
    const float UsualFrameSeconds = 1f / 60f;

    public float during = 5f;

    ModelRenderer? mesh;
    bool bShow;
    bool bUpdate;
    float speed;

    protected override void OnWake()
    {
        mesh = Object.GetInChildren<ModelRenderer>(includeInactive: true);
        var frame = Time.RealDelta > 0f ? Time.RealDelta : UsualFrameSeconds;
        speed = 1f / during * frame;
    }

    public void StartDissolve(bool isShow) => (bShow, bUpdate) = (isShow, true);

    protected override void OnUpdate()
    {
        if (!bUpdate || mesh is null)
            return;
        if (bShow && mesh.Dissolve > 0f)
            mesh.Dissolve = MathF.Max(mesh.Dissolve - speed, 0f);
        else if (!bShow && mesh.Dissolve < 1f)
            mesh.Dissolve = MathF.Min(mesh.Dissolve + speed, 1f);
        else
            bUpdate = false;
    }
}
