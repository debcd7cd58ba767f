/*
 * Fills a store in a temporary folder, then times and weighs two kinds of flush: one after a value
 * has changed and one after the same value is set again. Both steps share the frame counter, which
 * holds the value last written to key0.
 */
using System.Globalization;
using Engine.Storage;

namespace Bench;

/// <summary>Cost of the end-of-frame flush of a store the size of the game's (about 30 keys).</summary>
internal sealed class PrefStoreFlushBench : IBenchmark
{
    const int Keys = 30;
    const int WarmUp = 50;
    const int Samples = 500;

    public string Name => "prefs";

    public void Run()
    {
        // The process id keeps benchmarks running at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "prefstore-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var store = PrefStore.Open(folder, () => DateTimeOffset.UnixEpoch);
            for (int i = 0; i < Keys; i++)
            {
                string key = "key" + i.ToString(CultureInfo.InvariantCulture);
                // Ten keys of each kind: key0 is an int, key1 a float, key2 a string, and so on.
                switch (i % 3)
                {
                    case 0: store.SetInt(key, i * 1000); break;
                    case 1: store.SetFloat(key, i / 7f); break;
                    default: store.SetString(key, "12/22/2026 20:45:00"); break;
                }
            }

            store.Flush();
            Console.WriteLine($"{Keys} keys, {new FileInfo(store.FilePath!).Length} bytes on disk in {folder}");

            int frame = 0;
            void Changed()
            {
                // Counting up first gives a new value at every call, so each flush has something
                // to write.
                store.SetInt("key0", ++frame);
                store.Flush();
            }

            void Unchanged()
            {
                // Sets the value key0 already holds, which is true only while Changed is the one
                // place that moves the counter.
                store.SetInt("key0", frame);
                store.Flush();
            }

            Measure.Report("flush after a change (write, fsync, copy to the backup, one rename, folder sync)", WarmUp, Samples, Changed);
            Measure.Report("flush without a change", WarmUp, Samples, Unchanged);
            Console.WriteLine($"allocated per flush: {AllocatedPerCall(Changed)} bytes after a change, {AllocatedPerCall(Unchanged)} without");
        }
        finally
        {
            // The store is declared inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The average in whole bytes, rounded down: 1249 bytes over 500 calls give 2. It has no
    /// warm-up of its own and relies on the timed reports having run the same steps first.
    /// </summary>
    static long AllocatedPerCall(Action step)
    {
        long before = Measure.AllocatedBytes();
        for (int i = 0; i < Samples; i++)
        {
            step();
        }

        return (Measure.AllocatedBytes() - before) / Samples;
    }
}
