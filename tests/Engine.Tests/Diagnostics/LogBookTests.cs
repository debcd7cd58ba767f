/*
 * Checks that LogBook loses no line it could keep when its file is opened late, cannot be made, or
 * sits on a full disk. Most tests write through a book, dispose it, and then read the file back.
 * The clock is a local variable read through Elapsed, so time stamps are exact. The disk tests use
 * SmallDisk to take room or write access away and give it back, and the full-disk one also
 * captures standard error.
 */
using Engine.Diagnostics;
using Engine.Tests.Storage;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// Console.Error and Log.Book belong to the whole process, so tests that replace them share a
/// collection, which keeps them from running at the same time.
/// </summary>
[Collection(StandardError.Name)]
public class LogBookTests
{
    [Fact]
    public void Lines_carry_the_seconds_since_start_and_a_file_opened_late_gets_the_earlier_lines()
    {
        using var folder = new StoreFolder();
        string path = Path.Combine(folder.Path, "game.log");
        double now = 0;
        using (var book = new LogBook(echoToConsole: false) { Elapsed = () => now })
        {
            book.Write(LogLevel.Info, "before the file");
            now = 12.5;
            book.OpenFile(path);
            book.Write(LogLevel.Warning, "after");
        }

        // The first line keeps the time it was written, 0.000, and not the 12.500 at which the
        // file was opened.
        Assert.Equal(["[    0.000] [info] before the file", "[   12.500] [warning] after"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_previous_log_that_cannot_be_kept_costs_that_file_and_not_this_runs_log()
    {
        using var folder = new StoreFolder();
        string path = Path.Combine(folder.Path, "game.log");
        File.WriteAllText(path, "last run");
        // A folder under this name blocks the place where the last run's log would be kept.
        Directory.CreateDirectory(path + ".previous");
        using (var book = new LogBook(echoToConsole: false))
        {
            book.OpenFile(path);
            book.Write(LogLevel.Info, "this run");
        }

        string log = File.ReadAllText(path);
        Assert.Contains("could not be kept as", log, StringComparison.Ordinal);
        Assert.Contains("this run", log, StringComparison.Ordinal);
    }

    [SmallDiskTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_full_disk_lines_go_to_standard_error_and_the_file_resumes_with_a_summary_once_there_is_room(bool fullAtStart)
    {
        using var disk = new SmallDisk();
        string path = Path.Combine(disk.DataFolder, "game.log");
        var error = new StringWriter();
        var saved = Console.Error;
        Console.SetError(error);
        double now = 1;
        try
        {
            if (fullAtStart)
            {
                disk.Fill();
            }

            using var book = new LogBook(echoToConsole: true) { Elapsed = () => now };
            book.OpenFile(path);
            // Filled after opening as well, so both cases reach the loop with a full disk; they
            // differ in whether OpenFile had room.
            disk.Fill();
            for (int i = 0; i < 200; i++)
            {
                book.Write(LogLevel.Info, new string('x', 500));
            }

            Log.Book = book;
            // Its ToString throws, so the log must get by without the text and still name the
            // type. Going through the static Log needs the book installed first, and the count
            // below shows the report arrived there.
            Log.Exception(new TextThatThrowsException(), "a report of a broken exception");
            Log.Reset();
            Assert.Equal(1, book.ExceptionCount);

            // The clock moves before room is made, so the summary is stamped 30.000 while the
            // lines it reports as missing date from 1.000.
            now = 30;
            disk.Free();
            book.Write(LogLevel.Info, "room again");
        }
        finally
        {
            // The book is declared inside the try, so it is disposed before this runs and its last
            // messages still reach the captured writer.
            Console.SetError(saved);
        }

        string text = error.ToString();
        // Splitting gives one piece more than there are matches, so this asks for a single notice
        // despite some 200 failed lines.
        Assert.Equal(1, text.Split("stopped taking lines").Length - 1);
        Assert.Contains("TextThatThrowsException", text, StringComparison.Ordinal);
        Assert.Contains("takes lines again", text, StringComparison.Ordinal);

        // Whole lines only: the summary says what is missing, and the line that found room follows it.
        string[] lines = File.ReadAllLines(path);
        Assert.All(lines, line => Assert.StartsWith("[", line, StringComparison.Ordinal));
        // The summary is the last line but one: it is written when a line first finds room, ahead
        // of that line.
        Assert.Matches(@"^\[ +30\.000\] \[warning\] \d+ log lines from +1\.000 s to 1\.000 s could not be written to .*game\.log \(.+\); they went to standard error only\.$", lines[^2]);
        Assert.Equal("[   30.000] [info] room again", lines[^1]);
    }

    [SmallDiskFact]
    public void A_log_file_that_cannot_be_made_at_start_is_made_later_with_every_line_so_far()
    {
        using var disk = new SmallDisk();
        string folder = disk.DataFolder;
        string path = Path.Combine(folder, "game.log");
        disk.SetReadOnly(true);
        using (var book = new LogBook(echoToConsole: false))
        {
            book.Write(LogLevel.Info, "first");
            book.OpenFile(path);
            book.Write(LogLevel.Info, "while read-only");
            disk.SetReadOnly(false);
            // This write finds the folder writable, so the file is made now and the two earlier
            // lines go in before this one.
            book.Write(LogLevel.Info, "writable again");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Contains(lines, line => line.EndsWith("first", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith("while read-only", StringComparison.Ordinal));
        Assert.EndsWith("writable again", lines[^1], StringComparison.Ordinal);
    }

    sealed class TextThatThrowsException : Exception
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }
}
