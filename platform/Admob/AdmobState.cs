namespace Platform.Admob;

/// <summary>What the simulated AdMob SDK remembers for one host.</summary>
internal sealed class AdmobState
{
    public bool Initialized { get; set; }
}
