using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The persistent key-value store: integer, float and string values under case-sensitive keys, kept in one
/// JSON file. The engine flushes it after every frame that changed it and on quit; it never throws on bad content
/// or a failing disk, and never overwrites the only copy of what it could not read.
/// </summary>
public sealed class PrefStore : IDisposable
{
    public const string RestoredNotice = "Saved data was damaged and has been restored from a backup.";
    public const string ResetNotice = "Saved data was damaged and has been reset.";

    readonly Dictionary<string, PrefValue> values;
    readonly PrefFiles? files;
    readonly bool writable;
    readonly PrefSnapshot snapshot = new();
    bool failing;
    bool closed;

    PrefStore(Dictionary<string, PrefValue> values, PrefFiles? files, bool writable, string? notice)
    {
        this.values = values;
        this.files = files;
        this.writable = writable;
        Notice = notice;
        snapshot.Build(values);
        snapshot.MarkPersisted();
    }

    /// <summary>True while a change has not reached the disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Null, or the text to show the player when saved data was damaged and restored or reset.</summary>
    public string? Notice { get; }

    /// <summary>The store's file, or null for a store in memory.</summary>
    public string? FilePath => files?.MainPath;

    /// <summary>How many times a flush wrote the file; tests read it to see that unchanged content costs no I/O.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Opens the store in <paramref name="folder"/>; the clock names damaged files moved aside.</summary>
    public static PrefStore Open(string folder, Func<DateTimeOffset> wallClock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(wallClock);
        var files = new PrefFiles(folder, wallClock);
        var load = files.Load();
        return new PrefStore(load.Values, files, load.Writable, load.Notice);
    }

    /// <summary>A store without a file, for tests and headless runs.</summary>
    public static PrefStore InMemory() => new(new Dictionary<string, PrefValue>(StringComparer.Ordinal), null, writable: false, notice: null);

    public int GetInt(string key) => TryGet(key, PrefKind.Int, out var value) ? value.Int : 0;

    public float GetFloat(string key) => TryGet(key, PrefKind.Float, out var value) ? value.Float : 0f;

    public string GetString(string key) => TryGet(key, PrefKind.String, out var value) ? value.Text! : string.Empty;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores a finite float exactly; NaN and infinities cannot be kept in the file and are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Preference \"{key}\" was not set: {value} cannot be saved, only finite numbers can.");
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
        IsDirty |= values.Remove(key);
    }

    /// <summary>
    /// Writes the values to disk if they changed since the last flush; content equal to what is on disk costs no I/O.
    /// A failing disk is logged and the values stay dirty for the next flush.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty || closed)
        {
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

        if (!writable)
        {
            // Stays dirty: these values were never saved.
            return;
        }

        try
        {
            files.Replace(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                Log.Error($"Saved preferences could not be written to {files.MainPath}; they are kept in memory and tried again: {e.Message}");
            }

            failing = true;
            return;
        }

        if (failing)
        {
            Log.Info($"Saved preferences written to {files.MainPath} again.");
            failing = false;
        }

        snapshot.MarkPersisted();
        IsDirty = false;
        WriteCount++;
    }

    /// <summary>Flushes and closes; the store keeps answering reads in memory.</summary>
    public void Dispose()
    {
        Flush();
        closed = true;
        snapshot.Dispose();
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
    }
}
