namespace Engine.Diagnostics;

/// <summary>Severity of a log line; the numbering is fixed because filters compare it.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,

    /// <summary>Detail for tracing a decision, such as an ad request the pacing declined.</summary>
    Debug = 5,
}
