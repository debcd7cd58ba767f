/*
 * Checks what a PrefStore does while its folder refuses saves: it keeps values in memory, shows a
 * notice with the reason, tries again after a wait and warns on closing about changes that were
 * lost. The refuse-and-mend tests open a store, make the folder refuse with Break, step time by
 * hand through FlushDue, undo the refusal with Mend and then look at the notice, the log and the
 * files. The reason text both picks the refusal in Break and Mend and is the wording expected in
 * the notice. Where the closing warning or the final files matter, the store is closed first,
 * because closing saves pending changes or logs that it could not.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PrefStoreTroubleTests
{
    [SmallDiskTheory]
    [InlineData("the disk is full", SaveTrouble.DiskFull)]
    [InlineData("the folder is read-only", SaveTrouble.ReadOnly)]
    public void On_a_small_disk_progress_is_kept_in_memory_shown_as_not_saved_and_saved_once_the_disk_takes_it(string reason, SaveTrouble trouble)
    {
        using var disk = new SmallDisk();
        RefusesThenMends(disk.DataFolder, reason, trouble, disk);
    }

    /// <summary>
    /// No disk is passed: this refusal only puts a directory at the file's path, which works in a
    /// plain temporary folder, so the test is not skipped where mounting is impossible.
    /// </summary>
    [Fact]
    public void A_folder_where_the_file_goes_is_shown_as_the_file_in_the_way_until_it_is_gone()
    {
        using var folder = new StoreFolder();
        RefusesThenMends(folder.Path, "the file is in the way", SaveTrouble.FileInTheWay, disk: null);
    }

    /// <summary>
    /// Takes one store through a good save, two failed tries and a recovery, at the times 0, 1, 2
    /// and 2 + RetrySeconds. The disk may be null only for the file in the way, the one reason for
    /// which Break and Mend do not use it.
    /// </summary>
    static void RefusesThenMends(string folder, string reason, SaveTrouble trouble, SmallDisk? disk)
    {
        using var log = new CapturedLog();
        string file = Path.Combine(folder, "prefs.json");
        using (var store = PrefStore.Open(folder, () => StoreFolder.Now))
        {
            // A first save that works shows the folder was writable, so the trouble seen later
            // comes from Break.
            store.SetInt("cash", 100);
            store.FlushDue(0);
            Assert.Null(store.SaveNotice);

            Break(reason, file, disk);
            store.SetInt("cash", 200);
            store.FlushDue(1);
            Assert.Equal(trouble, store.Trouble);
            Assert.Equal($"Progress can't be saved: {reason} ({folder})", store.SaveNotice);
            // The failed save drops nothing: memory holds 200 and the store stays dirty, so a
            // later try still has something to write.
            Assert.Equal(200, store.GetInt("cash"));
            Assert.True(store.IsDirty);

            // A whole temporary file that could not be renamed stays: the next start takes it as the newest values.
            Assert.Equal(trouble == SaveTrouble.FileInTheWay, File.Exists(file + ".tmp"));
            Assert.Equal(1, log.Book.ErrorCount);

            // A change is tried at once; without one the store waits for the retry time.
            store.SetInt("cash", 300);
            store.FlushDue(2);
            // The try at 2 fails for the same reason and adds no second error, so a long refusal
            // does not fill the log.
            Assert.Equal(1, log.Book.ErrorCount);
            Mend(reason, file, disk);
            // The wait counts from the last failed try at 2, not from the first at 1. Half a
            // second early nothing is tried, although the folder is already mended.
            store.FlushDue(2 + PrefStore.RetrySeconds - 0.5);
            Assert.NotNull(store.SaveNotice);
            store.FlushDue(2 + PrefStore.RetrySeconds);
            Assert.Null(store.SaveNotice);
            Assert.Equal(SaveTrouble.None, store.Trouble);
            Assert.False(store.IsDirty);
            Assert.True(log.Has(LogLevel.Info, "written to", "again"));
        }

        Assert.False(log.Has(LogLevel.Warning, "Progress not kept"));
        using var reopened = PrefStore.Open(folder, () => StoreFolder.Now);
        Assert.Equal(300, reopened.GetInt("cash"));
    }

    [SmallDiskTheory]
    [InlineData("the disk is full")]
    [InlineData("the folder is read-only")]
    [InlineData("the file is in the way")]
    public void A_folder_that_refuses_is_shown_from_the_start_and_the_notice_goes_once_it_would_take_a_save(string reason)
    {
        using var disk = new SmallDisk();
        using var log = new CapturedLog();
        string folder = disk.DataFolder;
        string file = Path.Combine(folder, "prefs.json");
        // Closing this store writes cash, so it has to happen before Break, which would refuse
        // that save.
        using (var earlier = PrefStore.Open(folder, () => StoreFolder.Now))
        {
            earlier.SetInt("cash", 100);
        }

        Break(reason, file, disk);
        using var store = PrefStore.Open(folder, () => StoreFolder.Now);
        Assert.Equal($"Progress can't be saved: {reason} ({folder})", store.SaveNotice);
        // The notice does not depend on unsaved changes: opening alone found the refusal.
        Assert.False(store.IsDirty);
        store.FlushDue(0);
        Assert.NotNull(store.SaveNotice);

        // With nothing to save, the store still looks again at the retry time.
        Mend(reason, file, disk);
        store.FlushDue(PrefStore.RetrySeconds - 0.5);
        Assert.NotNull(store.SaveNotice);
        store.FlushDue(PrefStore.RetrySeconds);
        Assert.Null(store.SaveNotice);
        Assert.True(log.Has(LogLevel.Info, "can be written to", "again"));
        // The folder was found writable by a check and not by a save, so no write is counted and
        // no probe file may be left behind.
        Assert.Equal(0, store.WriteCount);
        Assert.Empty(Directory.GetFiles(folder, "*.probe"));
    }

    [Fact]
    public void The_hosts_notice_stays_up_while_saves_fail_and_goes_at_the_first_retry_that_works_on_the_engines_clock()
    {
        using var folder = new StoreFolder();
        Directory.CreateDirectory(folder.MainFile);
        using var host = new EngineHost(new HostSettings { Prefs = folder.Open() });
        host.Scenes.Register(new SceneDefinition(0, "test", _ => { }));
        host.Begin(0);
        host.Prefs.SetInt("cash", 500);
        host.RunFrames(1, 0.1f);
        Assert.Equal($"Progress can't be saved: the file is in the way ({folder.Path})", host.Prefs.SaveNotice);

        Directory.Delete(folder.MainFile);
        // With the first frame this makes 46 frames or 4.6 seconds, when the retry must not have
        // come yet; six more make 5.2 seconds, by when it must have. If RetrySeconds changes,
        // these frame counts have to follow.
        host.RunFrames(45, 0.1f);
        Assert.NotNull(host.Prefs.SaveNotice);
        host.RunFrames(6, 0.1f);
        Assert.Null(host.Prefs.SaveNotice);
        Assert.True(File.Exists(folder.MainFile));
    }

    [Theory]
    [InlineData(false, "Progress not kept: nothing of this run was saved to", "the changes to \"cash\", \"mode1levels\" are lost")]
    [InlineData(true, "Progress not kept: the changes to \"cash\", \"mode1levels\" after this run's last save were not saved to", "the next start has what that save wrote")]
    public void The_closing_warning_names_what_was_not_saved_and_never_calls_it_saved(bool savedFirst, string what, string then)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using (var earlier = folder.Open())
        {
            // The 0 has to be on disk, so that going to 200 and back below ends at the saved
            // value.
            earlier.SetInt("headReward", 0);
            earlier.SetInt("cash", 500);
        }

        using (var store = folder.Open())
        {
            if (savedFirst)
            {
                // TargetTime is part of this save, so the warning must not name it among the lost
                // changes.
                store.SetString("TargetTime", "soon");
                store.Flush();
            }

            // The file has to go first, since a directory cannot be made where a file has the
            // name.
            File.Delete(folder.MainFile);
            Directory.CreateDirectory(folder.MainFile);
            store.SetInt("cash", 700);
            store.SetInt("mode1levels", 2);

            // Changed and changed back: on disk as it was, so not named.
            store.SetInt("headReward", 200);
            store.SetInt("headReward", 0);
        }

        Assert.True(log.Has(LogLevel.Warning, what, folder.Path, "(the file is in the way)", then), string.Join('\n', log.Book.Recent.Select(l => l.Text)));
    }

    [Fact]
    public void A_store_that_may_not_write_reads_the_folder_and_changes_nothing_in_it()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using (var earlier = folder.Open())
        {
            // The flush writes 500, then closing writes 600 and keeps the 500 as the backup. With
            // the main file damaged and the temporary one partial, 500 is the value that can still
            // be read.
            earlier.SetInt("cash", 500);
            earlier.Flush();
            earlier.SetInt("cash", 600);
        }

        File.WriteAllText(folder.MainFile, "damaged");
        File.WriteAllText(folder.TempFile, "partial");
        // Sorted because GetFiles promises no order. The pairs of path and text compare by value,
        // so an added, removed or changed file shows up.
        var before = Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).Select(f => (f, File.ReadAllText(f))).ToArray();

        using (var store = PrefStore.Open(folder.Path, () => StoreFolder.Now, mayWrite: false))
        {
            Assert.Equal(500, store.GetInt("cash"));
            Assert.Equal(SaveTrouble.Unlocked, store.Trouble);
            Assert.Equal($"Progress can't be saved: the data folder could not be locked for this copy ({folder.Path})", store.SaveNotice);
            store.SetInt("cash", 900);
            store.FlushDue(0);
            // Neither the change nor a time well past the retry may cause a write, and comparing
            // after the store is closed covers its closing as well.
            store.FlushDue(PrefStore.RetrySeconds * 3);
        }

        Assert.Equal(before, Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).Select(f => (f, File.ReadAllText(f))).ToArray());
        Assert.True(log.Has(LogLevel.Warning, "Progress not kept: nothing of this run was saved", "could not be locked"));
    }

    /// <summary>
    /// Text other than the first two reasons takes the default branch, so a new reason needs its
    /// own case both here and in Mend.
    /// </summary>
    static void Break(string reason, string file, SmallDisk? disk)
    {
        switch (reason)
        {
            case "the disk is full":
                disk!.Fill();
                break;
            case "the folder is read-only":
                disk!.SetReadOnly(true);
                break;
            default:
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
        }
    }

    static void Mend(string reason, string file, SmallDisk? disk)
    {
        switch (reason)
        {
            case "the disk is full":
                disk!.Free();
                break;
            case "the folder is read-only":
                disk!.SetReadOnly(false);
                break;
            default:
                // Without recursion this throws unless the directory is empty, so it also shows
                // that the store put nothing inside.
                Directory.Delete(file);
                break;
        }
    }
}
