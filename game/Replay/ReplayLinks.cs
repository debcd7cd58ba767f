using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Replay;

/// <summary>A replay's launcher: a link the player opened in the run is named in the log, not opened again.</summary>
public sealed class ReplayLinks : IProgramLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        Log.Info($"replay: the run opened a link here, not opened again: {string.Join(' ', arguments)}");
    }
}
