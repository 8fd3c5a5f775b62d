namespace Defense;

/// <summary>Fits the battle camera to the board: centred on it, aimed at its middle, and wide and tall enough for the whole board on any screen.</summary>
public sealed class CameraSizeComponent : Behaviour
{
    const float WidestFitted = 16f / 9f;

    [Serialized] SceneObject left = null!;
    [Serialized] SceneObject right = null!;
    [Serialized] Camera cam = null!;
    Vector2 fittedFor;

    public Vector3 GetCenterPosition() => (right.Position + left.Position) * 0.5f;

    /// <summary>Places and aims the camera, and gives the vertical field of view in degrees that shows the whole board.</summary>
    public float CalcFOV()
    {
        var c = GetCenterPosition();
        var camera = cam.Object;
        camera.Position = camera.Position with { X = c.X };
        camera.LookAt(c);
        var d = Vector3.Distance(camera.Position, c);
        var w = (right.Position.X - left.Position.X) * 0.5f;

        // Past 16:9 the board would outgrow the height between the top bar and the cards, so a wider window shows more of
        // the fields on either side instead.
        return 2f * MathF.Atan(w / (d * Math.Min(cam.Aspect, WidestFitted))) * 57.29578f;
    }

    protected override void OnStart() => Fit();

    /// <summary>The window may change its shape at any time; the board and the display's anchors follow it.</summary>
    protected override void OnLateUpdate()
    {
        if (Screen.Size != fittedFor || Input.WasReleased(Key.H))
            Fit();
    }

    void Fit()
    {
        fittedFor = Screen.Size;
        cam.FieldOfView = CalcFOV();
        if (Host.Get<World>().Any<GameStateComponent>())
            ECS.Helper.SetSystemEnable<SceneBehaviourDirectoryInitSystem>(true);
    }
}

/// <summary>A short shake of the camera, which comes back exactly where it was.</summary>
public sealed class ShakeCamera : Behaviour
{
    [Serialized] int duringFrames = 30;
    [Serialized] float power = 1f;
    Vector3 shakePosition;
    int shakeFrames;
    Vector3 forcePower;

    public bool IsShaking => shakeFrames > 0;

    public void Shake()
    {
        if (shakeFrames == 0)
            shakePosition = Object.Position;
        forcePower = new Vector3(-power);
        shakeFrames = duringFrames;
    }

    // The offset dies away and swaps side each frame; the last frame puts the camera back where the shake found it.
    protected override void OnLateUpdate()
    {
        if (shakeFrames == 0)
            return;
        shakeFrames--;
        var fade = (float)shakeFrames / duringFrames;
        var side = shakeFrames % 2 == 0 ? 1f : -1f;
        Object.Position = shakeFrames == 0 ? shakePosition : shakePosition + forcePower * (0.25f * fade * side);
    }
}
