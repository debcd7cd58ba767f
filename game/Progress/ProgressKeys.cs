namespace Game.Progress;

/// <summary>
/// Every key the game keeps in the preference store, its value conventions, the unlock rule,
/// and which key belongs to each mode.
/// </summary>
public static class ProgressKeys
{
    public const string Cash = "cash";
    public const string HeadReward = "headReward";
    public const string Mode1Levels = "mode1levels";
    public const string Mode2Levels = "mode2levels";
    public const string Mode3Levels = "mode3levels";
    public const string RateUsPanelNotShow = "rateUspanelNotShow";
    public const string Cutscene = "cutscene";
    public const string NextLevel = "nextLevel";
    public const string PolicyIs = "PolicyIs";
    public const string M4 = "M4";
    public const string Ak47 = "Ak47";
    public const string Shotgun = "Shotgun";
    public const string CurrentSniper = "currentSniper";
    public const string Senstivity = Kit.Controls.KitSettings.LookSensitivityKey;
    public const string TargetTime = "TargetTime";
    public const string Music = "music";

    /// <summary>The value a weapon's key holds once it is owned (5, not 1).</summary>
    public const int WeaponOwned = 5;

    /// <summary>The value of "PolicyIs" once the privacy policy is accepted.</summary>
    public const int PolicyAccepted = 1;

    /// <summary>The coins the menu stores on its first start.</summary>
    public const int StartingCash = 500;

    /// <summary>A new player's coins, whichever way the game starts (the menu, or a level at once): an existing
    /// balance, even 0, is never touched.</summary>
    public static void GrantStartingCash(Engine.Storage.PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Cash))
        {
            prefs.SetInt(Cash, StartingCash);
        }
    }

    /// <summary>The highest unlocked position the game writes, in every mode.</summary>
    public const int HighestUnlock = LevelNumbering.LevelsPerMode;

    /// <summary>The unlocked position after winning <paramref name="position"/> with <paramref name="stored"/> unlocked.</summary>
    public static int UnlockedAfterWin(int position, int stored) =>
        position >= stored && stored < HighestUnlock ? position + 1 : stored;

    /// <summary>The unlocked-level key of mode 1, 2 or 3.</summary>
    public static string ModeLevelsKey(int mode) => mode switch
    {
        1 => Mode1Levels,
        2 => Mode2Levels,
        3 => Mode3Levels,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 3."),
    };
}
