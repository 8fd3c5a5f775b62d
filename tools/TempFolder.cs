namespace Tools;

/// <summary>A scratch folder that goes with its owner; it can stand in for the content, with files to damage or replace.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillmarsh-").FullName;

    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    /// <summary>A copy of the baked files whose asset paths are wanted; of all by default.</summary>
    public static TempFolder WithContent(Func<string, bool>? isWanted = null)
    {
        var folder = new TempFolder();
        foreach (var path in Repository.AssetPaths().Where(isWanted ?? (_ => true)))
            File.Copy(System.IO.Path.Combine(Repository.ContentRoot, path), folder.Prepare(path));
        return folder;
    }

    public void Write(string relativePath, string text) => File.WriteAllText(Prepare(relativePath), text);

    public void Edit(string relativePath, string from, string to)
    {
        var text = File.ReadAllText(this[relativePath]);
        Write(relativePath, text.Contains(from) ? text.Replace(from, to) : throw new ArgumentException($"{relativePath} has no \"{from}\"."));
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    string Prepare(string relativePath)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[relativePath])!);
        return this[relativePath];
    }
}
