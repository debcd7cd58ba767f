using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>
/// Collects log lines: echoes them to standard error and an optional file, keeps the recent ones in memory for
/// tests and on-screen diagnostics, and counts exceptions. Every line carries the seconds since start. Writing a
/// line never throws: while the file refuses lines (a full disk) they go to standard error only, counted, and once
/// it takes lines again a summary of those it missed is written first.
/// </summary>
public sealed class LogBook : IDisposable
{
    const int Retained = 4096;

    readonly Queue<LogLine> recent = new();
    readonly TextWriter? console;
    readonly object fileGate = new();
    FileStream? file;
    string? filePath;
    long offset;
    int lostLines;
    double lostFrom;
    double lostTo;
    string? lostReason;

    public LogBook(bool echoToConsole = true)
    {
        console = echoToConsole ? Console.Error : null;
    }

    /// <summary>Raised after every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? Written;

    /// <summary>Seconds since start, stamped on each line; the app sets real time from the process's start here, and
    /// a host given a book without one sets its clock's real time.</summary>
    public Func<double>? Elapsed { get; set; }

    public int ExceptionCount { get; private set; }

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogLine> Recent => recent;

    /// <summary>
    /// Starts writing to <paramref name="path"/>, keeping the previous run's file beside it, and puts the lines
    /// written so far at its top. A failing rotation costs the previous run's file, not this one. Neither name is
    /// written through a symbolic link: the previous file is renamed, this one made new.
    /// </summary>
    public void OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (fileGate)
        {
            CloseFile();
            string? rotation = null;
            try
            {
                if (File.Exists(path) && !NoFollowFiles.IsLink(path))
                {
                    File.Move(path, path + ".previous", overwrite: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                rotation = $"The previous run's log could not be kept as {path}.previous: {e.Message}";
            }

            filePath = path;
            if (!TryCreateFile(out string problem))
            {
                Write(LogLevel.Warning, $"Log file {path} could not be opened ({problem}); it is tried again with each line, and takes the earlier ones once it opens.");
            }

            if (rotation is not null)
            {
                Write(LogLevel.Warning, rotation);
            }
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

    public void Dispose()
    {
        lock (fileGate)
        {
            CloseFile();
        }
    }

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

    /// <summary>
    /// Appends the line; a write the disk refuses is counted, and once the file takes lines again a summary of the
    /// lines it missed goes first. A file that could not be made is tried again here and gets the retained lines.
    /// </summary>
    void ToFile(LogLine line)
    {
        lock (fileGate)
        {
            if (filePath is null)
            {
                return;
            }

            if (file is null)
            {
                // Made late, it gets every retained line, this one included.
                if (!TryCreateFile(out _))
                {
                    CountLost(line);
                }

                return;
            }

            if (lostLines > 0)
            {
                var summary = new LogLine(LogLevel.Warning, LostSummary(), line.Seconds);
                if (!TryAppend(summary))
                {
                    CountLost(line);
                    return;
                }

                ToConsole($"[log] {filePath} takes lines again; {lostLines} were not written to it.");
                lostLines = 0;
                lostReason = null;
            }

            if (!TryAppend(line))
            {
                CountLost(line);
            }
        }
    }

    bool TryCreateFile(out string problem)
    {
        problem = string.Empty;
        string path = filePath!;
        string? linkNote = null;
        try
        {
            file = NoFollowFiles.CreateFresh(path, (target, kept) => linkNote = $"A symbolic link at {path} (to {target}) was moved aside as {kept}; the log is written to a file of its own.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }

        offset = 0;

        // The lines missed while it could not be made are among the retained ones it now gets.
        lostLines = 0;
        lostReason = null;
        LogLine[] earlier;
        lock (recent)
        {
            earlier = [.. recent];
        }

        foreach (var line in earlier)
        {
            if (!TryAppend(line))
            {
                CountLost(line);
            }
        }

        if (linkNote is not null)
        {
            Write(LogLevel.Warning, linkNote);
        }

        return true;
    }

    bool TryAppend(LogLine line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Format(line) + "\n");
        try
        {
            RandomAccess.Write(file!.SafeFileHandle, bytes, offset);
            offset += bytes.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A line cut off by a full disk is taken back, so the next one starts where it did.
            TryTrim();
            if (lostReason is null)
            {
                ToConsole($"[log] {filePath} stopped taking lines ({e.Message}); log lines go to standard error only until it takes them again.");
            }

            lostReason = e.Message;
            return false;
        }
    }

    void TryTrim()
    {
        try
        {
            RandomAccess.SetLength(file!.SafeFileHandle, offset);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The next line that fits overwrites the piece.
        }
    }

    void CountLost(LogLine line)
    {
        if (lostLines++ == 0)
        {
            lostFrom = line.Seconds;
        }

        lostTo = line.Seconds;
        lostReason ??= "the file could not be made";
    }

    string LostSummary() => string.Create(CultureInfo.InvariantCulture,
        $"{lostLines} log lines from {lostFrom:0.000} s to {lostTo:0.000} s could not be written to {filePath} ({lostReason}); they went to standard error only.");

    void CloseFile()
    {
        var closing = file;
        file = null;
        filePath = null;
        lostLines = 0;
        lostReason = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every line was written through at once: nothing is held back to lose here.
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
