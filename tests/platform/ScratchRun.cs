/*
 * Runs a Host on a temporary folder that holds both content and data, so a test can write files,
 * step frames and start again on what is there.
 */
namespace Platform.Tests;

/// <summary>A run whose content and data folder is a scratch folder.</summary>
internal sealed class ScratchRun : IDisposable
{
    /// <summary>
    /// Folder's initialiser has run by now, so Restart finds it.
    /// </summary>
    public ScratchRun() => Host = Restart();

    public string Folder { get; } = Directory.CreateTempSubdirectory("platform-").FullName;

    public Host Host { get; private set; }

    public Host Restart() => Host = new Host(new HostOptions { ContentRoot = Folder, DataFolder = Folder });

    public string Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, path))!);
        File.WriteAllText(Path.Combine(Folder, path), text);
        // Handed back still relative to the content root.
        return path;
    }

    public void Frames(int count, float seconds = 0.1f)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(seconds);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
