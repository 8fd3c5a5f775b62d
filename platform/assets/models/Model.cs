namespace Platform;

/// <summary>A shape at one or more levels of detail, with its skeleton and clips if it moves.</summary>
public sealed class Model : Asset
{
    public Model() { }

    public Model(Mesh[] levels, Skeleton? skeleton = null, Clip[]? clips = null) => Set(levels, skeleton, clips ?? []);

    /// <summary>The finest mesh first.</summary>
    public Mesh[] Levels { get; private set; } = [];

    public Skeleton? Skeleton { get; private set; }

    public Clip[] Clips { get; private set; } = [];

    /// <summary>Around the finest mesh at rest.</summary>
    public Bounds Bounds { get; private set; }

    public Clip? FindClip(string name) => Array.Find(Clips, clip => clip.Name == name);

    protected override void Read(byte[] bytes)
    {
        var file = Gltf.Parse(bytes);
        var rig = GltfRig.Read(file);
        Set(GltfMeshes.Read(file, rig), rig?.Skeleton, rig is null ? [] : GltfClips.Read(file, rig));
    }

    void Set(Mesh[] levels, Skeleton? skeleton, Clip[] clips)
    {
        (Levels, Skeleton, Clips) = (levels, skeleton, clips);
        Bounds = Bounds.Around(levels[0].Positions);
    }
}
