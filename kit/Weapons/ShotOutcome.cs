namespace Kit.Weapons;

/// <summary>What one pellet of a player's shot did.</summary>
public enum ShotOutcome
{
    Miss,
    Scenery,
    Barrel,
    Flesh,
    Kill,
}
