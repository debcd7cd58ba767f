namespace Kit.Visuals.Guns;

/// <summary>The parts of a gun that move on their own in the hands; everything else is the body.</summary>
public enum GunPiece
{
    Body,

    /// <summary>Drops out and goes back in on a reload.</summary>
    Magazine,

    /// <summary>The pistol's slide, back on each shot; the shotgun's pump, racked after a reload.</summary>
    Action,
}
