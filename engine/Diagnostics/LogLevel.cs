namespace Engine.Diagnostics;

/// <summary>Severity of a log line; the numbering is fixed because filters compare it.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,
}
