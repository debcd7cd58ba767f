using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Collects log lines: echoes them to standard error and an optional file, keeps the recent ones
/// in memory for tests and on-screen diagnostics, and counts exceptions.
/// </summary>
public sealed class LogBook : IDisposable
{
    const int Retained = 4096;

    readonly Queue<LogLine> recent = new();
    readonly TextWriter? console;
    TextWriter? file;

    public LogBook(bool echoToConsole = true)
    {
        console = echoToConsole ? Console.Error : null;
    }

    /// <summary>Raised after every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? Written;

    public int ExceptionCount { get; private set; }

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogLine> Recent => recent;

    /// <summary>Starts writing to <paramref name="path"/>, keeping the previous run's file beside it.</summary>
    public void OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            if (File.Exists(path))
            {
                File.Copy(path, path + ".previous", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Log file {path} could not be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text ?? string.Empty);
        if (level == LogLevel.Exception)
        {
            ExceptionCount++;
        }
        else if (level == LogLevel.Error)
        {
            ErrorCount++;
        }

        lock (recent)
        {
            if (recent.Count == Retained)
            {
                recent.Dequeue();
            }

            recent.Enqueue(line);
        }

        string formatted = string.Create(CultureInfo.InvariantCulture, $"[{Label(level)}] {line.Text}");
        console?.WriteLine(formatted);
        file?.WriteLine(formatted);
        Written?.Invoke(line);
    }

    /// <summary>True when a retained line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment)
    {
        lock (recent)
        {
            foreach (var line in recent)
            {
                if (line.Text.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Clear()
    {
        lock (recent)
        {
            recent.Clear();
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Error => "error",
        LogLevel.Assert => "assert",
        LogLevel.Warning => "warning",
        LogLevel.Info => "info",
        _ => "exception",
    };
}
