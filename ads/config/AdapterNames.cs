namespace Torvel;

/// <summary>Builds the names adapters are registered and looked up under.</summary>
internal static class AdapterNames
{
    /// <summary>"Torvel.Adpater." followed by the network's namespace word.</summary>
    public static string Namespace(string network) =>
        $"{TorvelAdsData._namespace}.{TorvelAdsData._namespaceAdapters}.{network}";
}
