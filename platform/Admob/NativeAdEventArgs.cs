/*
 * Hands a delivered native ad to the subscribers of NativeAdLoaded.
 */
namespace Platform.Admob;

public sealed class NativeAdEventArgs(UnifiedNativeAd nativeAd) : EventArgs
{
    public UnifiedNativeAd NativeAd { get; } = nativeAd;
}
