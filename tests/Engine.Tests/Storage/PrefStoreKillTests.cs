/*
 * Runs a separate writer process, kills it after a random number of frames and checks what its
 * store left on disk. The writer prints a line for each frame, and the last number read is the
 * least that the reopened store may hold. The rounds share one folder, so each writer starts from
 * what the killed one before it left.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PrefStoreKillTests
{
    const int Rounds = 25;

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_every_frame_it_completed()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        // The seed fixes how many frames are awaited in each round, though the exact moment of the
        // kill still depends on timing.
        var random = new Random(20261222);
        int completed = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int framesBeforeKill = random.Next(1, 40);
            using var child = StartWriter(folder.Path);
            for (int seen = 0; seen < framesBeforeKill; seen++)
            {
                // A null line means that the output ended before the kill, so the writer's own
                // error text goes into the exception.
                string line = child.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"The writer stopped early: {child.StandardError.ReadToEnd()}");
                completed = FrameOf(line);
            }

            child.Kill();
            // The process must be gone before its lock and files are examined, since Kill does not
            // wait for the exit.
            child.WaitForExit();

            // Frames printed while the kill was on its way count too.
            foreach (string line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                completed = FrameOf(line);
            }

            // The system dropped the killed writer's lock.
            using (var folderLock = DataFolderLock.TryAcquire(folder.Path, out string message))
            {
                Assert.True(folderLock is not null, message);
            }

            using var store = folder.Open();
            int frame = store.GetInt("frame");
            // The disk may be ahead of the output, because the kill can land after a frame was
            // saved but before its line was read. It must never be behind.
            Assert.True(frame >= completed, $"round {round}: frame {frame} on disk, {completed} completed");

            // All keys of one frame reach the disk together.
            Assert.Equal(frame / 2f, store.GetFloat("half"));
            Assert.Equal(frame.ToString(CultureInfo.InvariantCulture), store.GetString("text"));
            Assert.Equal(frame % 7, store.GetInt("filler"));
            Assert.Null(store.Notice);
        }

        Assert.Equal(0, log.Book.ErrorCount);
    }

    static Process StartWriter(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Turns "frame 12" into 12. A carriage return left by splitting on the newline is accepted as
    /// trailing white space.
    /// </summary>
    static int FrameOf(string line) => int.Parse(line.AsSpan("frame ".Length), CultureInfo.InvariantCulture);

    // Built by the test project's reference into tests/PrefStoreWriter/bin/<configuration>/<framework>/.
    static string WriterPath()
    {
        // The output folder ends in bin/<configuration>/<framework>. One parent up is the
        // configuration, and three more lead through bin and the project folder to tests.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, "PrefStoreWriter", "bin", configuration, output.Name, "PrefStoreWriter.dll");
        Assert.True(File.Exists(path), $"The writer is not built at {path}");
        return path;
    }
}
