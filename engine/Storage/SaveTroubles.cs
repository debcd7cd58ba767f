namespace Engine.Storage;

/// <summary>Names the trouble behind a failed write, from the system's error number, for the player's notice.</summary>
internal static class SaveTroubles
{
    // Windows reports HRESULTs of its error codes; Linux and macOS report the errno.
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsAccessDenied = unchecked((int)0x80070005);
    const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static SaveTrouble Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => SaveTrouble.ReadOnly,
        IOException { HResult: 28 or 122 or 69 or WindowsDiskFull or WindowsHandleDiskFull } => SaveTrouble.DiskFull,
        IOException { HResult: 30 or 13 or 1 or WindowsAccessDenied or WindowsWriteProtect } => SaveTrouble.ReadOnly,

        // EISDIR, ENOTDIR, ENOTEMPTY (Linux, macOS): a folder stands where a file goes.
        IOException { HResult: 21 or 20 or 39 or 66 } => SaveTrouble.FileInTheWay,
        _ => SaveTrouble.DiskError,
    };

    public static string Describe(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.DiskFull => "the disk is full",
        SaveTrouble.ReadOnly => "the folder is read-only",
        SaveTrouble.FileInTheWay => "the file is in the way",
        _ => "the disk reports an error",
    };

    /// <summary>The on-screen line: what is wrong and where.</summary>
    public static string Notice(SaveTrouble trouble, string folder) => $"Progress can't be saved: {Describe(trouble)} ({folder})";
}
