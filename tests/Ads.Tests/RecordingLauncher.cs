using Engine.Platform;

namespace Torvel.Tests;

/// <summary>Records the programs the link opener would start, instead of starting them.</summary>
internal sealed class RecordingLauncher : IProgramLauncher
{
    public List<string> Opened { get; } = new();

    public void Launch(string program, IReadOnlyList<string> arguments) => Opened.Add(arguments[^1]);
}
