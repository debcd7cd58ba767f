namespace Engine.Animation;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorTimeMode
{
    /// <summary>Scaled game time: stands still while the game is frozen.</summary>
    GameTime,

    /// <summary>Real time: runs on while the game is frozen (panels, countdowns).</summary>
    RealTime,
}
