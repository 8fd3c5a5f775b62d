using System.Runtime.InteropServices;

namespace Platform;

/// <summary>The world of one frame as the window draws it, built only when somebody wants to.</summary>
public sealed class WorldDrawList
{
    readonly WorldShapes shapes = new();
    readonly BonePalette palette = new();
    readonly List<Camera> cameras = [];
    readonly List<CameraView> views = [];

    /// <summary>The bones that the views' instances point into.</summary>
    public ReadOnlySpan<Affine> Bones => palette.Bones;

    /// <summary>One view for each camera that adds to the picture, in drawing order.</summary>
    public ReadOnlySpan<CameraView> Build()
    {
        ChooseCameras();
        palette.Clear();
        shapes.Gather();
        while (views.Count < cameras.Count)
            views.Add(new CameraView());
        for (var i = 0; i < cameras.Count; i++)
            views[i].Build(cameras[i], shapes, palette);
        return CollectionsMarshal.AsSpan(views)[..cameras.Count];
    }

    void ChooseCameras()
    {
        cameras.Clear();
        foreach (var camera in DrawRegistry.Current.Cameras)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Order > camera.Order)
                place--;
            cameras.Insert(place, camera);
        }

        // A camera that clears the picture would paint over all before it.
        cameras.RemoveRange(0, Math.Max(0, cameras.FindLastIndex(static camera => camera.ClearMode != ClearMode.DepthOnly)));
    }
}
