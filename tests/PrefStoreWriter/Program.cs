using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

// Usage: PrefStoreWriter <folder> [<step> <save>]. Each frame sets every key to the frame number, flushes,
// then prints "frame N": a printed frame is one the store reported saved. With a step and a save number, the
// writer kills itself at that step of that save (counting from 1), as a kill between the steps would.
if (args.Length is not (1 or 3))
{
    Console.Error.WriteLine("usage: PrefStoreWriter <folder> [<step> <save>]");
    return 2;
}

using var folderLock = DataFolderLock.TryAcquire(args[0], out string message);
if (folderLock is null)
{
    Console.Error.WriteLine(message);
    return 1;
}

using var store = PrefStore.Open(args[0], () => DateTimeOffset.UnixEpoch);
if (args.Length == 3)
{
    var killAt = Enum.Parse<SaveStep>(args[1]);
    int killSave = int.Parse(args[2], CultureInfo.InvariantCulture);
    int save = 0;
    store.SaveStepHook = step =>
    {
        save += step == SaveStep.TempPartlyWritten ? 1 : 0;
        if (step == killAt && save == killSave)
        {
            Process.GetCurrentProcess().Kill();
        }
    };
}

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
