/*
 * Holds a row's rewarded networks, with the fail-over kept separately.
 */
namespace Torvel.Base;

public partial class NetworkType
{
    public struct Rewarded
    {
        public TorvelAdsData.RewardedAdType[] sequence;
        public TorvelAdsData.RewardedAdType failOver;
    }
}
