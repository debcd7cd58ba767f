namespace Engine.Audio;

/// <summary>
/// The names of the clips the <see cref="SoundLibrary"/> makes. The four gun names are the reports the weapons
/// define with their <see cref="GunshotStyle"/>; they are not built in, so they are not in <see cref="All"/>.
/// </summary>
public static class SoundNames
{
    public const string Pistol = "pistol";
    public const string Shotgun = "shotgun";
    public const string Ak47 = "ak47";
    public const string M4 = "m4";
    public const string Reload = "reload";
    public const string Empty = "empty";
    public const string Hit = "hit";
    public const string Headshot = "headshot";
    public const string Explosion = "explosion";
    public const string Footstep = "footstep";
    public const string Footstep2 = "footstep_2";
    public const string Footstep3 = "footstep_3";
    public const string Footstep4 = "footstep_4";
    public const string ImpactSand = "impact_sand";
    public const string ImpactStone = "impact_stone";
    public const string ImpactWood = "impact_wood";
    public const string ImpactMetal = "impact_metal";
    public const string ImpactSnow = "impact_snow";
    public const string NearMiss = "near_miss";
    public const string Pickup = "pickup";
    public const string Beep = "beep";
    public const string Click = "click";
    public const string Focus = "focus";
    public const string Hurt = "hurt";
    public const string Defuse = "defuse";
    public const string LetsGo = "letsgo";
    public const string CallOut = "callout";
    public const string MusicMenu = "music_menu";
    public const string MusicLevel = "music_level";
    public const string MusicWin = "music_win";
    public const string MusicFail = "music_fail";

    /// <summary>The level music's combat layer: as long as the level's and in step with it, heard while soldiers fire.</summary>
    public const string MusicCombat = "music_combat";

    /// <summary>Steps to pick from in turn or at random, so walking does not sound like a metronome.</summary>
    public static IReadOnlyList<string> Footsteps { get; } = [Footstep, Footstep2, Footstep3, Footstep4];

    public static IReadOnlyList<string> Music { get; } = [MusicMenu, MusicLevel, MusicCombat, MusicWin, MusicFail];

    public static IReadOnlyList<string> All { get; } =
    [
        Reload, Empty, Hit, Headshot, Explosion,
        Footstep, Footstep2, Footstep3, Footstep4, ImpactSand, ImpactStone, ImpactWood, ImpactMetal, ImpactSnow, NearMiss, Pickup, Beep, Click, Focus, Hurt, Defuse, LetsGo, CallOut,
        MusicMenu, MusicLevel, MusicCombat, MusicWin, MusicFail,
    ];
}
