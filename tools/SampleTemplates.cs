using Content;

namespace Tools;

/// <summary>Turns nodes that are no part of the game into templates, by the same way that baked content takes.</summary>
public static class SampleTemplates
{
    public static Template ToTemplate(this Node sample)
    {
        const string AssetPath = BakeOutput.Root + "Sample.prefab";
        var scratch = Directory.CreateTempSubdirectory();
        new BakeOutput(scratch.FullName, scratch.FullName).Write(AssetPath, sample);
        var bytes = File.ReadAllBytes(Path.Combine(scratch.FullName, AssetPath));
        scratch.Delete(recursive: true);
        return Asset.FromBytes<Template>(AssetPath, bytes);
    }
}
