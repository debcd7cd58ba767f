namespace Engine.Physics;

/// <summary>Where a character mover touched something during a move.</summary>
[Flags]
public enum MoveContacts
{
    None = 0,

    /// <summary>A wall, or a slope steeper than the slope limit.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>Walkable ground: the mover is grounded.</summary>
    Below = 4,
}
