/*
 * Checks FolderSync.TrySync on a real temporary folder, on a file and on a missing path. The last
 * two are refused only where IsSupported is true, on Linux and macOS; elsewhere both calls return
 * true.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class FolderSyncTests
{
    [Fact]
    public void A_folder_syncs_where_the_system_allows_and_a_missing_one_says_why()
    {
        string folder = Directory.CreateTempSubdirectory("folder-sync-").FullName;
        try
        {
            Assert.True(FolderSync.TrySync(folder, out string problem), problem);
            Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderSync.IsSupported);

            // A file is not a folder: O_DIRECTORY refuses it.
            string file = Path.Combine(folder, "file");
            File.WriteAllText(file, "x");
            bool synced = FolderSync.TrySync(file, out problem);
            Assert.Equal(!FolderSync.IsSupported, synced);
            // A refusal names the path it was given; without support the text does not contain it.
            Assert.Equal(FolderSync.IsSupported, problem.Contains(file, StringComparison.Ordinal));
            Assert.Equal(FolderSync.IsSupported, !FolderSync.TrySync(Path.Combine(folder, "missing"), out _));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
