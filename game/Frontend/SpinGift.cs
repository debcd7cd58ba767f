using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.Progress;

namespace Game.Frontend;

/// <summary>
/// A gift countdown of about 29 seconds on a label. While it runs its end time is kept in "TargetTime" as text in
/// the current culture, so a later start picks it up; on every frame without a countdown the key is deleted.
/// The clock is the engine's wall clock.
/// </summary>
public sealed class SpinGift : Behaviour
{
    const int CountdownSeconds = 30;

    public Label timerIntervalText = null!;

    public DateTime current_date = DateTime.MinValue;
    public DateTime target_date = DateTime.MinValue;
    public TimeSpan timeInterval;

    // The texts written every frame while counting, made only when they change.
    string targetText = string.Empty;
    DateTime targetTextOf = DateTime.MinValue;
    long shownSeconds = long.MinValue;
    bool idleLogged;

    Engine.Storage.PrefStore Prefs => Host.Prefs;

    DateTime Now => Clock.Now;

    public void startTimer()
    {
        if (!(Prefs.HasKey(ProgressKeys.TargetTime) && TryReadStored(out target_date)))
        {
            current_date = Now;
            target_date = current_date.AddSeconds(-1);
            Prefs.SetString(ProgressKeys.TargetTime, target_date.ToString(CultureInfo.CurrentCulture));
            Log.Info("come in side");
            target_date = target_date.AddSeconds(CountdownSeconds);
        }

        current_date = Now;
        if (current_date >= target_date)
        {
            timerIntervalText.Owner.SetActive(false);
            Log.Info("current date is greater:" + Text(current_date) + "taget date: " + Text(target_date));
        }
        else
        {
            timerIntervalText.Owner.SetActive(true);
            Log.Info("current date is smaller: " + Text(current_date) + "target date: " + Text(target_date));
        }
    }

    public void CheckAndShowRemainingTime()
    {
        current_date = Now;
        timeInterval = target_date - current_date;

        // The label changes once a second; its text is made only then.
        long wholeSeconds = timeInterval.Ticks / TimeSpan.TicksPerSecond;
        if (wholeSeconds != shownSeconds)
        {
            shownSeconds = wholeSeconds;
            timerIntervalText.Text = string.Join(
                ':',
                Part(timeInterval.Days),
                Part(timeInterval.Hours),
                Part(timeInterval.Minutes),
                Part(timeInterval.Seconds));
        }

        if (target_date != targetTextOf)
        {
            targetTextOf = target_date;
            targetText = Text(target_date);
        }

        Prefs.SetString(ProgressKeys.TargetTime, targetText);
    }

    protected override void Update()
    {
        if (target_date <= current_date)
        {
            timerIntervalText.Owner.SetActive(true);
            Prefs.DeleteKey(ProgressKeys.TargetTime);

            // Once per idle spell: a line on every frame would flood the log and its file for as long as the menu is up.
            if (!idleLogged)
            {
                idleLogged = true;
                Log.Info("1111111111ssssssss1111");
            }
        }

        if (target_date > current_date)
        {
            idleLogged = false;
            timerIntervalText.Owner.SetActive(true);
            CheckAndShowRemainingTime();
        }
    }

    static string Text(DateTime date) => date.ToString(CultureInfo.CurrentCulture);

    static string Part(int value) => value.ToString("00", CultureInfo.CurrentCulture);

    /// <summary>
    /// The stored end time in the current culture. Text that does not parse (written under another culture, or
    /// damaged) counts as no stored countdown, so a fresh one starts instead of the menu failing.
    /// </summary>
    bool TryReadStored(out DateTime target)
    {
        string stored = Prefs.GetString(ProgressKeys.TargetTime);
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out target))
        {
            return true;
        }

        Log.Warning($"The gift's stored end time \"{stored}\" is not a date in this culture; a new countdown starts.");
        target = DateTime.MinValue;
        return false;
    }
}
