using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>
/// The store's files in its folder: the current file, the previous generation beside it, and the temporary
/// file a save writes first. A save replaces the current file in one rename, so a whole current file is always
/// on disk. Damaged files are kept aside under a new name and never overwritten. No file is written through a
/// symbolic link: a link at one of the store's names is moved aside, never read as a save nor followed.
/// </summary>
internal sealed class PrefFiles
{
    public const string FileName = "prefs.json";

    readonly Func<DateTimeOffset> wallClock;
    readonly LogBook? book;
    readonly List<string> badValues = new();
    readonly Action<string, string> tempLinkMoved;
    readonly Action<string, string> backupLinkMoved;
    string? keptCopy;
    bool syncWarned;

    public PrefFiles(string folder, Func<DateTimeOffset> wallClock, LogBook? book)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        BackupStagingPath = BackupPath + ".tmp";
        this.wallClock = wallClock;
        this.book = book;

        // Made once: a save must not allocate them each time.
        tempLinkMoved = LinkMoved(TempPath);
        backupLinkMoved = LinkMoved(BackupStagingPath);
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    string ProbePath => MainPath + ".probe";

    /// <summary>Where the next previous generation is written before it is renamed into place.</summary>
    string BackupStagingPath { get; }

    /// <summary>False when the folder is not locked for this copy: then nothing in it is made, moved or deleted.</summary>
    public bool MayWrite { get; init; } = true;

    /// <summary>Called between the steps of a save; tests stop the save there as a kill would.</summary>
    public Action<SaveStep>? StepHook { get; set; }

    /// <summary>Reads the newest whole generation, else starts empty; never throws.</summary>
    public PrefLoad Load()
    {
        TryCreateFolder();
        var main = Read(MainPath);
        if (NoFollowFiles.Exists(TempPath) && FinishInterruptedSave(main) is { } finished)
        {
            return finished;
        }

        if (main.Values is not null)
        {
            if (main.Bad.Length == 0)
            {
                Write(LogLevel.Info, $"Saved preferences read from {MainPath} ({main.Values.Count} values).");
                return new PrefLoad(main.Values, null, SaveTrouble.None, Rewrite: false);
            }

            return LoadWithBadValues(main.Values, main.Bad);
        }

        bool damaged = main.Problem is not null;
        var blocked = damaged ? KeepAside(MainPath, main.Problem!) : SaveTrouble.None;
        var backup = Read(BackupPath);
        if (backup.Values is not null)
        {
            if (damaged)
            {
                Write(LogLevel.Info, $"Saved preferences restored from the previous generation {BackupPath}.");
            }
            else
            {
                Write(LogLevel.Warning, $"Saved preferences {MainPath} are missing; using the previous generation {BackupPath}.");
            }

            WarnBadValues(BackupPath, backup.Bad, kept: null);
            return new PrefLoad(backup.Values, damaged ? WithKeptCopy(PrefStore.RestoredNotice) : null, blocked, Rewrite: true);
        }

        if (backup.Problem is not null)
        {
            damaged = true;
            var backupBlocked = KeepAside(BackupPath, backup.Problem);
            blocked = blocked == SaveTrouble.None ? backupBlocked : blocked;
        }

        if (!damaged)
        {
            Write(LogLevel.Info, $"No saved preferences in {Folder} yet; starting as on a first run.");
        }

        return new PrefLoad(new Dictionary<string, PrefValue>(StringComparer.Ordinal), damaged ? WithKeptCopy(PrefStore.ResetNotice) : null, blocked, Rewrite: false);
    }

    /// <summary>
    /// Puts <paramref name="content"/> in place so that at every moment a whole current file is on disk: the
    /// temporary file is forced to disk, the current file is copied to the previous generation, and one rename
    /// replaces it; then the folder is synced so the rename survives a power cut.
    /// </summary>
    /// <param name="content">The new current file.</param>
    /// <param name="current">What the current file holds when the caller knows it (its own last save), so the
    /// previous generation is written without reading it back; empty to read it.</param>
    public void Replace(ReadOnlySpan<byte> content, ReadOnlySpan<byte> current)
    {
        WriteTemp(content);
        Step(SaveStep.TempWritten);
        PutTempInPlace(current);
    }

    /// <summary>
    /// Whether a save could be written now, found by writing a byte to a file of its own beside the store's and
    /// removing it; so a folder that refuses is known before the first change. <see cref="SaveTrouble.None"/> when it could.
    /// </summary>
    public SaveTrouble Probe(out string problem)
    {
        problem = string.Empty;
        if (Directory.Exists(MainPath))
        {
            problem = $"a folder stands at {MainPath}";
            return SaveTrouble.FileInTheWay;
        }

        try
        {
            GuardWrite();
            using (var stream = NoFollowFiles.CreateFresh(ProbePath, LinkMoved(ProbePath)))
            {
                stream.WriteByte(0);
            }

            File.Delete(ProbePath);
            return SaveTrouble.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            if (File.Exists(ProbePath))
            {
                TryDelete(ProbePath);
            }

            return SaveTroubles.Of(e);
        }
    }

    void WriteTemp(ReadOnlySpan<byte> content)
    {
        GuardWrite();
        try
        {
            using var stream = NoFollowFiles.CreateFresh(TempPath, tempLinkMoved);
            if (StepHook is not null)
            {
                int half = content.Length / 2;
                stream.Write(content[..half]);
                Step(SaveStep.TempPartlyWritten);
                content = content[half..];
            }

            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temporary file would only take space on a full disk.
            TryDelete(TempPath);
            throw;
        }
    }

    void PutTempInPlace(ReadOnlySpan<byte> current)
    {
        GuardWrite();
        if (File.Exists(MainPath) && !NoFollowFiles.IsLink(MainPath))
        {
            // Written anew and renamed over the previous generation: a copy onto it would write through a link there.
            NoFollowFiles.ReplaceWith(BackupPath, BackupStagingPath, current.IsEmpty ? File.ReadAllBytes(MainPath) : current, backupLinkMoved);
        }

        Step(SaveStep.BackupKept);
        File.Move(TempPath, MainPath, overwrite: true);
        Step(SaveStep.Replaced);
        if (!FolderSync.TrySync(Folder, out string problem) && !syncWarned)
        {
            syncWarned = true;
            Write(LogLevel.Warning, $"Saved preferences are written, but {problem}; a power cut may undo the last save.");
        }
    }

    /// <summary>
    /// A whole temporary file at least as new as the current one is a save cut off before its rename: the newest
    /// generation, finished now. A partial one is removed. Null when the load goes on as without it.
    /// </summary>
    PrefLoad? FinishInterruptedSave((Dictionary<string, PrefValue>? Values, string? Problem, string[] Bad) main)
    {
        var temp = Read(TempPath);
        bool newer = temp.Values is not null && temp.Bad.Length == 0
            && (main.Values is null || File.GetLastWriteTimeUtc(TempPath) >= File.GetLastWriteTimeUtc(MainPath));
        if (!newer)
        {
            Write(LogLevel.Info, $"An unfinished save left {TempPath} ({temp.Problem ?? "older than the current file"}); it is removed.");
            TryDelete(TempPath);
            return null;
        }

        var blocked = main.Problem is not null ? KeepAside(MainPath, main.Problem) : SaveTrouble.None;
        if (blocked != SaveTrouble.None)
        {
            return new PrefLoad(temp.Values!, null, blocked, Rewrite: true);
        }

        try
        {
            PutTempInPlace([]);
            Write(LogLevel.Info, $"A save was cut off after {TempPath} was whole; it is the newest generation and now {MainPath}.");
            return new PrefLoad(temp.Values!, null, SaveTrouble.None, Rewrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Error, $"A save was cut off after {TempPath} was whole; its values are used, but it could not replace {MainPath}: {e.Message}");
            return new PrefLoad(temp.Values!, null, SaveTrouble.None, Rewrite: true);
        }
    }

    /// <summary>The good values are kept and the bad ones read as their defaults; the file is copied aside as it was.</summary>
    PrefLoad LoadWithBadValues(Dictionary<string, PrefValue> values, string[] bad)
    {
        string stamp = wallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            GuardWrite();
            string kept = CopyToFreeName(MainPath, $"{MainPath}.damaged-{stamp}");
            keptCopy ??= kept;
            WarnBadValues(MainPath, bad, kept);
            return new PrefLoad(values, WithKeptCopy(PrefStore.PartlyResetNotice), SaveTrouble.None, Rewrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnBadValues(MainPath, bad, kept: null);
            Write(LogLevel.Error, $"Saved preferences {MainPath} could not be copied aside ({e.Message}); "
                + $"nothing is written to {Folder} in this run, so that file is not overwritten.");
            keptCopy ??= MainPath;
            return new PrefLoad(values, WithKeptCopy(PrefStore.PartlyResetNotice), SaveTroubles.Of(e), Rewrite: true);
        }
    }

    void WarnBadValues(string path, string[] bad, string? kept)
    {
        foreach (string value in bad)
        {
            string copy = kept is null ? string.Empty : $"; the file is kept as {kept}";
            Write(LogLevel.Warning, $"Saved preference {value} in {path}; it reads as its default{copy}.");
        }
    }

    (Dictionary<string, PrefValue>? Values, string? Problem, string[] Bad) Read(string path)
    {
        if (NoFollowFiles.IsLink(path))
        {
            // Only regular files are saves: a link could make any file the game's, or its next save a write elsewhere.
            SetLinkAside(path);
            return (null, null, []);
        }

        if (Directory.Exists(path))
        {
            // Not a damaged file: nothing to keep aside, and saves fail as "in the way" until it is gone.
            Write(LogLevel.Error, $"A folder stands where the saved preferences {path} go; it is left alone.");
            return (null, null, []);
        }

        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message, []);
        }

        var values = PrefJson.TryRead(content, out string problem, badValues);
        return (values, values is null ? problem : null, [.. badValues]);
    }

    SaveTrouble KeepAside(string path, string problem)
    {
        string stamp = wallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            GuardWrite();
            string kept = MoveToFreeName(path, $"{path}.damaged-{stamp}");
            keptCopy ??= kept;
            Write(LogLevel.Error, $"Saved preferences {path} could not be read ({problem}); the file is kept as {kept}.");
            return SaveTrouble.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Error, $"Saved preferences {path} could not be read ({problem}) nor moved aside ({e.Message}); "
                + $"nothing is written to {Folder} in this run, so that file is not overwritten.");
            keptCopy ??= path;
            return SaveTroubles.Of(e);
        }
    }

    /// <summary>The player's notice with where the damaged file can be found, for anyone who wants it back.</summary>
    string WithKeptCopy(string notice) => keptCopy is null ? notice : $"{notice} The damaged copy is kept as {keptCopy}.";

    static string MoveToFreeName(string source, string name) => NoFollowFiles.ToFreeName(name, candidate => File.Move(source, candidate, overwrite: false));

    static string CopyToFreeName(string source, string name) => NoFollowFiles.ToFreeName(name, candidate =>
    {
        byte[] content = File.ReadAllBytes(source);

        // Made new, so a name taken in the meantime fails here and nobody else's file is touched.
        using var stream = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A copy cut short by a full disk must not stay behind as a kept file.
            stream.Dispose();
            File.Delete(candidate);
            throw;
        }
    });

    void Step(SaveStep step) => StepHook?.Invoke(step);

    void GuardWrite()
    {
        if (!MayWrite)
        {
            throw new IOException($"nothing is written to {Folder}: {SaveTroubles.Describe(SaveTrouble.Unlocked)}", SaveTroubles.NotLocked);
        }
    }

    void SetLinkAside(string path)
    {
        string target = NoFollowFiles.TargetOf(path);
        try
        {
            GuardWrite();
            string kept = NoFollowFiles.MoveLinkAside(path);
            LinkMoved(path)(target, kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Error, $"A symbolic link at {path} (to {target}) is not read as saved preferences, and could not be moved aside: {e.Message}");
        }
    }

    Action<string, string> LinkMoved(string path) => (target, kept) =>
        Write(LogLevel.Warning, $"A symbolic link at {path} (to {target}) is not a file of the store; it is moved aside as {kept}, and what it points at is left alone.");

    void TryCreateFolder()
    {
        try
        {
            GuardWrite();
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Error, $"Preferences folder {Folder} could not be created: {e.Message}");
        }
    }

    void TryDelete(string path)
    {
        try
        {
            GuardWrite();
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Leftover file {path} could not be deleted: {e.Message}");
        }
    }

    void Write(LogLevel level, string text) => (book ?? Log.Book).Write(level, text);
}
