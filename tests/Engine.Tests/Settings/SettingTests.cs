/*
 * Checks how a Setting turns stored, typed and requested values into ones it allows, and how
 * SettingsTable orders and finds settings. Three shared definitions cover the kinds: Scale is a
 * stepped range, Vsync a toggle and Cap a choice. Tests that store a value do so in their own
 * PrefStore or EngineHost.
 */
using Engine.Hosting;
using Engine.Settings;
using Engine.Storage;

namespace Engine.Tests.Settings;

/// <summary>A setting's description is what the panel, the saved file and the command line all read.</summary>
public class SettingTests
{
    /// <summary>
    /// The numbers are the default 1, the limits 0.75 and 1.5 and the step 0.05; the last argument
    /// words a value, so 0.75 shows as 75%.
    /// </summary>
    static readonly Setting Scale = Setting.Range("hud.scale", "HUD scale", "DISPLAY", 1f, 0.75f, 1.5f, 0.05f, v => $"{v * 100f:0}%");
    static readonly Setting Vsync = Setting.Toggle("vsync", "Vsync", "DISPLAY", true);
    static readonly Setting Cap = Setting.Choice("cap", "Frame-rate cap", "DISPLAY",
        [new("30", "30"), new("60", "60"), new("unlimited", "Unlimited")], "60");

    [Theory]
    [InlineData("none stored", null, 1f)]
    [InlineData("in range, onto its step", 1.12f, 1.1f)]
    [InlineData("above the range", 9f, 1.5f)]
    [InlineData("below the range", -3f, 0.75f)]
    public void A_stored_range_reads_back_fitted_and_the_default_when_none_is_stored(string what, float? stored, float expected)
    {
        var prefs = PrefStore.InMemory();
        if (stored is { } v)
        {
            prefs.SetFloat(Scale.Key, v);
        }

        // Fitting to a step is float arithmetic and need not land exactly on 1.1, hence the
        // tolerance.
        Assert.True(MathF.Abs(expected - Scale.Read(prefs)) < 1e-5f, what);
    }

    [Fact]
    public void A_choice_is_stored_by_name_and_an_unknown_name_reads_as_the_default()
    {
        using var host = new EngineHost();
        // A choice is set by its position in the list: 0 is "30", 1 is "60", 2 is "unlimited".
        Cap.Set(host, 2f);
        Assert.Equal("unlimited", host.Prefs.GetString(Cap.Key));
        Assert.Equal("Unlimited", Cap.Chosen(host.Prefs).Label);

        host.Prefs.SetString(Cap.Key, "75");
        Assert.Equal("60", Cap.Chosen(host.Prefs).Name);
    }

    [Fact]
    public void Set_stores_the_fitted_value_and_applies_it_once_applying_the_stored_value_stores_nothing()
    {
        var applied = new List<float>();
        var s = Setting.Range("x", "X", "P", 1f, 0f, 2f, 0f, v => "x", (_, v) => applied.Add(v));
        using var host = new EngineHost();

        // With nothing stored this applies the default 1 and leaves the key absent; Set then
        // clamps 7 to 2, stores it and applies it once.
        s.ApplyStored(host);
        Assert.False(host.Prefs.HasKey("x"));
        Assert.Equal(2f, s.Set(host, 7f));
        Assert.Equal([1f, 2f], applied);
        Assert.Equal(2f, host.Prefs.GetFloat("x"));
    }

    [Theory]
    [InlineData("off", 0f)]
    [InlineData("ON", 1f)]
    [InlineData("1", 1f)]
    public void Toggle_words_are_read(string text, float expected)
    {
        // TryParse returns null on success and the refusal message otherwise.
        Assert.Null(Vsync.TryParse(text, out float value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Typed text is not clamped as Set and Read do it: "2" is a number but lies above 1.5, so it
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("HUD scale (hud.scale) cannot be \"2\": it takes a number from 0.75 to 1.5 (75% to 150%).", "2")]
    [InlineData("HUD scale (hud.scale) cannot be \"big\": it takes a number from 0.75 to 1.5 (75% to 150%).", "big")]
    [InlineData("Frame-rate cap (cap) cannot be \"75\": it takes one of 30, 60, unlimited.", "75")]
    [InlineData("Vsync (vsync) cannot be \"maybe\": it takes on or off.", "maybe")]
    public void A_bad_value_is_refused_in_words_that_say_what_is_allowed(string message, string text)
    {
        var setting = text switch { "75" => Cap, "maybe" => Vsync, _ => Scale };
        Assert.Equal(message, setting.TryParse(text, out _));
    }

    [Fact]
    public void A_table_keeps_its_order_finds_by_key_and_refuses_two_settings_with_one_key()
    {
        var table = new SettingsTable([Vsync, Setting.Toggle("a", "A", "GAME", false), Scale]);
        // Pages come in order of first appearance, and OnPage keeps Vsync before Scale although a
        // GAME setting stands between them.
        Assert.Equal(["DISPLAY", "GAME"], table.Pages);
        Assert.Equal([Vsync, Scale], table.OnPage("DISPLAY"));
        Assert.Same(Scale, table.Find("HUD.SCALE"));
        Assert.Throws<ArgumentException>(() => new SettingsTable([Vsync, Setting.Toggle("vsync", "Again", "GAME", false)]));
    }
}
