namespace Kit;

/// <summary>Tags the kit sets and looks for.</summary>
public static class KitTags
{
    public const string Player = "Player";
    public const string Flesh = "Flesh";
    public const string Usable = "Usable";
    public const string Barrel = "barrel";
    public const string WeaponCamera = "WeaponCam";
}
