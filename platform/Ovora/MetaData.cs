namespace Platform.Ovora;

/// <summary>Values of one category sent to the service, such as consent under "gdpr".</summary>
public sealed class MetaData(string category)
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public string Category { get; } = category;

    public IReadOnlyDictionary<string, string> Values => values;

    public void Set(string key, string value) => values[key] = value;
}
