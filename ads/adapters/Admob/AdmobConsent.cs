using Platform.Admob;
using Torvel.Base;

namespace Torvel.Adpater.Admob;

/// <summary>Builds a fresh AdMob request from an adapter's consent.</summary>
internal static class AdmobConsent
{
    /// <summary>Plain for <c>Granted</c> and <c>Default</c>; with "npa" = "1" (non-personalised ads) for <c>Revoked</c>.</summary>
    public static AdRequest SetConsent(NetworkType.Consent consent)
    {
        var request = new AdRequest();
        return consent == NetworkType.Consent.Revoked ? request.AddExtra("npa", "1") : request;
    }

    /// <summary>Every AdMob adapter starts the SDK first; its completion needs nothing.</summary>
    public static void InitializeSdk() => MobileAds.Initialize(static _ => { });
}
