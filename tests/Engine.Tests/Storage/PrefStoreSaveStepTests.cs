/*
 * Breaks off a PrefStore save at a chosen step, or lays out the files that an interruption could
 * leave, and checks what the next open makes of them. A save writes a temporary file, keeps the
 * old current file as the backup and then puts the temporary one in its place; SaveStepHook is
 * called along the way, and an exception thrown from it plays the kill. A later theory checks that
 * each outcome of a load is logged at its expected level.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PrefStoreSaveStepTests
{
    /// <summary>Each moment a save can be cut off, and the coins the next start finds (200 saved before, 300 being saved).</summary>
    public static TheoryData<string, int> Kills => new()
    {
        { nameof(SaveStep.TempPartlyWritten), 200 },

        // From here the temporary file is whole: the newest generation, finished at the next start.
        { nameof(SaveStep.TempWritten), 300 },
        { nameof(SaveStep.BackupKept), 300 },
        { nameof(SaveStep.Replaced), 300 },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_save_killed_between_its_steps_leaves_a_whole_current_file_and_loses_at_most_that_save(string stepName, int cashAfter)
    {
        var step = Enum.Parse<SaveStep>(stepName);
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        // Before the kill the current file holds 200 and the backup 100.
        using (var store = folder.Open())
        {
            store.SetInt("cash", 100);
            store.Flush();
            store.SetInt("cash", 200);
            store.Flush();
        }

        // Deliberately not disposed: disposing a store saves its pending values, which would
        // finish the very save that is meant to be cut off.
        var killed = folder.Open();
        killed.SaveStepHook = at =>
        {
            if (at == step)
            {
                // The exception leaves Flush at this step, so the files stay as they are at that
                // moment.
                throw new SimulatedKillException();
            }
        };
        killed.SetInt("cash", 300);
        Assert.Throws<SimulatedKillException>(killed.Flush);

        // At the moment of the kill a whole current file is on disk, old or new.
        Assert.Contains(CashIn(folder.MainFile), new[] { 200, 300 });

        // Opening does the recovery: it finishes a whole temporary file or removes a partial one,
        // so the temporary name is free afterwards in both cases.
        using var next = folder.Open();
        Assert.Equal(cashAfter, next.GetInt("cash"));
        Assert.Null(next.Notice);
        Assert.False(File.Exists(folder.TempFile));
        Assert.Equal(cashAfter, CashIn(folder.MainFile));
        // If the 300 got through, the 200 it replaced is now the backup. If it was dropped, the
        // old pair of 200 and 100 is untouched.
        Assert.Equal(cashAfter == 300 ? 200 : 100, CashIn(folder.BackupFile));
        Assert.Equal(0, log.Book.ErrorCount);
    }

    [Fact]
    public void A_whole_temporary_file_older_than_the_current_one_is_removed_and_the_current_one_read()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("cash", 200);
        }

        // Copied before the current file is edited, so the temporary file is whole and holds 200
        // against the current 250, and the value read shows which one was used.
        File.Copy(folder.MainFile, folder.TempFile);
        File.WriteAllText(folder.MainFile, File.ReadAllText(folder.MainFile).Replace("200", "250", StringComparison.Ordinal));
        // Age decides between two whole files. The time is set outright because files written this
        // close together could carry nearly equal times.
        File.SetLastWriteTimeUtc(folder.TempFile, File.GetLastWriteTimeUtc(folder.MainFile).AddMinutes(-1));

        using var reopened = folder.Open();
        Assert.Equal(250, reopened.GetInt("cash"));
        Assert.False(File.Exists(folder.TempFile));
    }

    /// <summary>
    /// Each row names a state of the folder, then the level and a piece of the line expected for
    /// it. Losing everything is an error, losing one value or the current file a warning, and a
    /// completed recovery is information.
    /// </summary>
    public static TheoryData<string, LogLevel, string> LoadOutcomes => new()
    {
        { "nothing saved yet", LogLevel.Info, "No saved preferences in" },
        { "a good file", LogLevel.Info, "read from" },
        { "a damaged file and a backup", LogLevel.Info, "restored from the previous generation" },
        { "a backup alone", LogLevel.Warning, "are missing; using the previous generation" },
        { "a damaged file alone", LogLevel.Error, "could not be read" },
        { "a cut-off save", LogLevel.Info, "it is the newest generation" },
        { "a partial temporary file", LogLevel.Info, "it is removed" },
        { "a bad value", LogLevel.Warning, "reads as its default" },
    };

    [Theory]
    [MemberData(nameof(LoadOutcomes))]
    public void Each_load_outcome_is_in_the_log_it_was_given(string found, LogLevel level, string fragment)
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("cash", 100);
            store.Flush();
            store.SetInt("cash", 200);
        }

        string good = File.ReadAllText(folder.MainFile);
        // "a good file" has no case, because the files are already as it needs them.
        switch (found)
        {
            case "nothing saved yet":
                File.Delete(folder.MainFile);
                File.Delete(folder.BackupFile);
                break;
            case "a damaged file and a backup":
                File.WriteAllText(folder.MainFile, "{");
                break;
            case "a backup alone":
                File.Delete(folder.MainFile);
                break;
            case "a damaged file alone":
                File.WriteAllText(folder.MainFile, "{");
                File.Delete(folder.BackupFile);
                break;
            case "a cut-off save":
                // Whole and written after the current file, so it counts as the newer generation.
                File.WriteAllText(folder.TempFile, good.Replace("200", "300", StringComparison.Ordinal));
                break;
            case "a partial temporary file":
                // Ten characters are too few for a complete document, so this one has to be
                // discarded.
                File.WriteAllText(folder.TempFile, good[..10]);
                break;
            case "a bad value":
                // Quoting the number keeps the JSON valid but makes the value a string where an
                // integer is needed.
                File.WriteAllText(folder.MainFile, good.Replace("200", "\"200\"", StringComparison.Ordinal));
                break;
        }

        // The log is handed in, as the app does before the engine's own log exists.
        using var book = new LogBook(echoToConsole: false);
        using var opened = PrefStore.Open(folder.Path, () => StoreFolder.Now, book);
        // Other lines may be logged as well: a damaged file with a backup also logs an error
        // before the line about restoring.
        Assert.Contains(book.Recent, line => line.Level == level && line.Text.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the file directly, because opening a store would repair the very state under test. It
    /// throws on a broken or incomplete document, so a returned number also shows that the file is
    /// whole.
    /// </summary>
    static int CashIn(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("int").GetProperty("cash").GetInt32();
    }
}
