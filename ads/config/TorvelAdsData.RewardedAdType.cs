/*
 * Rewarded networks take 10 to 12, so getId can tell the kind by number.
 */
namespace Torvel;

public static partial class TorvelAdsData
{
    public enum RewardedAdType
    {
        Admob = 10,
        Ovora = 11,
        AudienceNetwork = 12,
    }
}
