/*
 * Native networks start at 30, the value getId maps to a native identifier.
 */
namespace Torvel;

public static partial class TorvelAdsData
{
    public enum NativeAdType
    {
        Admob = 30,
    }
}
