/*
 * Plays Ovora rewarded videos as a listener of the service. Initialize registers the listener,
 * starts the service and reads the placement id that the events are compared with. OnReady sets
 * the flag that ShowAd checks; OnFinished clears it, requests the next video and raises
 * completion.
 */
using Platform.Ovora;
using Torvel.Base;
using Torvel.Logger;
using Service = Platform.Ovora.OvoraAds;

namespace Torvel.Adpater.OvoraAds;

/// <summary>Ovora rewarded videos: only a finished video of this placement completes; skips and failures are only logged.</summary>
public class OvoraRewarded : RewardedBase, IOvoraListener
{
    bool _isAdLoaded;
    string placementID = string.Empty;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        // Registered before the service starts, so that this adapter is already listening when
        // events begin.
        Service.AddListener(this);
        OvoraService.Start(appId, consent);
        placementID = OvoraService.Placements.RewardedPlacementID;
    }

    public override void LoadAd() => Service.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            Service.Show(placementID);
        }
    }

    public override bool isAdLoaded() => _isAdLoaded;

    public void OnReady(string placementId)
    {
        // The interstitial adapter loads through the same service, so another placement may be
        // reported here. Without this check its ad would mark the rewarded video as ready.
        if (placementId != placementID)
        {
            return;
        }

        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.Info("OvoraAds Rewarded Ad Available");
    }

    public void OnError(string message) => Logs.Info("OvoraAds Rewarded Ad Error: " + message);

    public void OnStarted(string placementId)
    {
    }

    public void OnFinished(string placementId, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Logs.Info("OvoraAds Rewarded Ad Failed to Complete");
                break;
            case ShowResult.Skipped:
                Logs.Info("OvoraAds Rewarded Ad Skipped");
                break;
            // A finished video of another placement matches no case and so gives no reward.
            case ShowResult.Finished when placementId == placementID:
                // Cleared before LoadAd, so that a ready report for the next video, even one
                // arriving during that call, is not overwritten.
                _isAdLoaded = false;
                LoadAd();
                RaiseAdCompleted();
                Logs.Info("OvoraAds Rewarded Ad Completed");
                break;
        }
    }
}
