namespace Kit.Enemies;

/// <summary>How hard the soldiers fight: scales their aim, reaction and damage, never how many there are.</summary>
public enum SoldierDifficulty
{
    Easy,
    Normal,
    Hard,
}
