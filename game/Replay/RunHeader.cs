using Engine.Hosting;

namespace Game.Replay;

/// <summary>
/// What a run starts from: the build that made it, who played it, the host's seed, the level, whether it was a development run (its continue needs no ad), the clock and random
/// sequence where the level began, the saved data of the time (weapons owned and chosen, difficulty and every
/// setting), and the named buttons in the order the frames give them.
/// </summary>
public sealed record RunHeader(
    string Build,
    string Source,
    int Seed,
    int Level,
    bool Development,
    RunStart Start,
    byte[] Prefs,
    IReadOnlyList<string> ButtonNames)
{
    /// <summary>The scene the recording starts in: the level scene, or for a session the first scene of the game.</summary>
    public int StartScene { get; init; } = Scenes.SceneBuildIndex.Level;

    /// <summary>A whole session (menus, ads and levels, from the first scene) rather than one level run.</summary>
    public bool Session { get; init; }
}
