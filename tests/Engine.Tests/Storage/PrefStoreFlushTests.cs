/*
 * Checks when a flush writes, and what survives when writing fails or stops halfway. WriteCount,
 * IsDirty and the file's timestamp show whether the disk was touched. The failure tests put the
 * folder into a bad state by hand, then open the store again to see which generation loads.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Storage;

public class PrefStoreFlushTests
{
    [Fact]
    public void A_write_that_leaves_the_content_as_it_was_does_no_io()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();
        // Nothing has been set yet, so this flush must not even create the file.
        store.Flush();
        Assert.False(File.Exists(folder.MainFile));

        store.SetInt("cash", 500);
        store.SetFloat("zero", 0f);
        store.Flush();
        Assert.Equal(1, store.WriteCount);
        var written = File.GetLastWriteTimeUtc(folder.MainFile);

        // Setting an equal value or deleting an absent key must not mark the store dirty.
        store.SetInt("cash", 500);
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);

        // Changed and changed back before the end of the frame.
        store.SetInt("cash", 600);
        store.SetInt("cash", 500);
        // Changing a value back does not clear the flag. The flush finds the content equal to what
        // it last wrote, skips the write and clears the flag, so WriteCount stays at 1.
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(written, File.GetLastWriteTimeUtc(folder.MainFile));

        // -0.0 equals 0.0 as a number but is other content.
        store.SetFloat("zero", -0f);
        store.Flush();
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_failing_disk_is_logged_once_and_the_values_are_saved_on_a_later_flush()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("cash", 100);
            store.Flush();

            // A folder where the temporary file goes makes every write fail, even for root.
            Directory.CreateDirectory(folder.TempFile);
            store.SetInt("cash", 200);
            store.Flush();
            // The second failure in a row must add no error line, or a full disk would fill the
            // log at every flush.
            store.Flush();
            Assert.True(store.IsDirty);
            Assert.Equal(1, log.Book.ErrorCount);
            Assert.True(log.Has(LogLevel.Error, folder.MainFile));
            Assert.Equal(200, store.GetInt("cash"));

            // With the obstacle gone, the next flush succeeds without another SetInt, because the
            // store stayed dirty.
            Directory.Delete(folder.TempFile);
            store.Flush();
            Assert.False(store.IsDirty);
        }

        using var reopened = folder.Open();
        Assert.Equal(200, reopened.GetInt("cash"));
    }

    [Fact]
    public void A_flush_cut_off_between_its_two_renames_leaves_the_previous_generation_to_load()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("cash", 100);
            store.Flush();
            store.SetInt("cash", 200);
            store.Flush();
        }

        // What the next flush leaves when it stops after moving the current file to the backup.
        File.WriteAllText(folder.TempFile, "{\"format\": 1, \"int\": {\"cash\": 3");
        // Now the backup holds cash 200, the temporary file is cut short and there is no current
        // file.
        File.Move(folder.MainFile, folder.BackupFile, overwrite: true);

        using var reopened = folder.Open();
        Assert.Equal(200, reopened.GetInt("cash"));
        // A missing current file beside a good backup counts as an interrupted flush, not as
        // damage: no notice, no error, and the leftover temporary file is removed.
        Assert.Null(reopened.Notice);
        Assert.False(File.Exists(folder.TempFile));
        Assert.Equal(0, log.Book.ErrorCount);
    }
}
