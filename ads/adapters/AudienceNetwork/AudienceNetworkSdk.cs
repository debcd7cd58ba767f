using Platform.AudienceNetwork;

namespace Torvel.Adpater.AudienceNetwork;

/// <summary>What every Audience Network adapter does with the SDK before its own work.</summary>
internal static class AudienceNetworkSdk
{
    public static void Start()
    {
        if (!AudienceNetworkAds.IsInitialized())
        {
            AudienceNetworkAds.Initialize();
        }
    }

    /// <summary>Registers the ad with the controller's object, whose relay hands its events over on the main thread.</summary>
    public static void Register(RegisteredAd ad)
    {
        var controller = TorvelAdsMediation.Instance;
        if (controller is not null)
        {
            ad.Register(controller.Owner);
        }
    }
}
