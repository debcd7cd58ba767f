namespace Automation.Bot;

/// <summary>How one level went for the bot: won or lost, after how many seconds of game time.</summary>
public readonly record struct LevelResult(int Level, bool Won, float GameSeconds);
