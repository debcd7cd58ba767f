using Engine.Storage;
using Kit.Enemies;

namespace Game.Frontend;

/// <summary>
/// The soldiers' difficulty, stored under "difficulty" as 0 Easy, 1 Normal, 2 Hard; Normal until the player picks one
/// (and for a stored value out of range). A level reads it once when it starts, so a change applies from the next one.
/// </summary>
public static class DifficultySetting
{
    public const string Key = "difficulty";
    public const SoldierDifficulty Default = SoldierDifficulty.Normal;
    public const int Lowest = (int)SoldierDifficulty.Easy;
    public const int Highest = (int)SoldierDifficulty.Hard;

    public static SoldierDifficulty Read(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Key))
        {
            return Default;
        }

        int stored = prefs.GetInt(Key);
        return stored is >= Lowest and <= Highest ? (SoldierDifficulty)stored : Default;
    }

    public static void Store(PrefStore prefs, SoldierDifficulty difficulty)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Key, Math.Clamp((int)difficulty, Lowest, Highest));
    }

    /// <summary>The word the settings panel shows.</summary>
    public static string Name(SoldierDifficulty difficulty) => difficulty switch
    {
        SoldierDifficulty.Easy => "EASY",
        SoldierDifficulty.Hard => "HARD",
        _ => "NORMAL",
    };
}
