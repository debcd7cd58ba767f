namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>A fixed-size banner or a full-width one.</summary>
    public enum BannerSize
    {
        Banner = 0,
        SmartBanner = 1,
    }
}
