namespace Automation.Bot;

/// <summary>
/// How one level went for the bot: won or lost, after how many seconds of game time, the hit points left at the end,
/// whether the player went down (the continue offer) on the way, and the lowest the health bar showed.
/// </summary>
public readonly record struct LevelResult(int Level, bool Won, float GameSeconds, float HealthLeft = 0f, bool Died = false, float LowestHealth = 0f);
