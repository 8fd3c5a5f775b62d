namespace Platform;

/// <summary>The square of the world, seen from the sun, in which one camera's shadows are worked out.</summary>
/// <param name="ViewProjection">From world space to the map's clip space, whose depth runs from 0 to 1.</param>
/// <param name="TexelSize">In world units.</param>
public readonly record struct SunShadow(Matrix4x4 ViewProjection, float TexelSize)
{
    public const int Resolution = 1536;

    /// <summary>How far towards the sun a thing may stand and still throw its shadow into the view.</summary>
    internal const float CasterReach = 60f;

    /// <summary>A camera high above the ground spends no shadow detail above this height.</summary>
    const float ReceiverHeight = 5f;

    /// <summary>The square grows in steps, since every change of size makes the shadows' edges crawl.</summary>
    const float RadiusStep = 3f;

    /// <summary>Leaves room for the rim in which shadows fade out.</summary>
    const float RimAllowance = 1.05f;

    internal static SunShadow Fit(Camera camera, Sun sun, Vector3 toSun)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            var ray = camera.RayThroughViewport(new Vector2(i % 2, i / 2));
            var end = Math.Min(sun.ShadowDistance, DistanceDownTo(ray, sun.GroundHeight) ?? float.MaxValue);
            corners[2 * i] = ray.At(Math.Min(end, DistanceDownTo(ray, sun.GroundHeight + ReceiverHeight) ?? 0f));
            corners[2 * i + 1] = ray.At(end);
        }

        var toSunSpace = Quaternion.Conjugate(Quaternion.Looking(-toSun));
        foreach (ref var corner in corners)
            corner = toSunSpace.Rotate(corner);
        var box = Bounds.Around(corners);
        var radius = (MathF.Floor(Math.Max(box.Size.X, box.Size.Y) / 2f * RimAllowance / RadiusStep) + 1f) * RadiusStep;

        // Moving by whole texels keeps the edges still while the camera travels.
        var texel = 2f * radius / Resolution;
        var centre = Vector3.Round(box.Center / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            centre.X - radius, centre.X + radius, centre.Y - radius, centre.Y + radius, box.Min.Z - CasterReach,
                box.Max.Z + CasterReach);
        return new SunShadow(Matrix4x4.CreateFromQuaternion(toSunSpace) * projection, texel);
    }

    static float? DistanceDownTo(Ray ray, float height) =>
        ray.Direction.Y < 0f && ray.Origin.Y > height ? (height - ray.Origin.Y) / ray.Direction.Y : null;
}
