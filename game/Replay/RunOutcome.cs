namespace Game.Replay;

/// <summary>How a recorded level run ended.</summary>
public enum RunOutcome : byte
{
    /// <summary>The recording stopped before the level was decided (the player left, the game quit or an exception was kept).</summary>
    Unfinished,
    Won,
    Lost,
}
