using System.Globalization;
using Engine.Diagnostics;

namespace Game.Replay;

/// <summary>
/// The replays folder of the data folder: each finished run is written under a name that sorts by when it was
/// made, and only the newest <see cref="Capacity"/> are kept, the oldest removed first. A disk that refuses is a
/// log line; the game goes on.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";

    public const int Capacity = 10;

    readonly Func<DateTime> now;

    public ReplayLibrary(string folder, Func<DateTime> now)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        this.now = now ?? throw new ArgumentNullException(nameof(now));
    }

    public string Folder { get; }

    /// <summary>The library beside a store's file, or null for a store in memory.</summary>
    public static ReplayLibrary? Beside(string? prefsFile, Func<DateTime> now) =>
        Path.GetDirectoryName(prefsFile) is { Length: > 0 } dataFolder ? new ReplayLibrary(Path.Combine(dataFolder, FolderName), now) : null;

    /// <summary>Writes the run and trims the folder to the newest ten; the file's path, or null when it could not be written.</summary>
    public string? Keep(RunRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        string? path = FreeName(run);
        if (path is null || !Write(run, path))
        {
            return null;
        }

        Trim();
        return path;
    }

    /// <summary>The replays in the folder, oldest first.</summary>
    public IReadOnlyList<string> Files()
    {
        try
        {
            var files = Directory.GetFiles(Folder, "*" + ReplayFile.Extension);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Writes one run to <paramref name="path"/>; false (and a log line) when the disk refuses.</summary>
    public static bool Write(RunRecord run, string path)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, ReplayFile.Encode(run));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Replay not saved to {path}: {e.Message}");
            return false;
        }
    }

    string? FreeName(RunRecord run)
    {
        string stamp = now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string what = run.Header.Session ? "session"
            : string.Create(CultureInfo.InvariantCulture, $"level{run.Header.Level:00}-{run.Outcome.ToString().ToLowerInvariant()}");
        for (int n = 0; n < 1000; n++)
        {
            string path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{stamp}-{n:000}-{what}{ReplayFile.Extension}"));
            if (!File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    void Trim()
    {
        var files = Files();
        for (int i = 0; i < files.Count - Capacity; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Old replay not removed: {files[i]}: {e.Message}");
            }
        }
    }
}
