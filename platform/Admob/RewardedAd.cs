/*
 * Takes a rewarded ad through load, show, reward and close. The simulator's screen runs the video
 * and calls back separately for watched and closed, so the reward must be granted on
 * UserEarnedReward and never on AdClosed. A successful Show uses up the fill, and LoadAd must fill
 * the object again before the next one.
 */
using Platform.AdSimulation;

namespace Platform.Admob;

/// <summary>
/// A simulated AdMob rewarded ad: a video with a countdown; the reward is earned when it has run, and closing
/// earlier earns nothing. The same object loads again after it was shown.
/// </summary>
public sealed class RewardedAd
{
    readonly string adUnitId;
    bool loaded;

    public RewardedAd(string adUnitId)
    {
        this.adUnitId = adUnitId ?? string.Empty;
        AdmobNetwork.Record("CreateRewarded", this.adUnitId);
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdErrorEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<AdErrorEventArgs>? AdFailedToShow;

    public event EventHandler<RewardEventArgs>? UserEarnedReward;

    public event EventHandler<EventArgs>? AdClosed;

    public bool IsLoaded() => loaded;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdmobNetwork.Record("LoadRewarded", adUnitId, request);
        AdmobNetwork.Simulator.AnswerLoad(
            AdmobNetwork.Settings,
            AdmobNetwork.Errors,
            () =>
            {
                loaded = true;
                AdLoaded?.Invoke(this, EventArgs.Empty);
            },
            error => AdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
    }

    public void Show()
    {
        AdmobNetwork.Record("ShowRewarded", adUnitId);
        // Without a fill there is no event at all, not even AdFailedToShow, which is kept for the
        // case where the screen refuses the ad.
        if (!loaded)
        {
            return;
        }

        // The watched callback earns a fixed reward of 1 "coins"; the closed callback ignores its
        // argument, so AdClosed does not tell whether the video was watched.
        var ad = AdmobNetwork.Simulator.Screen.Open(
            NetworkNames.Admob,
            AdFormat.Rewarded,
            adUnitId,
            AdmobNetwork.Settings.RewardedSeconds,
            watched: () => AdmobNetwork.Raise(() => UserEarnedReward?.Invoke(this, new RewardEventArgs("coins", 1))),
            closed: _ => AdmobNetwork.Raise(() => AdClosed?.Invoke(this, EventArgs.Empty)));
        // Returning before the flag is cleared keeps the fill, so the same ad can be shown once
        // the screen is free.
        if (ad is null)
        {
            AdmobNetwork.Raise(() => AdFailedToShow?.Invoke(this, new AdErrorEventArgs("Another ad is showing.")));
            return;
        }

        loaded = false;
        AdmobNetwork.Raise(() => AdOpening?.Invoke(this, EventArgs.Empty));
    }
}
