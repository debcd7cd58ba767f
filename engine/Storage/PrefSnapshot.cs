using System.Buffers;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The file content of the values and the content last made durable, in two reused buffers, so a flush
/// allocates nothing for its text and can tell when there is nothing new to write.
/// </summary>
internal sealed class PrefSnapshot : IDisposable
{
    ArrayBufferWriter<byte> pending = new(4096);
    ArrayBufferWriter<byte> persisted = new(4096);
    readonly Utf8JsonWriter writer;

    public PrefSnapshot()
    {
        writer = new Utf8JsonWriter(pending, PrefJson.WriterOptions);
    }

    /// <summary>Serialises <paramref name="values"/> into the pending buffer.</summary>
    public ReadOnlySpan<byte> Build(Dictionary<string, PrefValue> values)
    {
        pending.ResetWrittenCount();
        writer.Reset(pending);
        PrefJson.Write(writer, values);
        pending.Write("\n"u8);
        return pending.WrittenSpan;
    }

    /// <summary>The content last made durable.</summary>
    public ReadOnlyMemory<byte> Persisted => persisted.WrittenMemory;

    public bool PendingIsPersisted => pending.WrittenSpan.SequenceEqual(persisted.WrittenSpan);

    /// <summary>The pending content is now on disk.</summary>
    public void MarkPersisted() => (pending, persisted) = (persisted, pending);

    public void Dispose() => writer.Dispose();
}
