/*
 * Tells apart full-screen test ads that can be skipped early from those that cannot.
 */
namespace Platform.AdSimulation;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}
