using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A fresh folder for one store, removed afterwards, with the store's file names and a fixed wall clock.</summary>
public sealed class StoreFolder : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 22, 19, 45, 0, TimeSpan.Zero);

    /// <summary>How <see cref="Now"/> appears in the name of a file moved aside.</summary>
    public const string NowStamp = "20261222-194500";

    public StoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "prefstore-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string MainFile => System.IO.Path.Combine(Path, "prefs.json");

    public string BackupFile => MainFile + ".bak";

    public string TempFile => MainFile + ".tmp";

    public PrefStore Open() => PrefStore.Open(Path, () => Now);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does not fail a test.
        }
    }
}
