using Engine.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Routes the engine log into a quiet book for one test and restores the default afterwards.</summary>
public sealed class CapturedLog : IDisposable
{
    public CapturedLog()
    {
        Log.Book = Book;
    }

    public LogBook Book { get; } = new(echoToConsole: false);

    /// <summary>True when one line of <paramref name="level"/> contains every fragment.</summary>
    public bool Has(LogLevel level, params string[] fragments) =>
        Book.Recent.Any(line => line.Level == level && fragments.All(f => line.Text.Contains(f, StringComparison.Ordinal)));

    public void Dispose()
    {
        Log.Reset();
        Book.Dispose();
    }
}
