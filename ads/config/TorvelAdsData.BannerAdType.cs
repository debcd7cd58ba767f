/*
 * Numbers the banner networks; the values double as adapter registry keys.
 */
namespace Torvel;

public static partial class TorvelAdsData
{
    public enum BannerAdType
    {
        Admob = 20,
        Ovora = 21,
        AudienceNetwork = 22,
    }
}
