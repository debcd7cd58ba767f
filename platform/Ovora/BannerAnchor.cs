/*
 * Names the banner positions that BannerAds.Anchor translates to screen anchors.
 */
namespace Platform.Ovora;

public enum BannerAnchor
{
    TopCenter,
    TopRight,
    TopLeft,
    BottomCenter,
    BottomRight,
    BottomLeft,
}
