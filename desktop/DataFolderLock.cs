using Shell;

namespace Desktop;

/// <summary>
/// Keeps the player's data folder to one copy of the game at a time, since each copy saves the whole of its settings over
/// what the other saved. The system lets go of the lock when the process ends, however it ends, so a copy that was killed
/// never blocks the next.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    readonly FileStream? file;

    DataFolderLock(FileStream? file, bool isHeldElsewhere = false, string? whyNotTaken = null) =>
        (this.file, IsHeldElsewhere, WhyNotTaken) = (file, isHeldElsewhere, whyNotTaken);

    /// <summary>Whether another copy of the game holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>Why the lock file of a folder that takes new files would not open, if it would not; such a copy must not play.</summary>
    public string? WhyNotTaken { get; }

    /// <summary>Where the lock file of a data folder lies.</summary>
    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// Takes the folder, making it if it is missing. Where it takes no new files no lock is needed, since neither copy can
    /// save anything over the other's; the game then tells the player itself. Nothing already in the folder is changed.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        if (WritableFolder.WhyNot(folder) is not null)
            return new DataFolderLock(null);
        var path = PathIn(folder);
        try
        {
            return new DataFolderLock(Open(path, FileAccess.ReadWrite));
        }
        catch (UnauthorizedAccessException)
        {
            // A lock file that refuses writing, made read-only or left by another account, locks just as well when read.
            return TakeReading(path);
        }
        catch (IOException error)
        {
            return Refused(path, error);
        }
    }

    public void Dispose() => file?.Dispose();

    static DataFolderLock TakeReading(string path)
    {
        try
        {
            return new DataFolderLock(Open(path, FileAccess.Read));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refused(path, error);
        }
    }

    // Each system words a file held by another process in its own way; a lock file that is there and still would not
    // open is held. Anything else in its place, such as a folder, is named to the player.
    static DataFolderLock Refused(string path, Exception error) => error is IOException && File.Exists(path)
        ? new DataFolderLock(null, isHeldElsewhere: true)
        : new DataFolderLock(null, whyNotTaken: error.Message);

    static FileStream Open(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);
}
