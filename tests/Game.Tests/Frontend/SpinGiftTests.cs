/*
 * Runs the gift countdown on a clock set to a fixed noon, so end times and label texts can be
 * worked out exactly. Gift builds the component with its label, startTimer begins or resumes a
 * countdown, and frames then advance it. The end time lives both in target_date and, as text in
 * the current culture, under TargetTime. The constructor and Dispose therefore fix the culture
 * around each test and restore it afterwards.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Frontend;

/// <summary>The gift countdown on the engine's wall clock, its stored end time and the label.</summary>
public sealed class SpinGiftTests : IDisposable
{
    /// <summary>
    /// Has no fraction of a second, which the stored text would lose, so a time read back equals
    /// the one written.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the culture in force
    /// before the test replaces it.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public SpinGiftTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void A_first_start_stores_the_end_counts_down_from_29_seconds_then_deletes_the_key_and_rests_on_zero()
    {
        using var host = GameHost.Make();
        var (gift, label) = Gift(host);
        host.Clock.SetNow(Noon);

        gift.startTimer();

        // The first text stored is one second before now; the first frame then replaces it with an
        // end 30 seconds later, at noon plus 29.
        Assert.Equal(Noon.AddSeconds(-1).ToString(CultureInfo.CurrentCulture), host.Prefs.GetString(ProgressKeys.TargetTime));
        Assert.True(label.Owner.ActiveSelf);
        host.Frame(GameHost.Frame);
        // One frame leaves about 28.98 seconds, and the label drops the fraction, hence 28.
        Assert.Equal("00:00:00:28", label.Text);
        Assert.Equal(Noon.AddSeconds(29).ToString(CultureInfo.CurrentCulture), host.Prefs.GetString(ProgressKeys.TargetTime));

        host.RunFrames(60 * 20);
        // After 1201 frames, about 20.02 seconds, 8.98 remain and show as 08.
        Assert.Equal("00:00:00:08", label.Text);
        // Brings the total to 1743 frames, or 29.05 seconds, just past the end.
        host.RunFrames((60 * 9) + 2);

        Assert.Equal("00:00:00:00", label.Text);
        Assert.True(label.Owner.ActiveSelf);
        Assert.False(host.Prefs.HasKey(ProgressKeys.TargetTime));
        Assert.True(gift.target_date <= gift.current_date);
    }

    [Fact]
    public void A_second_start_during_the_countdown_does_not_lengthen_it()
    {
        using var host = GameHost.Make();
        var (gift, _) = Gift(host);
        host.Clock.SetNow(Noon);
        gift.startTimer();
        // Ten seconds pass. A countdown begun anew at this point would end at noon plus 39, so an
        // end still at plus 29 shows the second call changed nothing.
        host.RunFrames(600);

        gift.startTimer();

        Assert.Equal(Noon.AddSeconds(29), gift.target_date);
    }

    [Fact]
    public void A_stored_end_in_the_past_hides_the_label_for_one_frame_then_shows_it_and_deletes_the_key()
    {
        using var host = GameHost.Make();
        var (gift, label) = Gift(host);
        host.Clock.SetNow(Noon);
        host.Prefs.SetString(ProgressKeys.TargetTime, Noon.AddMinutes(-5).ToString(CultureInfo.CurrentCulture));

        gift.startTimer();

        // The hidden state lasts until the next frame, which finds the end already passed, shows
        // the label and deletes the key.
        Assert.False(label.Owner.ActiveSelf);
        host.Frame(GameHost.Frame);
        Assert.True(label.Owner.ActiveSelf);
        Assert.False(host.Prefs.HasKey(ProgressKeys.TargetTime));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_countdown_stored_by_an_earlier_run_survives_only_when_started_before_the_first_frame(bool startFirst)
    {
        using var host = GameHost.Make();
        host.Clock.SetNow(Noon);
        host.Prefs.SetString(ProgressKeys.TargetTime, Noon.AddSeconds(12).ToString(CultureInfo.CurrentCulture));
        var (gift, label) = Gift(host);
        if (startFirst)
        {
            gift.startTimer();
        }

        // If startTimer came first, this frame counts down from the stored end: 12 seconds less
        // one frame shows as 11. If not, the frame deletes the key and the label keeps its READY
        // text.
        host.Frame(GameHost.Frame);

        Assert.Equal(startFirst, host.Prefs.HasKey(ProgressKeys.TargetTime));
        Assert.Equal(startFirst ? "00:00:00:11" : "READY", label.Text);
    }

    [Fact]
    public void A_stored_end_that_is_no_date_in_this_culture_starts_a_fresh_countdown()
    {
        using var host = GameHost.Make();
        var (gift, _) = Gift(host);
        host.Clock.SetNow(Noon);
        // Neither a month 31 nor an hour 99 exists, so parsing fails and must lead to a new
        // countdown without an exception.
        host.Prefs.SetString(ProgressKeys.TargetTime, "31.31.2026 99:00");

        gift.startTimer();

        Assert.Equal(Noon.AddSeconds(29), gift.target_date);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void The_end_time_is_kept_in_the_current_cultures_text_and_read_back_with_it(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        using var host = GameHost.Make();
        var (gift, _) = Gift(host);
        host.Clock.SetNow(Noon);
        gift.startTimer();
        // The final end time reaches the store with the first frame; read straight after
        // startTimer, the text would still be noon minus one second.
        host.Frame(GameHost.Frame);
        string stored = host.Prefs.GetString(ProgressKeys.TargetTime);

        // A second component on the same store stands for a later start and must read the end back
        // from the text alone.
        var (later, _) = Gift(host);
        later.startTimer();

        Assert.Equal(Noon.AddSeconds(29).ToString(CultureInfo.CurrentCulture), stored);
        Assert.Equal(Noon.AddSeconds(29), later.target_date);
    }

    static (SpinGift Gift, Label Label) Gift(EngineHost host)
    {
        var o = new SceneObject("Gift");
        var label = new SceneObject("Countdown", o).AddComponent<Label>();
        // A text the countdown itself never produces in these tests, so finding it later shows the
        // label was not written.
        label.Text = "READY";
        var gift = o.AddComponent<SpinGift>();
        gift.timerIntervalText = label;
        return (gift, label);
    }
}
