namespace Game.Scenes;

/// <summary>The game's scenes in the build list.</summary>
public static class SceneBuildIndex
{
    public const int Startup = 0;
    public const int Menu = 1;
    public const int Level = 2;

    /// <summary>The level scene's name, as the menu loads it.</summary>
    public const string LevelName = "envirnment1";
}
