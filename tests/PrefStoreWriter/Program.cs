using System.Globalization;
using Engine.Storage;

// Usage: PrefStoreWriter <folder>. Each frame sets every key to the frame number, flushes,
// then prints "frame N": a printed frame is one the store reported saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefStoreWriter <folder>");
    return 2;
}

using var folderLock = DataFolderLock.TryAcquire(args[0], out string message);
if (folderLock is null)
{
    Console.Error.WriteLine(message);
    return 1;
}

using var store = PrefStore.Open(args[0], () => DateTimeOffset.UnixEpoch);
int frame = store.GetInt("frame");
while (true)
{
    frame++;
    store.SetInt("frame", frame);
    store.SetFloat("half", frame / 2f);
    store.SetString("text", frame.ToString(CultureInfo.InvariantCulture));
    store.SetInt("filler", frame % 7);
    store.Flush();
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frame}"));
    Console.Out.Flush();
}
