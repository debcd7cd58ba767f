using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The store's files in its folder: the current file, the previous generation beside it, and the temporary
/// file a flush writes first. Damaged files are moved aside under a new name and never overwritten.
/// </summary>
internal sealed class PrefFiles
{
    public const string FileName = "prefs.json";

    readonly Func<DateTimeOffset> wallClock;

    public PrefFiles(string folder, Func<DateTimeOffset> wallClock)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        this.wallClock = wallClock;
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>Reads the current file, else the previous generation, else starts empty; never throws.</summary>
    public PrefLoad Load()
    {
        TryCreateFolder();

        // A temporary file is what an interrupted flush left: unverified, and never reported as saved.
        TryDelete(TempPath);

        var (values, problem) = Read(MainPath);
        if (values is not null)
        {
            return new PrefLoad(values, null, Writable: true);
        }

        bool damaged = problem is not null;
        bool writable = !damaged || KeepAside(MainPath, problem!);
        (values, var backupProblem) = Read(BackupPath);
        if (values is not null)
        {
            if (damaged)
            {
                Log.Info($"Saved preferences restored from the previous generation {BackupPath}.");
            }
            else
            {
                Log.Warning($"Saved preferences {MainPath} are missing; using the previous generation {BackupPath}.");
            }

            return new PrefLoad(values, damaged ? PrefStore.RestoredNotice : null, writable);
        }

        if (backupProblem is not null)
        {
            damaged = true;
            writable &= KeepAside(BackupPath, backupProblem);
        }

        return new PrefLoad(new Dictionary<string, PrefValue>(StringComparer.Ordinal), damaged ? PrefStore.ResetNotice : null, writable);
    }

    /// <summary>
    /// Puts <paramref name="content"/> in place so that at every moment the old or the new whole content is on disk:
    /// the temporary file is forced to disk before any rename, and the current file becomes the previous generation.
    /// </summary>
    public void Replace(ReadOnlySpan<byte> content)
    {
        try
        {
            using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // A half-written temporary file would only take space on a full disk.
            TryDelete(TempPath);
            throw;
        }

        // Between these moves only the previous generation exists; Load falls back to it.
        if (File.Exists(MainPath))
        {
            File.Move(MainPath, BackupPath, overwrite: true);
        }

        File.Move(TempPath, MainPath, overwrite: true);

        // The folder itself is not forced to disk: .NET opens a directory handle only through native calls.
        // A rename lost to a power cut leaves the previous whole file, never a partial one.
    }

    static (Dictionary<string, PrefValue>? Values, string? Problem) Read(string path)
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }

        var values = PrefJson.TryRead(content, out string problem);
        return (values, values is null ? problem : null);
    }

    bool KeepAside(string path, string problem)
    {
        string stamp = wallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            string kept = MoveToFreeName(path, $"{path}.damaged-{stamp}");
            Log.Error($"Saved preferences {path} could not be read ({problem}); the file is kept as {kept}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saved preferences {path} could not be read ({problem}) nor moved aside ({e.Message}); "
                + $"nothing is written to {Folder} in this run, so that file is not overwritten.");
            return false;
        }
    }

    static string MoveToFreeName(string source, string name)
    {
        for (int n = 1; ; n++)
        {
            string candidate = n == 1 ? name : string.Create(CultureInfo.InvariantCulture, $"{name}-{n}");
            if (Path.Exists(candidate))
            {
                continue;
            }

            try
            {
                File.Move(source, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (Path.Exists(candidate))
            {
                // Taken between the test and the move: try the next name.
            }
        }
    }

    void TryCreateFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences folder {Folder} could not be created: {e.Message}");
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
            Log.Warning($"Leftover file {path} could not be deleted: {e.Message}");
        }
    }
}
