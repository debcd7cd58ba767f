namespace Platform.AdSimulation;

/// <summary>
/// The requests the simulated networks received, in order: the most recent <see cref="Retained"/> of them, so a
/// long run does not keep every request it ever made.
/// </summary>
public sealed class RequestLog
{
    public const int Retained = 1024;

    readonly List<RequestRecord> records = new();

    /// <summary>
    /// A live view of the list: it grows with Add and empties with Clear.
    /// </summary>
    public IReadOnlyList<RequestRecord> All => records;

    public void Add(
        string network,
        string call,
        string id = "",
        IReadOnlyDictionary<string, string>? extras = null,
        IReadOnlyDictionary<string, string>? metadata = null)
    {
        if (records.Count == Retained)
        {
            records.RemoveAt(0);
        }

        records.Add(new RequestRecord(network, call, id, Copy(extras), Copy(metadata)));
    }

    /// <summary>The calls of one name to one network, in order.</summary>
    public List<RequestRecord> Calls(string network, string call) =>
        records.FindAll(r => r.Network == network && r.Call == call);

    public void Clear() => records.Clear();

    /// <summary>
    /// Null and empty both become the shared None, so readers need no null check.
    /// </summary>
    static IReadOnlyDictionary<string, string> Copy(IReadOnlyDictionary<string, string>? values) =>
        values is null || values.Count == 0 ? RequestRecord.None : new Dictionary<string, string>(values);
}
