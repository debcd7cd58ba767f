using System.Runtime.InteropServices;

namespace App.Startup;

/// <summary>
/// Hands the C library's freed heap memory back to the system. The runtime's compiler allocates through it while it
/// recompiles hot code on its own threads, and glibc keeps what it frees for reuse; given back at a hitch the player
/// waits through anyway, resident memory stays with what is in use. Linux (glibc) only; elsewhere it does nothing.
/// </summary>
internal static partial class NativeHeapTrim
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims the C heap; false where the system has no such call.</summary>
    public static bool Trim()
    {
        if (unavailable)
        {
            return false;
        }

        try
        {
            _ = MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (musl): nothing to give back this way.
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
