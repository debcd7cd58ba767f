using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace Platform.AdSimulation;

/// <summary>The development settings of the three simulated networks, from the resource "Ad Networks".</summary>
public sealed class SimulationSettings
{
    public const string ResourceName = "Ad Networks";

    public NetworkSettings Admob { get; set; } = new() { FillRate = 0.8f };

    public NetworkSettings AudienceNetwork { get; set; } = new() { FillRate = 0.6f, LatencyMax = 2.2f };

    public NetworkSettings Ovora { get; set; } = new() { FillRate = 0.7f, InterstitialSeconds = 3f };

    /// <summary>Every network fills at once; tests start from this.</summary>
    public static SimulationSettings AlwaysFill() => Uniform(1f, 0f);

    /// <summary>The same fill rate and a fixed latency for all three networks.</summary>
    public static SimulationSettings Uniform(float fillRate, float latency)
    {
        NetworkSettings Make() => new() { FillRate = fillRate, LatencyMin = latency, LatencyMax = latency };
        return new SimulationSettings { Admob = Make(), AudienceNetwork = Make(), Ovora = Make() };
    }

    /// <summary>The settings file, or the defaults when it is missing; an unreadable file is an error line and the defaults.</summary>
    public static SimulationSettings Load(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var text = resources.LoadText(ResourceName);
        if (text is null)
        {
            return new SimulationSettings();
        }

        try
        {
            return JsonSerializer.Deserialize(text, SimulationSettingsJson.Default.SimulationSettings) ?? new SimulationSettings();
        }
        catch (JsonException e)
        {
            Log.Error($"Ad network settings \"{ResourceName}\" are unreadable, defaults used: {e.Message}");
            return new SimulationSettings();
        }
    }
}
