using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Forces a folder's entries to disk, so that a rename already done survives a power cut. .NET opens no handle on
/// a folder, so on Linux and macOS this is open(O_RDONLY | O_DIRECTORY) and fsync through the C library; elsewhere
/// it does nothing.
/// </summary>
public static partial class FolderSync
{
    /// <summary>True where a folder can be synced.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Syncs <paramref name="folder"/>: false with the reason when the system refuses, true where unsupported.</summary>
    public static bool TrySync(string folder, out string problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        problem = string.Empty;
        if (!IsSupported)
        {
            return true;
        }

        int descriptor = Open(folder, DirectoryFlag);
        if (descriptor < 0)
        {
            problem = $"the folder {folder} could not be opened to sync it (error {Marshal.GetLastPInvokeError()})";
            return false;
        }

        try
        {
            if (Fsync(descriptor) != 0)
            {
                problem = $"the folder {folder} could not be synced (error {Marshal.GetLastPInvokeError()})";
                return false;
            }
        }
        finally
        {
            _ = Close(descriptor);
        }

        return true;
    }

    // O_RDONLY is 0 everywhere; O_DIRECTORY differs by system and, on Linux, by processor.
    static int DirectoryFlag =>
        OperatingSystem.IsMacOS() ? 0x100000
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000
        : 0x10000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
