namespace Kit;

/// <summary>The game's say over how much of a blast reaches the player.</summary>
public interface IBlastDamageRule
{
    /// <summary>The damage the player takes, given what the blast would deal at that distance.</summary>
    float PlayerBlastDamage(float computed);
}
