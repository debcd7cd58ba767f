namespace Engine.Storage;

/// <summary>Why the store's values are not reaching the disk, as the player is told it.</summary>
public enum SaveTrouble
{
    None,
    DiskFull,
    ReadOnly,
    FileInTheWay,
    DiskError,

    /// <summary>The data folder could not be locked for this copy, so nothing is written to it.</summary>
    Unlocked,
}
