using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The store's file format: <c>{"format": 1, "int": {…}, "float": {…}, "string": {…}}</c>, one section per type,
/// so a person can read and edit it and every value keeps its type.
/// </summary>
internal static class PrefJson
{
    /// <summary>
    /// Read back with an exact match, so raising it makes TryRead refuse files written with the old
    /// number.
    /// </summary>
    public const int Format = 1;

    static readonly JsonEncodedText FormatName = JsonEncodedText.Encode("format");
    static readonly JsonEncodedText[] SectionNames =
    [
        JsonEncodedText.Encode("int"),
        JsonEncodedText.Encode("float"),
        JsonEncodedText.Encode("string"),
    ];

    // Relaxed escaping keeps non-ASCII text readable; the file is never embedded in HTML.
    public static JsonWriterOptions WriterOptions => new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(Utf8JsonWriter writer, Dictionary<string, PrefValue> values)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FormatName, Format);
        // The bounds rely on Int being the first member of PrefKind and String the last. A kind
        // without values still gets its empty section.
        for (var kind = PrefKind.Int; kind <= PrefKind.String; kind++)
        {
            writer.WriteStartObject(SectionNames[(int)kind]);
            foreach (var (key, value) in values)
            {
                if (value.Kind != kind)
                {
                    continue;
                }

                writer.WritePropertyName(key);
                switch (kind)
                {
                    case PrefKind.Int:
                        writer.WriteNumberValue(value.Int);
                        break;
                    case PrefKind.Float:
                        // The value must be finite, since the JSON writer throws on NaN and
                        // infinities. PrefStore.SetFloat and TryReadValue keep them out of the
                        // dictionary.
                        writer.WriteNumberValue(value.Float);
                        break;
                    default:
                        writer.WriteStringValue(value.Text);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        // Moves the buffered text to the output. PrefSnapshot appends a newline to that same
        // output next, and it would land ahead of any text still held here.
        writer.Flush();
    }

    /// <summary>
    /// The values in <paramref name="content"/>, or null with the reason when the file as a whole is not valid.
    /// A single value of the wrong type or out of range is left out and named in <paramref name="badValues"/>.
    /// </summary>
    public static Dictionary<string, PrefValue>? TryRead(ReadOnlyMemory<byte> content, out string problem, List<string> badValues)
    {
        ArgumentNullException.ThrowIfNull(badValues);
        badValues.Clear();
        // Editors on Windows may add a byte-order mark, which the JSON reader rejects.
        if (content.Span.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            return TryRead(document.RootElement, out problem, badValues);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Text that is escaped JSON but not valid UTF-16, such as a lone surrogate.
            problem = e.Message;
        }

        return null;
    }

    static Dictionary<string, PrefValue>? TryRead(JsonElement root, out string problem, List<string> badValues)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"the file holds a JSON {root.ValueKind}, not an object";
            return null;
        }

        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        bool sawFormat = false;
        foreach (var property in root.EnumerateObject())
        {
            int section = Array.FindIndex(SectionNames, name => name.Value == property.Name);
            if (section >= 0)
            {
                if (!TryReadSection(property.Value, (PrefKind)section, values, out problem, badValues))
                {
                    return null;
                }
            }
            else if (property.NameEquals("format"))
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int format) || format != Format)
                {
                    problem = $"unknown format {property.Value.GetRawText()}";
                    return null;
                }

                sawFormat = true;
            }
            else
            {
                problem = $"unknown entry \"{property.Name}\"";
                return null;
            }
        }

        problem = sawFormat ? string.Empty : "no format number";
        return sawFormat ? values : null;
    }

    static bool TryReadSection(JsonElement section, PrefKind kind, Dictionary<string, PrefValue> values, out string problem, List<string> badValues)
    {
        string name = SectionNames[(int)kind].Value;
        if (section.ValueKind != JsonValueKind.Object)
        {
            problem = $"\"{name}\" is not an object";
            return false;
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (TryReadValue(entry.Value, kind, out var value))
            {
                values[entry.Name] = value;
            }
            else
            {
                // A later valid duplicate still wins, as for any repeated key.
                values.Remove(entry.Name);
                badValues.Add($"\"{entry.Name}\" held {entry.Value.GetRawText()}, not a valid {name} value");
            }
        }

        problem = string.Empty;
        return true;
    }

    static bool TryReadValue(JsonElement element, PrefKind kind, out PrefValue value)
    {
        value = default;
        switch (kind)
        {
            case PrefKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number):
                value = PrefValue.Of(number);
                return true;
            case PrefKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float real) && float.IsFinite(real):
                value = PrefValue.Of(real);
                return true;
            case PrefKind.String when element.ValueKind == JsonValueKind.String && TryGetText(element, out string? text):
                value = PrefValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    // Escaped text that is not valid UTF-16, such as a lone surrogate, cannot be read as a string.
    static bool TryGetText(JsonElement element, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }
}
