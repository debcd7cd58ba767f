/*
 * Reads and writes a Vector2 as a two-number array, rejecting other shapes so that the
 * configuration fails to parse.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvel.SO;

/// <summary>An icon size written as [width, height].</summary>
internal sealed class SizeConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A size is an array [width, height].");
        }

        // Each Read moves one token: for [64, 32] the steps reach 64, 32 and the closing bracket.
        // The reader must end on that bracket, as the serializer expects of a converter; a third
        // number fails the check.
        reader.Read();
        float width = reader.GetSingle();
        reader.Read();
        float height = reader.GetSingle();
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("A size has exactly two numbers.");
        }

        return new Vector2(width, height);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
