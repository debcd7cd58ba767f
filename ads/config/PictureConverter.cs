/*
 * Converts between a picture and its name in the configuration, so the JSON holds no image data.
 * An unknown or empty name reads as null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Torvel.SO;

/// <summary>A picture written as its name; see <see cref="AdPictures"/>.</summary>
internal sealed class PictureConverter : JsonConverter<TextureImage?>
{
    /// <summary>
    /// Sends JSON null through this converter too, which is why both methods below handle null.
    /// </summary>
    public override bool HandleNull => true;

    public override TextureImage? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : AdPictures.Find(reader.GetString() ?? string.Empty);

    public override void Write(Utf8JsonWriter writer, TextureImage? value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            // AdPictures.Find stores the lookup name in the picture, so the written name can be
            // read back.
            writer.WriteStringValue(value.Name);
        }
    }
}
