using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace Torvel.SO;

/// <summary>Reads the configuration asset from its JSON resource: fields by their own names, enumerations by member name.</summary>
internal static class AdSequenceReader
{
    public static AdSequence? Read(ResourceLibrary resources, string name, bool report = true)
    {
        var text = resources.LoadText(name);
        return text is null ? null : Parse(text, name, report);
    }

    /// <summary>Null for an asset that cannot be used; <paramref name="report"/> logs why.</summary>
    public static AdSequence? Parse(string json, string name, bool report = true)
    {
        try
        {
            var asset = JsonSerializer.Deserialize(json, AdSequenceJson.Default.AdSequence);
            if (asset is null)
            {
                if (report)
                {
                    Log.Error($"Ad configuration \"{name}\" is empty.");
                }

                return null;
            }

            Normalise(asset);
            return asset;
        }
        catch (JsonException e)
        {
            if (report)
            {
                Log.Error($"Ad configuration \"{name}\" is not a valid ad sequence: {e.Message}");
            }

            return null;
        }
    }

    /// <summary>Absent arrays and records read as empty ones, so readers never meet null.</summary>
    static void Normalise(AdSequence asset)
    {
        asset.sequence ??= [];
        for (int i = 0; i < asset.sequence.Length; i++)
        {
            ref var row = ref asset.sequence[i];
            row.interstitial.sequence ??= [];
            row.rewarded.sequence ??= [];
            row.banner.sequence ??= [];
        }

        var defaults = TorvelAdsData.AdIds.Defaults();
        asset.adIds.admobIds ??= defaults.admobIds;
        asset.adIds.audienceNetworkIds ??= defaults.audienceNetworkIds;
        asset.adIds.ovoraAdsIds ??= defaults.ovoraAdsIds;
        asset._url ??= string.Empty;
        asset.Pacing ??= new AdPacing();
        asset.GameName ??= string.Empty;
        asset.PackageName ??= string.Empty;
    }
}
