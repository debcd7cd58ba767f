namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>Label of a sequence-table row; rows are addressed by position, never by this label.</summary>
    public enum SceneName
    {
        MainMenu = 0,
        LevelSelection = 1,
        PlayerSelection = 2,
        Gameplay = 3,
        Store = 4,
        Paused = 5,
        LevelComplete = 6,
        LevelFail = 7,
        MidScene1 = 8,
        MidScene2 = 9,
        MidScene3 = 10,
    }
}
