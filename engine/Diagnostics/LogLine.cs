namespace Engine.Diagnostics;

/// <summary>One written log line, with the seconds since start when it was written.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, double Seconds = 0);
