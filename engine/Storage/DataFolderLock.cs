using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use, for the life of the process (the system releases it
/// when the process ends, also when it is killed). Two guards: a lock file opened exclusively, and on Linux a name
/// in the system's abstract socket space made from the folder's real path, which needs no write to the folder and
/// cannot be deleted, so it holds on a read-only folder, after that folder turns writable, and when the lock file is
/// removed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // EAGAIN, EWOULDBLOCK on Linux and macOS; ERROR_SHARING_VIOLATION on Windows.
    const int HeldElsewhere = 11;
    const int MacHeldElsewhere = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020);

    readonly FileStream? file;
    readonly Socket? name;

    DataFolderLock(FileStream? file, Socket? name, bool holds)
    {
        this.file = file;
        this.name = name;
        Holds = holds;
    }

    /// <summary>
    /// True when no other copy can start on the folder while this one runs; false when no guard could be made, and
    /// the game must not write there (see <see cref="TryAcquire"/>'s message).
    /// </summary>
    public bool Holds { get; }

    /// <summary>
    /// The lock, or null with a message for the player when another copy holds the folder. A lock that could not be
    /// made for another reason comes back with <see cref="Holds"/> false and says why in <paramref name="message"/>;
    /// a lock that holds may still carry a note there (a read-only folder, a lock file that could not be made).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string message)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string full = Path.GetFullPath(folder);
        string path = Path.Combine(full, FileName);
        message = string.Empty;
        Socket? name = null;
        if (OperatingSystem.IsLinux())
        {
            name = TryClaimName(full, out bool taken);
            if (taken)
            {
                message = AnotherCopy(folder, $"its name for the folder is taken by a running copy");
                return null;
            }
        }

        FileStream? file = null;
        string? fileProblem = null;
        try
        {
            file = OpenLockFile(path);
        }
        catch (IOException e) when (e.HResult is HeldElsewhere or MacHeldElsewhere or WindowsSharingViolation)
        {
            name?.Dispose();
            message = AnotherCopy(folder, $"that copy holds its lock file {path}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileProblem = SaveTroubles.Of(e) == SaveTrouble.ReadOnly
                ? $"The data folder {folder} is read-only: {e.Message}"
                : $"The lock file {path} could not be made ({SaveTroubles.Describe(SaveTroubles.Of(e))}): {e.Message}";
        }

        if (fileProblem is null)
        {
            return new DataFolderLock(file, name, holds: true);
        }

        if (name is not null)
        {
            message = fileProblem + "; the folder is still kept for this copy alone.";
            return new DataFolderLock(null, name, holds: true);
        }

        message = fileProblem + $"; no other copy is known to hold the folder, but none can be kept off it either, so {DataFolder.GameName} plays on without saving to it in this run.";
        return new DataFolderLock(null, null, holds: false);
    }

    public void Dispose()
    {
        file?.Dispose();
        name?.Dispose();
    }

    /// <summary>
    /// Opens the lock file without following a link: made new if missing (a link there is moved aside first), else
    /// opened for reading as it is, never created through a link nor truncated.
    /// </summary>
    static FileStream OpenLockFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (NoFollowFiles.IsLink(path))
        {
            NoFollowFiles.MoveLinkAside(path);
        }

        try
        {
            // Never deleted: removing it while another process opens it would let both think they hold it.
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && !NoFollowFiles.IsLink(path))
        {
            // Read access is enough for the lock, and a read-only folder allows it.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>The folder's abstract socket name, bound; null when it cannot be had, <paramref name="taken"/> when a running copy has it.</summary>
    static Socket? TryClaimName(string folder, out bool taken)
    {
        taken = false;
        Socket? socket = null;
        try
        {
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(AbstractName(RealPath(folder))));
            return socket;
        }
        catch (SocketException e)
        {
            // Any other refusal (no Unix sockets here) leaves the lock file to guard alone.
            taken = e.SocketErrorCode == SocketError.AddressAlreadyInUse;
            socket?.Dispose();
            return null;
        }
    }

    /// <summary>A leading zero puts the name in the abstract space, which has no file; a hash keeps long paths within its length.</summary>
    internal static string AbstractName(string realFolder) =>
        "\0" + DataFolder.GameName + "/" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(realFolder)))[..40];

    /// <summary>
    /// <paramref name="path"/> with every link in it resolved, so two spellings of one folder give one name. A loop
    /// of links gives up and keeps the path as written.
    /// </summary>
    internal static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        string root = Path.GetPathRoot(full) ?? "/";
        string current = root;
        int links = 0;
        var parts = new Queue<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
        while (parts.TryDequeue(out string? part))
        {
            string next = Path.Combine(current, part);
            string? target = NoFollowFiles.IsLink(next) ? new FileInfo(next).LinkTarget : null;
            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > 40)
            {
                return full;
            }

            // The target's own parts are walked in place of the link's, so links within it resolve too.
            string resolved = Path.GetFullPath(target, current);
            var rest = new Queue<string>(resolved[(Path.GetPathRoot(resolved) ?? "/").Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
            foreach (string remaining in parts)
            {
                rest.Enqueue(remaining);
            }

            parts = rest;
            current = Path.GetPathRoot(resolved) ?? "/";
        }

        return current;
    }

    static string AnotherCopy(string folder, string why) =>
        $"Another copy of {DataFolder.GameName} is already using the data folder {folder} ({why}). "
        + "Close that copy, or start this one with --data-dir and another folder.";
}
