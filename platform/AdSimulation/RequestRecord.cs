/*
 * Holds one logged call and renders it as a single line for reading in logs or test output. Extras
 * and metadata appear only when they have entries.
 */
namespace Platform.AdSimulation;

/// <summary>One call an adapter made to a simulated network, with what it passed.</summary>
public sealed record RequestRecord(
    string Network,
    string Call,
    string Id,
    IReadOnlyDictionary<string, string> Extras,
    IReadOnlyDictionary<string, string> Metadata)
{
    public static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    public override string ToString() =>
        $"{Network}.{Call}({Id}){Format(" extras", Extras)}{Format(" metadata", Metadata)}";

    /// <summary>
    /// With the label " extras" and one pair npa = 1 this gives " extras {npa=1}".
    /// </summary>
    static string Format(string label, IReadOnlyDictionary<string, string> values) =>
        values.Count == 0 ? string.Empty : $"{label} {{{string.Join(", ", values.Select(p => $"{p.Key}={p.Value}"))}}}";
}
