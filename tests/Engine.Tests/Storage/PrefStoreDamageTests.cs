/*
 * Damages a saved preferences file in many ways and checks what PrefStore makes of it on opening.
 * WriteTwoGenerations leaves cash 200 in the current file and 100 in the backup, Damage derives
 * bad bytes from the current file, and the test writes them back before opening the store. A file
 * broken as a whole gives way to the backup, while a single bad value loses only itself. Either
 * way the bad bytes are kept under a ".damaged-" name and the store carries a notice.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PrefStoreDamageTests
{
    /// <summary>
    /// Each string selects an arm of Damage, which throws on a name it does not know. The last
    /// three are well-formed JSON whose structure is wrong, and they count as damage to the whole
    /// file too.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "empty", "truncated after 1 byte", "truncated in the middle", "truncated before the last brace",
        "random bytes", "not JSON", "a JSON array", "an unknown section", "no format", "another format",
    ];

    /// <summary>
    /// Pairs each damage with the key whose value it spoils; the test expects the other two keys to
    /// keep their values.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "an integer as text", "cash" },
        { "an integer out of range", "cash" },
        { "a float as text NaN", "senstivity" },
        { "a float out of range", "senstivity" },
        { "a float far out of range", "senstivity" },
        { "an escaped lone surrogate", "TargetTime" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_backup_takes_over_without_being_overwritten(string damage)
    {
        // Declared before the store is opened, so the messages of the load land in this book.
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        byte[] good = WriteTwoGenerations(folder);
        byte[] backup = File.ReadAllBytes(folder.BackupFile);
        byte[] bad = Damage(damage, good);
        File.WriteAllBytes(folder.MainFile, bad);

        using (var store = folder.Open())
        {
            string kept = $"{folder.MainFile}.damaged-{StoreFolder.NowStamp}";
            Assert.Equal(bad, File.ReadAllBytes(kept));
            Assert.True(log.Has(LogLevel.Error, folder.MainFile, kept), damage);
            Assert.Equal($"{PrefStore.RestoredNotice} The damaged copy is kept as {kept}.", store.Notice);
            // 100 can only come from the backup; 200 would mean that the damaged file had been
            // read after all.
            Assert.Equal(100, store.GetInt("cash"));

            // The first flush after the load must keep the one good copy.
            store.SetInt("cash", 300);
            store.Flush();
            // A flush normally turns the current file into the backup. Here the current file was
            // the bad one, so the backup must stay the same byte for byte.
            Assert.Equal(backup, File.ReadAllBytes(folder.BackupFile));
        }

        using var reopened = folder.Open();
        Assert.Equal(300, reopened.GetInt("cash"));
        // The notice belongs to the load that met the damage; the flush above left a good file, so
        // it does not come back.
        Assert.Null(reopened.Notice);
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void One_bad_value_costs_that_value_alone_and_the_file_is_still_kept_aside(string damage, string key)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        byte[] bad = Damage(damage, WriteTwoGenerations(folder));
        File.WriteAllBytes(folder.MainFile, bad);

        using (var store = folder.Open())
        {
            string kept = $"{folder.MainFile}.damaged-{StoreFolder.NowStamp}";
            Assert.Equal(bad, File.ReadAllBytes(kept));
            // One lost value is a warning that names the key, where a wholly unreadable file is an
            // error.
            Assert.True(log.Has(LogLevel.Warning, $"\"{key}\"", "reads as its default"), damage);
            Assert.Equal($"{PrefStore.PartlyResetNotice} The damaged copy is kept as {kept}.", store.Notice);
            // HasKey tells a dropped value from a stored zero, which GetInt alone could not. With
            // cash as the bad key, the 0 expected below also rules out the backup's 100.
            Assert.False(store.HasKey(key));

            // The newer good values stay; the older generation does not fill in the bad one.
            Assert.Equal(key == "cash" ? 0 : 200, store.GetInt("cash"));
            Assert.Equal(key == "senstivity" ? 0f : 0.25f, store.GetFloat("senstivity"));
            Assert.Equal(key == "TargetTime" ? string.Empty : "12/22/2026 20:45:00", store.GetString("TargetTime"));

            // The first flush puts a clean file in place without being asked to.
            store.Flush();
        }

        using var reopened = folder.Open();
        Assert.Null(reopened.Notice);
        // The flush must not write a default in place of the dropped value: cash stays absent
        // after reopening.
        Assert.Equal(key != "cash", reopened.HasKey("cash"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_readable_backup_the_game_starts_as_on_a_first_run(bool backupDamaged)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        byte[] good = WriteTwoGenerations(folder);
        File.WriteAllBytes(folder.MainFile, Damage("truncated in the middle", good));
        if (backupDamaged)
        {
            File.WriteAllText(folder.BackupFile, "garbage");
        }
        else
        {
            File.Delete(folder.BackupFile);
        }

        using var store = folder.Open();
        Assert.Equal($"{PrefStore.ResetNotice} The damaged copy is kept as {folder.MainFile}.damaged-{StoreFolder.NowStamp}.", store.Notice);
        Assert.False(store.HasKey("cash"));
        Assert.True(File.Exists($"{folder.MainFile}.damaged-{StoreFolder.NowStamp}"));
        // A backup is kept aside only if it was there and bad; a deleted one leaves nothing to
        // keep.
        Assert.Equal(backupDamaged, File.Exists($"{folder.BackupFile}.damaged-{StoreFolder.NowStamp}"));
        // One error is logged for each unreadable file: the current one, plus the backup when that
        // is damaged too.
        Assert.Equal(backupDamaged ? 2 : 1, log.Book.ErrorCount);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a half-written temporary file")]
    public void A_fresh_folder_opens_with_no_notice_and_no_error(string left)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        if (left != "nothing")
        {
            // The text breaks off inside the first key, as a write that was cut short would. With
            // no current file beside it this still counts as a first run, not as damage.
            File.WriteAllText(folder.TempFile, "{\"format");
        }

        using var store = folder.Open();

        Assert.Null(store.Notice);
        Assert.Null(store.SaveNotice);
        Assert.Equal(0, log.Book.ErrorCount);
        // Opening alone must not leave anything waiting to be saved.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_kept_aside_name_that_is_taken_gets_a_counter_and_nothing_is_overwritten()
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        string kept = $"{folder.MainFile}.damaged-{StoreFolder.NowStamp}";
        string[] contents = ["first", "second", "third"];
        foreach (string content in contents)
        {
            File.WriteAllText(folder.MainFile, content);
            // Opening is what moves the bad file aside. The stamp is the same on all three rounds,
            // so the second and third meet a taken name and get "-2" and "-3".
            folder.Open().Dispose();
        }

        Assert.Equal("first", File.ReadAllText(kept));
        Assert.Equal("second", File.ReadAllText(kept + "-2"));
        Assert.Equal("third", File.ReadAllText(kept + "-3"));
    }

    [Fact]
    public void A_hand_edited_file_reads()
    {
        using var folder = new StoreFolder();
        // The sections are out of the usual order with the format near the end, cash appears twice
        // and the last one counts, and 5e-1 reads as 0.5.
        string edited = "{ \"string\": {\"TargetTime\": \"soon\"}, \"int\": {\"cash\": 10, \"cash\": 20},\n\"format\": 1, \"float\": {\"senstivity\": 5e-1} }";

        // Encoding.UTF8 starts the file with a byte-order mark, as some editors do.
        File.WriteAllText(folder.MainFile, edited, Encoding.UTF8);

        using var store = folder.Open();
        Assert.Null(store.Notice);
        Assert.Equal((20, 0.5f, "soon"), (store.GetInt("cash"), store.GetFloat("senstivity"), store.GetString("TargetTime")));
    }

    /// <summary>Leaves cash 100 in the backup and cash 200 in the current file, and returns the current file.</summary>
    static byte[] WriteTwoGenerations(StoreFolder folder)
    {
        using (var store = folder.Open())
        {
            // Two flushes are needed: the first makes 100 the current file and the second moves it
            // to the backup. The float and the string are set only for the second, so the backup
            // lacks them.
            store.SetInt("cash", 100);
            store.Flush();
            store.SetInt("cash", 200);
            store.SetFloat("senstivity", 0.25f);
            store.SetString("TargetTime", "12/22/2026 20:45:00");
            store.Flush();
        }

        return File.ReadAllBytes(folder.MainFile);
    }

    /// <summary>
    /// Builds the damaged bytes from a good file. The replacements look for the exact text the
    /// store writes, spaces included; if that layout changes, Replace finds nothing and the file
    /// comes back undamaged.
    /// </summary>
    static byte[] Damage(string damage, byte[] good)
    {
        string text = Encoding.UTF8.GetString(good);
        // 3000000000 is above the int limit of 2147483647. 1e39 is too large for a float but fits
        // a double, while 1e999 exceeds both. The surrogate is written as a six-character escape,
        // so the file stays valid UTF-8 and only the decoded string is bad.
        return damage switch
        {
            "empty" => [],
            "truncated after 1 byte" => good[..1],
            "truncated in the middle" => good[..(good.Length / 2)],
            "truncated before the last brace" => good[..text.LastIndexOf('}')],
            "random bytes" => RandomBytes(),
            "not JSON" => "cash = 200\n"u8.ToArray(),
            "a JSON array" => "[1, 2]"u8.ToArray(),
            "an integer as text" => Utf8(text.Replace("\"cash\": 200", "\"cash\": \"200\"", StringComparison.Ordinal)),
            "an integer out of range" => Utf8(text.Replace("\"cash\": 200", "\"cash\": 3000000000", StringComparison.Ordinal)),
            "a float as text NaN" => Utf8(text.Replace("0.25", "\"NaN\"", StringComparison.Ordinal)),
            "a float out of range" => Utf8(text.Replace("0.25", "1e39", StringComparison.Ordinal)),
            "a float far out of range" => Utf8(text.Replace("0.25", "1e999", StringComparison.Ordinal)),
            "an unknown section" => Utf8(text.Replace("\"int\"", "\"long\"", StringComparison.Ordinal)),
            "no format" => Utf8(text.Replace("\"format\": 1,", string.Empty, StringComparison.Ordinal)),
            "another format" => Utf8(text.Replace("\"format\": 1", "\"format\": 2", StringComparison.Ordinal)),
            "an escaped lone surrogate" => Utf8(text.Replace("12/22", "\\uD800", StringComparison.Ordinal)),
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
        };
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static byte[] RandomBytes()
    {
        var bytes = new byte[300];
        // The fixed seed gives the same bytes on repeated runs, so a failure can be reproduced.
        new Random(42).NextBytes(bytes);
        return bytes;
    }
}
