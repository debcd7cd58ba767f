namespace Automation.Bot;

/// <summary>
/// A player's reaction time: a newly seen target is acted on only after a delay drawn from the skill's range; one
/// already being fought stays the target while it is in view.
/// </summary>
public sealed class BotAttention
{
    readonly Random random;
    object? noticed;
    double noticedAt;
    double reactAt;

    public BotAttention(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public BotSkill Skill { get; set; } = BotSkills.Expert;

    /// <summary>The target being acted on, or null.</summary>
    public object? Current { get; private set; }

    /// <summary>When the target in view now was first noticed.</summary>
    public double NoticedAt => noticedAt;

    /// <summary>Takes in what is in view at <paramref name="now"/> and returns what to act on.</summary>
    public object? Update(object? seen, double now)
    {
        if (seen is null)
        {
            noticed = null;
            Current = null;
            return null;
        }

        if (ReferenceEquals(seen, Current))
        {
            return Current;
        }

        if (!ReferenceEquals(seen, noticed))
        {
            noticed = seen;
            noticedAt = now;
            reactAt = now + Delay();
            Current = null;
        }

        if (now >= reactAt)
        {
            Current = seen;
        }

        return Current;
    }

    /// <summary>A fresh reaction time in seconds.</summary>
    public float Delay() => Skill.ReactionMinSeconds + ((Skill.ReactionMaxSeconds - Skill.ReactionMinSeconds) * (float)random.NextDouble());

    public void Forget()
    {
        noticed = null;
        Current = null;
    }
}
