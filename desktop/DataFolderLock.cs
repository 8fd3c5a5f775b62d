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

    DataFolderLock(FileStream? file, bool isHeldElsewhere) => (this.file, IsHeldElsewhere) = (file, isHeldElsewhere);

    /// <summary>Whether another copy of the game holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>
    /// Takes the folder, making it if it is missing. Where it cannot be written no lock is needed, since neither copy can
    /// save anything over the other's; the game then tells the player itself.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(
                new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false);
        }
        catch (IOException)
        {
            // Each system words a file held by another process in its own way; in a folder that takes new files, that is
            // what it was.
            return new DataFolderLock(null, isHeldElsewhere: WritableFolder.WhyNot(folder) is null);
        }
    }

    public void Dispose() => file?.Dispose();
}
