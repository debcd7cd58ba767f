namespace Platform.AudienceNetwork;

/// <summary>What the simulated Audience Network SDK remembers for one host.</summary>
internal sealed class AudienceNetworkState
{
    public bool Initialized { get; set; }
}
