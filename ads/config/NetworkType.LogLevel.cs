namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>Which mediation log lines are written.</summary>
    public enum LogLevel
    {
        None = 0,
        Full = 1,
    }
}
