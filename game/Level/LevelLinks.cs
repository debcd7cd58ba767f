namespace Game.Level;

/// <summary>Addresses the level scene opens; configuration values of the build.</summary>
public static class LevelLinks
{
    /// <summary>The game's store page, opened from the rate panel.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=com.torvel.strike";
}
