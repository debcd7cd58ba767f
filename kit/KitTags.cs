namespace Kit;

/// <summary>Tags the kit sets and looks for.</summary>
public static class KitTags
{
    public const string Player = "Player";
    public const string Flesh = "Flesh";
    public const string Usable = "Usable";

    /// <summary>A soldier on the player's side: never an aim target.</summary>
    public const string Friendly = "Friendly";
    public const string Barrel = "barrel";
    public const string WeaponCamera = "WeaponCam";
}
