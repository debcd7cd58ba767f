namespace Platform.AdSimulation;

/// <summary>The names the simulated networks record their requests and mark their test ads under.</summary>
public static class NetworkNames
{
    public const string Admob = "AdMob";
    public const string AudienceNetwork = "Audience Network";
    public const string Ovora = "Ovora";
}
