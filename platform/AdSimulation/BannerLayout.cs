/*
 * Turns an anchor and a size into a window rectangle measured from the top-left corner.
 */
using System.Numerics;

namespace Platform.AdSimulation;

/// <summary>Places a banner of a size at an anchor of the window.</summary>
public static class BannerLayout
{
    public static PixelRect Place(ScreenAnchor anchor, float width, float height, Vector2 screen)
    {
        float x = anchor switch
        {
            ScreenAnchor.TopLeft or ScreenAnchor.BottomLeft => 0f,
            ScreenAnchor.TopRight or ScreenAnchor.BottomRight => screen.X - width,
            _ => (screen.X - width) / 2f,
        };
        // Every anchor but the top three rests on the bottom edge: height 50 in an 800-pixel
        // window gives 750.
        float y = anchor is ScreenAnchor.TopLeft or ScreenAnchor.TopCenter or ScreenAnchor.TopRight ? 0f : screen.Y - height;
        return new PixelRect(x, y, width, height);
    }
}
