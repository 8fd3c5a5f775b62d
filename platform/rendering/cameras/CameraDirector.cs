namespace Platform;

/// <summary>Makes the camera on its object show the leading virtual camera, and glide over when another takes the lead.</summary>
public sealed class CameraDirector : Component
{
    Camera camera = null!;
    Pose from;
    float fromFieldOfView;
    float blend;

    /// <summary>In real time, so that a blend ends also while the game is paused.</summary>
    public float BlendSeconds = 1f;

    public VirtualCamera? Live { get; private set; }

    protected override void OnWake() => camera = Get<Camera>();

    protected override void OnEnable() => DrawRegistry.Current.Directors.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Directors.Remove(this);

    internal void Show(VirtualCamera? leader)
    {
        if (leader != Live)
        {
            (from, fromFieldOfView) = (Object.WorldPose, camera.FieldOfView);
            blend = Live is null ? 1f : 0f;
            Live = leader;
        }
        if (leader is null)
            return;

        blend = BlendSeconds > 0f ? Math.Min(1f, blend + Time.RealDelta / BlendSeconds) : 1f;
        var eased = blend * blend * (3f - 2f * blend);
        Object.Position = Vector3.Lerp(from.Position, leader.Object.Position, eased);
        Object.Rotation = Quaternion.Slerp(from.Rotation, leader.Object.Rotation, eased);
        camera.FieldOfView = float.Lerp(fromFieldOfView, leader.FieldOfView, eased);
    }
}
