/*
 * Groups the identifier records by network. A default-initialised struct holds null records, so
 * start from Defaults or let AdSequenceReader fill the gaps.
 */
namespace Torvel;

public static partial class TorvelAdsData
{
    public struct AdIds
    {
        public AdmobIDs admobIds;
        public AudienceNetworkIDs audienceNetworkIds;
        public OvoraAdsIDs ovoraAdsIds;

        /// <summary>Records with their default identifiers.</summary>
        public static AdIds Defaults() => new()
        {
            admobIds = new AdmobIDs(),
            audienceNetworkIds = new AudienceNetworkIDs(),
            ovoraAdsIds = new OvoraAdsIDs(),
        };
    }
}
