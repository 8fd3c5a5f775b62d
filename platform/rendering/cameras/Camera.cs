namespace Platform;

/// <summary>What a camera puts behind the things that it sees.</summary>
public enum ClearMode
{
    Sky,
    SolidColor,

    /// <summary>Keeps the picture of the cameras before it and draws on top, as a held weapon needs.</summary>
    DepthOnly,
}

/// <summary>A perspective view along its object's forward axis that fills the window.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 400f;

    /// <summary>One bit for each layer that it sees.</summary>
    public int CullingMask = ~0;
    public ClearMode ClearMode;
    public Color Background = Color.Black;

    /// <summary>Cameras draw in rising order.</summary>
    public int Order;

    /// <summary>The running camera tagged <see cref="MainTag"/>, the newest if there are several.</summary>
    public static Camera? Main => DrawRegistry.Current.Cameras.FindLast(static camera => camera.Object.Tag == MainTag);

    public float Aspect => Screen.Aspect;

    /// <summary>Half the width and height of the view, one unit ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1f) * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1f, 179f)) / 2f);

    /// <summary>The ray from the near plane through a point given in pixels from the lower left corner.</summary>
    public Ray RayThroughScreen(Vector2 point) => RayThroughViewport(point / Screen.Size);

    /// <summary>The ray from the near plane through a point between (0, 0) at the lower left and (1, 1) at the upper right.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        var sight = Object.Rotation.Rotate(new Vector3((point * 2f - Vector2.One) * Spread, 1f));
        return new Ray(Object.Position + sight * NearClip, sight.Normalized());
    }

    /// <summary>Pixels from the lower left corner, and as z the distance ahead, which is negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 worldPoint) => ToViewport(worldPoint) * new Vector3(Screen.Size, 1f);

    /// <summary>As <see cref="ToScreen"/>, with x and y from 0 to 1.</summary>
    public Vector3 ToViewport(Vector3 worldPoint)
    {
        const float LeastDepth = 1e-5f;
        var local = Quaternion.Conjugate(Object.Rotation).Rotate(worldPoint - Object.Position);
        var depth = Math.Abs(local.Z) < LeastDepth ? LeastDepth : local.Z;
        return new Vector3((local.AsVector2() / (Spread * depth) + Vector2.One) / 2f, local.Z);
    }

    /// <summary>From world space to clip space, whose depth runs from 0 to 1.</summary>
    internal Matrix4x4 ViewProjection()
    {
        var nearSize = Spread * 2f * NearClip;
        return new Pose(Object.Position, Object.Rotation).Inverse().ToMatrix()
            * Matrix4x4.CreatePerspectiveLeftHanded(nearSize.X, nearSize.Y, NearClip, FarClip);
    }

    protected override void OnEnable() => DrawRegistry.Current.Cameras.Add(this);

    protected override void OnDisable() => DrawRegistry.Current.Cameras.Remove(this);
}
