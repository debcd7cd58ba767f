using System.Runtime.InteropServices;

namespace App.Startup;

/// <summary>
/// The Windows build is a windowed program, which starts without a console: started from a terminal, it writes its
/// help, its messages and its log lines to that terminal all the same.
/// </summary>
internal static partial class ParentConsole
{
    const uint ParentProcess = unchecked((uint)-1);

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            if (AttachConsole(ParentProcess))
            {
                var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
                var error = new StreamWriter(Console.OpenStandardError()) { AutoFlush = true };
                Console.SetOut(output);
                Console.SetError(error);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the game runs the same, silent on the console.
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
