using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The persistent key-value store: integer, float and string values under case-sensitive keys, kept in one
/// JSON file. The engine flushes it after every frame that changed it and on quit. It never throws on bad content
/// or a failing disk and never overwrites the only copy of what it could not read; while the disk refuses, it
/// keeps the values in memory, says so in <see cref="SaveNotice"/>, and tries again on the next change and every
/// <see cref="RetrySeconds"/>.
/// </summary>
public sealed class PrefStore : IDisposable
{
    public const string RestoredNotice = "Saved data was damaged and has been restored from a backup.";
    public const string ResetNotice = "Saved data was damaged and has been reset.";
    public const string PartlyResetNotice = "Some saved settings were damaged and have been reset; the rest is kept.";

    /// <summary>Seconds of real time between tries while the disk refuses and nothing changes.</summary>
    public const double RetrySeconds = 5;

    /// <summary>Keys named one by one in the closing warning before the rest are only counted.</summary>
    const int NamedKeys = 8;

    readonly Dictionary<string, PrefValue> values;

    /// <summary>The values as the run found them, to tell at the close what never reached the disk.</summary>
    readonly Dictionary<string, PrefValue> atStart;
    readonly PrefFiles? files;
    readonly LogBook? book;
    readonly SaveTrouble blocked;
    readonly PrefSnapshot snapshot = new();
    double lastTry = double.NegativeInfinity;
    bool changedSinceTry;
    bool savedThisRun;
    bool closed;

    PrefStore(PrefLoad load, PrefFiles? files, LogBook? book)
    {
        values = load.Values;
        atStart = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        this.files = files;
        this.book = book;
        blocked = load.Blocked;
        Notice = load.Notice;
        snapshot.Build(values);
        if (load.Rewrite)
        {
            IsDirty = true;
        }
        else
        {
            snapshot.MarkPersisted();
        }

        SetTrouble(blocked);
        if (blocked == SaveTrouble.None)
        {
            // A folder that refuses is shown from the start, not only once the first change fails to save.
            Probe();
        }
    }

    /// <summary>True while a change has not reached the disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Null, or the text to show the player when saved data was damaged and restored or reset.</summary>
    public string? Notice { get; }

    /// <summary>Why the last save failed, or <see cref="SaveTrouble.None"/> while saving works.</summary>
    public SaveTrouble Trouble { get; private set; }

    /// <summary>While saving fails, the line to keep on screen ("Progress can't be saved: …" with the folder); else null.</summary>
    public string? SaveNotice { get; private set; }

    /// <summary>The store's file, or null for a store in memory.</summary>
    public string? FilePath => files?.MainPath;

    /// <summary>How many times a flush wrote the file; tests read it to see that unchanged content costs no I/O.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Called between the steps of a save; tests stop the save there as a kill would.</summary>
    internal Action<SaveStep>? SaveStepHook
    {
        get => files?.StepHook;
        set => files!.StepHook = value;
    }

    /// <summary>
    /// Opens the store in <paramref name="folder"/>; the clock names damaged files moved aside. What it finds and
    /// every later failure go to <paramref name="log"/> (by default the engine's log at the time of writing). A store
    /// that may not write (<paramref name="mayWrite"/> false: its folder could not be locked) reads the folder, changes
    /// nothing in it and says so as a save trouble.
    /// </summary>
    public static PrefStore Open(string folder, Func<DateTimeOffset> wallClock, LogBook? log = null, bool mayWrite = true)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(wallClock);
        var files = new PrefFiles(folder, wallClock, log) { MayWrite = mayWrite };
        var load = files.Load();
        return new PrefStore(mayWrite ? load : load with { Blocked = SaveTrouble.Unlocked }, files, log);
    }

    /// <summary>A store without a file, for tests and headless runs.</summary>
    public static PrefStore InMemory() =>
        new(new PrefLoad(new Dictionary<string, PrefValue>(StringComparer.Ordinal), null, SaveTrouble.None, Rewrite: false), null, null);

    /// <summary>A store in memory holding what <paramref name="content"/> (the file's form) holds; null and a reason when it does not read.</summary>
    public static PrefStore? InMemoryFrom(ReadOnlyMemory<byte> content, out string problem)
    {
        var values = PrefJson.TryRead(content, out problem, new List<string>());
        return values is null ? null : new(new PrefLoad(values, null, SaveTrouble.None, Rewrite: false), null, null);
    }

    /// <summary>The values in the file's form, as they stand now (saved or not).</summary>
    public byte[] ExportContent()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using (var writer = new System.Text.Json.Utf8JsonWriter(buffer, PrefJson.WriterOptions))
        {
            PrefJson.Write(writer, values);
        }

        return buffer.WrittenSpan.ToArray();
    }

    public int GetInt(string key) => TryGet(key, PrefKind.Int, out var value) ? value.Int : 0;

    public float GetFloat(string key) => TryGet(key, PrefKind.Float, out var value) ? value.Float : 0f;

    public string GetString(string key) => TryGet(key, PrefKind.String, out var value) ? value.Text! : string.Empty;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores a finite float exactly; NaN and infinities cannot be kept in the file and are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Write(LogLevel.Error, $"Preference \"{key}\" was not set: {value} cannot be saved, only finite numbers can.");
            return;
        }

        Set(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            IsDirty = true;
            changedSinceTry = true;
        }
    }

    /// <summary>
    /// The engine's end-of-frame flush at <paramref name="realTime"/> seconds: while the disk refuses, it tries only
    /// after a change or once <see cref="RetrySeconds"/> have passed since the last try.
    /// </summary>
    public void FlushDue(double realTime)
    {
        if (Trouble != SaveTrouble.None && !changedSinceTry && realTime - lastTry < RetrySeconds)
        {
            return;
        }

        lastTry = realTime;
        Flush();
    }

    /// <summary>
    /// Writes the values to disk if they changed since the last flush; content equal to what is on disk costs no I/O
    /// while saving works. A failing disk is logged and shown in <see cref="SaveNotice"/>, and the values stay dirty
    /// for the next flush; with nothing to write, a flush while it fails only checks whether the folder takes a save.
    /// </summary>
    public void Flush()
    {
        changedSinceTry = false;
        if (closed)
        {
            return;
        }

        if (!IsDirty)
        {
            if (Trouble != SaveTrouble.None && blocked == SaveTrouble.None)
            {
                // Nothing to save, but the notice stays up until the folder takes a save again.
                Probe();
            }

            return;
        }

        if (files is null)
        {
            IsDirty = false;
            return;
        }

        var content = snapshot.Build(values);
        if (snapshot.PendingIsPersisted)
        {
            // Changed and changed back within the frame.
            IsDirty = false;
            return;
        }

        if (blocked != SaveTrouble.None)
        {
            // Stays dirty: these values were never saved.
            return;
        }

        try
        {
            // After a save of this run the current file is that save's content, known without reading it.
            files.Replace(content, savedThisRun ? snapshot.Persisted.Span : []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var trouble = SaveTroubles.Of(e);
            if (trouble != Trouble)
            {
                Write(LogLevel.Error, $"Saved preferences could not be written to {files.MainPath} ({SaveTroubles.Describe(trouble)}); "
                    + $"they are kept in memory and tried again: {e.Message}");
            }

            SetTrouble(trouble);
            return;
        }

        if (Trouble != SaveTrouble.None)
        {
            Write(LogLevel.Info, $"Saved preferences written to {files.MainPath} again.");
            SetTrouble(SaveTrouble.None);
        }

        snapshot.MarkPersisted();
        IsDirty = false;
        savedThisRun = true;
        WriteCount++;
    }

    /// <summary>Flushes and closes, with a warning when changes of this run never reached the disk; reads keep working in memory.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        Flush();
        if (IsDirty && files is not null)
        {
            Write(LogLevel.Warning, NotKept(files.Folder));
        }

        closed = true;
        snapshot.Dispose();
    }

    /// <summary>The closing warning: which keys changed since the values on disk, and what the next start will read.</summary>
    string NotKept(string folder)
    {
        var onDisk = savedThisRun ? PrefJson.TryRead(snapshot.Persisted, out _, new List<string>()) ?? atStart : atStart;
        var changed = new List<string>();
        foreach (var (key, value) in values)
        {
            if (!onDisk.TryGetValue(key, out var saved) || !saved.Equals(value))
            {
                changed.Add(key);
            }
        }

        foreach (string key in onDisk.Keys)
        {
            if (!values.ContainsKey(key))
            {
                changed.Add(key);
            }
        }

        changed.Sort(StringComparer.Ordinal);
        string keys = string.Join(", ", changed.Take(NamedKeys).Select(key => $"\"{key}\""))
            + (changed.Count > NamedKeys ? $" and {changed.Count - NamedKeys} more" : string.Empty);
        string reason = SaveTroubles.Describe(Trouble == SaveTrouble.None ? blocked : Trouble);
        if (changed.Count == 0)
        {
            // Only values repaired at the start were waiting: the player changed nothing.
            return $"Progress not kept: nothing of this run was saved to {folder} ({reason}); no value was changed, but the repaired values it read were not written back.";
        }

        return savedThisRun
            ? $"Progress not kept: the changes to {keys} after this run's last save were not saved to {folder} ({reason}); the next start has what that save wrote."
            : $"Progress not kept: nothing of this run was saved to {folder} ({reason}); the changes to {keys} are lost and the next start has what the folder held before.";
    }

    void Probe()
    {
        if (files is null)
        {
            return;
        }

        var trouble = files.Probe(out string problem);
        if (trouble != Trouble)
        {
            Write(trouble == SaveTrouble.None ? LogLevel.Info : LogLevel.Error, trouble == SaveTrouble.None
                ? $"Saved preferences can be written to {files.MainPath} again."
                : $"Saved preferences cannot be written to {files.MainPath} ({SaveTroubles.Describe(trouble)}); "
                    + $"changes are kept in memory and tried again: {problem}");
        }

        SetTrouble(trouble);
    }

    bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
        changedSinceTry = true;
    }

    void SetTrouble(SaveTrouble trouble)
    {
        Trouble = trouble;
        SaveNotice = trouble == SaveTrouble.None || files is null ? null : SaveTroubles.Notice(trouble, files.Folder);
    }

    void Write(LogLevel level, string text) => (book ?? Log.Book).Write(level, text);
}
