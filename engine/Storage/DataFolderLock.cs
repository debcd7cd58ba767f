namespace Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: a lock file opened exclusively for the life of the
/// process. The system releases it when the process ends, also when it is killed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// The lock, or null with a message for the player when another copy holds the folder. A read-only folder
    /// needs no lock: the lock comes back empty, with the reason in <paramref name="message"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string message)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Never deleted: removing it while another process opens it would let both think they hold it.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            message = string.Empty;
            return new DataFolderLock(stream);
        }
        catch (Exception e) when (IsReadOnly(e))
        {
            // Nothing can be written there, so a second copy can do no harm; the store tells the player.
            message = $"The data folder {folder} is read-only: {e.Message}";
            return new DataFolderLock(null);
        }
        catch (IOException e)
        {
            message = $"Another copy of {DataFolder.GameName} is already using the data folder {folder} (its lock {path} is held: {e.Message}). "
                + "Close that copy, or start this one with --data-dir and another folder.";
        }
        return null;
    }

    public void Dispose() => stream?.Dispose();

    static bool IsReadOnly(Exception e) => SaveTroubles.Of(e) == SaveTrouble.ReadOnly;
}
