using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;

namespace Content;

/// <summary>Where one source writes its files, by asset path; safe to use from several threads.</summary>
public sealed class BakeOutput(string sourceRoot, string outputRoot)
{
    /// <summary>What every asset path begins with.</summary>
    public const string Root = "Assets/BundleRes/";

    /// <summary>The <c>content/</c> folder.</summary>
    public string SourceRoot => sourceRoot;

    internal ConcurrentDictionary<string, bool> Written { get; } = [];

    /// <summary>Full names of the files outside the source's own folder that the result depends on.</summary>
    internal ConcurrentDictionary<string, bool> Inputs { get; } = [];

    public void Write(string path, byte[] bytes)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal) || !Assets.IsSafePath(path))
            throw new ArgumentException($"\"{path}\" does not lie under {Root}.", nameof(path));
        if (!Written.TryAdd(path, true))
            throw new InvalidOperationException($"\"{path}\" is written twice.");

        // An unchanged file keeps its date, so that the build does not copy it again.
        var file = Path.Combine(outputRoot, path);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a scene (whose objects are the root's children), a template or a form.</summary>
    public void Write(string path, Node root)
    {
        var writer = new DataWriter(root);
        WriteJson(path, writer.Tree());
        foreach (var assembly in writer.Assemblies)
            Inputs[assembly.Location] = true;
    }

    /// <summary>Writes any other JSON asset, from values in the same form as a component's fields.</summary>
    public void WriteData(string path, object data) => WriteJson(path, new DataWriter().Value(data)!);

    /// <summary>Reads a model or picture that this source or an earlier stage has baked.</summary>
    public T Load<T>(string path) where T : Asset, new()
    {
        var file = Path.Combine(outputRoot, path);
        Inputs[file] = true;
        return Asset.FromBytes<T>(path, File.ReadAllBytes(file));
    }

    void WriteJson(string path, JsonNode json) => Write(path, json.ToJsonString(DataWriter.Style));
}
