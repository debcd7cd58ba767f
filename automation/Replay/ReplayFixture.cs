using Engine.Hosting;

namespace Automation.Replay;

/// <summary>
/// A short recorded run kept beside the tests: a level and seed, who plays it (the bot, or a scripted hand that
/// taps and presses as a player would), and whether it is a development run.
/// </summary>
/// <param name="Hand">Called before every frame with the frame's number; null lets the bot play.</param>
/// <param name="Armed">The player has bought the best weapon before the level, as one who reaches the last levels has.</param>
public sealed record ReplayFixture(string Name, int Level, int Seed, bool Development, Action<EngineHost, ScriptedHand, int>? Hand, bool Armed = false, float MaxSeconds = 600f)
{
    public string FileName => Name + Game.Replay.ReplayFile.Extension;
}
