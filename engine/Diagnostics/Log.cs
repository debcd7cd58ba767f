namespace Engine.Diagnostics;

/// <summary>The platform log, reachable from anywhere; lines go to the running host's book.</summary>
public static class Log
{
    static readonly LogBook Fallback = new();

    // Like the current host, the book follows the flow of control that made its host, so side-by-side tests keep their own lines.
    static readonly AsyncLocal<LogBook?> Current = new();

    /// <summary>The book lines go to; the running host sets it.</summary>
    public static LogBook Book
    {
        get => Current.Value ?? Fallback;
        internal set => Current.Value = value;
    }

    public static void Write(LogLevel level, string text) => Book.Write(level, text);

    public static void Info(string text) => Book.Write(LogLevel.Info, text);

    public static void Warning(string text) => Book.Write(LogLevel.Warning, text);

    public static void Error(string text) => Book.Write(LogLevel.Error, text);

    /// <summary>Reports an exception; never throws, also for an exception whose text fails to build.</summary>
    public static void Exception(Exception exception, string context)
    {
        string text;
        try
        {
            text = $"{context}: {exception}";
        }
        catch (Exception inner)
        {
            text = $"{context}: {exception?.GetType().FullName} (its description failed: {inner.GetType().Name})";
        }

        Book.Write(LogLevel.Exception, text);
    }

    internal static void Reset() => Current.Value = null;
}
