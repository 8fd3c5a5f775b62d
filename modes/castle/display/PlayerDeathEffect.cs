namespace Castle;

/// <summary>The player's death: a camera that looks at the body alone, on black, and the pale escort who comes for it.</summary>
public sealed class PlayerDeathEffect : Behaviour
{
    const int PlayerLayerMask = 1 << ECS.Const.PlayerLayer;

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
        var look = (deathCam.Object.Position - body.Position).WithY(0);
        baiwuchangObject?.Destroy();
        baiwuchangObject = escortTemplate.Instantiate(body.Position + look.Normalized() * 1.6f - new Vector3(0, 1.55f, 0), Quaternion.Looking(look));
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

/// <summary>Brings the escort figure in: it grows out of nothing over its seconds, or shrinks away.</summary>
public sealed class DissolveController : Behaviour
{
    public float during = 5f;

    bool bShow;
    bool bUpdate;
    float shown;

    public void StartDissolve(bool isShow)
    {
        (bShow, bUpdate) = (isShow, true);
        shown = isShow ? 0f : 1f;
        Object.LocalScale = new Vector3(MathF.Max(shown, 0.01f));
    }

    protected override void OnUpdate()
    {
        if (!bUpdate)
            return;
        shown = Math.Clamp(shown + (bShow ? 1 : -1) * Time.RealDelta / during, 0f, 1f);
        Object.LocalScale = new Vector3(MathF.Max(shown, 0.01f));
        if (shown is 0f or 1f)
            bUpdate = false;
    }
}
