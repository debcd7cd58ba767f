namespace Engine.Storage;

/// <summary>Names the trouble behind a failed write, from the system's error number, for the player's notice.</summary>
internal static class SaveTroubles
{
    // Windows reports HRESULTs of its error codes; Linux and macOS report the errno.
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsAccessDenied = unchecked((int)0x80070005);
    const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>EISDIR: what a folder at a file's name reads as, here and from the system.</summary>
    public const int IsADirectory = 21;

    /// <summary>Carried by the store's own refusal to write to a folder it holds no lock on (a code no system uses).</summary>
    public const int NotLocked = unchecked((int)0xA0C70001);

    public static SaveTrouble Of(Exception failure) => failure switch
    {
        IOException { HResult: NotLocked } => SaveTrouble.Unlocked,
        UnauthorizedAccessException => SaveTrouble.ReadOnly,
        IOException { HResult: 28 or 122 or 69 or WindowsDiskFull or WindowsHandleDiskFull } => SaveTrouble.DiskFull,
        IOException { HResult: 30 or 13 or 1 or WindowsAccessDenied or WindowsWriteProtect } => SaveTrouble.ReadOnly,

        // EISDIR, ENOTDIR, ENOTEMPTY (Linux, macOS): a folder stands where a file goes.
        IOException { HResult: IsADirectory or 20 or 39 or 66 } => SaveTrouble.FileInTheWay,
        _ => SaveTrouble.DiskError,
    };

    public static string Describe(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.DiskFull => "the disk is full",
        SaveTrouble.ReadOnly => "the folder is read-only",
        SaveTrouble.FileInTheWay => "the file is in the way",
        SaveTrouble.Unlocked => "the data folder could not be locked for this copy",
        _ => "the disk reports an error",
    };

    /// <summary>The on-screen line: what is wrong and where.</summary>
    public static string Notice(SaveTrouble trouble, string folder) => $"Progress can't be saved: {Describe(trouble)} ({folder})";
}
