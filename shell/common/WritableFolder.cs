namespace Shell;

/// <summary>Whether the game may keep files in a folder, found by making one there.</summary>
public static class WritableFolder
{
    /// <summary>Why no file can be made in the folder, which is made first where it is missing; null when one can.</summary>
    public static string? WhyNot(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = File.Create(Path.Combine(folder, $".writable-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            return error.Message;
        }
    }
}
