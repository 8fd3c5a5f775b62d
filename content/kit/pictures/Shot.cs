namespace Content;

/// <summary>How a diorama is pictured. Without an <see cref="Eye"/>, the camera stands back until everything fits.</summary>
public sealed record Shot(int Width, int Height)
{
    /// <summary>Where a fitting camera stands: 0 is in front (on +z), 90 on +x.</summary>
    public float Yaw { get; init; } = -28;

    /// <summary>How far a fitting camera looks down.</summary>
    public float Pitch { get; init; } = 14;

    /// <summary>The share of the picture that a fitting camera leaves free on each side.</summary>
    public float Margin { get; init; } = 0.06f;

    /// <summary>What a fitting camera fits, in place of everything.</summary>
    public Bounds? Focus { get; init; }
    public Vector3? Eye { get; init; }
    public Vector3 Target { get; init; }

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; init; } = 22;
    public Weather Weather { get; init; } = Weather.Studio;

    /// <summary>The width in pixels of a dark line round the subject, where the background is transparent.</summary>
    public float Outline { get; init; }

    /// <summary>Lays the subject's shadow on an unseen floor at y = 0, where the background is transparent.</summary>
    public bool FloorShadow { get; init; }

    /// <summary>Samples along each side of a pixel.</summary>
    public int Smoothing { get; init; } = 3;

    /// <summary>A small outlined picture of an item.</summary>
    public static Shot Icon(int size = 128) => new(size, size) { Yaw = 35, Pitch = 24, Outline = size / 56f };

    /// <summary>A whole figure with its shadow.</summary>
    public static Shot Card(int width = 256, int height = 320) =>
        new(width, height) { Outline = width / 110f, FloorShadow = true, Margin = 0.07f };

    /// <summary>The same, from the side that shows best what the figure holds.</summary>
    public static Shot Card(Figure figure, int width = 256, int height = 320) =>
        Card(width, height) with { Yaw = figure.Hold is Hold.Rifle or Hold.Hip or Hold.Bow ? 32 : -28 };

    /// <summary>A figure's head and shoulders, as it stands at the origin.</summary>
    public static Shot Portrait(Figure figure, int size = 256)
    {
        var bones = figure.Idle().PoseAt(0);
        figure.Skeleton.ToModelSpace(bones, bones);
        var head = figure.Build.Head * figure.Scale;
        var center = bones[figure.Skeleton.IndexOf(Bones.Head)].TransformPoint(Vector3.Up * 0.22f * head);
        return new(size,
            size)
        {
            Yaw = -22,
            Pitch = 5,
            Margin = 0,
            Outline = size / 110f,
            Focus =
                Bounds.FromCenter(center, new Vector3(0.6f, 0.9f, 0.1f) * head)
        };
    }

    /// <summary>A full-screen view of a place.</summary>
    public static Shot View(Vector3 eye, Vector3 target, Weather weather, float fieldOfView = 40) =>
        new(1280, 720) { Eye = eye, Target = target, Weather = weather, FieldOfView = fieldOfView, Smoothing = 2 };
}
