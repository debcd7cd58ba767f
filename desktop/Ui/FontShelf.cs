using System.Collections.Concurrent;

namespace Desktop.Ui;

/// <summary>
/// The interface's fonts got ready on a worker while the window opens: the system's font files looked up (asking
/// fontconfig takes a process each) and their faces baked, the largest first as layout measures with them. The
/// main thread takes a face from here, waiting only if that one is still being baked, or bakes it itself when it
/// was not asked for or was taken before.
/// </summary>
internal static class FontShelf
{
    static readonly ConcurrentDictionary<(string Path, int Size), Slot> Slots = new();
    static readonly Lazy<(string? Regular, string? Bold)> FoundFiles = new(FindFiles);

    /// <summary>The regular and bold files (null where none is found), looked up once.</summary>
    public static (string? Regular, string? Bold) Files => FoundFiles.Value;

    /// <summary>Starts looking up the files and baking these sizes of each, largest first, on a worker.</summary>
    public static void Prepare(IReadOnlyList<int> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var order = sizes.OrderDescending().ToArray();
        _ = Task.Run(() =>
        {
            var (regular, bold) = Files;
            foreach (int size in order)
            {
                foreach (var path in new[] { regular, bold })
                {
                    if (path is not null)
                    {
                        _ = Slots.GetOrAdd((path, size), NewSlot).Face.Value;
                    }
                }
            }
        });
    }

    /// <summary>The face of that file and size, baked here or now; null when the file is no font. It is the caller's.</summary>
    public static BakedFace? Take(string path, int size)
    {
        var slot = Slots.GetOrAdd((path, size), NewSlot);
        return Interlocked.Exchange(ref slot.Taken, 1) == 0 ? slot.Face.Value : BakedFace.Bake(path, size);
    }

    static Slot NewSlot((string Path, int Size) key) => new(new Lazy<BakedFace?>(() => BakedFace.Bake(key.Path, key.Size)));

    static (string?, string?) FindFiles()
    {
        var bold = Task.Run(FontFinder.Bold);
        return (FontFinder.Regular(), bold.Result);
    }

    sealed class Slot(Lazy<BakedFace?> face)
    {
        public readonly Lazy<BakedFace?> Face = face;
        public int Taken;
    }
}
