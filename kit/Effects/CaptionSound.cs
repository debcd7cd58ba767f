namespace Kit.Effects;

/// <summary>The sounds that get a caption, for a player who cannot hear where the fight is.</summary>
internal enum CaptionSound
{
    Gunfire,
    Footsteps,
    Shout,
    Explosion,
}
