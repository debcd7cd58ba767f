using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.AdSimulation;

/// <summary>The JSON reader of the simulated networks' settings, generated when the game is built rather than made by reflection at start.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SimulationSettings))]
internal sealed partial class SimulationSettingsJson : JsonSerializerContext;
