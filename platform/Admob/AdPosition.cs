/*
 * Names the banner places that BannerView maps to window anchors.
 */
namespace Platform.Admob;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
