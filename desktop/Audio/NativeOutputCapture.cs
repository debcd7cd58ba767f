using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Desktop.Audio;

/// <summary>
/// Holds what native code writes to standard output and error while the sound device opens (the system's sound
/// library prints dozens of lines when there is no card), so the game can put it in its own log instead. On a
/// system without file descriptors to borrow (Windows) it captures nothing.
/// </summary>
internal sealed partial class NativeOutputCapture : IDisposable
{
    const int StandardOutput = 1;
    const int StandardError = 2;

    readonly string? path;
    readonly SafeFileHandle? file;
    readonly int savedOutput = -1;
    readonly int savedError = -1;
    bool restored;

    NativeOutputCapture(string path, SafeFileHandle file, int savedOutput, int savedError)
    {
        this.path = path;
        this.file = file;
        this.savedOutput = savedOutput;
        this.savedError = savedError;
    }

    NativeOutputCapture()
    {
        restored = true;
    }

    /// <summary>Starts sending both streams to a scratch file; nothing is captured where that cannot be done.</summary>
    public static NativeOutputCapture Start()
    {
        if (OperatingSystem.IsWindows())
        {
            return new NativeOutputCapture();
        }

        string? path = null;
        try
        {
            path = Path.Combine(Path.GetTempPath(), $"torvel-sound-{Environment.ProcessId}.txt");
            var file = File.OpenHandle(path, FileMode.Create, FileAccess.ReadWrite);
            _ = Flush(IntPtr.Zero);
            int fd = (int)file.DangerousGetHandle();
            int output = Dup(StandardOutput);
            int error = Dup(StandardError);
            if (output < 0 || error < 0 || Dup2(fd, StandardOutput) < 0 || Dup2(fd, StandardError) < 0)
            {
                Restore(output, error);
                file.Dispose();
                File.Delete(path);
                return new NativeOutputCapture();
            }

            return new NativeOutputCapture(path, file, output, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            if (path is not null)
            {
                TryDelete(path);
            }

            return new NativeOutputCapture();
        }
    }

    /// <summary>Puts the streams back and returns the lines written meanwhile, the game's own log lines left out.</summary>
    public List<string> Stop()
    {
        var lines = new List<string>();
        if (restored || path is null)
        {
            return lines;
        }

        _ = Flush(IntPtr.Zero);
        Restore(savedOutput, savedError);
        restored = true;
        file?.Dispose();
        try
        {
            foreach (string line in File.ReadAllLines(path))
            {
                if (line.Length > 0 && !line.StartsWith('['))
                {
                    lines.Add(line.Trim());
                }
            }
        }
        catch (IOException)
        {
            // What the library said is lost; the game goes on.
        }

        TryDelete(path);
        return lines;
    }

    public void Dispose() => Stop();

    static void Restore(int output, int error)
    {
        if (output >= 0)
        {
            _ = Dup2(output, StandardOutput);
            _ = Close(output);
        }

        if (error >= 0)
        {
            _ = Dup2(error, StandardError);
            _ = Close(error);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch file left in the temporary folder does no harm.
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
