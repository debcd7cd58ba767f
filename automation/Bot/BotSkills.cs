namespace Automation.Bot;

/// <summary>
/// The bot's skill profiles, one row each. Expert is a practised player with a fast, sure hand; good is an ordinary
/// player who plays shooters; casual plays now and then, turns the mouse slowly and loses the sights under the kick.
/// </summary>
public static class BotSkills
{
    public static BotSkill Casual { get; } = new("casual", 0.4f, 0.7f, 1.5f, 0.3f, 240f, 14f, 0.35f);

    public static BotSkill Good { get; } = new("good", 0.35f, 0.6f, 0.8f, 0.2f, 360f, 30f, 0.15f);

    /// <summary>Pulls the kick back within frames, as a player who knows the gun.</summary>
    public static BotSkill Expert { get; } = new("expert", 0.25f, 0.4f, 0.3f, 0.1f, 360f, 400f, 0f);

    public static IReadOnlyList<BotSkill> All { get; } = [Casual, Good, Expert];

    /// <summary>The profile of that name ("casual", "good", "expert"), or null.</summary>
    public static BotSkill? Named(string? name)
    {
        foreach (var skill in All)
        {
            if (string.Equals(skill.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return skill;
            }
        }

        return null;
    }
}
