namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>Start-up mode of the controller.</summary>
    public enum InitializiationType
    {
        Auto = 0,
        OnDemad = 1,
    }
}
