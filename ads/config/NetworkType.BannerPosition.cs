/*
 * Lists the banner positions, which the JSON configuration writes by member name.
 */
namespace Torvel.Base;

public partial class NetworkType
{
    public enum BannerPosition
    {
        Top_Center = 0,
        Top_Right = 1,
        Top_Left = 2,
        Bottom_Center = 3,
        Bottom_Right = 4,
        Bottom_Left = 5,
    }
}
