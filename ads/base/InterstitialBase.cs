namespace Torvel.Base;

/// <summary>The contract of an interstitial adapter.</summary>
public abstract class InterstitialBase
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);

    /// <summary>Asks the network for an ad; the answer arrives later as a network event.</summary>
    public abstract void LoadAd();

    /// <summary>Shows the loaded ad; nothing when none is loaded.</summary>
    public abstract void ShowAd();

    public abstract bool isAdLoaded();
}
