using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// A small temporary file system (tmpfs) mounted for one test, to fill up or make read-only, and removed afterwards.
/// Mounting needs Linux and root; <see cref="Unavailable"/> says why it cannot be had otherwise.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    static readonly Lazy<string?> Probe = new(TryMountOnce);

    readonly string filler;

    public SmallDisk(int kilobytes = 512)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "small-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        string? problem = Mount(Path, kilobytes);
        if (problem is not null)
        {
            throw new InvalidOperationException(problem);
        }

        // Outside the data folder, so the game never sees it.
        filler = System.IO.Path.Combine(Path, "filler");
    }

    /// <summary>Null where a small disk can be mounted, else the reason the tests that need one are skipped.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>The mount point.</summary>
    public string Path { get; }

    /// <summary>A folder on the disk for the game's data.</summary>
    public string DataFolder => Directory.CreateDirectory(System.IO.Path.Combine(Path, "data")).FullName;

    /// <summary>Takes every free block, so the next write of any size fails.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(filler);

    public void SetReadOnly(bool readOnly)
    {
        if (Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static string? TryMountOnce()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "A small temporary disk is mounted only on Linux.";
        }

        string probe = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "small-disk-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        string? problem = Mount(probe, 64);
        if (problem is null)
        {
            Run("umount", "-l", probe);
        }

        Directory.Delete(probe);
        return problem is null ? null : $"This machine does not let the tests mount a small disk ({problem}), so the full-disk tests do not run here.";
    }

    static string? Mount(string at, int kilobytes) => Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", at);

    /// <summary>Runs a system command; null when it succeeded, else what it said.</summary>
    static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            string error = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} exited with {process.ExitCode}: {error.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{program} could not be started: {e.Message}";
        }
    }
}
