using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Collects log lines: echoes them to standard error and an optional file, keeps the recent ones in memory for
/// tests and on-screen diagnostics, and counts exceptions. Every line carries the seconds since start. Writing a
/// line never throws: a file that stops taking lines is dropped after one line on standard error, until the next
/// <see cref="OpenFile"/>.
/// </summary>
public sealed class LogBook : IDisposable
{
    const int Retained = 4096;

    readonly Queue<LogLine> recent = new();
    readonly TextWriter? console;
    TextWriter? file;
    string? filePath;

    public LogBook(bool echoToConsole = true)
    {
        console = echoToConsole ? Console.Error : null;
    }

    /// <summary>Raised after every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? Written;

    /// <summary>Seconds since start, stamped on each line; the host sets its clock's real time here.</summary>
    public Func<double>? Elapsed { get; set; }

    public int ExceptionCount { get; private set; }

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogLine> Recent => recent;

    /// <summary>
    /// Starts writing to <paramref name="path"/>, keeping the previous run's file beside it, and puts the lines
    /// written so far at its top. A failing rotation costs the previous run's file, not this one.
    /// </summary>
    public void OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        CloseFile();
        string? rotation = null;
        try
        {
            if (File.Exists(path))
            {
                File.Copy(path, path + ".previous", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rotation = $"The previous run's log could not be kept as {path}.previous: {e.Message}";
        }

        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream) { AutoFlush = true };
            filePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Log file {path} could not be opened: {e.Message}");
            return;
        }

        LogLine[] earlier;
        lock (recent)
        {
            earlier = [.. recent];
        }

        foreach (var line in earlier)
        {
            ToFile(line);
        }

        if (rotation is not null)
        {
            Write(LogLevel.Warning, rotation);
        }
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text ?? string.Empty, Now());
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

        ToConsole(Format(line));
        ToFile(line);
        try
        {
            Written?.Invoke(line);
        }
        catch (Exception e)
        {
            // A listener that fails must not turn the line that reports a failure into another one.
            ToConsole($"[log] a listener of the log failed: {e.GetType().Name}: {e.Message}");
        }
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

    public void Dispose() => CloseFile();

    /// <summary>How a line reads in the file and on standard error: seconds since start, level, text.</summary>
    public static string Format(LogLine line) =>
        string.Create(CultureInfo.InvariantCulture, $"[{line.Seconds,9:0.000}] [{Label(line.Level)}] {line.Text}");

    double Now()
    {
        try
        {
            return Elapsed?.Invoke() ?? 0;
        }
        catch (Exception)
        {
            return double.NaN;
        }
    }

    void ToConsole(string formatted)
    {
        try
        {
            console?.WriteLine(formatted);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to tell it.
        }
    }

    void ToFile(LogLine line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(Format(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            string path = filePath ?? "the log file";
            CloseFile();
            ToConsole($"[log] {path} stopped taking lines ({e.Message}); log lines go to standard error only until the next start.");
        }
    }

    void CloseFile()
    {
        var closing = file;
        file = null;
        filePath = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines it still held are lost with the disk that refused them.
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Error => "error",
        LogLevel.Assert => "assert",
        LogLevel.Warning => "warning",
        LogLevel.Info => "info",
        LogLevel.Debug => "debug",
        _ => "exception",
    };
}
