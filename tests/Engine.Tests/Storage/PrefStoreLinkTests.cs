/*
 * Puts symbolic links where PrefStore, LogBook and DataFolderLock expect their own files, and
 * checks that nothing behind a link is changed or loaded. Each test works with a store folder and
 * a second folder that plays the outside. SavedFileWithCash makes a valid save for a link to point
 * at, Plant puts the link in place, and HashTree fingerprints the outside folder so that its state
 * before and after can be compared.
 */
using System.Security.Cryptography;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Symbolic links at the store's names, to a saved file outside the folder or to nothing: never followed.</summary>
public class PrefStoreLinkTests
{
    /// <summary>
    /// No test here saves this amount in the store folder, so reading it back proves that a link
    /// was followed.
    /// </summary>
    const int OutsideCash = 777;

    /// <summary>
    /// Five names, planted before or after the store opens, with a real or a missing target, make
    /// 20 cases.
    /// </summary>
    public static TheoryData<string, bool, bool> Links()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (string name in (string[])["prefs.json", "prefs.json.bak", "prefs.json.tmp", "prefs.json.probe", "prefs.json.bak.tmp"])
        {
            foreach (bool beforeStart in (bool[])[true, false])
            {
                data.Add(name, beforeStart, false);
                data.Add(name, beforeStart, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_at_a_store_name_is_never_written_through_nor_read_as_a_save(string name, bool beforeStart, bool dangling)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using var outside = new StoreFolder();
        string target = Path.Combine(outside.Path, dangling ? "missing.json" : "victim.json");
        if (!dangling)
        {
            // The target has to be a valid save: a store that followed the link would reject
            // garbage, and the 777 would never show.
            File.WriteAllBytes(target, SavedFileWithCash(OutsideCash));
        }

        string before = HashTree(outside.Path);
        // Leaves 200 in the current file and 100 in the backup; the second value has no Flush and
        // is saved when the store is disposed.
        using (var first = folder.Open())
        {
            first.SetInt("cash", 100);
            first.Flush();
            first.SetInt("cash", 200);
        }

        string link = Path.Combine(folder.Path, name);
        if (beforeStart)
        {
            Plant(link, target);
        }

        using (var store = folder.Open())
        {
            // Which value is right depends on the linked name, since a link at prefs.json takes
            // the place of the 200. Only the outside amount is ruled out here.
            Assert.NotEqual(OutsideCash, store.GetInt("cash"));
            if (!beforeStart)
            {
                // Planted while the store is open, so the load saw ordinary files and it is the
                // saves that meet the link.
                Plant(link, target);
            }

            store.SetInt("cash", 300);
            store.Flush();
            // The second save has to rotate the file written by the first, so the backup names are
            // used again after the link has been dealt with.
            store.SetInt("cash", 400);
            store.Flush();
            Assert.Equal(SaveTrouble.None, store.Trouble);
        }

        // A missing target must still be missing: a write through a dangling link would have
        // created it and changed the hash.
        Assert.Equal(before, HashTree(outside.Path));
        Assert.False(NoFollowFiles.IsLink(folder.MainFile));
        using var reopened = folder.Open();
        Assert.Equal(400, reopened.GetInt("cash"));

        // A link met where the store reads or makes a file is moved aside and named in the log; one a save renames
        // over (the current file, the previous generation) is simply replaced.
        if (name is "prefs.json.tmp" or "prefs.json.bak.tmp" || (beforeStart && name is not "prefs.json.bak"))
        {
            // The two ".tmp" names come here at either moment, prefs.json and prefs.json.probe
            // only when planted before the start.
            Assert.True(log.Has(LogLevel.Warning, "symbolic link", link), name);
            Assert.True(NoFollowFiles.IsLink(link + ".link"), name);
        }
    }

    [Fact]
    public void A_temporary_file_linked_to_a_newer_save_outside_is_not_taken_as_the_newest_values()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using var outside = new StoreFolder();
        using (var first = folder.Open())
        {
            first.SetInt("cash", 100);
        }

        string target = Path.Combine(outside.Path, "newer.json");
        File.WriteAllBytes(target, SavedFileWithCash(OutsideCash));
        // A whole temporary file newer than the current one is normally taken as the latest save.
        // The hour ahead makes the target qualify by age, so only its being a link can rule it
        // out.
        File.SetLastWriteTimeUtc(target, DateTime.UtcNow.AddHours(1));
        File.CreateSymbolicLink(folder.TempFile, target);

        using var store = folder.Open();
        Assert.Equal(100, store.GetInt("cash"));
        Assert.Null(store.Notice);
    }

    [Fact]
    public void A_log_file_name_and_its_previous_run_linked_outside_leave_the_outside_files_alone()
    {
        using var folder = new StoreFolder();
        using var outside = new StoreFolder();
        string path = Path.Combine(folder.Path, "game.log");
        File.WriteAllText(Path.Combine(outside.Path, "a"), "outside a");
        File.WriteAllText(Path.Combine(outside.Path, "b"), "outside b");
        // An ordinary log from an earlier run, which the first OpenFile has to move to the
        // ".previous" name where a link is waiting.
        File.WriteAllText(path, "last run");
        File.CreateSymbolicLink(path + ".previous", Path.Combine(outside.Path, "a"));
        string before = HashTree(outside.Path);
        using (var book = new LogBook(echoToConsole: false))
        {
            book.OpenFile(path);
            book.Write(LogLevel.Info, "first run");
        }

        // A link cannot be created under a taken name, so it is made beside the log and then
        // renamed over it; the rename moves the link and not its target.
        File.CreateSymbolicLink(path + ".new", Path.Combine(outside.Path, "b"));
        File.Move(path + ".new", path, overwrite: true);
        using (var book = new LogBook(echoToConsole: false))
        {
            book.OpenFile(path);
            book.Write(LogLevel.Info, "second run");
        }

        Assert.Equal(before, HashTree(outside.Path));
        // The second OpenFile found a link and no real log to rotate, so ".previous" still holds
        // what the first one put there.
        Assert.Equal("last run", File.ReadAllText(path + ".previous"));
        Assert.Contains("second run", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("moved aside", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_lock_file_name_linked_outside_creates_nothing_there()
    {
        using var folder = new StoreFolder();
        using var outside = new StoreFolder();
        // The target does not exist, so opening the lock file through the link would create it and
        // the outside folder would no longer be empty.
        string target = Path.Combine(outside.Path, "created-through-the-link");
        File.CreateSymbolicLink(Path.Combine(folder.Path, DataFolderLock.FileName), target);

        using (var held = DataFolderLock.TryAcquire(folder.Path, out _))
        {
            Assert.True(held!.Holds);
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
        Assert.False(NoFollowFiles.IsLink(Path.Combine(folder.Path, DataFolderLock.FileName)));
    }

    static void Plant(string link, string target)
    {
        // Creating a link fails if the name is taken, so what is there goes first. Deleting a link
        // removes the link and leaves its target.
        if (File.Exists(link) || NoFollowFiles.IsLink(link))
        {
            File.Delete(link);
        }

        File.CreateSymbolicLink(link, target);
    }

    static byte[] SavedFileWithCash(int cash)
    {
        using var other = new StoreFolder();
        using (var store = other.Open())
        {
            store.SetInt("cash", cash);
        }

        return File.ReadAllBytes(other.MainFile);
    }

    /// <summary>Every entry under the folder with its content, as one hash: any file made, changed or removed shows.</summary>
    static string HashTree(string root)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Enumeration order is not guaranteed, so the paths are sorted to give equal trees equal
        // hashes.
        foreach (string path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(root, path)));
            // A directory adds only its name; a file adds its content as well.
            if (File.Exists(path))
            {
                hash.AppendData(File.ReadAllBytes(path));
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
