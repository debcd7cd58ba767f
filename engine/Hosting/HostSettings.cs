using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>What a host is made with; tests make small ones, the app fills it from the command line.</summary>
public sealed class HostSettings
{
    public int Seed { get; init; } = 1;

    /// <summary>The wall clock at start; the clock then runs on real frame time from here.</summary>
    public DateTime WallClockAtStart { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public PrefStore? Prefs { get; init; }

    public IProgramLauncher? Launcher { get; init; }

    public string? ResourceFolder { get; init; }

    public InputBindings? Bindings { get; init; }

    /// <summary>A log opened before the host, so that what happened first (the store's load) is in it; else a new one.</summary>
    public LogBook? Log { get; init; }

    /// <summary>Echo log lines to standard error (for a log the host makes).</summary>
    public bool EchoLog { get; init; }

    /// <summary>A development run: extra shortcuts that a player's build does not offer.</summary>
    public bool Development { get; init; }
}
