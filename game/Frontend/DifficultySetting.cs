using Engine.Storage;
using Game.Settings;
using Kit.Enemies;

namespace Game.Frontend;

/// <summary>
/// The soldiers' difficulty as the spawner reads it, from the settings table's entry (stored under "difficulty" as
/// 0 Easy, 1 Normal, 2 Hard; Normal until the player picks one). A level reads it once when it starts, so a change
/// applies from the next one.
/// </summary>
public static class DifficultySetting
{
    public const string Key = "difficulty";
    public const SoldierDifficulty Default = SoldierDifficulty.Normal;

    public static SoldierDifficulty Read(PrefStore prefs) => (SoldierDifficulty)(int)GameSettings.Difficulty.Read(prefs);

    public static void Store(PrefStore prefs, SoldierDifficulty difficulty) => GameSettings.Difficulty.Store(prefs, (int)difficulty);
}
