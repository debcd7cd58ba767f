namespace Engine.Diagnostics;

/// <summary>One written log line.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
