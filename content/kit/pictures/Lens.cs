namespace Content;

/// <summary>
/// A camera over a grid of samples: in perspective with a focal length in samples, or flat with samples to the metre.
/// </summary>
sealed record Lens(Vector3 Position, Quaternion Rotation, int Width, int Height, float Zoom, bool IsFlat = false)
{
    readonly Quaternion toView = Quaternion.Conjugate(Rotation);

    public static Lens For(Shot shot, Diorama diorama)
    {
        var (width, height) = (shot.Width * shot.Smoothing, shot.Height * shot.Smoothing);
        var zoom = height / 2f / MathF.Tan(float.DegreesToRadians(shot.FieldOfView / 2));
        if (shot.Eye is { } eye)
            return new Lens(eye, Quaternion.Looking(shot.Target - eye), width, height, zoom);

        // Each side of the view is pushed in until it touches the subject; the camera stands where opposite sides meet.
        var rotation = Turn.Of(shot.Pitch, shot.Yaw + 180);
        var points = (shot.Focus is { } focus ? CornersOf(focus) : diorama.Corners)
            .Select(point => Quaternion.Conjugate(rotation).Rotate(point)).ToList();
        (float Middle, float Depth) Fit(int axis, int samples)
        {
            var slope = samples * (0.5f - shot.Margin) / zoom;
            var (high, low) = (points.Max(point => point[axis] - slope * point.Z), points.Min(point => point[axis] + slope * point.Z));
            return ((high + low) / 2, (low - high) / (2 * slope));
        }
        var (across, upward) = (Fit(0, width), Fit(1, height));
        return new Lens(rotation.Rotate(new Vector3(across.Middle, upward.Middle, MathF.Min(across.Depth, upward.Depth))),
            rotation, width, height, zoom);
    }

    public Vector3 ToView(Vector3 point) => toView.Rotate(point - Position);

    /// <summary>The sample's column and row, and a nearness that changes evenly across a triangle.</summary>
    public Vector3 Project(Vector3 view)
    {
        var scale = IsFlat ? Zoom : Zoom / view.Z;
        return new Vector3(Width / 2f + view.X * scale, Height / 2f - view.Y * scale, IsFlat ? -view.Z : 1 / view.Z);
    }

    /// <summary>The way from the camera through a sample, one metre deep.</summary>
    public Vector3 Through(int x, int y) =>
        Rotation.Rotate(new Vector3((x + 0.5f - Width / 2f) / Zoom, (Height / 2f - y - 0.5f) / Zoom, 1));

    static IEnumerable<Vector3> CornersOf(Bounds box) =>
        Enumerable.Range(0, 8).Select(i => box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2));
}
