using Engine.Diagnostics;
using Torvel.Base;
using Torvel.SO;

namespace Torvel.Logger;

/// <summary>The mediation logger: writes a line when the configured log level lets it through.</summary>
public static class Logs
{
    /// <summary>With <c>Full</c>, errors, warnings, info and debug pass; with <c>None</c>, errors only. Asserts and exceptions never.</summary>
    public static void ShowLog(string message, LogLevel logType)
    {
        var level = AdSequence.Instance?.logType ?? NetworkType.LogLevel.None;
        bool passes = logType switch
        {
            LogLevel.Error => true,
            LogLevel.Warning or LogLevel.Info or LogLevel.Debug => level == NetworkType.LogLevel.Full,
            _ => false,
        };
        if (passes)
        {
            Log.Write(logType, message);
        }
    }

    /// <summary>The layer's usual line: info severity.</summary>
    internal static void Info(string message) => ShowLog(message, LogLevel.Info);
}
