/*
 * Gives a banner size's height in pixels, with 50 for undefined values too.
 */
namespace Platform.AudienceNetwork;

public static class AdSizes
{
    public static double HeightOf(AdSize size) => size switch
    {
        AdSize.BANNER_HEIGHT_90 => 90,
        AdSize.RECTANGLE_HEIGHT_250 => 250,
        _ => 50,
    };
}
