using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvel.SO;

/// <summary>
/// The JSON reader of the configuration asset, generated when the game is built: reading it by reflection first
/// compiled some nine hundred methods, a third of a second or more of a worker's time at every start.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    Converters = [typeof(SizeConverter), typeof(PictureConverter)])]
[JsonSerializable(typeof(AdSequence))]
internal sealed partial class AdSequenceJson : JsonSerializerContext;
