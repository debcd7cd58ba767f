/*
 * Checks the values themselves: that they come back exactly after a restart, that a key read as
 * another type acts as missing, and that floats the file cannot hold are refused. The restart test
 * writes through one store, disposes it and reads through a second one on the same folder. The
 * type test needs no files and uses an in-memory store.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PrefStoreValueTests
{
    /// <summary>
    /// Values that a careless text format would lose: the smallest subnormal, negative zero, both
    /// extremes, a repeating fraction, 2 to the power 24 and another subnormal.
    /// </summary>
    static readonly float[] Floats = [0.1f, float.Epsilon, -0.0f, float.MaxValue, float.MinValue, 1f / 3f, 16777216f, 1e-40f];

    [Fact]
    public void Every_type_survives_a_restart_exactly()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            for (int i = 0; i < Floats.Length; i++)
            {
                store.SetFloat($"f{i}", Floats[i]);
            }

            store.SetString("text", "quote \" back \\ line \n é ✓ 😀 {\"x\": 1}");
            store.SetString("empty", string.Empty);
            // Keys that differ only in case are separate entries, so both values must come back.
            store.SetInt("Cash", 1);
            store.SetInt("cash", 2);
            store.SetInt("gone", 5);
            store.Flush();
            // The key is already on disk from the flush above, so the flush on Dispose has to
            // remove it.
            store.DeleteKey("gone");

            // Set after the last flush: only the flush on quit saves it.
            store.SetInt("late", 9);
        }

        using var reopened = folder.Open();
        Assert.Null(reopened.Notice);
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        for (int i = 0; i < Floats.Length; i++)
        {
            // The bits are compared because -0.0 and 0.0 are equal as numbers, so a lost sign
            // would go unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        }

        Assert.Equal("quote \" back \\ line \n é ✓ 😀 {\"x\": 1}", reopened.GetString("text"));
        // GetString also returns an empty string for a missing key, so only HasKey proves that the
        // empty value was stored.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal((1, 2), (reopened.GetInt("Cash"), reopened.GetInt("cash")));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(9, reopened.GetInt("late"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_on_a_first_run()
    {
        using var store = PrefStore.InMemory();
        store.SetInt("i", 7);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "x");

        // A read never converts: a float or string key gives the int default, just as a missing
        // key does. The two loops below check the same for the other types.
        foreach (string key in new[] { "f", "s", "missing" })
        {
            Assert.Equal(0, store.GetInt(key));
        }

        foreach (string key in new[] { "i", "s", "missing" })
        {
            Assert.Equal(0f, store.GetFloat(key));
        }

        foreach (string key in new[] { "i", "f", "missing" })
        {
            Assert.Equal(string.Empty, store.GetString(key));
        }

        Assert.False(store.HasKey("missing"));
        Assert.False(store.HasKey("I"));

        // A write of another type replaces the value and its type.
        store.SetString("i", "now text");
        Assert.Equal((0, "now text"), (store.GetInt("i"), store.GetString("i")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_the_file_cannot_hold_is_refused_and_the_store_is_unchanged(float bad)
    {
        using var log = new CapturedLog();
        using var folder = new StoreFolder();
        using var store = folder.Open();
        store.SetFloat("senstivity", 2.5f);
        store.Flush();

        // One refused write goes to an existing key and one to a new key: the first must keep 2.5
        // and the second must not appear.
        store.SetFloat("senstivity", bad);
        store.SetFloat("fresh", bad);

        Assert.Equal(2.5f, store.GetFloat("senstivity"));
        Assert.False(store.HasKey("fresh"));
        // A refused write must not leave the store dirty, as there is nothing new to save.
        Assert.False(store.IsDirty);
        Assert.True(log.Has(LogLevel.Error, "\"senstivity\""));
    }
}
